using System.Numerics;
using Purrnook.Engine.Rendering;

namespace Purrnook.Engine.Services;

/// A shape the application's screens are composed for, in canvas units: the interface canvases scale
/// from it, and a window of any other shape shows it at the largest size that fits. A game has a
/// portrait shape and, when its options name a <see cref="LandscapeLayout"/>, a landscape one for wide
/// windows; the host picks between them from the window (<see cref="PlayArea.Apply"/>) and may do so
/// again on every resize.
public sealed record PlayAreaShape(float Width, float Height)
{
    /// For runtimes whose host names no shape (engine tests, benchmarks): a portrait phone screen.
    public static PlayAreaShape Portrait { get; } = new(1080f, 1920f);

    /// The shape the running runtime composes for now, or the portrait default when none runs.
    public static PlayAreaShape Current => Runtime.Current is { } runtime ? runtime.State.Screen.Shape ?? runtime.Options.PlayArea : Portrait;

    /// The running runtime's portrait shape, whatever the window: what canvases not yet arranged for
    /// the landscape shape keep composing for.
    public static PlayAreaShape PortraitLayout => Runtime.Current?.Options.PlayArea ?? Portrait;

    /// Raised when the current shape turns between portrait and landscape, after the screen has its new
    /// size: screens whose arrangement differs between the two (not just their anchors) rebuild here.
    public static event Action<PlayAreaShape>? Turned
    {
        add => RuntimeState.Current.Screen.Turned += value;
        remove => RuntimeState.Current.Screen.Turned -= value;
    }

    public bool IsLandscape => Width > Height;

    public Vector2 Size => new(Width, Height);

    /// The shape a window of this size gets under the runtime's options: the landscape one for windows
    /// wide enough, else the portrait one.
    public static PlayAreaShape ForWindow(int windowWidth, int windowHeight)
    {
        var options = Runtime.Current?.Options;
        var portrait = options?.PlayArea ?? Portrait;
        return options?.Landscape is { } landscape ? landscape.ForWindow(windowWidth, windowHeight) ?? portrait : portrait;
    }
}

/// The landscape arrangement a game offers beside its portrait one: a window at least
/// <see cref="FromAspect"/> times as wide as it is tall gets a shape <see cref="Height"/> units tall and
/// as wide as the window's proportions ask, up to <see cref="WidestAspect"/> (wider windows letterbox).
public sealed record LandscapeLayout(float Height, float FromAspect, float WidestAspect)
{
    /// Null when the window is too narrow for the landscape arrangement.
    public PlayAreaShape? ForWindow(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return null;
        }

        var aspect = (float)windowWidth / windowHeight;
        if (aspect < FromAspect)
        {
            return null;
        }

        return new PlayAreaShape(MathF.Round(Height * MathF.Min(aspect, WidestAspect)), Height);
    }
}
