using Purrnook.Engine.Services;

namespace Purrnook.Desktop.Launch;

/// The closing part of --help: where this system keeps the game's files when nothing overrides them,
/// so a player knows which folder to back up or clear on the machine in front of them.
internal static class FolderHelp
{
    public static string Text(AppIdentity app, Func<string, string?> environment, FolderConvention convention)
    {
        // The defaults, not wherever an override points today: those are the folders a player goes looking for.
        var folders = DataFolders.Resolve(app, name => name == app.DataFolderVariable ? null : environment(name), null, convention);
        var system = convention switch
        {
            FolderConvention.Windows => "Windows",
            FolderConvention.MacOS => "macOS",
            _ => "this system, in the XDG base directories",
        };
        var lines = new List<string> { string.Empty, $"Folders on {system} (--data-dir or {app.DataFolderVariable} puts them all under one folder):" };
        if (folders.Data == folders.Config)
        {
            lines.Add($"  saves, settings      {folders.Data}");
        }
        else
        {
            lines.Add($"  saves                {folders.Data}");
            lines.Add($"  settings             {folders.Config}");
        }

        lines.Add($"  logs                 {folders.State}");
        lines.Add($"  cache                {folders.Cache}");
        return string.Join(Environment.NewLine, lines);
    }
}
