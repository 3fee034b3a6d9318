using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Rendering;
using Purrnook.Game.Authoring;
using Purrnook.Game.Gameplay.Gallery;
using Purrnook.Game.UI.HomeScene.Gallery;

namespace Purrnook.Game.Tests.Flow;

/// What each gallery card shows once the home screen's gallery opens: the room's picture when one was
/// kept (and the stand-in only when none was), the best run's time as the countdown writes it, and a
/// picture that survives a better run whose own picture could not be taken.
public sealed class GalleryCardsShownTests : IDisposable
{
    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    private static GameAssets Assets => GameAssets.Current;

    private RoomGallery Gallery => new(Path.Combine(game.DataFolder, "data"));

    private void Launch()
    {
        game.Launch(prepare: () => Assets.MaxLevel.Value = Assets.CurrentLevel.Value = 8);
        game.Engine.Runtime.Sprites = new PictureReader();
        game.Engine.Runtime.Capture = new CaptureQueue();
    }

    // The window answers every picture asked for; false for a capture that failed.
    private void Window(bool saved) => game.Engine.Runtime.Capture!.Serve(path =>
    {
        File.WriteAllText(path, "png");
        return saved;
    });

    private GalleryPopup OpenGallery()
    {
        game.Press(game.Home()!.SceneObject, HomePopup.GalleryButton);
        return game.Shown<GalleryPopup>("the gallery");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACardShowsItsPictureOrTheStandInNeverBoth(bool saved)
    {
        Launch();
        Gallery.Record("02-kitchen", 2, 40);
        Window(saved);
        game.Seconds(0.2f);

        var card = OpenGallery().cards[0];
        Assert.Equal("02-kitchen", card.Entry!.Room);
        Assert.Equal(saved, card.picture.SceneObject.ActiveSelf);
        Assert.Equal(saved, card.picture.Texture != null);
        Assert.Equal(!saved, card.noPicture.ActiveSelf);
    }

    [Theory]
    [InlineData(9, "0:09")]
    [InlineData(59, "0:59")]
    [InlineData(60, "1:00")]
    [InlineData(90, "1:30")]
    [InlineData(754, "12:34")]
    public void ACardReadsItsBestTimeInMinutesAndSeconds(int seconds, string shown)
    {
        Launch();
        Gallery.Keep("03-bathroom", 1, seconds);

        Assert.Equal(shown, OpenGallery().cards[0].time.Value);
    }

    /// A better run asks for a new picture; when the window fails to take it, the old one stays on the
    /// card (and opens full screen) rather than the card falling back to the stand-in.
    [Fact]
    public void ABetterRunWhosePictureFailsKeepsTheOldPicture()
    {
        Launch();
        Gallery.Record("04-living-room", 1, 80);
        Window(saved: true);
        Gallery.Record("04-living-room", 3, 30);
        Window(saved: false);
        game.Seconds(0.2f);

        var kept = Assert.Single(Gallery.Read());
        Assert.Equal((3, 30, true), (kept.Stars, kept.Seconds, kept.HasPicture));
        var gallery = OpenGallery();
        Assert.True(gallery.cards[0].picture.SceneObject.ActiveSelf, "the old picture is still shown");
        Assert.False(gallery.cards[0].noPicture.ActiveSelf);
        game.Press(gallery.SceneObject, "Card0");
        Assert.True(gallery.viewer.ActiveInHierarchy, "the old picture opens full screen");
    }

    /// A picture is read once and kept while the gallery opens and closes again; the new picture of a
    /// better run is read anew, so the card never shows the run it beat.
    [Fact]
    public void APictureIsReadOnceUntilABetterRunReplacesIt()
    {
        Launch();
        Gallery.Record("06-bedroom", 1, 80);
        Window(saved: true);
        game.Seconds(0.2f);
        var first = OpenGallery().cards[0].picture.Texture;
        Assert.NotNull(first);
        CloseGallery();

        Assert.Same(first, OpenGallery().cards[0].picture.Texture);
        CloseGallery();
        Gallery.Record("06-bedroom", 3, 20);
        Window(saved: true);
        game.Seconds(0.2f);

        var better = OpenGallery().cards[0].picture.Texture;
        Assert.NotNull(better);
        Assert.NotSame(first, better);
    }

    private void CloseGallery()
    {
        FlowGame.HomeController()!.Current!.Close();
        game.Until(() => FlowGame.HomeController()?.Current is HomePopup { IsInteractable: true }, "the home screen");
    }

    /// A picture open full screen is closed by any of the keys that answer a popup, and the gallery
    /// stays open under it.
    [Theory]
    [InlineData("Enter")]
    [InlineData("X")]
    [InlineData("Esc")]
    [InlineData("B")]
    public void TheKeysThatAnswerAPopupCloseTheOpenPicture(string key)
    {
        Launch();
        Gallery.Record("01-tutorial", 3, 40);
        Window(saved: true);
        game.Seconds(0.2f);
        var gallery = OpenGallery();
        game.Press(gallery.SceneObject, "Card0");
        Assert.True(gallery.viewer.ActiveInHierarchy);

        var input = game.Engine.Runtime.Input;
        Action<bool> set = key switch
        {
            "Enter" => down => input.SetKey(Key.Enter, down),
            "Esc" => down => input.SetKey(Key.Escape, down),
            "X" => down => input.SetPadButton(PadButton.X, down),
            _ => down => input.SetPadButton(PadButton.B, down),
        };
        set(true);
        game.Engine.Step(1, FlowGame.Frame);
        set(false);
        game.Seconds(0.3f);

        Assert.False(gallery.viewer.ActiveSelf, $"{key} left the picture open");
        Assert.Same(gallery, FlowGame.HomeController()!.Current);
    }

    private static readonly string[] Rooms = ["01-tutorial", "02-kitchen", "03-bathroom", "04-living-room", "05-study"];

    /// Four cards a page: the page line shows only with a second page, and the arrows only where
    /// there is a page to turn to.
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void PagesTurnOnlyWhereThereIsAPageAndSayWhichTheyAre(int rooms)
    {
        Launch();
        foreach (var room in Rooms.Take(rooms))
        {
            Gallery.Keep(room, 2, 40);
        }

        var gallery = OpenGallery();
        var pages = rooms > gallery.cards.Length;
        Assert.Equal((false, pages, pages), (gallery.previousButton.ActiveSelf, gallery.nextButton.ActiveSelf, gallery.pageText.SceneObject.ActiveSelf));
        if (!pages)
        {
            return;
        }

        Assert.Equal("1 / 2", gallery.pageText.Value);
        game.Press(gallery.SceneObject, GalleryPopup.NextButton);
        Assert.Equal("2 / 2", gallery.pageText.Value);
        Assert.Equal((true, false), (gallery.previousButton.ActiveSelf, gallery.nextButton.ActiveSelf));

        game.Press(gallery.SceneObject, GalleryPopup.PreviousButton);
        Assert.Equal("1 / 2", gallery.pageText.Value);
        Assert.Equal(Rooms.Take(4), gallery.cards.Select(c => c.Entry!.Room));
        Assert.False(gallery.previousButton.ActiveSelf);
    }

    /// Each card and the full-screen view name their own room, and the picture keeps its shape,
    /// as large as its frame lets it be.
    [Fact]
    public void CardsAndTheOpenPictureNameTheirRoomAndKeepThePicturesShape()
    {
        Launch();
        Gallery.Record("02-kitchen", 2, 40);
        Gallery.Record("05-study", 3, 50);
        Window(saved: true);
        game.Seconds(0.2f);

        var gallery = OpenGallery();
        Assert.Equal(["room.02-kitchen.title", "room.05-study.title"], gallery.cards.Take(2).Select(c => c.title.Key));
        foreach (var (size, frame) in new[] { (gallery.cards[0].picture.RectTransform.SizeDelta, gallery.cards[0].frame.Size) })
        {
            // The reader above gives every picture a 1:2 shape.
            Assert.Equal(0.5f, size.X / size.Y, 3);
            Assert.True(size.X <= frame.X + 0.01f && size.Y <= frame.Y + 0.01f, $"{size} overflows {frame}");
            Assert.True(Math.Abs(size.X - frame.X) < 0.01f || Math.Abs(size.Y - frame.Y) < 0.01f, $"{size} is smaller than {frame} allows");
        }

        game.Press(gallery.SceneObject, "Card1");
        Assert.Equal("room.05-study.title", gallery.viewerTitle.Key);
        var shown = gallery.viewerPicture.RectTransform.SizeDelta;
        Assert.Equal(0.5f, shown.X / shown.Y, 3);

        // Closed with the picture still open, the gallery opens again on its cards.
        gallery.Close();
        game.Until(() => FlowGame.HomeController()?.Current is HomePopup { IsInteractable: true }, "the home screen");
        Assert.False(OpenGallery().viewer.ActiveSelf, "the gallery opened on the old picture");
    }
}
