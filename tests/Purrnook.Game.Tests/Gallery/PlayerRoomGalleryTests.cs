/*
 * Two galleries run over one data root: the game's, built with the constructor, and the player's,
 * built with PlayerRooms. The tests feed both through Record or Keep and compare what Read,
 * PicturePath and the index file then show. Pictures come from a capture queue that a test must
 * set before recording and serve afterwards.
 */
using Purrnook.Engine.Rendering;
using Purrnook.Game.Gameplay.Gallery;
using Purrnook.Testing;

namespace Purrnook.Game.Tests.Gallery;

/// The player's own rooms keep their runs in a gallery of their own, named by their folder's id and
/// titled as their maker wrote them, never mixed with the game's rooms.
public class PlayerRoomGalleryTests
{
    [Fact]
    public void APlayerRoomNamedLikeAGameRoomKeepsItsOwnRunAndPicture()
    {
        using var engine = new EngineFixture();
        engine.Runtime.Capture = new CaptureQueue();
        var game = new RoomGallery(engine.DataRoot);
        var own = RoomGallery.PlayerRooms(engine.DataRoot);

        Assert.True(game.Record("07-attic", 3, 30));
        Assert.True(own.Record("07-attic", 1, 90, "My attic"));
        // One Serve call answers both waiting requests. Writing the path as the content gives the
        // two files different text.
        engine.Runtime.Capture.Serve(path =>
        {
            File.WriteAllText(path, path);
            return true;
        });

        Assert.Equal(new GalleryEntry("07-attic", 3, 30, true), Assert.Single(game.Read()));
        Assert.Equal(new GalleryEntry("07-attic", 1, 90, true) { Title = "My attic" }, Assert.Single(own.Read()));
        Assert.NotEqual(game.PicturePath("07-attic"), own.PicturePath("07-attic"));
        Assert.True(File.Exists(game.PicturePath("07-attic")) && File.Exists(own.PicturePath("07-attic")));
    }

    [Fact]
    public void ABetterRunKeepsTheTitleTheRoomHasThen()
    {
        using var engine = new EngineFixture();
        var own = RoomGallery.PlayerRooms(engine.DataRoot);

        own.Keep("den", 2, 50, "Den");
        own.Keep("den", 3, 40, "Sunny den");
        // One star loses to three although 10 seconds is quicker, so this title is dropped with
        // its run and "Sunny den" stays.
        own.Keep("den", 1, 10, "Renamed again");

        Assert.Equal("Sunny den", Assert.Single(own.Read()).Title);
    }

    [Fact]
    public void AGameRoomsEntryIsWrittenWithoutATitle()
    {
        using var engine = new EngineFixture();
        var game = new RoomGallery(engine.DataRoot);

        game.Keep("07-attic", 2, 50, "ignored");

        // Leaving out the first letter catches the property name as either "Title" or "title".
        Assert.DoesNotContain("itle", File.ReadAllText(game.IndexPath));
        Assert.Null(Assert.Single(game.Read()).Title);
    }

    [Theory]
    [InlineData("My_Den.2", true)]
    [InlineData("den", true)]
    [InlineData(".hidden", false)]
    [InlineData("../den", false)]
    [InlineData("a/b", false)]
    [InlineData("a..b", false)]
    [InlineData("", false)]
    public void APlayerRoomsNameBecomesOnePlainFileName(string room, bool kept)
    {
        using var engine = new EngineFixture();
        var own = RoomGallery.PlayerRooms(engine.DataRoot);

        Assert.Equal(kept, own.Keep(room, 2, 30, "Title"));
        // Keep's answer and the stored list must agree, so a refused name may not leave an entry
        // behind.
        Assert.Equal(kept, own.Read().Any(e => e.Room == room));
    }
}
