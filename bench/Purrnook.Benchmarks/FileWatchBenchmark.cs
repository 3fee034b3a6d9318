using BenchmarkDotNet.Attributes;
using Purrnook.Engine.Services;

namespace Purrnook.Benchmarks;

/// The hot reload asks its file watch every frame: a quiet content folder must cost nothing and
/// allocate nothing (the steady-frame budget).
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 10)]
public class FileWatchBenchmark
{
    private FileWatch watch = null!;

    [GlobalSetup]
    public void Setup() => watch = new FileWatch(() => 0.0);

    [GlobalCleanup]
    public void Cleanup() => watch.Dispose();

    [Benchmark]
    public int QuietFrame() => watch.TakeSettled().Count;
}
