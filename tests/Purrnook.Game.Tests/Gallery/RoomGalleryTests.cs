/*
 * Exercises the room gallery against real files in a fixture's data folder: which run is kept,
 * when a picture is taken, and what happens when the index or picture cannot be read or written.
 * Record keeps a run and asks for its picture, while Keep and TakePicture do those two steps
 * apart. A request waits in the runtime's capture queue until a test calls Serve, whose callback
 * writes the file and returns whether that worked. The queue therefore has to be set before the
 * run is recorded. Index tests put their content on disk before the first Read.
 */
using Purrnook.Engine.Rendering;
using Purrnook.Game.Gameplay.Gallery;
using Purrnook.Testing;

namespace Purrnook.Game.Tests.Gallery;

public class RoomGalleryTests
{
    // Stands in for the window: every picture asked for is written as a small file naming its run.
    private static int ServePictures(EngineFixture engine, string content)
    {
        // Counts the requests served, so a caller can tell a run that asked for a picture (1) from
        // one that did not (0). The queue must already be set on the runtime.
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

        // The first run has nothing to beat, so it is accepted whatever its stars and time.
        Assert.True(gallery.Record("07-attic", stars, seconds));
        Assert.Equal(1, ServePictures(engine, "first"));
        Assert.Equal(replaced, gallery.Record("07-attic", againStars, againSeconds));
        // A losing run must ask for no picture at all. If it did, the count would be 1 and
        // "second" would overwrite the better run's picture.
        Assert.Equal(replaced ? 1 : 0, ServePictures(engine, "second"));

        var entry = Assert.Single(gallery.Read());
        // Stars and seconds are compared as a pair, so a mix of one run's stars with the other's
        // time fails.
        Assert.Equal(replaced ? (againStars, againSeconds) : (stars, seconds), (entry.Stars, entry.Seconds));
        Assert.True(entry.HasPicture);
        Assert.Equal(replaced ? "second" : "first", File.ReadAllText(Path.Combine(engine.DataRoot, "gallery", "07-attic.png")));
        // No file under the ".new.png" name may remain beside the kept picture once the request
        // has been served.
        Assert.False(File.Exists(Path.Combine(gallery.Folder, "07-attic.new.png")));
    }

    [Fact]
    public void WhileASaveFailsNoPictureIsTakenAndTheRunIsKeptWithoutOne()
    {
        using var engine = new EngineFixture();
        engine.Runtime.Capture = new CaptureQueue();
        var gallery = new RoomGallery(engine.DataRoot);
        // Reports a failing save before the run is recorded. The capture queue is set above, so a
        // missing picture comes from the outage and not from a missing queue.
        new Purrnook.Engine.Services.WriteOutage("The saved game", isSave: true).Failed("Could not save the game: No space left on device");

        Assert.True(gallery.Record("07-attic", 3, 40));

        // Nothing may be queued, yet Record has returned true: the run is kept independently of
        // its picture.
        Assert.False(engine.Runtime.Capture.HasPending);
        Assert.False(Assert.Single(gallery.Read()).HasPicture);
        // The win waiting for the picture hears at once that none is coming.
        var answered = 0;
        // Serve is never called here, so the count can reach 1 only if TakePicture calls back by
        // itself. A caller that waits for the answer would otherwise hang.
        gallery.TakePicture("07-attic", answered: () => answered++);
        Assert.Equal(1, answered);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(85f)]
    public void ThePictureKeepsOnlyTheScreenAboveAnAdStrip(float strip)
    {
        using var engine = new EngineFixture();
        engine.Runtime.Capture = new CaptureQueue();
        // The inset has to be in place before the picture is served, because the region handed to
        // the callback depends on it.
        Screen.BottomInset = strip;
        var gallery = new RoomGallery(engine.DataRoot);
        // Starts as null, so a request that never reaches the callback fails the comparison
        // instead of passing as an empty region.
        RectangleF? kept = null;

        gallery.Record("07-attic", 3, 40);
        engine.Runtime.Capture.Serve((path, region) =>
        {
            kept = region;
            File.WriteAllText(path, "picture");
            return true;
        });

        // The region starts at the strip's height and loses that much of its own: with 85 it
        // begins at y 85 and is 85 shorter than the screen, and with 0 it is the whole screen. As
        // the strip lies at the bottom, y counts upward from there.
        Assert.Equal(new RectangleF(0, strip, Screen.Width, Screen.Height - strip), kept);
    }

    [Fact]
    public void KeepsOneEntryPerRoomAcrossRooms()
    {
        using var engine = new EngineFixture();
        var gallery = new RoomGallery(engine.DataRoot);

        gallery.Record("03-bathroom", 1, 70);
        gallery.Record("01-tutorial", 3, 20);
        // Two stars in 80 seconds replace one star in 70, so the room's first entry must go rather
        // than stand beside the new one.
        gallery.Record("03-bathroom", 2, 80);

        // The tutorial comes first although the bathroom was recorded before it, so the list is
        // not in the order in which rooms first appeared.
        Assert.Equal(
            [("01-tutorial", 3, 20), ("03-bathroom", 2, 80)],
            gallery.Read().Select(e => (e.Room, e.Stars, e.Seconds)));
    }

    [Fact]
    public void WithoutAWindowTheRunIsKeptButNoPictureIsClaimed()
    {
        using var engine = new EngineFixture();
        // No capture queue is set in this test, which is how the gallery meets a game without a
        // window.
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
        // Returning false reports a failed capture. The three-star run has already replaced the
        // one-star run by then, so the entry is new while the picture is still the earlier one.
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

        // This first Read is what sets the file aside. The second row is valid JSON but a single
        // object where the index is a list, and it gets the same treatment as plain text.
        Assert.Empty(gallery.Read());
        Assert.Single(Directory.GetFiles(gallery.Folder, RoomGallery.IndexName + ".corrupt-*"));
        // Recording after the failure shows that the set-aside file no longer stands in the way of
        // a new index.
        Assert.True(gallery.Record("02-kitchen", 2, 45));
        Assert.Single(gallery.Read());
    }

    /// Only the level table's own shape of name becomes a file name: lower-case letters, digits and
    /// dashes, at most 64 of them.
    public static TheoryData<string, bool> Names => new()
    {
        { "07-attic", true },
        { "z9-" + new string('a', 61), true },
        { new string('a', 65), false },
        { "", false },
        { "Attic", false },
        { "attic_2", false },
        { "attic.png", false },
        { "../attic", false },
    };

    /// <summary>
    /// The second name is the longest allowed: three characters and 61 more make 64. The next has
    /// 65 and is refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void OnlyARoomNameOfTheTablesShapeIsKept(string room, bool kept)
    {
        using var engine = new EngineFixture();
        var gallery = new RoomGallery(engine.DataRoot);

        Assert.Equal(kept, gallery.Keep(room, 2, 30));

        // A refused name must leave the list empty, not just make Keep return false.
        Assert.Equal(kept ? [room] : [], gallery.Read().Select(e => e.Room));
    }

    /// Stars run from none to three and a time from zero up; an entry outside that is dropped, and
    /// an index holding nothing at all is an empty gallery.
    [Theory]
    [InlineData("null", "")]
    [InlineData("[]", "")]
    [InlineData("""[{"Room":"01-tutorial","Stars":0,"Seconds":0,"HasPicture":false}]""", "01-tutorial")]
    [InlineData("""[{"Room":"01-tutorial","Stars":3,"Seconds":12,"HasPicture":false}]""", "01-tutorial")]
    [InlineData("""[{"Room":"01-tutorial","Stars":-1,"Seconds":12,"HasPicture":false}]""", "")]
    [InlineData("""[{"Room":"01-tutorial","Stars":4,"Seconds":12,"HasPicture":false}]""", "")]
    [InlineData("""[{"Room":"01-tutorial","Stars":2,"Seconds":-1,"HasPicture":false}]""", "")]
    [InlineData("""[null,{"Room":"02-kitchen","Stars":2,"Seconds":5,"HasPicture":false}]""", "02-kitchen")]
    public void EntriesOutsideTheirRangesAreDropped(string index, string rooms)
    {
        using var engine = new EngineFixture();
        var gallery = new RoomGallery(engine.DataRoot);
        Directory.CreateDirectory(gallery.Folder);
        File.WriteAllText(gallery.IndexPath, index);

        // Joining the names lets an empty gallery be written as an empty string in the rows above.
        Assert.Equal(rooms, string.Join(",", gallery.Read().Select(e => e.Room)));
        // Dropping an entry, or reading "null" as an index, is done without a warning in the log.
        Assert.Empty(engine.Log.Warnings);
    }

    /// Something else in the index's place (here a folder) is left alone: the gallery shows nothing and
    /// keeps no run, says so once rather than at every win, is no failing save (pictures and the other
    /// caches go on), and says once when it can be written again.
    [Fact]
    public void AnIndexThatCannotBeWrittenKeepsNoRunAndSaysSoOnce()
    {
        using var engine = new EngineFixture();
        var gallery = new RoomGallery(engine.DataRoot);
        // A folder under the index's name makes writing the file fail. Creating it also creates
        // the gallery folder above it.
        Directory.CreateDirectory(gallery.IndexPath);

        Assert.False(gallery.Keep("02-kitchen", 2, 45));
        Assert.False(gallery.Keep("03-bathroom", 2, 45));

        Assert.Empty(gallery.Read());
        Assert.True(Directory.Exists(gallery.IndexPath));
        Assert.False(Purrnook.Engine.Services.WriteOutage.SavesFailing);
        // Two runs were refused above, but only one line may be logged for them.
        Assert.Single(engine.Log.Plain, l => l.Contains("could not be written", StringComparison.Ordinal));

        // Removing the folder frees the name, so the next Keep succeeds and logs the recovery.
        Directory.Delete(gallery.IndexPath);
        Assert.True(gallery.Keep("02-kitchen", 2, 45));
        Assert.Single(engine.Log.Plain, l => l.Contains("can be written again", StringComparison.Ordinal));
    }

    /// The picture cannot take its place (something else holds its name): the run stays, without a
    /// picture, and the win goes on.
    [Fact]
    public void APictureThatCannotTakeItsPlaceLeavesTheRunWithoutOne()
    {
        using var engine = new EngineFixture();
        engine.Runtime.Capture = new CaptureQueue();
        var gallery = new RoomGallery(engine.DataRoot);
        // A folder under the picture's final name blocks it, while the capture itself can still
        // write its file and report success.
        Directory.CreateDirectory(gallery.PicturePath("05-study"));
        var answered = 0;

        Assert.True(gallery.Keep("05-study", 2, 33));
        gallery.TakePicture("05-study", answered: () => answered++);
        ServePictures(engine, "picture");

        // The callback must come once on this failing path too, since whoever asked for the
        // picture waits for it.
        Assert.Equal(1, answered);
        Assert.False(Assert.Single(gallery.Read()).HasPicture);
        Assert.Contains(engine.Log.Warnings, w => w.Contains("could not be kept", StringComparison.Ordinal));
    }

    /// A picture arriving for a room the gallery does not hold (its index was replaced meanwhile) adds
    /// nothing.
    [Fact]
    public void APictureForARoomNotKeptAddsNoEntry()
    {
        using var engine = new EngineFixture();
        engine.Runtime.Capture = new CaptureQueue();
        var gallery = new RoomGallery(engine.DataRoot);
        gallery.Keep("02-kitchen", 2, 45);

        // The gallery holds only 02-kitchen, so this picture has no entry to belong to. It may
        // neither create one nor mark the kitchen's entry as having a picture.
        gallery.TakePicture("05-study");
        ServePictures(engine, "picture");

        Assert.Equal(["02-kitchen"], gallery.Read().Select(e => e.Room));
        Assert.False(gallery.Read()[0].HasPicture);
    }

    [Fact]
    public void EntriesThatCouldReachOutsideTheFolderAreDropped()
    {
        using var engine = new EngineFixture();
        var gallery = new RoomGallery(engine.DataRoot);
        Directory.CreateDirectory(gallery.Folder);
        // The first entry fails on its name, which climbs out of the folder, and the second on its
        // nine stars. Only the third is within the rules, so one bad entry does not cost the good
        // ones.
        File.WriteAllText(gallery.IndexPath, """
            [{"Room":"../../evil","Stars":3,"Seconds":1,"HasPicture":true},
             {"Room":"02-kitchen","Stars":9,"Seconds":1,"HasPicture":true},
             {"Room":"04-living-room","Stars":2,"Seconds":50,"HasPicture":false}]
            """);

        Assert.Equal(["04-living-room"], gallery.Read().Select(e => e.Room));
        // The name rule holds for new runs as well as for entries read from disk.
        Assert.False(gallery.Record("../x", 3, 1));
    }
}
