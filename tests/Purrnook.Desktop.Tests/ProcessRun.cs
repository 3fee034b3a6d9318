using System.Diagnostics;

namespace Purrnook.Desktop.Tests;

/// Runs a program to its end in a folder, with variables set or removed (null removes one), and gives
/// its exit code and everything it printed: the release and install checks drive shell tools this way.
internal static class ProcessRun
{
    public static (int Code, string Output) Run(string file, string folder, IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        var start = new ProcessStartInfo(file, args) { WorkingDirectory = folder, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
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

        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, stdout + stderr.Result);
    }
}
