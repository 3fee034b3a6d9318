using System.Diagnostics;

namespace Purrnook.Desktop.Tests.Sound;

/// The real executable in a virtual display, playing into the test's sound server, with every line it
/// prints stamped by the recording's clock so a logged moment can be found in the recording.
public sealed class GameRun
{
    private readonly List<(double At, string Line)> lines = [];

    public int ExitCode { get; private set; }

    public string Errors { get; private set; } = "";

    public IReadOnlyList<(double At, string Line)> Lines => lines;

    /// Seconds into the recording of each printed line that starts with <paramref name="prefix"/>.
    public IEnumerable<double> Moments(string prefix) => lines.Where(l => l.Line.Contains(prefix, StringComparison.Ordinal)).Select(l => l.At);

    /// Moves every stamp from the recorder's clock onto the recording's own time.
    public void Align(double recordingStartedAt)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            lines[i] = (lines[i].At - recordingStartedAt, lines[i].Line);
        }
    }

    public string Log => string.Join("\n", lines.Select(l => $"{l.At:0.00} {l.Line}"));

    public static GameRun Play(SoundServer server, Stopwatch clock, string dataFolder, bool window, params string[] args)
    {
        var run = new GameRun();
        var executable = Path.Combine(AppContext.BaseDirectory, "purrnook.dll");
        var start = new ProcessStartInfo(window ? "xvfb-run" : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var (name, value) in server.ClientEnvironment)
        {
            if (value == null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        start.Environment["PURRNOOK_DATA_DIR"] = dataFolder;
        foreach (var part in (window ? new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" } : []).Append(executable).Concat(args))
        {
            start.ArgumentList.Add(part);
        }

        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null)
            {
                lock (run.lines)
                {
                    run.lines.Add((clock.Elapsed.TotalSeconds, e.Data));
                }
            }
        };
        process.BeginOutputReadLine();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("purrnook did not finish within two minutes; it printed:\n" + string.Join("\n", run.lines.TakeLast(15).Select(l => l.Line)));
        }

        process.WaitForExit();
        run.ExitCode = process.ExitCode;
        run.Errors = errors.Result;
        return run;
    }
}
