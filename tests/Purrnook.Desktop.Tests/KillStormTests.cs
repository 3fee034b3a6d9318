using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;
using Tarnvel.DataStorage;
using Xunit.Abstractions;

namespace Purrnook.Desktop.Tests;

/// The real game killed over and over while the built-in player plays from launch: at random moments,
/// and aimed just after a win or a claim. After every kill the saved game must hold every won level's
/// stars, and the coins must be exactly what the wins, gifts and daily claims on disk paid: nothing
/// paid twice, nothing paid lost. Several folders are stormed side by side to keep the run short.
[Trait("Category", "Slow")]
public sealed partial class KillStormTests(ITestOutputHelper output) : IDisposable
{
    private const int Folders = 8;
    private const int KillsPerFolder = 26;
    private const double GiftCoins = 50;
    private const double DailyCoins = 100;
    private const double WinCoins = 20;

    private readonly string root = Directory.CreateTempSubdirectory("purrnook-storm-").FullName;
    private readonly ConcurrentBag<string> aimedAt = [];

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void TwoHundredKillsNeverLoseAWonLevelsStarsNorDoubleOrLoseAClaim()
    {
        var watch = Stopwatch.StartNew();
        var kills = new int[Folders];
        Parallel.For(0, Folders, new ParallelOptions { MaxDegreeOfParallelism = Folders }, folder => kills[folder] = Storm(folder));

        var last = Read(Path.Combine(root, "0"));
        output.WriteLine($"{kills.Sum()} kills in {watch.Elapsed.TotalSeconds:0} s; aimed after: {string.Join(", ", aimedAt.GroupBy(a => a).Select(g => $"{g.Key} {g.Count()}"))}; folder 0 ended on level {last.MaxLevel}.");
        Assert.True(kills.Sum() >= 200, $"only {kills.Sum()} kills");
        Assert.Contains("win", aimedAt);
        Assert.Contains("claim", aimedAt);
        Assert.Contains("daily", aimedAt);
        Assert.Contains("save", aimedAt);
        Assert.Contains("prefs", aimedAt);
    }

    // Runs one folder's share of kills in turn, checking what is on disk after each.
    private int Storm(int index)
    {
        var folder = Path.Combine(root, index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var random = new Random(1000 + index);
        var before = Saved.Empty;
        var kills = 0;
        for (var run = 0; kills < KillsPerFolder; run++)
        {
            // A new day every third run, so the daily ladder's free rung comes back now and then.
            var day = run / 3;
            // The free rung comes once a day, on a start from the home screen (after the first win).
            var dailyDue = before.MaxLevel > 1 && before.DailyDay != DateTime.Now.Date.AddDays(day);
            var (killed, lines) = RunAndKill(folder, day, dailyDue, random);
            kills += killed ? 1 : 0;
            var after = Read(folder);
            Check(folder, run, before, after, DateTime.Now.Date.AddDays(day), lines);
            before = after;
        }

        // A last start after the storm, left to play a little: it opens what the kills left.
        var (code, _) = Start(folder, 0, frames: 300, verbose: false);
        Assert.Equal(0, code);
        var final = Read(folder);
        AssertStars(folder, "after the storm", final);
        return kills;
    }

    private static void Check(string folder, int run, Saved before, Saved after, DateTime day, List<string> lines)
    {
        var at = $"{folder}, run {run}";
        Assert.True(after.MaxLevel >= before.MaxLevel, $"{at}: the highest level went back from {before.MaxLevel} to {after.MaxLevel}");
        AssertStars(folder, at, after);

        // The daily free rung: claimed at most once a day, and its coins paid with it.
        var dailyPaid = 0;
        if (after.Daily != before.Daily)
        {
            Assert.True(after.DailyDay == day && before.DailyDay != day, $"{at}: the daily record changed from {before.Daily} to {after.Daily} on {day:yyyy-MM-dd}");
            dailyPaid = 1;
        }

        var wins = after.MaxLevel - before.MaxLevel;
        var owed = after.Coins - before.Coins - (WinCoins * wins) - (DailyCoins * dailyPaid);
        var losses = lines.Count(l => l.Contains("Autoplay: level", StringComparison.Ordinal) && l.Contains(" lost in ", StringComparison.Ordinal));

        // Each gift claimed paid 50 and started the count of wins again, in the same write.
        var counted = before.CountGame + wins;
        var giftsAtLeast = after.CountGame < counted ? 1 : 0;
        var giftsAtMost = after.CountGame < counted ? Math.Max(1, (counted - after.CountGame) / 5) : 0;
        var explained = Enumerable.Range(giftsAtLeast, giftsAtMost - giftsAtLeast + 1)
            .Any(gifts => Enumerable.Range(0, losses + 1).Any(consolations => owed == (GiftCoins * gifts) + (WinCoins * consolations)));
        Assert.True(explained, $"{at}: coins and unclaimed rewards moved by {after.Coins - before.Coins} for {wins} win(s), {dailyPaid} daily claim(s), the win count {before.CountGame} -> {after.CountGame} and {losses} loss(es). Last lines: {string.Join(" | ", lines.TakeLast(6))}");
    }

    private static void AssertStars(string folder, string at, Saved saved)
    {
        for (var level = 0; level < saved.MaxLevel - 1; level++)
        {
            Assert.True(saved.Stars(level) is >= 1 and <= 3, $"{folder}, {at}: level {level + 1} is won (highest level {saved.MaxLevel}) but shows {saved.Stars(level)} stars");
        }
    }

    // One run of the game, killed at a random moment or just after the line of a win or a claim.
    private (bool Killed, List<string> Lines) RunAndKill(string folder, int day, bool dailyDue, Random random)
    {
        var aim = dailyDue && random.Next(2) == 0 ? "daily" : random.Next(5) switch
        {
            0 => null,
            1 => "win",
            2 => "claim",
            3 => "save",
            _ => "prefs",
        };
        var pattern = aim switch
        {
            "win" => WinLine(),
            "claim" => ClaimLine(),
            "daily" => DailyLine(),
            _ => null,
        };
        var skip = aim == "daily" ? 0 : random.Next(3);
        var delay = TimeSpan.FromMilliseconds(random.Next(0, 80));
        var randomMoment = TimeSpan.FromMilliseconds(random.Next(300, 6000));

        var lines = new List<string>();
        var seen = new ManualResetEventSlim();

        // The moment the data file is replaced by a save ("save"), or the preferences begin to be
        // written ("prefs", which follows a win, a claim or a flag): what the event wrote, and anything
        // meant to follow it, is at stake.
        var watched = aim == "prefs" ? "config" : "data";
        Directory.CreateDirectory(Path.Combine(folder, watched));
        Process? running = null;
        using var saves = new FileSystemWatcher(Path.Combine(folder, watched)) { EnableRaisingEvents = aim is "save" or "prefs" };
        void Moment(string? name)
        {
            if (name == (aim == "prefs" ? "preferences.json.tmp" : "data.dat") && Interlocked.Decrement(ref skip) == -1)
            {
                // From the watcher's own thread, the soonest a kill can follow the file's change.
                KillNow(Volatile.Read(ref running));
                seen.Set();
            }
        }

        saves.Renamed += (_, e) => Moment(e.Name);
        saves.Created += (_, e) => Moment(e.Name);
        if (aim is "save" or "prefs")
        {
            skip = aim == "save" ? random.Next(1, 40) : random.Next(0, 6);
            delay = TimeSpan.Zero;
        }

        using var process = Process.Start(StartInfo(folder, day, frames: 200_000, verbose: true))!;
        Volatile.Write(ref running, process);
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null)
            {
                return;
            }

            lock (lines)
            {
                lines.Add(e.Data);
                if (pattern != null && pattern.IsMatch(e.Data) && skip-- == 0)
                {
                    seen.Set();
                }
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        var hit = (pattern != null || aim is "save" or "prefs") && seen.Wait(TimeSpan.FromSeconds(15));
        if (hit)
        {
            Thread.Sleep(delay);
            aimedAt.Add(aim!);
        }
        else if (aim == null)
        {
            Thread.Sleep(randomMoment);
        }

        var killed = hit || !process.HasExited;
        KillNow(process);

        process.WaitForExit();
        lock (lines)
        {
            return (killed, [.. lines]);
        }
    }

    private static void KillNow(Process? process)
    {
        try
        {
            process?.Kill();
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
    }

    private (int Code, string Stdout) Start(string folder, int day, int frames, bool verbose)
    {
        using var process = Process.Start(StartInfo(folder, day, frames, verbose))!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(120_000), "the last start did not end");
        return (process.ExitCode, stdout.Result);
    }

    private static ProcessStartInfo StartInfo(string folder, int day, int frames, bool verbose)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        string[] args = [Path.Combine(AppContext.BaseDirectory, "purrnook.dll"), "--headless", "--autoplay", "--fixed-dt", "0.02", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--days-ahead", day.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", folder];
        foreach (var arg in verbose ? [.. args, "--verbose"] : args)
        {
            start.ArgumentList.Add(arg);
        }

        return start;
    }

    // What a new start would open: the main file, or the backup a kill mid-save left in its place.
    private static Saved Read(string folder)
    {
        var main = Path.Combine(folder, "data", "data.dat");
        var file = File.Exists(main) ? main : main + "-bak";
        if (!File.Exists(file))
        {
            return Saved.Empty;
        }

        using var stream = File.OpenRead(file);
        var data = DataStorage.Deserialize(stream) ?? throw new InvalidDataException($"{file} does not hold the game's data");
        return new Saved(data);
    }

    [GeneratedRegex(@"Autoplay: level \d+ won")]
    private static partial Regex WinLine();

    [GeneratedRegex(@"Autoplay: pressed (WinPopup|UnlockRewardPopup)/Claim\.")]
    private static partial Regex ClaimLine();

    [GeneratedRegex(@"Autoplay: pressed DailyPopup/Claim\.")]
    private static partial Regex DailyLine();

    private sealed class Saved(PersistentData? data)
    {
        public static Saved Empty { get; } = new(null);

        public int MaxLevel => data?.Get("MaxLevel", 1) ?? 1;

        public int CountGame => data?.Get("CountGame", 0) ?? 0;

        /// The coins a player holds or is owed (a win's plain reward waits for its claim or the next start).
        public double Coins => (double)(data?.Get("MoneyValue", new Tarnvel.DataType.ShortDouble(100)) ?? new Tarnvel.DataType.ShortDouble(100)) + (data?.Get("unclaimed_win_reward", 0) ?? 0);

        public string Daily => data?.Get("daily_reward", "") ?? "";

        public DateTime? DailyDay => Regex.Match(Daily, "\"lastClaimTimeTicks\":(\\d+)") is { Success: true } m ? new DateTime(long.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)).Date : null;

        public int Stars(int level) => data?.Get("star-level_" + level.ToString(System.Globalization.CultureInfo.InvariantCulture), 0) ?? 0;
    }
}
