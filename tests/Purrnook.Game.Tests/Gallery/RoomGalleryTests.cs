using Purrnook.Engine.Rendering;
using Purrnook.Game.Gameplay.Gallery;
using Purrnook.Testing;

namespace Purrnook.Game.Tests.Gallery;

public class RoomGalleryTests
{
    // Stands in for the window: every picture asked for is written as a small file naming its run.
    private static int ServePictures(EngineFixture engine, string content)
    {
        var written = 0;
        engine.Runtime.Capture!.Serve(path =>
        {
            File.WriteAllText(path, content);
            written++;
            return true;
        });
        return written;
    }

    [Theory]
    [InlineData(2, 40, 3, 50, true)] // more stars beat a quicker run
    [InlineData(2, 40, 2, 30, true)] // equal stars: the quicker run wins
    [InlineData(2, 40, 2, 40, false)] // a tie keeps the first
    [InlineData(3, 60, 2, 10, false)] // fewer stars never win, however quick
    [InlineData(2, 40, 2, 55, false)]
    public void KeepsOnlyTheBestRunAndRetakesItsPicture(int stars, int seconds, int againStars, int againSeconds, bool replaced)
    {
        using var engine = new EngineFixture();
        engine.Runtime.Capture = new CaptureQueue();
        var gallery = new RoomGallery(engine.DataRoot);

        Assert.True(gallery.Record("07-attic", stars, seconds));
        Assert.Equal(1, ServePictures(engine, "first"));
        Assert.Equal(replaced, gallery.Record("07-attic", againStars, againSeconds));
        Assert.Equal(replaced ? 1 : 0, ServePictures(engine, "second"));

        var entry = Assert.Single(gallery.Read());
        Assert.Equal(replaced ? (againStars, againSeconds) : (stars, seconds), (entry.Stars, entry.Seconds));
        Assert.True(entry.HasPicture);
        Assert.Equal(replaced ? "second" : "first", File.ReadAllText(gallery.PicturePath("07-attic")));
        Assert.False(File.Exists(Path.Combine(gallery.Folder, "07-attic.new.png")));
    }

    [Fact]
    public void WhileASaveFailsNoPictureIsTakenAndTheRunIsKeptWithoutOne()
    {
        using var engine = new EngineFixture();
        engine.Runtime.Capture = new CaptureQueue();
        var gallery = new RoomGallery(engine.DataRoot);
        new Purrnook.Engine.Services.WriteOutage("The saved game", isSave: true).Failed("Could not save the game: No space left on device");

        Assert.True(gallery.Record("07-attic", 3, 40));

        Assert.False(engine.Runtime.Capture.HasPending);
        Assert.False(Assert.Single(gallery.Read()).HasPicture);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(85f)]
    public void ThePictureKeepsOnlyTheScreenAboveAnAdStrip(float strip)
    {
        using var engine = new EngineFixture();
        engine.Runtime.Capture = new CaptureQueue();
        Screen.BottomInset = strip;
        var gallery = new RoomGallery(engine.DataRoot);
        RectangleF? kept = null;

        gallery.Record("07-attic", 3, 40);
        engine.Runtime.Capture.Serve((path, region) =>
        {
            kept = region;
            File.WriteAllText(path, "picture");
            return true;
        });

        Assert.Equal(new RectangleF(0, strip, Screen.Width, Screen.Height - strip), kept);
    }

    [Fact]
    public void KeepsOneEntryPerRoomAcrossRooms()
    {
        using var engine = new EngineFixture();
        var gallery = new RoomGallery(engine.DataRoot);

        gallery.Record("03-bathroom", 1, 70);
        gallery.Record("01-tutorial", 3, 20);
        gallery.Record("03-bathroom", 2, 80);

        Assert.Equal(
            [("01-tutorial", 3, 20), ("03-bathroom", 2, 80)],
            gallery.Read().Select(e => (e.Room, e.Stars, e.Seconds)));
    }

    [Fact]
    public void WithoutAWindowTheRunIsKeptButNoPictureIsClaimed()
    {
        using var engine = new EngineFixture();
        var gallery = new RoomGallery(engine.DataRoot);

        Assert.True(gallery.Record("05-study", 2, 33));

        Assert.False(Assert.Single(gallery.Read()).HasPicture);
        Assert.Empty(Directory.GetFiles(gallery.Folder, "*.png"));
    }

    [Fact]
    public void AFailedPictureLeavesTheKeptOneAlone()
    {
        using var engine = new EngineFixture();
        engine.Runtime.Capture = new CaptureQueue();
        var gallery = new RoomGallery(engine.DataRoot);
        gallery.Record("05-study", 1, 60);
        ServePictures(engine, "kept");

        gallery.Record("05-study", 3, 20);
        engine.Runtime.Capture.Serve(_ => false);

        Assert.Equal("kept", File.ReadAllText(gallery.PicturePath("05-study")));
        Assert.Equal(3, Assert.Single(gallery.Read()).Stars);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"Room\":\"x\"}")]
    public void AnUnreadableIndexIsSetAsideAndTheGalleryStartsAfresh(string content)
    {
        using var engine = new EngineFixture();
        var gallery = new RoomGallery(engine.DataRoot);
        Directory.CreateDirectory(gallery.Folder);
        File.WriteAllText(gallery.IndexPath, content);

        Assert.Empty(gallery.Read());
        Assert.Single(Directory.GetFiles(gallery.Folder, RoomGallery.IndexName + ".corrupt-*"));
        Assert.True(gallery.Record("02-kitchen", 2, 45));
        Assert.Single(gallery.Read());
    }

    [Fact]
    public void EntriesThatCouldReachOutsideTheFolderAreDropped()
    {
        using var engine = new EngineFixture();
        var gallery = new RoomGallery(engine.DataRoot);
        Directory.CreateDirectory(gallery.Folder);
        File.WriteAllText(gallery.IndexPath, """
            [{"Room":"../../evil","Stars":3,"Seconds":1,"HasPicture":true},
             {"Room":"02-kitchen","Stars":9,"Seconds":1,"HasPicture":true},
             {"Room":"04-living-room","Stars":2,"Seconds":50,"HasPicture":false}]
            """);

        Assert.Equal(["04-living-room"], gallery.Read().Select(e => e.Room));
        Assert.False(gallery.Record("../x", 3, 1));
    }
}
