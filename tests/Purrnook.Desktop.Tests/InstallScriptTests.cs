/*
 * Runs the real install.sh against a made-up release and home, and checks what it writes, refuses
 * and removes. The constructor builds the package under a fresh root for each test; Install then
 * runs the script with HOME set to a folder in that root. Snapshot lists a home's whole content as
 * text, so comparing two of them shows any trace left behind. ExecArguments reads the written menu
 * entry back the way a launcher would, which proves that odd characters in the path survive.
 */
using System.Diagnostics;
using System.Text;

namespace Purrnook.Desktop.Tests;

/// The Linux install script run on a small stand-in for the unpacked release (a script for the game,
/// the clone's own desktop entry, one icon), in a throwaway home.
[Collection(ProgramCollections.InstallScript)]
public sealed class InstallScriptTests : IDisposable
{
    private const string Id = "com.tarnvel.purrnook";
    private readonly string root = Directory.CreateTempSubdirectory("purrnook-install-").FullName;
    private readonly string package;

    public InstallScriptTests()
    {
        package = Path.Combine(root, "purrnook-unpacked");
        // The script and the desktop entry are read from the clone, so an edit to either is tested
        // at once. The game, the metainfo and the icons are stubs, as the tests only need them to
        // exist.
        var clone = CloneRoot();
        Write("purrnook", "#!/bin/sh\necho \"Purrnook from $0\"\n", executable: true);
        Write("install.sh", File.ReadAllText(Path.Combine(clone, "packaging", "linux", "install.sh")), executable: true);
        Write($"share/applications/{Id}.desktop", File.ReadAllText(Path.Combine(clone, "packaging", "linux", $"{Id}.desktop")));
        Write($"share/metainfo/{Id}.metainfo.xml", "<component/>");
        Write($"share/icons/hicolor/16x16/apps/{Id}.png", "png");
        Write($"share/icons/hicolor/scalable/apps/{Id}.svg", "<svg/>");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    // Names a shell, a desktop entry or sed would each read as something else.
    [Theory]
    [InlineData("plain")]
    [InlineData("with spaces")]
    [InlineData("rock & roll")]
    [InlineData("cost $HOME $(id) `id`")]
    [InlineData("100% cat %f %u")]
    [InlineData("back\\slash \"quoted\" 'single'")]
    [InlineData("semi;colon|pipe#hash~*?")]
    public void TheMenuEntryRunsTheInstalledCopyWhateverItsPath(string homeName)
    {
        var home = Path.Combine(root, homeName);
        Directory.CreateDirectory(home);

        var installed = Install(home);

        Assert.True(installed.Code == 0, installed.Output);
        var entryPath = Path.Combine(home, ".local", "share", "applications", $"{Id}.desktop");
        var exec = File.ReadLines(entryPath).Single(l => l.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..];
        // Exactly one argument must come back, equal to the path letter for letter. An unquoted
        // space would split it, and a lost escape would change it.
        Assert.Equal([Path.Combine(home, ".local", "share", Id, "purrnook")], ExecArguments(exec));
        Assert.Contains($"StartupWMClass={Id}", File.ReadAllLines(entryPath));
        // The validator is an extra check here and is passed over without a word where it is not
        // installed; the next test reports itself as skipped in that case.
        if (Sound.SoundServer.FindOnPath("desktop-file-validate") is { } validate)
        {
            var (code, output) = Run(validate, home, null, entryPath);
            Assert.True(code == 0, output);
        }
    }

    [SkippableFact]
    public void TheWrittenEntryPassesTheDesktopEntryValidator()
    {
        var validate = Sound.SoundServer.FindOnPath("desktop-file-validate");
        Skip.If(validate == null, "desktop-file-validate (Debian's desktop-file-utils) is not installed");
        var home = Path.Combine(root, "a&b $c %d");
        Directory.CreateDirectory(home);

        Assert.Equal(0, Install(home).Code);
        var (code, output) = Run(validate!, home, null, Path.Combine(home, ".local", "share", "applications", $"{Id}.desktop"));

        Assert.True(code == 0, output);
    }

    /// <summary>
    /// These texts are both the test names and the switch labels. The link to nowhere has no label
    /// of its own and falls to the default, as would any text added without a case.
    /// </summary>
    public static TheoryData<string> ForeignLaunchers => ["a program of the same name", "a link to another program", "a link to nowhere"];

    [Theory]
    [MemberData(nameof(ForeignLaunchers))]
    public void ALauncherItDidNotInstallIsNeverReplacedNorRemoved(string kind)
    {
        var home = Path.Combine(root, "home");
        var launcher = Path.Combine(home, ".local", "bin", "purrnook");
        Directory.CreateDirectory(Path.GetDirectoryName(launcher)!);
        var other = Path.Combine(root, "other-purrnook");
        File.WriteAllText(other, "someone else's");
        switch (kind)
        {
            case "a program of the same name":
                File.WriteAllText(launcher, "someone else's");
                break;
            case "a link to another program":
                File.CreateSymbolicLink(launcher, other);
                break;
            default:
                File.CreateSymbolicLink(launcher, Path.Combine(root, "gone"));
                break;
        }

        // Taken once the launcher is in place. The refused install has to leave this very state,
        // without even a new folder, so the script must look for the launcher before it writes
        // anything.
        var before = Snapshot(home);
        var installed = Install(home);
        var refused = Snapshot(home);
        // Nothing was installed, so the uninstall is run from the package. It must succeed and
        // still leave the foreign launcher alone.
        var removed = Run("sh", home, Home(home), Path.Combine(package, "install.sh"), "--uninstall");

        Assert.NotEqual(0, installed.Code);
        Assert.Contains($"{launcher} already exists and was not installed by this script", installed.Output);
        Assert.Equal(before, refused);
        Assert.Equal(0, removed.Code);
        // LinkTarget reads the link itself, so the launcher counts as present even when what it
        // points to does not exist.
        Assert.True(File.Exists(launcher) || new FileInfo(launcher).LinkTarget != null, "the uninstall removed someone else's launcher");
        Assert.Equal(before, Snapshot(home));
    }

    [Fact]
    public void UninstallTakesAwayExactlyWhatTheInstallPutThereAndTheFoldersItMade()
    {
        var home = Path.Combine(root, "home");
        var share = Path.Combine(home, ".local", "share");
        // Someone else's menu entry and icon: their folders were there before, and stay with them.
        Directory.CreateDirectory(Path.Combine(share, "applications"));
        File.WriteAllText(Path.Combine(share, "applications", "other.desktop"), "[Desktop Entry]\nType=Application\nName=Other\nExec=other\n");
        Directory.CreateDirectory(Path.Combine(share, "icons", "hicolor", "16x16", "apps"));
        File.WriteAllText(Path.Combine(share, "icons", "hicolor", "16x16", "apps", "other.png"), "png");
        // Desktop tools may write their cache files into folders that stay, so both snapshots
        // leave those out.
        var before = Snapshot(home, ignoreCaches: true);

        var first = Install(home);
        // The second install goes over the first: the script must recognise its own launcher and
        // not refuse it as someone else's.
        var again = Install(home);
        // Saves live in a folder named purrnook, beside the installed copy's folder named after
        // the Id, and the uninstall may remove only the latter.
        Directory.CreateDirectory(Path.Combine(share, "purrnook"));
        File.WriteAllText(Path.Combine(share, "purrnook", "data.dat"), "saved");
        // Run from the installed copy, which shows that the script installs itself and can remove
        // the folder it is running from.
        var removed = Run("sh", home, Home(home), Path.Combine(share, Id, "install.sh"), "--uninstall");

        Assert.True(first.Code == 0 && again.Code == 0 && removed.Code == 0, first.Output + again.Output + removed.Output);
        Assert.Equal("saved", File.ReadAllText(Path.Combine(share, "purrnook", "data.dat")));
        // The saves were never part of the first snapshot, so they are deleted by hand before the
        // comparison.
        Directory.Delete(Path.Combine(share, "purrnook"), recursive: true);
        Assert.Equal(before, Snapshot(home, ignoreCaches: true));
    }

    [Fact]
    public void UninstallInAnEmptyHomeLeavesItEmpty()
    {
        var home = Path.Combine(root, "empty home");
        Directory.CreateDirectory(home);

        Assert.Equal(0, Install(home).Code);
        var removed = Run("sh", home, Home(home), Path.Combine(home, ".local", "share", Id, "install.sh"), "--uninstall");

        Assert.Equal(0, removed.Code);
        // Nothing is left out here: the .local folder and any cache file must be gone as well.
        Assert.Empty(Directory.EnumerateFileSystemEntries(home));
    }

    /// An Exec value split into its arguments as a launcher reads it: the string escapes first, then
    /// the quoting, then the field codes' doubled percent.
    private static List<string> ExecArguments(string value)
    {
        // The first pass undoes the escapes that any string in a desktop entry may have. A
        // backslash inside a quoted argument is written as four: this pass leaves two, and the
        // second pass leaves one.
        var text = new StringBuilder();
        for (var i = 0; i < value.Length; i++)
        {
            if (value[i] == '\\' && i + 1 < value.Length)
            {
                i++;
                // An escape not in this list keeps its character and loses the backslash, so \\$
                // in the file becomes \$ here and $ in the second pass.
                text.Append(value[i] switch { 's' => ' ', 'n' => '\n', 't' => '\t', 'r' => '\r', var c => c });
            }
            else
            {
                text.Append(value[i]);
            }
        }

        var arguments = new List<string>();
        var unescaped = text.ToString();
        var current = new StringBuilder();
        var quoted = false;
        for (var i = 0; i < unescaped.Length; i++)
        {
            var c = unescaped[i];
            // Inside quotes a backslash escapes only a quote, a backtick, a dollar or another
            // backslash; before anything else it stands for itself.
            if (quoted && c == '\\' && i + 1 < unescaped.Length && "\"`$\\".Contains(unescaped[i + 1]))
            {
                current.Append(unescaped[++i]);
            }
            else if (c == '"')
            {
                quoted = !quoted;
            }
            else if (c == '%')
            {
                // A single percent would start a field code such as %f, which a launcher replaces,
                // so only a doubled one is accepted. This holds inside quotes too.
                Assert.True(i + 1 < unescaped.Length && unescaped[i + 1] == '%', $"a lone % in {value}");
                current.Append(unescaped[++i]);
            }
            else if (c == ' ' && !quoted)
            {
                // Each unquoted space ends an argument, even an empty one, so a stray double space
                // shows up as an extra entry.
                arguments.Add(current.ToString());
                current.Clear();
            }
            else
            {
                // These characters are reserved outside quotes, so finding one there means the
                // script failed to quote the path.
                Assert.False(!quoted && "\t\n'\\><~|&;$*?#()`".Contains(c), $"'{c}' outside quotes in {value}");
                current.Append(c);
            }
        }

        Assert.False(quoted, $"unclosed quote in {value}");
        // No space follows the last argument, so it is added here.
        arguments.Add(current.ToString());
        return arguments;
    }

    private (int Code, string Output) Install(string home) => Run("sh", home, Home(home), Path.Combine(package, "install.sh"));

    /// <summary>
    /// The tests look under .local/share of the given home, so the machine's own XDG_DATA_HOME must
    /// not steer the script elsewhere.
    /// </summary>
    private static Dictionary<string, string?> Home(string home) => new() { ["HOME"] = home, ["XDG_DATA_HOME"] = null };

    // Every entry under the home with what it holds, so a changed, added or removed file shows.
    private static List<string> Snapshot(string home, bool ignoreCaches = false) =>
        Directory.Exists(home)
            ? Directory.EnumerateFileSystemEntries(home, "*", SearchOption.AllDirectories)
                .Where(p => !ignoreCaches || Path.GetFileName(p) is not ("mimeinfo.cache" or "icon-theme.cache"))
                .Select(p => new FileInfo(p) is { LinkTarget: { } target } ? $"{p} -> {target}" : File.Exists(p) ? $"{p}: {File.ReadAllText(p)}" : p + "/")
                .Order(StringComparer.Ordinal)
                .ToList()
            : [];

    private void Write(string relative, string text, bool executable = false)
    {
        var path = Path.Combine(package, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        if (executable)
        {
            // Adds the owner's execute bit to whatever mode the file was created with.
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.UserExecute);
        }
    }

    private static (int Code, string Output) Run(string file, string folder, IReadOnlyDictionary<string, string?>? environment, params string[] args) =>
        ProcessRun.Run(file, folder, environment, args);

    private static string CloneRoot()
    {
        // Climbs from the test output folder until a parent holds the solution file. Parent is
        // null above the file system root, which ends the loop and leads to the exception.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Purrnook.sln")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new InvalidOperationException("the tests do not run inside the clone");
    }
}
