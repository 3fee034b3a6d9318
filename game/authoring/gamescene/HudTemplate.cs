using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Purrnook.Game.UI.Controls;
using Purrnook.Game.UI.GameScene;
using Tarnvel.Events;
using Tarnvel.Scripts.Common;
using Tarnvel.UI;
using Tarnvel.UI.Buttons;
using Tarnvel.Variables;
using static Purrnook.Game.Authoring.GameScene.LevelLayout;
using static Purrnook.Game.Authoring.UIKit.GameUiStyle;
using static Purrnook.Game.Authoring.UIKit.PopupParts;

namespace Purrnook.Game.Authoring.GameScene;

/// The level's HUD. In a tall window: settings and pause at the top left, the countdown in the middle,
/// the coin counter at the top right, the three boosters along the bottom and zoom under the coins. In
/// a wide one it moves to the window's corners, off the room: the countdown at the top left; coins,
/// settings and pause at the top right, pause in the corner; the boosters down the left side; zoom at
/// the bottom right.
public static class HudTemplate
{
    /// Booster type, unlock level, cool-down seconds and icon, in type order.
    public static readonly (int Type, int Unlock, int CoolDown, string Icon)[] Boosters =
    [
        (0, 2, 3, "ui/icon-hint"),
        (1, 3, 5, "ui/icon-freeze"),
        (2, 4, 3, "ui/icon-compass"),
    ];

    private static readonly UiPlace SettingsAt = UiPlace.At(AnchorPreset.TopLeft, 40, -50, 130, 130);
    private static readonly UiPlace PauseAt = UiPlace.At(AnchorPreset.TopLeft, 40, -200, 130, 130);

    public static Template Make(GameAssets assets, Event click) => new("GamePopup", () =>
    {
        var (hud, root) = Root<GamePopup>("GamePopup");
        var top = Ui.Rect(root, "Top", UiPlace.At(AnchorPreset.StretchTop, 0, 0, 0, 240));
        var settings = Turn(
            Round(top, GamePopup.SettingsButton, SettingsAt, "ui/icon-settings", click, static () => GamePopupController.Instance?.ShowSettingsPopup()),
            SettingsAt, UiPlace.At(AnchorPreset.TopRight, -200, -40, 130, 130));
        var pause = Turn(
            Round(top, GamePopup.PauseButton, PauseAt, "ui/icon-pause", click, static () => LevelPause.Pause()),
            PauseAt, UiPlace.At(AnchorPreset.TopRight, -40, -40, 130, 130));
        hud.SceneObject.Add<LevelPause>();
        hud.SceneObject.Add<PadCursor>();
        hud.SceneObject.Add<LevelKeys>();
        var clock = Countdown(hud, top);
        hud.countdownPanel = clock.SceneObject;
        var coins = Coins(assets, top, UiPlace.At(AnchorPreset.TopRight, -390, -57, 230, 96));

        var bottom = Ui.Rect(root, "Bottom", UiPlace.At(AnchorPreset.StretchBottom, 0, 60, 0, 230), UiPlace.At(AnchorPreset.Left, 30, -60, 230, 760));
        hud.bottomButton = bottom;
        var row = Ui.Rect(bottom, "Boosters", UiPlace.Centered(760, 230), UiPlace.Centered(230, 760));
        var stocks = new[] { assets.HintValue, assets.FreezeValue, assets.CompassValue };
        foreach (var (type, unlock, coolDown, icon) in Boosters)
        {
            Booster(row, type, unlock, coolDown, icon, stocks[type], click);
        }

        // Tall: top right, under the coins, clear of every room's silhouettes and of the landing floor.
        // Wide: the bottom right corner, where a desktop view keeps its zoom.
        var zoomAt = UiPlace.At(AnchorPreset.TopRight, -40, -200, 120, 120);
        var zoom = Turn(
            Round(root, GamePopup.ZoomButton, zoomAt, "ui/icon-zoom", click, static () => GamePopup.Instance?.Zoom()),
            zoomAt, UiPlace.At(AnchorPreset.BottomRight, -40, 40, 130, 130));
        var glyph = zoom.SceneObject.FindAllInChildren<Image>(includeInactive: true).First(i => i.SceneObject.Name == "Icon");
        var zoomIcon = zoom.SceneObject.Add<ZoomIcon>();
        zoomIcon.icon = glyph;
        zoomIcon.zoomIn = glyph.Sprite!;
        zoomIcon.zoomOut = Purrnook.Engine.Rendering.Sprites.Ui("ui/icon-zoom-out", glyph.Rect.Size.Y);
        hud.hideOnFirstPlay = [clock.SceneObject, row.SceneObject, zoom.SceneObject];
        hud.roomBanner = RoomBanner(root);
        hud.caption = CaptionLine(root);
        hud.caption.keepClear =
        [
            (RectTransform)settings.Transform, (RectTransform)pause.Transform, coins, clock, (RectTransform)zoom.Transform,
            .. row.Children.Select(c => (RectTransform)c),
        ];
        // The finished room is seen, and pictured, without the buttons, the clock and the coins.
        hud.roomBanner.hudParts = [top.SceneObject, bottom.SceneObject, zoom.SceneObject];
        foreach (var part in hud.roomBanner.hudParts)
        {
            part.Add<CanvasGroup>();
        }

        hud.roomBanner.caption = hud.caption;
        return root.SceneObject;
    });

    // Under the countdown, over the room's wall: the finished room's title while the camera pulls back.
    private static FinishedRoomBanner RoomBanner(RectTransform root)
    {
        // Tall: under the countdown. Wide: the top middle, which the HUD leaves free.
        var at = UiPlace.At(AnchorPreset.Top, 0, -330, 920, 170);
        var panel = Turn(Ui.Panel(root, "RoomTitle", at, InnerPanel), at, UiPlace.At(AnchorPreset.Top, 0, -40, 920, 170));
        var title = Say(panel.Transform, "Title", UiPlace.Inset(16), "room.01-tutorial.title", Title);
        var banner = root.SceneObject.Add<FinishedRoomBanner>();
        banner.banner = panel.SceneObject;
        banner.title = title.SceneObject.Get<Purrnook.Engine.Localization.LocalizedText>()!;
        panel.SceneObject.SetActive(false);
        return banner;
    }

    // Last in the tree, so it draws over the room and the buttons; it takes no taps.
    private static ItemCaption CaptionLine(RectTransform root)
    {
        var panel = Ui.Panel(root, "Caption", UiPlace.At(AnchorPreset.Center, 0, 0, 600, 100), InnerPanel);
        panel.RaycastTarget = false;
        var caption = panel.SceneObject.Add<ItemCaption>();
        caption.panel = panel.Rect;
        caption.text = Number(panel.Transform, "Line", UiPlace.Inset(14), "", Caption, Ink);
        return caption;
    }

    private static RectTransform Countdown(GamePopup hud, RectTransform top)
    {
        var clock = Ui.Rect(top, "Countdown", UiPlace.At(AnchorPreset.Top, -40, -60, 480, 120), UiPlace.At(AnchorPreset.TopLeft, 60, -45, 480, 120));
        // The ice sits behind the bar so the time stays readable while frozen.
        var ice = Ui.Image(clock, "Ice", UiPlace.At(AnchorPreset.Center, 0, 0, 540, 150), "ui/ice");
        ice.PreserveAspect = false;
        ice.RaycastTarget = false;
        hud.ice = ice.SceneObject;
        hud.freezeLeft = Number(ice.Transform, "Left", UiPlace.At(AnchorPreset.Bottom, 40, -44, 200, 56), "", Caption, FrostInk);
        var back = Ui.Panel(clock, "Bar", UiPlace.At(AnchorPreset.Center, 40, 0, 400, 84), BarBack);
        var fill = Ui.Image(back.Transform, "Fill", UiPlace.Inset(12), "ui/bar-fill");
        fill.PreserveAspect = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        hud.filledCoundown = fill;
        Ui.Image(clock, "Clock", UiPlace.At(AnchorPreset.Left, 0, 4, 130, 130), "ui/clock");
        hud.textCoundown = Number(back.Transform, "Time", UiPlace.Fill, "00:00", Heading, OnButton);
        return clock;
    }

    /// The coin counter at the top right, which coin flights fly to; the home screen shows the same one.
    /// With <paramref name="landscape"/> it moves there in a wide window.
    public static RectTransform Coins(GameAssets assets, RectTransform top, UiPlace? landscape = null)
    {
        var at = UiPlace.At(AnchorPreset.TopRight, -36, -70, 230, 96);
        var panel = Ui.Panel(top, "Coins", at, InnerPanel);
        if (landscape is { } wide)
        {
            Turn(panel, at, wide);
        }

        var icon = Ui.Image(panel.Transform, "Coin", UiPlace.At(AnchorPreset.Left, -30, 0, 104, 104), "ui/coin");
        var label = Number(panel.Transform, "Value", UiPlace.At(AnchorPreset.Stretch, 36, 0, -90, -20), "0", Heading, Ink);
        var bar = panel.SceneObject.Add<CoinCounter>();
        bar.txt = label;
        bar.gain = Number(panel.Transform, "Gain", UiPlace.At(AnchorPreset.Bottom, 0, -60, 230, 64), "", Caption, CoinGainInk);
        var money = panel.SceneObject.Add<ShortDoubleVariableListener>();
        money.setOnEnable = true;
        money.ListenTo(assets.MoneyValue, bar.OnChange);

        var target = icon.SceneObject.Add<FlyCoinTarget>();
        target.rect = icon.RectTransform;
        target.flyCoinPrefab = FlyingCoin;
        target.amountPrefab = FlyingAmount;
        target.reducedMotion = assets.ReducedMotion;
        icon.SceneObject.Add<FlyCoinEventListener>().ListenTo(assets.FlyCoinEvent, target.FlyCoin);
        return panel.RectTransform;
    }

    private static void Booster(RectTransform row, int type, int unlock, int coolDown, string icon, IntegerVariable stock, Event click)
    {
        // Left to right along the bottom; top to bottom down the side.
        var x = (type - 1) * 250f;
        var at = UiPlace.At(AnchorPreset.Center, x, 0, 200, 200);
        var face = Turn(Ui.Image(row, BoosterNames[type], at, "ui/round"), at, UiPlace.At(AnchorPreset.Center, 0, -x, 200, 200));
        var button = face.SceneObject.Add<ItemButton>();
        var ripple = face.SceneObject.Add<RippleButton>();
        ripple.buttonClickEvent = click;
        ripple.m_OnClick.Add(button.Active);
        Ui.Image(face.Transform, "Icon", UiPlace.Centered(120, 120), icon).RaycastTarget = false;
        var cooling = Ui.Image(face.Transform, "CoolDown", UiPlace.Centered(184, 184), "ui/round");
        cooling.PreserveAspect = false;
        cooling.Color = Shade;
        cooling.Type = ImageType.Filled;
        cooling.FillMethod = FillMethod.Radial360;
        cooling.RaycastTarget = false;

        var count = Ui.Image(face.Transform, "Count", UiPlace.At(AnchorPreset.TopRight, 10, 10, 84, 84), "ui/badge");
        var value = Number(count.Transform, "Value", UiPlace.Inset(10), "0", Caption, OnButton);
        var add = Ui.Image(face.Transform, "Add", UiPlace.At(AnchorPreset.TopRight, 10, 10, 84, 84), "ui/badge-plus");
        var locked = Ui.Panel(face.Transform, "Lock", UiPlace.Centered(184, 184), null, Color.Clear);
        var dark = Ui.Image(locked.Transform, "Shade", UiPlace.Fill, "ui/round");
        dark.Color = Shade;
        // The padlock and the level it opens at keep a gap, so the label never runs into the lock.
        Ui.Image(locked.Transform, "Padlock", UiPlace.At(AnchorPreset.Center, 0, 22, 96, 96), "ui/icon-lock");
        var level = Number(locked.Transform, "Level", UiPlace.At(AnchorPreset.Bottom, 0, 12, 150, 50), "", Caption, OnButton);
        level.SceneObject.Add<Purrnook.Engine.Localization.LocalizedText>().Show("hud.booster.unlock", unlock);

        button.type = type;
        button.unlock = unlock;
        button.itemValue = stock;
        button.addGO = add.SceneObject;
        button.countGO = count.SceneObject;
        button.lockGO = locked.SceneObject;
        button.valueTxt = value;
        button.countdown = coolDown;
        button.filled = cooling;

        face.SceneObject.Add<IntegerVariableListener>().ListenTo(stock, _ => button.UpdateUI());
    }

    /// The names the analytics events carry ("Hint_plus_" followed by the button's name).
    public static readonly string[] BoosterNames = [GamePopup.HintButton, GamePopup.FreezeButton, GamePopup.CompassButton];

    /// Where coin flights draw: above every popup (a claim's coins leave from a popup's button), under
    /// the ad screens.
    public const int FlightOrder = 800;

    public static readonly Template FlyingCoin = new("FlyCoin", () =>
    {
        var coin = RectTransform.Create("FlyCoin");
        coin.SizeDelta = new System.Numerics.Vector2(90, 90);
        AboveThePopups(coin);
        var image = coin.SceneObject.Add<Image>();
        image.Sprite = Purrnook.Engine.Rendering.Sprites.Ui("ui/coin", 90f);
        image.RaycastTarget = false;
        return coin.SceneObject;
    });

    /// The "+N" of a payment, rising from where its coins start.
    public static readonly Template FlyingAmount = new("FlyAmount", () =>
    {
        var label = RectTransform.Create("FlyAmount");
        label.SizeDelta = new System.Numerics.Vector2(320, 110);
        AboveThePopups(label);
        label.SceneObject.Add<CanvasGroup>().BlocksRaycasts = false;
        var text = Ui.LiteralLabel(label, "Amount", UiPlace.Fill, "+0", Title);
        text.Color = Gold;
        text.RaycastTarget = false;
        return label.SceneObject;
    });

    /// <summary>
    /// Gives a flying object its own canvas. The sorting override is what makes FlightOrder count;
    /// without it the object would draw in the order of the canvas it is placed under.
    /// </summary>
    private static void AboveThePopups(RectTransform rect)
    {
        var canvas = rect.SceneObject.Add<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = FlightOrder;
    }
}
