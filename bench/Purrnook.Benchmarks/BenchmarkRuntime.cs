using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;

namespace Purrnook.Benchmarks;

/// A quiet runtime over a throw-away data folder, with the headless renderer, for benchmarks.
internal sealed class BenchmarkRuntime : IDisposable
{
    private readonly string folder;

    public BenchmarkRuntime(int seed = 7)
    {
        EngineLog.SetSinks();
        folder = Directory.CreateTempSubdirectory("purrnook-bench-").FullName;
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = folder, Seed = seed }) { Renderer = new HeadlessRenderer() };
    }

    public Runtime Runtime { get; }

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
