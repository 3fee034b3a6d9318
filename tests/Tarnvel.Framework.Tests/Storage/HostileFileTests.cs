/*
 * Holds both directions of the storage code to the limits in DataFileLimits. For reading, bytes
 * from HandWrittenFiles are put at the fixture's file path before a store is constructed, and the
 * outcome is read from the store's count and the engine's error log. For saving, a live map is
 * grown past one limit and the file on disk is compared with its earlier bytes. Two more tests
 * stay inside the limits, so that tightening a bound too far also fails.
 */
using Tarnvel.DataStorage;

namespace Tarnvel.Framework.Tests.Storage;

/// Well-formed files whose graph would make a careless reader allocate gigabytes or rebuild one map
/// millions of times, and maps that the writer must refuse because the reader would.
public sealed class HostileFileTests : IDisposable
{
    private readonly StorageFixture storage = new();

    public void Dispose() => storage.Dispose();

    // The files run to megabytes, so the table holds builders and the listing sees only the names.
    private static readonly Dictionary<string, (Func<byte[]> Content, string Reason)> RefusedFiles = new()
    {
        ["a run of nulls declaring 268 million pairs"] = (() => HandWrittenFiles.NullRunPairs(268_435_456), "declares 268435456 entries"),
        ["more pairs than a file may hold, each a reference"] = (() => HandWrittenFiles.RepeatedPair(DataFileLimits.MaxEntries + 1), $"declares {DataFileLimits.MaxEntries + 1} entries"),
        ["one child map under seven keys, ten levels deep"] = (() => HandWrittenFiles.SharedChildren(levels: 10, fanOut: 7), "more than one place"),
        ["two maps sharing one dictionary"] = (HandWrittenFiles.SharedDictionary, "more than one place"),
        ["larger than a file may hold"] = (() => HandWrittenFiles.Flat(60_000), "larger than"),
    };

    /// <summary>
    /// Only the keys reach the runner; the test looks its builder up again by key, so a key doubles
    /// as the case's name in the listing.
    /// </summary>
    public static TheoryData<string> Refused => new(RefusedFiles.Keys);

    [Theory]
    [MemberData(nameof(Refused))]
    public void HostileButWellFormedFilesAreRefusedForTheirShape(string why)
    {
        var (content, reason) = RefusedFiles[why];
        // WriteAllBytes does not create folders, and this runs before any store exists.
        Directory.CreateDirectory(storage.DataFolder);
        File.WriteAllBytes(storage.FilePath, content());

        var store = new DataStorage.DataStorage("data.dat");

        Assert.Equal(0, store.Data.Count);
        // Single also fails on a second error, so a refusal must be logged once and not repeated
        // by a later step.
        var error = Assert.Single(storage.Engine.Log.Errors);
        Assert.StartsWith($"Exception deserialize {storage.FilePath}: ", error);
        Assert.True(error.Contains(reason, StringComparison.Ordinal), $"{why}: {error}");
    }

    [Fact]
    public void ALargeButHonestFileStillOpens()
    {
        // An entry with a five-digit key takes 27 bytes (9 for the pair, 12 for the key, 6 for the
        // integer), so this is about 0.93 MB, against 1.6 MB for the refused 60,000.
        var back = StorageFixture.Read(HandWrittenFiles.Flat(35_000))!;

        Assert.Equal(35_000, back.Count);
        Assert.Equal(34_999, back.Get("k34999", 0));
        // With a fan-out of 1 each map is given inline under its single key k0 and never referred
        // to again, so depth alone must not count as sharing.
        var chain = StorageFixture.Read(HandWrittenFiles.SharedChildren(levels: 5, fanOut: 1))!;
        Assert.Equal(1, chain.Count);
    }

    /// <summary>
    /// Each case breaks one limit narrowly. The essay has as many one-byte characters as the file
    /// may have bytes, so the records around it tip it over.
    /// </summary>
    public static TheoryData<string, Action<PersistentData>> TooMuch => new()
    {
        { "more entries than the reader takes", d => Fill(d, DataFileLimits.MaxEntries + 1) },
        { "more bytes than the reader takes", d => d.Set("essay", new string('x', DataFileLimits.MaxFileBytes)) },
        { "nested deeper than the reader takes", d => Nest(d, DataFileLimits.MaxDepth + 1) },
    };

    [Theory]
    [MemberData(nameof(TooMuch))]
    public void ASaveTheReaderWouldRefuseFailsAndKeepsThePreviousFile(string why, Action<PersistentData> grow)
    {
        var store = new DataStorage.DataStorage("data.dat");
        store.Set("coins", 5);
        store.Save();
        var before = File.ReadAllBytes(storage.FilePath);

        grow(store.Data);
        var failure = Record.Exception(store.Save);

        Assert.True(failure is InvalidOperationException, why);
        // A failed save must do both: throw to its caller and log the error.
        Assert.Contains(storage.Engine.Log.Errors, e => e.StartsWith($"Saving {storage.FilePath} error ", StringComparison.Ordinal));
        // Nothing else may stay in the folder, such as a half-written file beside the real one.
        Assert.Equal(["data.dat"], storage.FilesInDataFolder);
        Assert.Equal(before, File.ReadAllBytes(storage.FilePath));
        Assert.Equal(5, new DataStorage.DataStorage("data.dat").Get("coins", 0));
    }

    [Fact]
    public void TheLargestMapsThatSaveReopenWhole()
    {
        var store = new DataStorage.DataStorage("data.dat");
        Fill(store.Data, 30_000);
        Nest(store.Data, DataFileLimits.MaxDepth);
        store.Save();

        var back = new DataStorage.DataStorage("data.dat").Data;

        // Fill gives 30,000 entries and Nest adds the root's one "child" key; deeper maps are not
        // in the root's count.
        Assert.Equal(30_001, back.Count);
        Assert.Equal(29_999, back.Get("key-29999", 0));
        Assert.Empty(storage.Engine.Log.Errors);
    }

    private static void Fill(PersistentData map, int count)
    {
        for (var i = 0; i < count; i++)
        {
            map.Set($"key-{i}", i);
        }
    }

    // depth child maps below the given one, in a chain.
    private static void Nest(PersistentData map, int depth)
    {
        for (var level = 0; level < depth; level++)
        {
            var child = new PersistentData();
            map.Set("child", child);
            // Moves only the local parameter down the chain; the caller's variable still refers to
            // the top map.
            map = child;
        }
    }
}
