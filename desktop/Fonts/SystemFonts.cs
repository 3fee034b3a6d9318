using System.Collections.Concurrent;
using System.Diagnostics;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;

namespace Purrnook.Desktop.Fonts;

/// Somewhere outside the bundle to find a face for characters it lacks (text typed or read at run time).
internal interface IGlyphSource
{
    /// A face for each of <paramref name="codepoints"/> this source can draw; slow (processes, disk).
    Dictionary<int, FontFace> Find(IReadOnlyCollection<int> codepoints);
}

/// Asks the installed fonts for characters the bundle lacks, on a worker, and only once allowed: the
/// window's first frame is drawn before any process starts or any font folder is read. Until a
/// character is answered it is drawn as nothing; a character no source has is drawn as a box.
internal sealed class SystemFallback(IReadOnlyList<IGlyphSource> sources, Func<Action, Task>? run = null)
{
    private readonly Func<Action, Task> run = run ?? Task.Run;
    private readonly HashSet<int> asked = [];
    private readonly List<int> waiting = [];
    private readonly Dictionary<int, FontFace?> answers = [];
    private readonly ConcurrentQueue<(int Codepoint, FontFace? Face)> results = new();
    private Task? running;
    private bool allowed;

    /// The usual sources for this system: fontconfig where it is installed, then the system's font folders.
    public static SystemFallback ForThisSystem() => new([new FontconfigSource(), new FontFolderSource(FontFolderSource.SystemFolders())]);

    /// Lets the lookups start (after the first frame); those asked before start now.
    public void Allow()
    {
        allowed = true;
        Start();
    }

    /// The answer for <paramref name="codepoint"/> once there is one (null face: no installed font has
    /// it); otherwise false, after asking for it.
    public bool TryAnswer(int codepoint, out FontFace? face)
    {
        if (answers.TryGetValue(codepoint, out face))
        {
            return true;
        }

        if (asked.Add(codepoint))
        {
            waiting.Add(codepoint);
            Start();
        }

        return false;
    }

    /// Takes in what the worker found; the codepoints answered since the last call, so their widths and
    /// atlases can be remade.
    public List<int>? Collect()
    {
        if (running is { IsCompleted: true })
        {
            // What was asked while the last batch ran goes next.
            running = null;
            Start();
        }

        List<int>? answered = null;
        while (results.TryDequeue(out var result))
        {
            answers[result.Codepoint] = result.Face;
            (answered ??= []).Add(result.Codepoint);
        }

        return answered;
    }

    private void Start()
    {
        if (!allowed || running != null || waiting.Count == 0)
        {
            return;
        }

        var batch = waiting.ToArray();
        waiting.Clear();
        running = run(() => Look(batch));
    }

    private void Look(int[] batch)
    {
        var left = new HashSet<int>(batch);
        foreach (var source in sources)
        {
            if (left.Count == 0)
            {
                break;
            }

            Dictionary<int, FontFace> found;
            try
            {
                found = source.Find(left);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                EngineLog.Warning($"Looking for installed fonts failed ({e.Message}).");
                continue;
            }

            foreach (var (codepoint, face) in found)
            {
                if (left.Remove(codepoint))
                {
                    results.Enqueue((codepoint, face));
                }
            }
        }

        if (left.Count > 0)
        {
            EngineLog.Warning($"No bundled or installed font has {string.Join(", ", left.Order().Select(c => $"U+{c:X4}"))}; drawn as boxes.");
        }

        foreach (var codepoint in left)
        {
            results.Enqueue((codepoint, null));
        }
    }
}

/// fontconfig's best face for a character, where fc-match is installed (most Linux and BSD desktops).
internal sealed class FontconfigSource(string program = "fc-match") : IGlyphSource
{
    private readonly Dictionary<(string, int), FontFace?> faces = [];

    public Dictionary<int, FontFace> Find(IReadOnlyCollection<int> codepoints)
    {
        var found = new Dictionary<int, FontFace>();
        if (FindProgram(program) is not { } path)
        {
            return found;
        }

        foreach (var codepoint in codepoints)
        {
            // A face found for an earlier character often has this one too: no process needed.
            if (faces.Values.FirstOrDefault(f => f != null && f.Has(codepoint)) is { } known)
            {
                found[codepoint] = known;
                continue;
            }

            var answer = Run(path, "--format=%{file}\n%{index}\n", $":charset={codepoint:x}");
            if (answer.Count < 1 || !File.Exists(answer[0]))
            {
                continue;
            }

            var index = answer.Count > 1 && int.TryParse(answer[1], out var i) ? i : 0;
            if (!faces.TryGetValue((answer[0], index), out var face))
            {
                face = faces[(answer[0], index)] = FontFolderSource.TryRead(answer[0], index);
            }

            // fc-match always names some font; only one that has the character answers.
            if (face != null && face.Has(codepoint))
            {
                found[codepoint] = face;
            }
        }

        return found;
    }

    /// The program's path on PATH, or null: a missing program is not an error worth a process start.
    public static string? FindProgram(string program)
    {
        if (Path.IsPathRooted(program))
        {
            return File.Exists(program) ? program : null;
        }

        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    private static List<string> Run(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var argument in arguments)
            {
                start.ArgumentList.Add(argument);
            }

            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return [];
            }

            return output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            EngineLog.Warning($"Could not ask fontconfig ({program}): {e.Message}");
            return [];
        }
    }
}

/// The font files in the system's font folders, read one by one until each character has a face: the
/// fallback where fontconfig is missing (Windows, macOS, a bare Linux).
internal sealed class FontFolderSource(IReadOnlyList<string> folders) : IGlyphSource
{
    /// A collection's faces are tried up to this many; large pan-CJK collections hold ten.
    private const int MaxFacesPerFile = 16;

    private static readonly string[] Extensions = [".ttf", ".otf", ".ttc", ".otc"];

    public static IReadOnlyList<string> SystemFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            return [Environment.GetFolderPath(Environment.SpecialFolder.Fonts), Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Microsoft", "Windows", "Fonts")];
        }

        if (OperatingSystem.IsMacOS())
        {
            return ["/System/Library/Fonts", "/Library/Fonts", Path.Combine(home, "Library", "Fonts")];
        }

        var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } xdg ? xdg : Path.Combine(home, ".local", "share");
        var dirs = (Environment.GetEnvironmentVariable("XDG_DATA_DIRS") is { Length: > 0 } d ? d : "/usr/local/share:/usr/share").Split(':', StringSplitOptions.RemoveEmptyEntries);
        return [Path.Combine(data, "fonts"), Path.Combine(home, ".fonts"), .. dirs.Select(dir => Path.Combine(dir, "fonts"))];
    }

    public Dictionary<int, FontFace> Find(IReadOnlyCollection<int> codepoints)
    {
        var found = new Dictionary<int, FontFace>();
        foreach (var file in Files())
        {
            if (found.Count == codepoints.Count)
            {
                break;
            }

            byte[] data;
            try
            {
                data = BoundedFile.ReadAll(file, FontBundle.MaxFontBytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                continue;
            }

            var faces = FontCollection.IsCollection(data) ? Math.Min(SafeCount(data), MaxFacesPerFile) : 1;
            for (var index = 0; index < faces; index++)
            {
                var face = TryRead(file, data, index);
                foreach (var codepoint in codepoints)
                {
                    if (face != null && !found.ContainsKey(codepoint) && face.Has(codepoint))
                    {
                        found[codepoint] = face;
                    }
                }
            }
        }

        return found;
    }

    public static FontFace? TryRead(string file, int index)
    {
        try
        {
            return TryRead(file, BoundedFile.ReadAll(file, FontBundle.MaxFontBytes), index);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static FontFace? TryRead(string file, byte[] data, int index)
    {
        try
        {
            return FontFace.Read(index == 0 ? file : $"{file}#{index}", data, index);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private static int SafeCount(byte[] data)
    {
        try
        {
            return FontCollection.FaceCount(data);
        }
        catch (InvalidDataException)
        {
            return 0;
        }
    }

    // Sorted, so the same system always gives the same face.
    private IEnumerable<string> Files()
    {
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, AttributesToSkip = FileAttributes.System };
        foreach (var folder in folders.Distinct())
        {
            if (!Directory.Exists(folder))
            {
                continue;
            }

            var files = Directory.EnumerateFiles(folder, "*", options)
                .Where(f => Extensions.Contains(Path.GetExtension(f), StringComparer.OrdinalIgnoreCase))
                .Order(StringComparer.Ordinal).ToList();
            foreach (var file in files)
            {
                yield return file;
            }
        }
    }
}
