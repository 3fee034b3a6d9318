using BenchmarkDotNet.Attributes;

namespace Purrnook.Benchmarks.Ads;

/// A headless frame while ads load, fail, back off and play at 30 % fill.
[MemoryDiagnoser]
public class AdFrameBenchmark
{
    private AdTraffic traffic = null!;

    [GlobalSetup]
    public void Setup()
    {
        traffic = new AdTraffic();
        for (var i = 0; i < 600; i++)
        {
            traffic.Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => traffic.Dispose();

    [Benchmark]
    public void FrameWithAdTraffic() => traffic.Step();
}
