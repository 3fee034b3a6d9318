/*
 * Plays a player's room through win, loss, retry and replay, and checks that the game's own
 * progress stays as it was. Where progress is compared, a test calls Launch, takes a Now snapshot
 * and only then calls StartPlayerRoom, which appends a table row, sets the static
 * PlayerRoomRun.Current and loads the game. WinWithPicture carries the room on to its win popup,
 * serving the picture request by hand. The gallery test skips play and writes its entries
 * directly.
 */
using Dev.Scripts.Controller;
using Dev.Scripts.UI.GameScene;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Game.Authoring;
using Purrnook.Game.Economy;
using Purrnook.Game.Gameplay.Gallery;
using Purrnook.Game.Gameplay.Rooms;
using Purrnook.Game.UI.GameScene;
using Purrnook.Game.UI.HomeScene.Gallery;

namespace Purrnook.Game.Tests.Flow;

/// A player's own room played from the home screen as the editor's player-room start sets it up: a
/// row of its own at the end of the table and the run naming it. Its win is the room's alone.
public sealed class PlayerRoomFlowTests : IDisposable
{
    private readonly FlowGame game = new();

    public void Dispose()
    {
        // The run is static and would otherwise carry over into the next test.
        PlayerRoomRun.Current = null;
        game.Dispose();
    }

    private static GameAssets Assets => GameAssets.Current;

    private static string RecordPath => Path.Combine(App.DataFolder, "rooms", "my-den", "record.json");

    /// What a win could touch outside the room's own record.
    private sealed record Progress(double Coins, int Current, int Max, int Stars, int StarReward, int Wins, int Unclaimed, int Level5Stars);

    /// <summary>
    /// Gathers the values in a record, whose equality goes field by field, so one Assert.Equal
    /// covers all eight. Stars takes a zero-based index: 4 is level 5.
    /// </summary>
    private static Progress Now() => new(
        Assets.MoneyValue.Value.Value,
        Assets.CurrentLevel.Value,
        Assets.MaxLevel.Value,
        Assets.StarCount.Value,
        Assets.StarReward.Value,
        Assets.CountGame.Value,
        UnclaimedWinReward.Coins,
        EarnedValues.Stars(4));

    private void Launch() => game.Launch(prepare: () =>
    {
        Assets.MaxLevel.Value = Assets.CurrentLevel.Value = 5;
        // One win short of the gift: a player room's win must not bring it.
        Assets.CountGame.Value = GameController.WinsPerReward - 1;
        Assets.MoneyValue.Value = 340;
    });

    // The shipped kitchen stands in for the player's room, on a row of its own as the start makes one.
    private void StartPlayerRoom()
    {
        var table = Assets.LevelsData;
        // The new row borrows the prefab of the second level, levels[1], but has a PlayTime of its
        // own.
        table.levels.Add(new LevelData { LevelPrefab = table.levels[1].LevelPrefab, PlayTime = 100 });
        // Count is read after the Add, so it is the new row's one-based number: with 20 rows
        // before, the run would get level 21.
        PlayerRoomRun.Current = new PlayerRoomRun("my-den", "Ma tanière", table.levels.Count, RecordPath);
        Directory.CreateDirectory(Path.GetDirectoryName(RecordPath)!);
        // Loading comes last, when both the row and the run that names it are in place.
        Dev.Scripts.GamePlay.DataManager.Instance.LoadGame();
    }

    private WinPopup WinWithPicture()
    {
        // Set before the room is won, so that the picture request waits in this queue until Serve
        // is called below.
        game.Engine.Runtime.Capture = new CaptureQueue();
        // A missing loading screen passes as well: the pattern rejects only one that is still
        // loading.
        game.Until(() => GameController.Instance is { IsPlaying: true } && EngineObject.FindFirst<Tarnvel.UI.LoadingScreen>() is not { Loading: true }, "the room to start");
        // From here the autoplayer plays the room to its win.
        Purrnook.Game.Authoring.Play.LevelAutoplayer.Attach();
        // Ends on whichever comes first, the picture request or the win popup.
        game.Until(() => game.Engine.Runtime.Capture.HasPending || GamePopupController.Instance?.Current is WinPopup, "the room's picture to be asked for");
        // The callback takes the place of a real screen capture: it writes a small text file at
        // the requested path and returns true to report the picture as saved. That is enough for
        // checks that the file exists.
        game.Engine.Runtime.Capture.Serve(path =>
        {
            File.WriteAllText(path, "png");
            return true;
        });
        game.Until(() => GamePopupController.Instance?.Current is WinPopup { IsInteractable: true }, "the win popup");
        return (WinPopup)GamePopupController.Instance!.Current!;
    }

    [Fact]
    public void APlayerRoomsWinPaysNoCoinsAndKeepsItsGalleryPicture()
    {
        Launch();
        var before = Now();
        StartPlayerRoom();
        var win = WinWithPicture();

        Assert.Equal(before, Now());
        Assert.Equal(before.Coins, Assets.MoneyValue.Value.Value);
        var record = PlayerRoomRecord.Read(RecordPath);
        Assert.InRange(record.Stars, 1, 3);
        // The record must hold the stars of this very run, not merely a valid count.
        Assert.Equal(GameController.Instance!.star, record.Stars);

        // Single also fails if the win left two entries in the gallery.
        var kept = Assert.Single(RoomGallery.PlayerRooms(App.DataFolder).Read());
        Assert.Equal(("my-den", "Ma tanière", true), (kept.Room, kept.Title, kept.HasPicture));
        Assert.True(File.Exists(RoomGallery.PlayerRooms(App.DataFolder).PicturePath("my-den")));
        // The gallery of the game's own rooms starts from the same data folder and must not list
        // the player's room.
        Assert.Empty(new RoomGallery(App.DataFolder).Read());
        Assert.Equal("Ma tanière", GamePopup.Instance!.roomBanner.title.Get<Text>()!.Value);

        // Nothing to claim, no meter, no gift bar: only the way home, which pays nothing either.
        Assert.All(win.claimParts, p => Assert.False(p.ActiveSelf));
        Assert.True(win.homeButton!.ActiveInHierarchy);
        game.Press(win.SceneObject, WinPopup.HomeButton);
        game.Until(() => game.Home() is { IsInteractable: true }, "the home screen");
        Assert.Equal(before, Now());
        // Going home must also end the run, or the next level could still be taken for the
        // player's room.
        Assert.Null(PlayerRoomRun.Current);
    }

    [Fact]
    public void TheRoomsBestRunOutlivesARestartRightAfterTheWinAndNothingElseMoved()
    {
        Launch();
        var before = Now();
        StartPlayerRoom();
        game.Until(() => GameController.Instance is { IsPlaying: true } && EngineObject.FindFirst<Tarnvel.UI.LoadingScreen>() is not { Loading: true }, "the room to start");
        Purrnook.Game.Authoring.Play.LevelAutoplayer.Attach();
        game.Until(() => GameController.Instance is { IsWinLose: true }, "the win");
        // Taken now, because the relaunch below leaves this controller behind.
        var stars = GameController.Instance!.star;

        // Gone before any popup: a new run of the game over the same data folder.
        PlayerRoomRun.Current = null;
        Launch();

        // No popup was waited for after the win, so the record must have been written by the win
        // itself.
        Assert.Equal(stars, PlayerRoomRecord.Read(RecordPath).Stars);
        Assert.Equal(before, Now());
    }

    [Fact]
    public void TimeUpInAPlayerRoomOffersNoPaidReviveAndNoConsolationButAFreeRetry()
    {
        Launch();
        var before = Now();
        StartPlayerRoom();
        game.Until(() => GameController.Instance is { IsPlaying: true } && EngineObject.FindFirst<Tarnvel.UI.LoadingScreen>() is not { Loading: true }, "the room to start");
        // Ends the room at once instead of letting its PlayTime of 100 run out.
        GameController.Instance!.LoseGame();
        game.Until(() => GamePopupController.Instance?.Current is LosePopup { IsInteractable: true }, "the lose popup");
        var lose = (LosePopup)GamePopupController.Instance!.Current!;
        // Waits 0.2 s past GoHomeDelay, so the button that leaves the room has had its time to
        // appear.
        game.Seconds(LosePopup.GoHomeDelay + 0.2f);
        Assert.True(lose.NoThankBtn.ActiveInHierarchy, "a player room can always be left");

        game.Press(lose.SceneObject, LosePopup.ReplayButton);
        // IsWinLose must be false again, which tells the retried room from the one just lost.
        game.Until(() => GameController.Instance is { IsPlaying: true, IsWinLose: false } && EngineObject.FindFirst<Tarnvel.UI.LoadingScreen>() is not { Loading: true }, "the room again");

        // The retry must stay on the player's row and not fall back to level 5, where the map
        // stands.
        Assert.Equal(PlayerRoomRun.Current!.Level, GameController.Instance!.PlayedLevel);
        Assert.Equal(before, Now());
    }

    [Fact]
    public void TheGalleryShowsPlayerRoomsInTheirOwnSectionUnderTheirNames()
    {
        Launch();
        game.Press(game.Home()!.SceneObject, HomePopup.GalleryButton);
        var gallery = game.Shown<GalleryPopup>("the gallery");
        Assert.False(gallery.sectionTabs!.ActiveInHierarchy, "no tabs while no player room was won");
        gallery.Close();

        // Keep adds gallery entries without a win; its second argument is the star count. The
        // kitchen is given no title, yet its card must read "The Kitchen", while the player's
        // rooms bring their own.
        new RoomGallery(App.DataFolder).Keep("02-kitchen", 2, 40);
        RoomGallery.PlayerRooms(App.DataFolder).Keep("my-den", 3, 20, "Ma tanière");
        RoomGallery.PlayerRooms(App.DataFolder).Keep("attic", 1, 70, "Attic");
        game.Seconds(1);
        game.Press(game.Home()!.SceneObject, HomePopup.GalleryButton);
        gallery = game.Shown<GalleryPopup>("the gallery");

        Assert.True(gallery.sectionTabs!.ActiveInHierarchy);
        // Even with both kinds present, the gallery opens on the game's rooms.
        Assert.False(gallery.ShowsPlayerRooms);
        Assert.Equal(["The Kitchen"], Titles(gallery));

        game.Press(gallery.SceneObject, GalleryPopup.PlayerRoomsTab);
        Assert.True(gallery.ShowsPlayerRooms);
        // Attic was kept last but is listed first, so my-den is card 1, whose three lit stars are
        // counted next.
        Assert.Equal(["Attic", "Ma tanière"], Titles(gallery));
        Assert.Equal(3, gallery.cards[1].stars.Count(s => s.Sprite == gallery.cards[1].starOn));

        game.Press(gallery.SceneObject, GalleryPopup.GameRoomsTab);
        Assert.Equal(["The Kitchen"], Titles(gallery));
    }

    /// <summary>
    /// Hidden cards stay in the list, so only the active ones count as shown.
    /// </summary>
    private static List<string> Titles(GalleryPopup gallery) =>
        [.. gallery.cards.Where(c => c.SceneObject.ActiveSelf).Select(c => c.title.Get<Text>()!.Value)];

    // The map stands on the level that unlocks the freeze: its one-time gift waits for that level.
    [Fact]
    public void APlayerRoomPlayedWhileTheMapStandsOnAnUnlockLevelLeavesTheUnlockGiftForThatLevel()
    {
        game.Launch(prepare: () => Assets.MaxLevel.Value = Assets.CurrentLevel.Value = 3);
        var key = ItemButton.ClaimKey(Assets.FreezeValue);
        var freezes = Assets.FreezeValue.Value;
        StartPlayerRoom();
        game.Until(() => GameController.Instance is { IsPlaying: true } && EngineObject.FindFirst<Tarnvel.UI.LoadingScreen>() is not { Loading: true }, "the room to start");
        // Gives an unlock popup a second to come up, so that its absence means something.
        game.Seconds(1);

        Assert.IsNotType<UnlockItemPopup>(GamePopupController.Instance!.Current);
        // An unset key reads as the default 0, so this holds only while the gift is not marked as
        // claimed.
        Assert.Equal(0, Preferences.GetInt(key, 0));
        Assert.Equal(freezes, Assets.FreezeValue.Value);
    }

    // The settings' replay sets the saved level to the one on screen; a player room's row is no
    // level the map could stand on after a restart.
    [Fact]
    public void ReplayingAPlayerRoomFromTheSettingsPlaysItAgainAndLeavesTheSavedLevel()
    {
        Launch();
        var before = Now();
        StartPlayerRoom();
        game.Until(() => GameController.Instance is { IsPlaying: true } && EngineObject.FindFirst<Tarnvel.UI.LoadingScreen>() is not { Loading: true }, "the room to start");
        // Kept so that the wait below can tell the replay's controller from this one, which may
        // still report that it is playing.
        var first = GameController.Instance!;

        GamePopupController.Instance!.ShowSettingsPopup();
        ((SettingsPopup)GamePopupController.Instance.Current!).Replay();
        game.Until(() => GameController.Instance is { IsPlaying: true } next && next != first && EngineObject.FindFirst<Tarnvel.UI.LoadingScreen>() is not { Loading: true }, "the replay to start");

        // The replay must run the appended row again, while the saved level in the snapshot stays
        // at 5.
        Assert.Equal(PlayerRoomRun.Current!.Level, GameController.Instance!.PlayedLevel);
        Assert.Equal(before, Now());
    }
}
