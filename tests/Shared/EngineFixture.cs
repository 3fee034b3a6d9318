using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;

namespace Purrnook.Testing;

/// A fresh runtime over a temporary data folder, with the log captured. Dispose tears both down.
public sealed class EngineFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public EngineFixture(RuntimeOptions? options = null)
    {
        DataRoot = Directory.CreateTempSubdirectory("purrnook-test-").FullName;
        Log = new LogCapture();
        Runtime = new Runtime(options ?? new RuntimeOptions { DataDirectory = DataRoot });
    }

    public Runtime Runtime { get; }

    public LogCapture Log { get; }

    public string DataRoot { get; }

    public void Step(int frames = 1, float delta = Frame) => Runtime.Run(frames, delta);

    public void Dispose()
    {
        Runtime.Dispose();
        Log.Dispose();
        try
        {
            Directory.Delete(DataRoot, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}

public static class EngineFixtureExtensions
{
    /// Builds a tree the way a template would (wiring first, lifecycle after) and places it.
    public static SceneObject Spawn(this EngineFixture fixture, Func<SceneObject> build, Transform? parent = null) =>
        EngineObject.Instantiate(new Template("test", build), parent)!;
}
