using System.Diagnostics;
using Purrnook.Engine.Logging;

namespace Purrnook.Platform.Notifications;

/// Shows notifications with the desktop's notify-send, where present, and otherwise as a log line.
/// Texts go in as separate arguments, never through a shell. It runs at most once a day, so the short
/// wait for notify-send's answer on the main thread is not worth a thread of its own.
public sealed class NotifySendPresenter(string appName) : INotificationPresenter
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);
    private readonly string? notifySend = FindOnPath("notify-send");
    private readonly string? gdbus = FindOnPath("gdbus");

    public bool CanShow => notifySend != null;

    public uint? Show(string title, string text)
    {
        if (notifySend == null)
        {
            EngineLog.Info($"Notification: {title} {text}");
            return null;
        }

        var output = Run(notifySend, "--app-name", appName, "--print-id", "--", title, text);
        return uint.TryParse(output?.Trim(), out var id) ? id : null;
    }

    public void Close(uint id)
    {
        if (gdbus != null)
        {
            Run(gdbus, "call", "--session", "--dest", "org.freedesktop.Notifications", "--object-path",
                "/org/freedesktop/Notifications", "--method", "org.freedesktop.Notifications.CloseNotification", id.ToString());
        }
    }

    // One desktop call per id, each a short process: done on a worker so a long list left by an
    // earlier run never holds up the start.
    public void CloseAll(IReadOnlyList<uint> ids)
    {
        if (gdbus != null && ids.Count > 0)
        {
            _ = Task.Run(() =>
            {
                foreach (var id in ids)
                {
                    Close(id);
                }
            });
        }
    }

    private static string? Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(start);
            if (process == null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(Patience))
            {
                process.Kill();
                EngineLog.Warning($"'{Path.GetFileName(program)}' did not answer; the notification may not show.");
                return null;
            }

            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            EngineLog.Warning($"'{Path.GetFileName(program)}' could not run: {e.Message}");
            return null;
        }
    }

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);
}
