using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;

namespace Purrnook.Testing;

/// A fresh runtime over a temporary data folder, with the log captured. Dispose tears both down.
public sealed class EngineFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public EngineFixture(RuntimeOptions? options = null)
        : this(root => options ?? new RuntimeOptions { DataDirectory = root }, 0)
    {
    }

    private EngineFixture(Func<string, RuntimeOptions> options, int unused)
    {
        _ = unused;
        DataRoot = Directory.CreateTempSubdirectory("purrnook-test-").FullName;
        Log = new LogCapture();
        Runtime = new Runtime(options(DataRoot));
    }

    public Runtime Runtime { get; }

    /// Options made knowing the temporary data folder, so a test can change one field and keep the folder.
    public static EngineFixture With(Func<string, RuntimeOptions> options) => new(options, 0);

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
