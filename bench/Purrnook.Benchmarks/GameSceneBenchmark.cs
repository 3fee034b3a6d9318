using BenchmarkDotNet.Attributes;

namespace Purrnook.Benchmarks;

/// One frame of the game scene with 30 items out and bobbing: the update alone (the headless budget
/// is under 0.1 ms and nothing allocated), and with the draw lists built for a renderer. One runtime
/// at a time, as the game's singletons expect.
[MemoryDiagnoser]
[SimpleJob(warmupCount: 5, iterationCount: 15)]
public class GameSceneBenchmark
{
    private GameSceneBench bench = null!;

    [Params(false, true)]
    public bool DrawLists { get; set; }

    [GlobalSetup]
    public void Setup() => bench = new GameSceneBench(DrawLists);

    [GlobalCleanup]
    public void Cleanup() => bench.Dispose();

    [Benchmark]
    public void Frame() => bench.Runtime.Step(1f / 60f);
}
