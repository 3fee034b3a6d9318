using BenchmarkDotNet.Attributes;
using Tarnvel.DataStorage;
using Tarnvel.Framework.Tests.Storage;

namespace Purrnook.Benchmarks;

/// Reading data files built to cost the reader as much as the format allows: the largest honest map a
/// file may hold, and well-formed graphs that claim gigabytes or share one child map along many paths.
/// Each must open or be refused in well under a second and a few tens of megabytes.
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 10)]
public class HostileOpenBenchmark
{
    private byte[] file = [];

    [Params("largest-honest", "null-run", "repeated-pair", "shared-children")]
    public string Shape { get; set; } = "";

    [GlobalSetup]
    public void Setup() => file = Shape switch
    {
        "largest-honest" => HandWrittenFiles.Flat(35_000),
        "null-run" => HandWrittenFiles.NullRunPairs(268_435_456),
        "repeated-pair" => HandWrittenFiles.RepeatedPair(DataFileLimits.MaxEntries),
        _ => HandWrittenFiles.SharedChildren(levels: 10, fanOut: 7),
    };

    [Benchmark]
    public int Open()
    {
        try
        {
            return DataStorage.Deserialize(new MemoryStream(file))?.Count ?? -1;
        }
        catch (InvalidDataException)
        {
            return -1;
        }
    }
}
