using System.Text.RegularExpressions;

namespace Purrnook.Desktop.Tests;

/// Every file the game reads goes through the guarded reader and every file it writes through the
/// atomic write: a direct open, read, copy or rename anywhere else in the game's code is how a pipe
/// comes to hang the start again, or a save to be left half-written.
public sealed partial class FileAccessTests
{
    private static readonly string[] Layers = ["engine", "framework", "platform", "game", "editor", "desktop"];

    // Each entry is where the helpers themselves meet the file system.
    private static readonly Dictionary<string, string> Allowed = new()
    {
        // The guarded open itself: the only place a file stream is made from a path or a handle.
        ["engine/Services/GuardedOpen.cs"] = "new FileStream",

        // The rename step of the atomic write and of log rotation.
        ["engine/Services/FileSteps.cs"] = "File.Move",

        // Setting an unusable file aside is a rename that never opens it, whatever it is.
        ["engine/Services/FileAside.cs"] = "File.Move",
    };

    [Fact]
    public void NoCodeOutsideTheHelpersOpensReadsCopiesOrRenamesAFile()
    {
        var root = CloneRoot();
        var found = Layers
            .SelectMany(layer => Directory.EnumerateFiles(Path.Combine(root, layer), "*.cs", SearchOption.AllDirectories))
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Where(file => !file.Contains("/obj/", StringComparison.Ordinal) && !file.Contains("/bin/", StringComparison.Ordinal))
            .SelectMany(file => Uses(File.ReadAllText(Path.Combine(root, file))).Select(use => (File: file, Use: use)))
            .Where(hit => !(Allowed.TryGetValue(hit.File, out var allowed) && hit.Use.StartsWith(allowed, StringComparison.Ordinal)))
            .Select(hit => $"{hit.File}: {hit.Use}")
            .ToList();

        Assert.True(found.Count == 0, "Use BoundedFile.Read or AtomicFile instead:\n" + string.Join("\n", found));
    }

    [Theory]
    [InlineData("var text = File.ReadAllText(path);")]
    [InlineData("await File.ReadAllBytesAsync(path);")]
    [InlineData("using var s = File.OpenRead(path);")]
    [InlineData("File.Move(temporary, path, overwrite: true);")]
    [InlineData("File.Replace(temporary, path, backup);")]
    [InlineData("File.Copy(from, to);")]
    [InlineData("File.WriteAllBytes(path, bytes);")]
    [InlineData("using var file = File.Create(temporary);")]
    [InlineData("new FileStream(path, FileMode.Append)")]
    [InlineData("foreach (var line in File.ReadLines(path))")]
    public void TheScanKnowsEachWayInToAFile(string code)
    {
        Assert.Single(Uses(code));
        Assert.Empty(Uses("// " + code));
    }

    private static IEnumerable<string> Uses(string source) =>
        source.Split('\n')
            .Select(line => line.Split("//")[0])
            .SelectMany(line => DirectUse().Matches(line).Select(m => m.Value.TrimEnd('(', ' ')));

    [GeneratedRegex(@"(\bFile\.(ReadAll\w*|ReadLines\w*|Open\w*|Move|Replace|Copy|Create\w*|WriteAll\w*|AppendAll\w*|AppendText)|\bnew\s+FileStream)\s*\(")]
    private static partial Regex DirectUse();

    private static string CloneRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Purrnook.sln")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new InvalidOperationException("the tests run outside a clone of the game");
    }
}
