namespace Purrnook.Engine.Services;

/// How a host sets up a runtime. Every field has a sensible default for a real run; tests override the
/// ones they need (a temporary data folder, a fake environment, a recording URL opener).
public sealed class RuntimeOptions
{
    /// The application's name, folder and data-folder variable.
    public AppIdentity App { get; init; } = AppIdentity.Unnamed;

    /// The portrait shape the screens are composed for: canvases scale from it, windows letterbox to it.
    public PlayAreaShape PlayArea { get; init; } = PlayAreaShape.Portrait;

    /// The landscape arrangement wide windows get instead; null keeps every window on <see cref="PlayArea"/>.
    public LandscapeLayout? Landscape { get; init; }

    /// Puts every folder under this one (as the application's data-folder variable does); null follows the environment.
    public string? DataDirectory { get; init; }

    /// Overrides the device language read from LANG / LC_ALL, e.g. "ko" or "pt_BR".
    public string? Language { get; init; }

    /// Reads environment variables; tests pass a dictionary lookup.
    public Func<string, string?> Environment { get; init; } = System.Environment.GetEnvironmentVariable;

    /// Replaces the network check (for tests and the offline debug switch).
    public Func<NetworkReachability>? Reachability { get; init; }

    /// Seeds the runtime's random numbers, so a run can be replayed.
    public int Seed { get; init; } = System.Environment.TickCount;

    /// The content folder (art, locales, levels); null finds the one beside the executable or above it.
    public string? ContentDirectory { get; init; }

    /// Also writes the engine log to the application's log file in the state folder while the runtime lives.
    public bool LogToFile { get; init; }

    /// Replaces handing a checked address to the desktop (for tests).
    public Action<Uri>? UrlOpener { get; init; }
}
