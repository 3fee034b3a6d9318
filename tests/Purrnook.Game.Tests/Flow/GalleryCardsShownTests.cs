using Dev.Scripts.Gallery;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Authoring;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Rendering;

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

    // Reads every saved picture as a small texture, as the window would.
    private sealed class PictureReader : SpriteSource
    {
        protected override Texture? Load(string artName, int pixelHeight, out string? problem)
        {
            problem = null;
            return new Texture(artName, pixelHeight, pixelHeight);
        }

        public override Texture? LoadPicture(string path, int maxHeight, out string? problem)
        {
            problem = null;
            return File.Exists(path) ? new Texture(path, 8, 16) : null;
        }
    }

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
}
