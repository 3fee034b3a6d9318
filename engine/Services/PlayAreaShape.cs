using System.Numerics;

namespace Purrnook.Engine.Services;

/// The one shape every screen of the application is composed for, in canvas units: the interface
/// canvases scale from it, and a window of any other shape shows it letterboxed at the largest size
/// that fits. The host gives it through the runtime's options.
public sealed record PlayAreaShape(float Width, float Height)
{
    /// For runtimes whose host names no shape (engine tests, benchmarks): a portrait phone screen.
    public static PlayAreaShape Portrait { get; } = new(1080f, 1920f);

    /// The shape of the running runtime, or the portrait default when none runs.
    public static PlayAreaShape Current => Runtime.Current?.Options.PlayArea ?? Portrait;

    public Vector2 Size => new(Width, Height);
}
