using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

// Runs the game and the bare raylib window in turn, pair after pair, each as a whole process in the
// display it is given, and reads what the operating system counts for it (/proc): time to the first
// drawn frame, CPU spent by then, CPU while left alone on its first screen and in an untouched level
// (against an empty bare window), and peak resident memory. The game is asked to end as a session
// ends it (SIGTERM), so its last line says what a steady frame allocated at home and in the level;
// with --frame-bytes the headless count of the benchmarks adds the three scenes, dragging among them.
// The bare window holds the textures the game cached, so memory compares like with like. A cold start
// (the art cache emptied) is timed in every pair too. Prints each pair, then medians and the ratios.
//
//   xvfb-run -a -s '-screen 0 1920x1080x24' dotnet bench/Purrnook.StartBench/bin/Release/net10.0/Purrnook.StartBench.dll \
//       --game desktop/bin/Release/net10.0/purrnook.dll --bare bench/Purrnook.BareWindow/bin/Release/net10.0/Purrnook.BareWindow.dll [--pairs 10]
//       [--frame-bytes bench/Purrnook.Benchmarks/bin/Release/net10.0/Purrnook.Benchmarks.dll]
var options = Options.Parse(args);
Console.WriteLine($"load before: {Load()}");
var data = Directory.CreateTempSubdirectory("purrnook-startbench-").FullName;
try
{
    // A returning player (past level 1), so a normal start opens the home screen; then one warm-up run
    // fills the art cache.
    Run("dotnet", [options.Game, "--headless", "--autoplay", "--frames", "2000", "--fixed-dt", "0.02"], data, 0, 0);
    // Ended as before the game heard signals, so the saved game every run starts from is the one it was.
    Run("dotnet", [options.Game, "--size", "540x960"], data, options.Settle, 1, terminate: false);
    var cache = Path.Combine(data, "cache", "art");
    // Every run starts from the same saved game and settings: a game that ends as a session ends it
    // saves, and what one run saved (a popup seen, a reward claimed) would change the next one's screen.
    var snapshot = Snapshot(data);
    var rows = new List<(Sample Game, Sample Bare, double Cold, Sample Level, Sample Empty)>();
    for (var pair = 1; pair <= options.Pairs; pair++)
    {
        snapshot();
        var game = Run("dotnet", [options.Game, "--size", "540x960"], data, options.Settle, options.Idle);
        snapshot();
        var bare = Run("dotnet", [options.Bare, "--hold", cache], data, options.Settle, options.Idle);
        Directory.Delete(cache, recursive: true);
        // Long enough for the home screen to rasterise its art again, so the next warm start is warm.
        snapshot();
        var cold = Run("dotnet", [options.Game, "--size", "540x960"], data, 6, 0);
        // An untouched level (its box closed, nothing pressed) against an empty bare window.
        snapshot();
        var level = Run("dotnet", [options.Game, "--size", "540x960", "--level", options.Level.ToString(CultureInfo.InvariantCulture)], data, options.Settle, options.Idle);
        var empty = Run("dotnet", [options.Bare], data, options.Settle, options.Idle);
        rows.Add((game, bare, cold.FirstFrame, level, empty));
        Console.WriteLine($"pair {pair,2}: game {game}; bare {bare}; cold first frame {cold.FirstFrame:0.000} s; level {options.Level} idle {level.IdlePercent:0} %, empty window {empty.IdlePercent:0} %, allocated per frame home {game.FrameBytes:0} B, level {level.FrameBytes:0} B");
    }

    var headless = options.FrameBytes == null ? [] : HeadlessFrameBytes(options.FrameBytes);

    Console.WriteLine();
    Console.WriteLine($"medians over {rows.Count} pairs (ratios taken pair by pair):");
    Line("first drawn frame, warm cache (s)", rows.Select(r => r.Game.FirstFrame), rows.Select(r => r.Bare.FirstFrame), "≤ 1.5");
    Line("CPU by the first frame (s)", rows.Select(r => r.Game.CpuToFirstFrame), rows.Select(r => r.Bare.CpuToFirstFrame), "");
    Line("left alone, whole process (% of a core)", rows.Select(r => r.Game.IdlePercent), rows.Select(r => r.Bare.IdlePercent), "≤ 1.2");
    Line($"untouched level {options.Level}, whole process (% of a core)", rows.Select(r => r.Level.IdlePercent), rows.Select(r => r.Empty.IdlePercent), "≤ 1.5");
    Line("peak resident memory (MiB)", rows.Select(r => r.Game.PeakMiB), rows.Select(r => r.Bare.PeakMiB), "≤ 1.3");
    var coldRatios = rows.Select(r => r.Cold / r.Game.FirstFrame).ToList();
    Console.WriteLine($"  cold first frame {Median(rows.Select(r => r.Cold)):0.000} s, {Spread(coldRatios)} × warm (goal ≤ 2)");
    Console.WriteLine($"  allocated per frame on the main thread, window: home {Spread(rows.Select(r => r.Game.FrameBytes))} B, untouched level {options.Level} {Spread(rows.Select(r => r.Level.FrameBytes))} B (goal 0)");
    foreach (var line in headless)
    {
        Console.WriteLine($"  headless, {line}");
    }

    Console.WriteLine($"  art cache on disk: {DirectorySize(cache) / 1048576.0:0.0} MiB");
    Console.WriteLine($"load after: {Load()}");
}
finally
{
    Directory.Delete(data, recursive: true);
    if (Directory.Exists(data + "-kept"))
    {
        Directory.Delete(data + "-kept", recursive: true);
    }
}

return 0;

void Line(string what, IEnumerable<double> game, IEnumerable<double> bare, string goal)
{
    var (g, b) = (game.ToList(), bare.ToList());
    var ratios = g.Zip(b, (x, y) => y > 0 ? x / y : double.NaN);
    Console.WriteLine($"  {what}: game {Median(g):0.000}, bare {Median(b):0.000}, ratio min/median/max {Spread(ratios)}" + (goal == "" ? "" : $" (goal {goal})"));
}

// The least, the median and the most of the pairs' figures (what was measured at all).
static string Spread(IEnumerable<double> values)
{
    var known = values.Where(v => !double.IsNaN(v)).ToList();
    return known.Count == 0 ? "not measured" : $"{known.Min():0.00} / {Median(known):0.00} / {known.Max():0.00}";
}

static string Load() => File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

// The benchmarks' headless count of the three scenes: one line each.
static List<string> HeadlessFrameBytes(string benchmarks)
{
    var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
    start.ArgumentList.Add(benchmarks);
    start.ArgumentList.Add("--frame-bytes");
    using var process = Process.Start(start)!;
    var lines = process.StandardOutput.ReadToEnd().Split('\n').Where(l => l.Contains("allocated per frame", StringComparison.Ordinal) || l.Contains("did not", StringComparison.Ordinal) || l.Contains("no item", StringComparison.Ordinal)).ToList();
    process.WaitForExit();
    return lines.Count > 0 ? lines : [$"--frame-bytes printed no count (exit code {process.ExitCode})"];
}

static double Median(IEnumerable<double> values)
{
    var sorted = values.Where(v => !double.IsNaN(v)).Order().ToList();
    return sorted.Count == 0 ? double.NaN : sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
}

// The data folder's saved game and settings, kept beside it and put back before every run.
static Action Snapshot(string data)
{
    var kept = data + "-kept";
    string[] parts = ["data", "config"];
    foreach (var part in parts.Where(p => Directory.Exists(Path.Combine(data, p))))
    {
        Copy(Path.Combine(data, part), Path.Combine(kept, part));
    }

    return () =>
    {
        foreach (var part in parts)
        {
            var (from, to) = (Path.Combine(kept, part), Path.Combine(data, part));
            if (Directory.Exists(to))
            {
                Directory.Delete(to, recursive: true);
            }

            if (Directory.Exists(from))
            {
                Copy(from, to);
            }
        }
    };
}

static void Copy(string from, string to)
{
    Directory.CreateDirectory(to);
    foreach (var file in Directory.EnumerateFiles(from))
    {
        File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
    }

    foreach (var folder in Directory.EnumerateDirectories(from))
    {
        Copy(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}

static long DirectorySize(string folder) =>
    Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length) : 0;

// Starts the program, waits for its start line, lets it settle, then counts its CPU over the idle
// seconds and reads its peak memory before ending it.
static Sample Run(string program, string[] arguments, string data, double settle, double idle, bool terminate = true)
{
    var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
    foreach (var a in arguments)
    {
        start.ArgumentList.Add(a);
    }

    start.Environment["PURRNOOK_DATA_DIR"] = data;
    var clock = Stopwatch.StartNew();
    using var process = Process.Start(start)!;
    process.ErrorDataReceived += (_, _) => { };
    process.BeginErrorReadLine();
    var firstFrame = new TaskCompletionSource<(double Wall, double Cpu)>();
    var frameBytes = double.NaN;
    process.OutputDataReceived += (_, e) =>
    {
        var match = e.Data == null ? null : Regex.Match(e.Data, @"First frame drawn (\d+) ms after launch");
        if (match is { Success: true })
        {
            firstFrame.TrySetResult((double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) / 1000, Cpu(process.Id)));
        }

        var bytes = e.Data == null ? null : Regex.Match(e.Data, @"(\d+) B allocated per frame on the main thread");
        if (bytes is { Success: true })
        {
            frameBytes = double.Parse(bytes.Groups[1].Value, CultureInfo.InvariantCulture);
        }
    };
    process.BeginOutputReadLine();
    if (idle == 0 && settle == 0)
    {
        process.WaitForExit();
        return default;
    }

    if (!firstFrame.Task.Wait(TimeSpan.FromSeconds(60)))
    {
        process.Kill();
        throw new TimeoutException($"{string.Join(' ', arguments)} drew no first frame within 60 s");
    }

    Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, settle - clock.Elapsed.TotalSeconds)));
    var before = Cpu(process.Id);
    Thread.Sleep(TimeSpan.FromSeconds(idle));
    var after = Cpu(process.Id);
    var peak = PeakMiB(process.Id);
    // Asked to end as a session asks, so the game prints its closing line; the bare window just ends.
    if (terminate)
    {
        Terminate(process.Id);
    }

    if (!terminate || !process.WaitForExit(TimeSpan.FromSeconds(20)))
    {
        process.Kill();
    }

    process.WaitForExit();
    var (wall, cpu) = firstFrame.Task.Result;
    return new Sample(wall, cpu, idle > 0 ? (after - before) / idle * 100 : 0, peak, frameBytes);
}

static void Terminate(int pid) => _ = Native.Kill(pid, 15);

// User and system time of the whole process (every thread), in seconds.
static double Cpu(int pid)
{
    var stat = File.ReadAllText($"/proc/{pid}/stat");
    var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
    return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / 100.0;
}

static double PeakMiB(int pid)
{
    var line = File.ReadLines($"/proc/{pid}/status").First(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
    return long.Parse(Regex.Match(line, @"\d+").Value, CultureInfo.InvariantCulture) / 1024.0;
}

internal static class Native
{
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    public static extern int Kill(int pid, int signal);
}

internal readonly record struct Sample(double FirstFrame, double CpuToFirstFrame, double IdlePercent, double PeakMiB, double FrameBytes = double.NaN)
{
    public override string ToString() => $"first frame {FirstFrame:0.000} s, CPU {CpuToFirstFrame:0.00} s, idle {IdlePercent:0} %, peak {PeakMiB:0} MiB";
}

internal sealed record Options(string Game, string Bare, int Pairs, double Settle, double Idle, int Level, string? FrameBytes)
{
    public static Options Parse(string[] args)
    {
        string? game = null, bare = null, frameBytes = null;
        var (pairs, settle, idle, level) = (10, 10.0, 10.0, 10);
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--game": game = args[i + 1]; break;
                case "--bare": bare = args[i + 1]; break;
                case "--pairs": pairs = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--settle": settle = double.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--idle": idle = double.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--level": level = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--frame-bytes": frameBytes = args[i + 1]; break;
                default: throw new ArgumentException($"unknown option {args[i]}");
            }
        }

        return new Options(game ?? throw new ArgumentException("--game DLL is needed"), bare ?? throw new ArgumentException("--bare DLL is needed"), pairs, settle, idle, level, frameBytes);
    }
}
