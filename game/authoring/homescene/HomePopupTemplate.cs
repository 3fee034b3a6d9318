using System.Numerics;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Authoring.GameScene;
using Purrnook.Authoring.UiKit;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using Tarnvel.Variables;
using static Purrnook.Authoring.UiKit.GameUiStyle;
using static Purrnook.Authoring.UiKit.PopupParts;

namespace Purrnook.Authoring.HomeScene;

/// The home screen: title and coin counter at the top, the level map in the middle, the play button and
/// the daily, shop, gift and remove-ads buttons at the bottom, settings at the top left.
public static class HomePopupTemplate
{
    public static Template Make(GameAssets assets, Event click) => new("HomePopup", () =>
    {
        var (home, root) = Root<HomePopup>("HomePopup");
        home.levelsData = assets.LevelsData;
        home.loadingScreenEvent = assets.LoadingScreenEvent;

        home.levels = LevelMapTemplate.Build(root, new UiPlace(AnchorPreset.Stretch, new Vector2(0, 115), new Vector2(0, -730)), assets, click, out var content);
        home.levelContent = content;

        var top = Ui.Rect(root, "Top", UiPlace.At(AnchorPreset.StretchTop, 0, 0, 0, 250));
        Round(top, HomePopup.SettingsButton, UiPlace.At(AnchorPreset.TopLeft, 40, -50, 130, 130), "ui/icon-settings", click, static () => Controller()?.ShowSettingsPopup());
        Ui.Image(top, "Logo", UiPlace.At(AnchorPreset.Top, -10, -30, 170, 156), "home/logo");
        HudTemplate.Coins(assets, top);
        var gallery = Round(top, HomePopup.GalleryButton, UiPlace.At(AnchorPreset.TopRight, -40, -190, 130, 130), "home/icon-gallery", click, static () => Controller()?.ShowGalleryPopup());
        Say(gallery.Transform, "Label", UiPlace.At(AnchorPreset.Bottom, 0, -40, 220, 50), "home.gallery", Caption);

        var bottom = Ui.Rect(root, "Bottom", UiPlace.At(AnchorPreset.StretchBottom, 0, 0, 0, 480));
        Captioned(bottom, HomePopup.PlayButton, UiPlace.At(AnchorPreset.Top, 0, -10, 560, 170), "green", "home.play", click, home.PlayGame);
        var row = Ui.Rect(bottom, "Buttons", UiPlace.At(AnchorPreset.Bottom, 0, 40, 1000, 180));
        home.buttonRow = row;
        Corner(row, HomePopup.DailyButton, -375, "home/icon-daily", "home.daily", click, static () => Controller()?.ShowDailyPopup());
        Corner(row, HomePopup.ShopButton, -125, "home/icon-shop", "home.shop", click, static () => Controller()?.ShowShopPopup());
        home.adsButton = Corner(row, HomePopup.NoAdsButton, 375, "home/icon-noads", "home.noads", click, static () => Controller()?.ShowRemoveAdsPopup()).SceneObject;
        Gift(home, row, assets, click);
        ButtonRoles.Mark(root.SceneObject, (HomePopup.PlayButton, ButtonRole.Main));
        return root.SceneObject;
    });

    private static HomePopupController? Controller() => EngineObject.FindFirst<HomePopupController>();

    private static RectTransform Corner(RectTransform row, string name, float x, string icon, string key, Event click, Action onClick)
    {
        var button = Round(row, name, UiPlace.At(AnchorPreset.Center, x, 20, 150, 150), icon, click, onClick);
        var label = Say(button.Transform, "Label", UiPlace.At(AnchorPreset.Bottom, 0, -50, 220, 50), key, Caption);
        label.Color = Ink;
        return (RectTransform)button.Transform;
    }

    // The star box button: its bar and count follow the gift star count, its badge shows when a gift waits.
    private static void Gift(HomePopup home, RectTransform row, GameAssets assets, Event click)
    {
        var button = Corner(row, HomePopup.GiftButton, 125, "ui/gift-closed", "home.gift", click, static () => Controller()?.ShowGiftPopup());
        var bar = Ui.Panel(button, "Bar", UiPlace.At(AnchorPreset.Top, 0, 14, 150, 34), BarBack);
        home.giftFilled = Ui.Panel(bar.Transform, "Fill", UiPlace.Inset(6), Sprites.Ui("ui/bar-fill", 24f, new Vector4(10f)));
        home.giftFilled.Type = ImageType.Filled;
        home.giftFilled.FillMethod = FillMethod.Horizontal;
        home.giftValue = Number(bar.Transform, "Count", UiPlace.Fill, "00/21", 26, OnButton);
        var badge = Ui.Image(button, "Badge", UiPlace.At(AnchorPreset.TopRight, 10, 10, 56, 56), "ui/badge");
        home.giftNoti = badge;
        var stars = button.SceneObject.Add<IntegerVariableListener>();
        stars.setOnEnable = true;
        stars.ListenTo(assets.StarReward, home.UpdateGiftFilled);
    }
}
