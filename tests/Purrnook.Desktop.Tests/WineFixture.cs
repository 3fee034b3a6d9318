using System.Diagnostics;

namespace Purrnook.Desktop.Tests;

/// One Wine prefix (a Windows user's profile) for the Windows build's runs, made on first use and
/// ended with its server when the tests are done.
public sealed class WineFixture : IDisposable
{
    public const string Loader = "/usr/lib/wine/wine64";
    private const string Server = "/usr/lib/wine/wineserver64";

    private string? problem;
    private bool booted;

    public string Root { get; } = Directory.CreateTempSubdirectory("purrnook-wine-").FullName;

    public string Prefix => Path.Combine(Root, "prefix");

    /// The Windows user's profile folder inside the prefix.
    public string Profile => Path.Combine(Prefix, "drive_c", "users", Environment.UserName);

    /// Null once the prefix is there, else why Wine cannot run here.
    public string? Problem()
    {
        if (booted || problem != null)
        {
            return problem;
        }

        if (!File.Exists(Loader))
        {
            return problem = $"Wine is not installed ({Loader} is missing; Debian's wine64 brings it)";
        }

        if (Sound.SoundServer.FindOnPath("xvfb-run") == null)
        {
            return problem = "xvfb-run is not installed, so no X server can be started for Wine";
        }

        // With the .NET and browser installers left out, making the prefix asks nothing.
        var boot = Run(["xvfb-run", "-a", Loader, "wineboot", "--init"], TimeSpan.FromMinutes(3), ("WINEDLLOVERRIDES", "mscoree,mshtml=;winedbg.exe=d"));
        booted = boot.Code == 0 && Directory.Exists(Path.Combine(Profile, "AppData", "Roaming"));
        return booted ? null : problem = $"Wine cannot run here (wineboot exited {boot.Code}): {Tail(boot.Output)}";
    }

    /// Runs a command with this prefix, Wine quiet, no debugger on a crash (its window would wait for a
    /// click), and none of the game's own overrides: Wine hands the Linux variables on to the program.
    public (int Code, string Output) Run(string[] command, TimeSpan limit, params (string Name, string Value)[] extra)
    {
        var start = new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = Root };
        start.Environment["WINEPREFIX"] = Prefix;
        start.Environment["WINEDEBUG"] = "-all";
        start.Environment["WINEDLLOVERRIDES"] = "winedbg.exe=d";
        // The runtime maps its generated code twice (writable, and executable) to keep the two apart;
        // Wine 8's emulation of those mappings now and then leaves a freed method's code executable
        // at an address no longer mapped, and the process dies at exit ("Internal CLR error", or a
        // page fault on execute access): here in most runs on a busy machine and now and then on a
        // quiet one, and in none of the runs with the double mapping off. The game's code is the same.
        start.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        start.Environment.Remove("PURRNOOK_DATA_DIR");
        var home = Path.Combine(Root, "home");
        Directory.CreateDirectory(home);
        start.Environment["HOME"] = home;
        foreach (var (name, value) in extra)
        {
            start.Environment[name] = value;
        }

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, $"still running after {limit.TotalSeconds} s\n{stdout.Result}{stderr.Result}");
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    public static string Tail(string output) => string.Join('\n', output.Split('\n').TakeLast(15));

    public void Dispose()
    {
        if (booted && File.Exists(Server))
        {
            Run([Server, "-k"], TimeSpan.FromSeconds(20));
        }

        Directory.Delete(Root, recursive: true);
    }
}
