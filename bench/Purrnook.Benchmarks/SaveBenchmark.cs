/*
 * Compares three operations on one small data set: a plain write and rename as the baseline, the
 * store's own Save, and opening the saved file. Setup fills the store, keeps its serialized bytes
 * for the baseline and saves once, so that Open has a file to read.
 */
using BenchmarkDotNet.Attributes;
using Tarnvel.DataStorage;
using Tarnvel.DataType;

namespace Purrnook.Benchmarks;

/// Saving the data file (the whole map, with its backup-and-rename protocol) against writing the same
/// bytes through a plain temporary file and rename; and opening the file again.
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 15)]
public class SaveBenchmark
{
    private BenchmarkRuntime bench = null!;
    private DataStorage store = null!;
    private byte[] bytes = [];
    private string plainPath = "";

    [GlobalSetup]
    public void Setup()
    {
        bench = new BenchmarkRuntime(draws: false);
        store = new DataStorage("data.dat");
        // Ten numbers, ten flags and eight texts, with Coins and the nested attempts map, make 30
        // top-level entries.
        for (var i = 0; i < 10; i++)
        {
            store.Set($"int_{i}", i * 37);
            store.Set($"flag_{i}", i % 2 == 0);
        }

        for (var i = 0; i < 8; i++)
        {
            store.Set($"text_{i}", $"level-{i}-room");
        }

        store.Set("Coins", new ShortDouble(125_000));
        var child = new PersistentData();
        child.Set("stars", 3);
        child.Set("best", 41.5f);
        store.Set("attempts", child);
        using var memory = new MemoryStream();
        DataStorage.Serialize(store.Data, memory);
        bytes = memory.ToArray();
        // Placed beside the store's file, so both writes go to the same directory.
        plainPath = Path.Combine(Path.GetDirectoryName(store.FilePath)!, "plain.dat");
        store.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => bench.Dispose();

    [Benchmark(Baseline = true)]
    public void PlainWriteAndRename()
    {
        var temporary = plainPath + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            // Forces the bytes to disk before the rename, so the baseline pays for a real flush
            // and not just a write into the system's cache.
            stream.Flush(flushToDisk: true);
        }

        // The stream is closed by now, and overwrite is needed because plain.dat exists from the
        // second call on.
        File.Move(temporary, plainPath, overwrite: true);
    }

    [Benchmark]
    public void Save() => store.Save();

    [Benchmark]
    public int Open() => new DataStorage("data.dat").Data.Count;
}
