namespace Dev.Scripts.GamePlay;

/// Where level play reads services that other parts of the game provide: the remote configuration,
/// the build's test switch and the analytics logger. Each defaults to what the game does before that
/// service exists (the remote start-up defaults, a release build, no analytics), and the owner of the
/// service sets it once at start-up.
public static class GameplaySeams
{
    /// A remote boolean by key, given its start-up default.
    public static Func<string, bool, bool> RemoteBool { get; set; } = static (_, fallback) => fallback;

    /// The root manager's test switch.
    public static Func<bool> IsTestBuild { get; set; } = static () => false;

    /// An analytics event with an optional integer parameter.
    public static Action<string, string?, int> LogEvent { get; set; } = static (_, _, _) => { };

    /// Puts every seam back to its default, for a fresh run.
    public static void Reset()
    {
        RemoteBool = static (_, fallback) => fallback;
        IsTestBuild = static () => false;
        LogEvent = static (_, _, _) => { };
    }
}
