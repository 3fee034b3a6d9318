using System.Numerics;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Game.Authoring.GameScene;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using Tarnvel.Variables;
using static Purrnook.Game.Authoring.UIKit.GameUiStyle;
using static Purrnook.Game.Authoring.UIKit.PopupParts;

namespace Purrnook.Game.Authoring.HomeScene;

/// The home screen. Tall windows: title and coin counter at the top, the level map in the middle, the
/// play button and the daily, shop, gift and remove-ads buttons at the bottom, settings at the top left.
/// Wide windows: the same top bar, the map over the left of the window, and the play button with the
/// other buttons in a column on the right.
public static class HomePopupTemplate
{
    // Width the right-hand column takes from the map in a wide window.
    public const float SideColumn = 570f;

    public static Template Make(GameAssets assets, Event click) => new("HomePopup", () =>
    {
        var (home, root) = Root<HomePopup>("HomePopup");
        home.levelsData = assets.LevelsData;
        home.loadingScreenEvent = assets.LoadingScreenEvent;
        home.buildMap = popup => Map(popup, root, assets, click);
        Map(home, root, assets, click);

        var top = Ui.Rect(root, "Top", UiPlace.At(AnchorPreset.StretchTop, 0, 0, 0, 250), UiPlace.At(AnchorPreset.StretchTop, 0, 0, 0, 170));
        var settings = Round(top, HomePopup.SettingsButton, UiPlace.At(AnchorPreset.TopLeft, 40, -50, 130, 130), "ui/icon-settings", click, static () => Controller()?.ShowSettingsPopup());
        ShapePlace.On(settings, UiPlace.At(AnchorPreset.TopLeft, 40, -50, 130, 130), UiPlace.At(AnchorPreset.TopLeft, 40, -20, 130, 130));
        var logo = Ui.Image(top, "Logo", UiPlace.At(AnchorPreset.Top, -10, -30, 170, 156), "home/logo");
        ShapePlace.On(logo, UiPlace.At(AnchorPreset.Top, -10, -30, 170, 156), UiPlace.At(AnchorPreset.TopLeft, 200, -8, 170, 156));
        HudTemplate.Coins(assets, top);
        var gallery = Round(top, HomePopup.GalleryButton, UiPlace.At(AnchorPreset.TopRight, -40, -190, 130, 130), "home/icon-gallery", click, static () => Controller()?.ShowGalleryPopup());
        ShapePlace.On(gallery, UiPlace.At(AnchorPreset.TopRight, -40, -190, 130, 130), UiPlace.At(AnchorPreset.TopRight, -330, -20, 130, 130));
        var galleryLabel = Say(gallery.Transform, "Label", UiPlace.At(AnchorPreset.Bottom, 0, -40, 220, 50), "home.gallery", Caption);
        // Beside the icon in the wide top bar, which has no room under it.
        var labelPlace = ShapePlace.On(galleryLabel, UiPlace.At(AnchorPreset.Bottom, 0, -40, 220, 50), UiPlace.At(AnchorPreset.Left, -232, 0, 220, 50));
        labelPlace.Placed += static place => place.Get<Text>()!.Alignment = place.Current == place.Landscape ? TextAnchor.MiddleRight : TextAnchor.MiddleCenter;
        labelPlace.Apply();

        var bottom = Ui.Rect(root, "Bottom", UiPlace.At(AnchorPreset.StretchBottom, 0, 0, 0, 480), UiPlace.At(AnchorPreset.StretchRight, -30, -85, SideColumn - 30, -170));
        var (play, _) = Captioned(bottom, HomePopup.PlayButton, UiPlace.At(AnchorPreset.Top, 0, -10, 560, 170), "green", "home.play", click, home.PlayGame);
        ShapePlace.On(play, UiPlace.At(AnchorPreset.Top, 0, -10, 560, 170), UiPlace.At(AnchorPreset.Top, 0, -30, 480, 170));
        // Which level Play starts, beside it (right of it when tall, under it when wide).
        home.playLevel = Ui.Label(bottom, "PlayLevel", UiPlace.At(AnchorPreset.Top, 420, -60, 230, 70), "home.play.level", Body, 1);
        home.playLevel.Color = Ink;
        ShapePlace.On(home.playLevel, UiPlace.At(AnchorPreset.Top, 420, -60, 230, 70), UiPlace.At(AnchorPreset.Top, 0, -205, 480, 60));

        var row = Ui.Rect(bottom, "Buttons", UiPlace.At(AnchorPreset.Bottom, 0, 40, 1000, 180), UiPlace.At(AnchorPreset.Top, 0, -290, 500, 520));
        home.buttonRow = row;
        Corner(row, HomePopup.DailyButton, -375, "home/icon-daily", "home.daily", click, static () => Controller()?.ShowDailyPopup());
        Corner(row, HomePopup.ShopButton, -125, "home/icon-shop", "home.shop", click, static () => Controller()?.ShowShopPopup());
        Gift(home, row, assets, click);
        home.adsButton = Corner(row, HomePopup.NoAdsButton, 375, "home/icon-noads", "home.noads", click, static () => Controller()?.ShowRemoveAdsPopup()).SceneObject;
        ButtonRoles.Mark(root.SceneObject, (HomePopup.PlayButton, ButtonRole.Main));
        return root.SceneObject;
    });

    /// <summary>
    /// Returns null when the search finds no controller, which is why callers use the
    /// null-conditional call.
    /// </summary>
    private static HomePopupController? Controller() => EngineObject.FindFirst<HomePopupController>();

    // The map is built for the current shape, first in the popup's tree so the bars draw over it; a
    // turn of the window builds it again.
    private static void Map(HomePopup home, RectTransform root, GameAssets assets, Event click)
    {
        var place = PlayAreaShapeIsLandscape()
            ? new UiPlace(AnchorPreset.Stretch, new Vector2(-SideColumn / 2f, -85), new Vector2(-SideColumn, -170))
            : new UiPlace(AnchorPreset.Stretch, new Vector2(0, 115), new Vector2(0, -730));
        home.levels = LevelMapTemplate.Build(root, place, assets, click, out var content);
        home.levels.Transform.SiblingIndex = 0;
        home.levelContent = content;
    }

    private static bool PlayAreaShapeIsLandscape() => Purrnook.Engine.Services.PlayAreaShape.Current.IsLandscape;

    private static RectTransform Corner(RectTransform row, string name, float x, string icon, string key, Event click, Action onClick)
    {
        var button = Round(row, name, UiPlace.At(AnchorPreset.Center, x, 20, 150, 150), icon, click, onClick);
        var label = Say(button.Transform, "Label", UiPlace.At(AnchorPreset.Bottom, 0, -50, 220, 50), key, Caption);
        label.Color = Ink;
        // The cast relies on UI objects having a RectTransform and would throw otherwise; Gift
        // needs that type to hang its bar and badge on the button.
        return (RectTransform)button.Transform;
    }

    // The star box button: its count sits on a cream bar above the icon, clear of it and dark on light
    // so it reads; the bar fills as gift stars come in; the badge shows when a gift waits.
    private static void Gift(HomePopup home, RectTransform row, GameAssets assets, Event click)
    {
        var button = Corner(row, HomePopup.GiftButton, 125, "ui/gift-closed", "home.gift", click, static () => Controller()?.ShowGiftPopup());
        var bar = Ui.Panel(button, "Bar", UiPlace.At(AnchorPreset.Top, 0, 58, 190, 54), InnerPanel);
        home.giftFilled = Ui.Panel(bar.Transform, "Fill", UiPlace.Inset(6), Sprites.Ui("ui/bar-fill", 24f, new Vector4(10f)));
        home.giftFilled.Type = ImageType.Filled;
        home.giftFilled.FillMethod = FillMethod.Horizontal;
        home.giftFilled.Color = new Color(1f, 1f, 1f, 0.55f);
        home.giftValue = Number(bar.Transform, "Count", UiPlace.At(AnchorPreset.Stretch, 0, 1, -16, -6), "00/21", Caption, Ink);
        var badge = Ui.Image(button, "Badge", UiPlace.At(AnchorPreset.TopRight, 22, -8, 50, 50), "ui/badge");
        home.giftNoti = badge;
        var stars = button.SceneObject.Add<IntegerVariableListener>();
        stars.setOnEnable = true;
        stars.ListenTo(assets.StarReward, home.UpdateGiftFilled);
    }
}
