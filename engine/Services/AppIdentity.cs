namespace Purrnook.Engine.Services;

/// Who the running application is, as its host tells the engine: its name (window title, log lines),
/// the folder it keeps under each XDG base directory (and the name of its log file), and the
/// environment variable that puts all its folders under one.
public sealed record AppIdentity(string Name, string Folder, string DataFolderVariable)
{
    /// For runtimes whose host names no application: tests and benchmarks, which pass a data folder.
    public static AppIdentity Unnamed { get; } = new("Game", "game", "GAME_DATA_DIR");

    public string LogFile => Folder + ".log";
}
