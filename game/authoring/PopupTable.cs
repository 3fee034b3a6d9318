using Dev.Scripts.Controller;
using Dev.Scripts.UI.GameScene;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Game.Authoring.GameScene;
using Purrnook.Game.Authoring.HomeScene;
using Purrnook.Game.UI.GameScene;
using Purrnook.Game.UI.HomeScene.Gallery;
using Tarnvel.Events;

namespace Purrnook.Game.Authoring;

/// Every popup of the two scenes, in one place: its type, how its template is made, and for the game
/// scene the preview state that opens it. The scenes' interfaces build their popups from here, the
/// interface preview and its command-line option take their states from here. Add a popup: a row here.
public static class PopupTable
{
    public static readonly IReadOnlyList<PopupRow> GameScene =
    [
        new(typeof(GamePopup), HudTemplate.Make, new("hud", ShowHudMidLevel)),
        new(typeof(ItemPopup), ItemPopupTemplate.Make, new("booster", static (_, popups) =>
        {
            ItemPopup.Type = 1;
            popups.Show<ItemPopup>();
        })),
        new(typeof(UnlockItemPopup), UnlockItemPopupTemplate.Make, new("unlock", static (_, popups) =>
        {
            UnlockItemPopup.Type = 0;
            popups.Show<UnlockItemPopup>();
        })),
        new(typeof(TimeUpPopup), TimeUpPopupTemplate.Make, new("timeup", static (game, _) => game.LoseGame())),
        new(typeof(LosePopup), static (_, click) => LosePopupTemplate.Make(click), new("lose", static (game, popups) =>
        {
            EndLevel(game, stars: 0);
            popups.Show<LosePopup>();
        })),
        new(typeof(UnlockRewardPopup), static (_, click) => UnlockRewardPopupTemplate.Make(click), new("gift", static (game, popups) =>
        {
            EndLevel(game, stars: 2);
            popups.Show<UnlockRewardPopup>();
        })),
        new(typeof(WinPopup), WinPopupTemplate.Make, new("win", static (game, popups) =>
        {
            EndLevel(game, stars: 2);
            popups.Show<WinPopup>();
        })),
        new(typeof(PausePopup), PausePopupTemplate.Make, new("pause", static (_, _) => LevelPause.Pause())),
        new(typeof(SettingsPopup), SettingsPopupTemplate.Make),
        new(typeof(ShopPopup), ShopPopupTemplate.Make),
        new(typeof(RatePopup), RatePopupTemplate.Make),
        new(typeof(Tarnvel.UI.LoadingLevelPopup), static (_, _) => LoadingLevelPopupTemplate.Make()),
    ];

    public static readonly IReadOnlyList<PopupRow> HomeScene =
    [
        new(typeof(HomePopup), HomePopupTemplate.Make),
        new(typeof(DailyPopup), DailyPopupTemplate.Make),
        new(typeof(GiftPopup), GiftPopupTemplate.Make),
        new(typeof(ShopPopup), ShopPopupTemplate.Make),
        new(typeof(RemoveAdsPopup), RemoveAdsPopupTemplate.Make),
        new(typeof(GalleryPopup), GalleryPopupTemplate.Make),
        new(typeof(Purrnook.Game.UI.HomeScene.MyRooms.MyRoomsPopup), MyRoomsPopupTemplate.Make),
        new(typeof(Purrnook.Game.UI.HomeScene.MyRooms.NewRoomPopup), NewRoomPopupTemplate.Make),
        new(typeof(Purrnook.Game.UI.HomeScene.MyRooms.DeleteRoomPopup), DeleteRoomPopupTemplate.Make),
        new(typeof(SettingsPopup), SettingsPopupTemplate.Make),
    ];

    /// The states the interface preview can open, in table order.
    public static IReadOnlyList<string> PreviewStates { get; } = [.. GameScene.Where(r => r.Preview != null).Select(r => r.Preview!.State)];

    public static PopupPreview? Preview(string state) => GameScene.Select(r => r.Preview).FirstOrDefault(p => p?.State == state);

    /// The templates of <paramref name="rows"/>, for a controller's popup list.
    public static Template[] Templates(IReadOnlyList<PopupRow> rows, GameAssets assets, Event click) =>
        [.. rows.Select(r => r.Template(assets, click))];

    private static void EndLevel(GameController game, int stars)
    {
        game.IsPlaying = false;
        game.IsWinLose = true;
        game.star = stars;
        game.countGame.Value = 3;
    }

    private static void ShowHudMidLevel(GameController game, GamePopupController popups)
    {
        var hud = GamePopup.Instance!;
        hud.rTime = 75;
        hud.StartCountdown();
        hud.Freeze();
    }
}

/// One popup of a scene: its type (the controller finds it by type), its template, and optionally the
/// preview state that shows it.
public sealed record PopupRow(Type Type, Func<GameAssets, Event, Template> Template, PopupPreview? Preview = null);

/// A preview state: its name on the command line and how the running game scene is put into it.
public sealed record PopupPreview(string State, Action<GameController, GamePopupController> Reach);
