using System.Diagnostics;
using Purrnook.Engine.Logging;

namespace Purrnook.Platform.Network;

/// Opens the desktop's own network settings: the first of a few known settings programs that exists,
/// started with fixed arguments (nothing from outside reaches the command line).
public static class NetworkSettings
{
    private static readonly (string Program, string[] Arguments)[] Candidates =
    [
        ("gnome-control-center", ["wifi"]),
        ("nm-connection-editor", []),
        ("systemsettings", ["kcm_networkmanagement"]),
    ];

    /// False when no settings program could be started; the reason is logged.
    public static bool Open()
    {
        foreach (var (program, arguments) in Candidates)
        {
            var path = Find(program);
            if (path == null)
            {
                continue;
            }

            try
            {
                var start = new ProcessStartInfo(path) { UseShellExecute = false };
                foreach (var argument in arguments)
                {
                    start.ArgumentList.Add(argument);
                }

                using var process = Process.Start(start);
                return process != null;
            }
            catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
            {
                EngineLog.Warning($"Could not start {program}: {e.Message}");
            }
        }

        EngineLog.Warning("No network settings program was found on this desktop.");
        return false;
    }

    private static string? Find(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);
}
