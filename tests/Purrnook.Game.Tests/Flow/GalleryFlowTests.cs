/*
 * Plays rooms to a win through the real buttons and the built-in level player, then reads back
 * what the gallery kept and what its popup shows. A run goes from launch to the level, the
 * finished-room title, the picture request and the win popup, and the tests stop at different
 * points along it. Whether a picture can be taken depends on the capture queue, which a test
 * installs on the runtime after launching. Without one a room is kept with no picture, and with
 * one the test itself plays the window, answering promptly, late or with a failure.
 */
using Dev.Scripts.UI.GameScene;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Game.Authoring;
using Purrnook.Game.Gameplay.Gallery;
using Purrnook.Game.UI.GameScene;
using Purrnook.Game.UI.HomeScene.Gallery;

namespace Purrnook.Game.Tests.Flow;

/// A won room reaches the gallery once, with its best run, and the home screen's gallery shows it.
public sealed class GalleryFlowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so each case starts with an
    /// empty data folder and its own flags.
    /// </summary>
    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    private static GameAssets Assets => GameAssets.Current;

    /// <summary>
    /// A new RoomGallery on each access, so an assertion cannot lean on an instance that an earlier
    /// line used to record; the "data" subfolder links them.
    /// </summary>
    private RoomGallery Gallery => new(Path.Combine(game.DataFolder, "data"));

    /// <summary>
    /// Both level values are set before the first scene loads, so the play button opens the wanted
    /// room whatever an earlier run in the same data folder saved.
    /// </summary>
    private void PlayLevel(int level)
    {
        game.Launch(prepare: () => Assets.MaxLevel.Value = Assets.CurrentLevel.Value = level);
        game.Press(game.Home()!.SceneObject, HomePopup.PlayButton);
        game.WinLevel<WinPopup>();
    }

    [Fact]
    public void AWonRoomShowsItsTitleAndIsKeptOnceWhateverHowOftenItIsWon()
    {
        PlayLevel(5);
        var first = Assert.Single(Gallery.Read());
        Assert.Equal("05-study", first.Room);
        Assert.InRange(first.Stars, 1, 3);
        Assert.False(first.HasPicture, "a run without a window has no picture to claim");

        // The second launch replaces the engine but keeps the data folder, so this win meets the
        // entry of the first.
        PlayLevel(5);
        var again = Assert.Single(Gallery.Read());
        Assert.Equal(first.Stars, again.Stars);
        // With equal stars the kept time may only stay or fall: after a first run of 40 seconds,
        // one of 45 must leave 40.
        Assert.True(again.Seconds <= first.Seconds, "the quicker run of equal stars is kept");
    }

    [Fact]
    public void TheFirstRoomWhoseCountdownNeverRunsKeepsTheSecondsActuallyPlayed()
    {
        // A first-time player is not taken to the home screen, so there is no play button to press
        // and the wait is for the level itself.
        game.Launch(returning: false);
        game.Until(() => Dev.Scripts.Controller.GameController.Instance is { IsPlaying: true }, "the first level to start");
        var allowed = Dev.Scripts.Controller.GameController.Instance!.playTime;
        var player = Purrnook.Game.Authoring.Play.LevelAutoplayer.Attach();
        game.Until(() => player.Result != null, "the first level to be played");
        game.Until(() => GamePopupController.Instance?.Current is WinPopup, "the win popup");
        // The time left still equals the full allowance, so allowance minus time left would give 0
        // seconds; the kept time has to come from elsewhere.
        Assert.Equal(allowed, GamePopup.Instance!.TimeRemaining);

        var kept = Assert.Single(Gallery.Read());
        Assert.Equal("01-tutorial", kept.Room);
        Assert.Equal(GamePopup.PlayTimeTotal, kept.Seconds);
        // whole seconds from the box's first opening to the last item: never more than the player's run
        Assert.InRange(kept.Seconds, 1, (int)MathF.Ceiling(player.Result!.Seconds));

        game.Launch();
        game.Press(game.Home()!.SceneObject, HomePopup.GalleryButton);
        var gallery = game.Shown<GalleryPopup>("the gallery");
        Assert.Equal(GalleryCard.Clock(kept.Seconds), gallery.cards[0].time.Value);
        Assert.NotEqual("0:00", gallery.cards[0].time.Value);
    }

    [Fact]
    public void TheTitleNamesTheRoomWhileTheCameraPullsBackAndMakesWayForThePopup()
    {
        game.Launch(prepare: () => Assets.MaxLevel.Value = Assets.CurrentLevel.Value = 5);
        game.Press(game.Home()!.SceneObject, HomePopup.PlayButton);
        game.Until(() => Dev.Scripts.Controller.GameController.Instance is { IsPlaying: true }, "the level to start");
        Purrnook.Game.Authoring.Play.LevelAutoplayer.Attach();
        // Waits only for the win itself, because WinLevel returns once the popup is open and the
        // title has gone by then.
        game.Until(() => Dev.Scripts.Controller.GameController.Instance is { IsWinLose: true }, "the win");

        var banner = GamePopup.Instance!.roomBanner;
        Assert.True(banner.banner.ActiveInHierarchy);
        Assert.Equal("room.05-study.title", banner.title.Key);
        Assert.Equal("The Study", banner.title.Get<Text>()!.Value);
        // Nothing is recorded at the moment of the win; the entry appears only after PictureDelay,
        // which the next step passes by 0.1 seconds.
        Assert.Empty(Gallery.Read());

        game.Seconds(FinishedRoomBanner.PictureDelay + 0.1f);
        Assert.Single(Gallery.Read());
        game.Until(() => GamePopupController.Instance?.Current is WinPopup, "the win popup");
        Assert.False(banner.banner.ActiveInHierarchy);
    }

    /// What the window's frame showed when it took the room's picture: the room's title (which the
    /// gallery writes itself, in the player's language, so the picture must not hold it), the HUD
    /// stepped aside, the popup on top if any.
    private sealed record TakenFrame(bool TitleShown, bool HudAside, string? Popup);

    // Plays level 5 to the win, then runs frames of frameSeconds each, the window taking every picture
    // asked for only once answerAfter seconds have passed since the ask (a window busy elsewhere), as
    // the real window does at the end of a drawn frame; until the win popup has been open a while.
    private bool titleBackBeforePopup;

    /// <summary>
    /// PopupAt and AskedAt are engine times, left at -1 if the event never came. Call it once per
    /// test, since titleBackBeforePopup is only ever raised here and not cleared.
    /// </summary>
    private (List<TakenFrame> Taken, double PopupAt, double AskedAt) WinWithASlowWindow(float frameSeconds, float answerAfter)
    {
        game.Launch(prepare: () => Assets.MaxLevel.Value = Assets.CurrentLevel.Value = 5);
        // Installed after the launch because each launch builds a new runtime, which would drop a
        // queue set earlier.
        game.Engine.Runtime.Capture = new CaptureQueue();
        game.Press(game.Home()!.SceneObject, HomePopup.PlayButton);
        game.Until(() => Dev.Scripts.Controller.GameController.Instance is { IsPlaying: true }, "the level to start");
        Purrnook.Game.Authoring.Play.LevelAutoplayer.Attach();
        game.Until(() => Dev.Scripts.Controller.GameController.Instance is { IsWinLose: true }, "the win");

        var taken = new List<TakenFrame>();
        var (popupAt, askedAt) = (-1.0, -1.0);
        var capture = game.Engine.Runtime.Capture;
        var banner = GamePopup.Instance!.roomBanner;
        // Runs for at most 40 engine seconds, which is 120 frames at a third of a second each.
        // Once the popup is up it goes on for answerAfter plus 2 seconds, so that a late answer
        // still falls inside the loop.
        for (var frame = 0; frame < 40 / frameSeconds && (popupAt < 0 || Purrnook.Engine.Time.SinceStart < popupAt + answerAfter + 2); frame++)
        {
            game.Engine.Step(1, frameSeconds);
            var now = Purrnook.Engine.Time.SinceStart;
            if (capture.HasPending && askedAt < 0)
            {
                askedAt = now;
            }

            // With frames of a third of a second and a wait of 2.5, the answer comes 8 frames
            // after the ask, as 7 frames make only 2.33 seconds.
            if (capture.HasPending && now - askedAt >= answerAfter)
            {
                var top = GamePopupController.Instance?.Current;
                // Noted before the queue is served, so it holds the screen as the picture would
                // see it. GamePopup is the level's own HUD popup and counts as no popup.
                taken.Add(new TakenFrame(banner.banner.ActiveInHierarchy, !banner.hudParts[0].ActiveInHierarchy, top is GamePopup ? null : top?.GetType().Name));
                capture.Serve(path =>
                {
                    File.WriteAllText(path, "png");
                    return true;
                });
            }

            if (popupAt < 0 && GamePopupController.Instance?.Current is WinPopup)
            {
                popupAt = now;
            }

            // Counts only frames after a picture was taken, so the title seen before the ask does
            // not pass for its return; the frame on which the popup opens is already excluded.
            titleBackBeforePopup |= popupAt < 0 && taken.Count > 0 && banner.banner.ActiveInHierarchy;
        }

        return (taken, popupAt, askedAt);
    }

    [Theory]
    [InlineData(1f / 60f, 0f)]
    [InlineData(1f / 3f, 0f)] // frames as long as the engine lets them be
    [InlineData(1f / 3f, 2.5f)] // and a window that takes its time over the picture
    public void ThePictureIsTakenOfTheRoomAloneBeforeTheWinPopupHoweverSlowTheFrames(float frameSeconds, float answerAfter)
    {
        var (taken, popupAt, askedAt) = WinWithASlowWindow(frameSeconds, answerAfter);

        var picture = Assert.Single(taken);
        Assert.Equal(new TakenFrame(TitleShown: false, HudAside: true, Popup: null), picture);
        Assert.True(popupAt > askedAt, "the win popup comes after the picture");
        Assert.True(Assert.Single(Gallery.Read()).HasPicture);
        Assert.True(File.Exists(Gallery.PicturePath("05-study")));
        Assert.True(GamePopup.Instance!.roomBanner.hudParts.All(p => p.ActiveInHierarchy), "the HUD is back under the popup");
        Assert.True(titleBackBeforePopup, "the title comes back once the picture is taken, until the popup covers it");
    }

    [Fact]
    public void AWindowThatNeverAnswersInTimeHoldsTheWinBackOnlyBrieflyAndItsLatePictureIsThrownAway()
    {
        var (taken, popupAt, askedAt) = WinWithASlowWindow(1f / 60f, 8f);

        // The lower bound also catches a popup that never opened, since PopupAt would then be -1
        // and the difference negative.
        Assert.InRange(popupAt - askedAt, 0, Dev.Scripts.Controller.GameController.WinPopupDelay + FinishedRoomBanner.PictureWaitLimit);
        Assert.Equal("WinPopup", Assert.Single(taken).Popup);
        var kept = Assert.Single(Gallery.Read());
        Assert.False(kept.HasPicture, "a frame showing the popup never becomes the room's picture");
        // The window wrote its file and reported success, so an empty folder shows that the
        // gallery itself discarded the late picture.
        Assert.Empty(Directory.GetFiles(Gallery.Folder, "*.png"));
    }

    [Fact]
    public void AnEmptyGallerySaysHowToFillItAndAFullOneTurnsPagesAndOpensPictures()
    {
        game.Launch(prepare: () => Assets.MaxLevel.Value = Assets.CurrentLevel.Value = 8);
        game.Engine.Runtime.Sprites = new PictureReader();
        game.Press(game.Home()!.SceneObject, HomePopup.GalleryButton);
        var gallery = game.Shown<GalleryPopup>("the gallery");
        Assert.True(gallery.emptyLine.ActiveInHierarchy);
        Assert.All(gallery.cards, c => Assert.False(c.SceneObject.ActiveSelf));
        gallery.Close();

        // The queue has to be in place before the rooms are recorded, for their picture requests
        // to wait in it.
        game.Engine.Runtime.Capture = new CaptureQueue();
        foreach (var (room, stars) in new[] { ("01-tutorial", 3), ("02-kitchen", 2), ("03-bathroom", 1), ("04-living-room", 2), ("05-study", 3) })
        {
            Gallery.Record(room, stars, 40);
        }

        game.Engine.Runtime.Capture.Serve(path =>
        {
            File.WriteAllText(path, "png");
            // The kitchen's file is written too, yet the answer is false: the card must go by the
            // reported result, not by a file having been written.
            return !path.Contains("02-kitchen");
        });
        game.Seconds(1);
        game.Press(game.Home()!.SceneObject, HomePopup.GalleryButton);
        gallery = game.Shown<GalleryPopup>("the gallery");
        Assert.False(gallery.emptyLine.ActiveInHierarchy);
        Assert.Equal(["01-tutorial", "02-kitchen", "03-bathroom", "04-living-room"], gallery.cards.Select(c => c.Entry!.Room));
        Assert.Equal(2, gallery.cards[1].stars.Count(s => s.Sprite == gallery.cards[1].starOn));
        Assert.False(gallery.cards[1].picture.SceneObject.ActiveSelf, "a room kept without a picture shows none");

        game.Press(gallery.SceneObject, "Card1");
        Assert.False(gallery.viewer.ActiveSelf, "nothing to open without a picture");
        game.Press(gallery.SceneObject, "Card0");
        Assert.True(gallery.viewer.ActiveInHierarchy);
        Assert.Equal("room.01-tutorial.title", gallery.viewerTitle.Key);
        game.Press(gallery.SceneObject, GalleryPopup.ViewerButton);
        Assert.False(gallery.viewer.ActiveSelf);

        // Five rooms at four a page leave one for the second page, so the other three cards are
        // hidden and there is no further page to turn to.
        game.Press(gallery.SceneObject, GalleryPopup.NextButton);
        Assert.Equal("05-study", gallery.cards[0].Entry!.Room);
        Assert.All(gallery.cards.Skip(1), c => Assert.False(c.SceneObject.ActiveSelf));
        Assert.False(gallery.nextButton.ActiveSelf);
    }
}
