/*
 * Tests how failed disk writes are reported and how they hold back caches. A WriteOutage is told
 * of each Failed and Worked attempt, logs the first failure and the recovery, and keeps the ones
 * between out of the plain log. While a save is failing, the static CacheMayWrite refuses caches,
 * so state is shared between outages. The fixture supplies the log and a real data folder, whose
 * free space the limits are measured against.
 */
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Services;

public sealed class WriteOutageTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AFailingWriterIsToldOnceUntilItWorksThenOnceMore()
    {
        var outage = new WriteOutage("The saved game", isSave: true);

        for (var i = 0; i < 50; i++)
        {
            outage.Failed($"Could not save the game: attempt {i}");
        }

        outage.Worked();
        // The second success in a row must say nothing, as no failure came between.
        outage.Worked();
        outage.Failed("Could not save the game: again");

        Assert.Equal(
            ["Could not save the game: attempt 0", "The saved game can be written again (50 attempt(s) had failed).", "Could not save the game: again"],
            engine.Log.Plain);
        // All 51 failures (50 and 1) count as errors, though the plain log shows only two of them.
        Assert.Equal(51, engine.Log.Errors.Count());
    }

    [Fact]
    public void CachesStayOffTheDiskWhileASaveFails()
    {
        var save = new WriteOutage("The saved game", isSave: true);
        var cache = new WriteOutage("The art cache", isSave: false);

        cache.Failed("Could not cache art");
        // An outage made with isSave false doesn't hold caches back; only a failing save does.
        Assert.True(WriteOutage.CacheMayWrite(engine.DataRoot, 100));

        save.Failed("Could not save the game");
        Assert.False(WriteOutage.CacheMayWrite(engine.DataRoot, 100));

        save.Worked();
        Assert.True(WriteOutage.CacheMayWrite(engine.DataRoot, 100));
    }

    [Fact]
    public void ACacheNeverTakesTheSpaceKeptForSaves()
    {
        var free = new DriveInfo(engine.DataRoot).AvailableFreeSpace;

        // None of these folders exist, and the question must still get an answer.
        Assert.True(WriteOutage.CacheMayWrite(Path.Combine(engine.DataRoot, "not", "made", "yet"), 100));
        // The request would leave half of the space kept for saves, so a cache is refused. The
        // same request passes against the smaller reserve for lines. Half a reserve of slack keeps
        // small changes in free space from tipping the result.
        Assert.False(WriteOutage.CacheMayWrite(engine.DataRoot, free - (WriteOutage.SpaceKeptForSaves / 2)));
        Assert.True(WriteOutage.MayTakeSpace(engine.DataRoot, free - (WriteOutage.SpaceKeptForSaves / 2), WriteOutage.SpaceKeptForLines));
        Assert.False(WriteOutage.MayTakeSpace(engine.DataRoot, free - (WriteOutage.SpaceKeptForLines / 2), WriteOutage.SpaceKeptForLines));
    }

    [Fact]
    public void PreferencesThatCannotBeSavedSayItOnceAndSayWhenTheyCanAgain()
    {
        var store = new PreferenceStore(Path.Combine(engine.DataRoot, "prefs", PreferenceStore.FileName));
        // A folder at the temporary name makes the write fail, whatever the user's permissions,
        // until it is deleted.
        Directory.CreateDirectory(store.FilePath + ".tmp");

        for (var i = 0; i < 20; i++)
        {
            store.SetInt("coins", i);
            Assert.False(store.Save());
        }

        Directory.Delete(store.FilePath + ".tmp");
        Assert.True(store.Save());

        Assert.Collection(
            engine.Log.Plain,
            line => Assert.StartsWith($"Could not save preferences to {store.FilePath}: ", line),
            line => Assert.Equal("The preferences can be written again (20 attempt(s) had failed).", line));
        // The loop's last value, 19, was kept in memory through the failures and saved once the
        // way was clear.
        Assert.Equal(19, new PreferenceStore(store.FilePath).GetInt("coins"));
    }
}
