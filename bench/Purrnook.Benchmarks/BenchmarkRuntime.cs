using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;

namespace Purrnook.Benchmarks;

/// A quiet runtime over a throw-away data folder for benchmarks; with <c>draws</c> it also builds the
/// draw lists each frame for the headless renderer.
internal sealed class BenchmarkRuntime : IDisposable
{
    private readonly string folder;

    public BenchmarkRuntime(bool draws, int seed = 7)
    {
        EngineLog.SetSinks();
        folder = Directory.CreateTempSubdirectory("purrnook-bench-").FullName;
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = folder, Seed = seed }) { Renderer = draws ? new HeadlessRenderer() : null };
    }

    public Runtime Runtime { get; }

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
