using System.Collections;
using Purrnook.Editor;
using Purrnook.Engine;
using Purrnook.Game.Authoring;
using Purrnook.Game.Authoring.Play;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Desktop.Launch;

/// The level options of the command line: checking the shipped rooms, opening a level directly and
/// letting the built-in player play it.
internal static class LevelRun
{
    /// Frames an autoplayed level may take before the run gives up: ten minutes at 60 frames a second.
    public const int AutoplayFrameLimit = 60 * 600;

    /// Seconds without a level decided, a new popup or an ad closed after which an autoplayed run from
    /// launch that ends is said to have given up, and on what.
    public const float StalledSeconds = 60f;

    /// Prints one line per problem; 0 when there is none. Once the files are sound, the slow player
    /// tries every room of the table against its play time.
    public static int CheckLevels()
    {
        var problems = LevelChecker.CheckAll();
        if (problems.Count == 0)
        {
            problems.AddRange(SlowPaceProblems().GetAwaiter().GetResult());
        }

        foreach (var line in problems)
        {
            Console.WriteLine(line);
        }

        Console.WriteLine(problems.Count == 0 ? "levels: all rooms and the level table are fine" : $"levels: {problems.Count} problem(s)");
        return problems.Count == 0 ? 0 : 1;
    }

    // Each trial is a headless run of this program; a few at a time keep a shared machine usable.
    private static async Task<List<string>> SlowPaceProblems()
    {
        var tablePath = Path.Combine(RoomContentFolder.Levels, LevelChecker.TableFile);
        // The file checks read this table a moment ago; gone or changed since, there is nothing to try.
        var table = RoomJson.Parse<LevelTableFile>(RoomContentFolder.ReadText(tablePath, out _) ?? "", out _);
        if (table == null)
        {
            return [];
        }

        var folder = Directory.CreateTempSubdirectory("purrnook-check-").FullName;
        using var gate = new SemaphoreSlim(Math.Clamp(Environment.ProcessorCount / 4, 1, 4));
        try
        {
            var trials = table.Levels.SelectMany((row, i) => new[] { row.Room, row.OldRoom }
                .Where(room => !string.IsNullOrEmpty(room))
                .Select(room => Trial(i, row.PlayTime, room!)));
            var lines = await Task.WhenAll(trials);
            return [.. lines.OfType<string>()];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        async Task<string?> Trial(int index, int playTime, string room)
        {
            await gate.WaitAsync();
            try
            {
                var seconds = await PaceTrial.WonSeconds(RoomContentFolder.RoomPath(room)!, PlayerPace.Slow, Path.Combine(folder, room));
                return PlayerPace.SlowProblem(playTime, seconds) is { } problem
                    ? $"content/levels/{LevelChecker.TableFile}: levels[{index}].playTime ({room}) {problem}"
                    : null;
            }
            finally
            {
                gate.Release();
            }
        }
    }

    /// Seconds a window stays on the result before an autoplayed run quits: the win popup (which the
    /// game opens 3.5 s after the last item) and its sound are seen and heard, then the run ends as a
    /// headless one does.
    public const float WindowLingerSeconds = 5.5f;

    /// Opens the game scene on the level; with autoplay, the player joins once the scene runs (and is
    /// returned, so a run that ends without a result can say what it was waiting for).
    public static LevelAutoplayer? Open(LaunchOptions options, Action<AutoplayResult> finished)
    {
        GameStart.StartLevel(options.Level ?? 1);
        if (!options.Autoplay)
        {
            return null;
        }

        var player = LevelAutoplayer.Attach();
        Scenes.KeepAlive(player.SceneObject);
        if (options.Pace != null)
        {
            PlayerPace.Named(options.Pace)!.Apply(player);
        }

        player.Finished += result =>
        {
            finished(result);
            if (options.Headless)
            {
                App.Quit();
            }
            else
            {
                player.StartRoutine(QuitAfter(WindowLingerSeconds));
            }
        };
        return player;
    }

    /// The one line of an autoplayed level that ended (at the frame limit, or the window closed)
    /// without a result; null when it has one.
    public static string? GaveUp(LaunchOptions options, AutoplayResult? played, LevelAutoplayer? player, long frames) =>
        played != null ? null : $"level {options.Level ?? 1}: gave up after {frames} frames, waiting for {player?.Waiting ?? "the built-in player to start"}";

    private static IEnumerator QuitAfter(float seconds)
    {
        yield return Wait.UnscaledSeconds(seconds);
        App.Quit();
    }

    public static LaunchOptions WithAutoplayFrames(LaunchOptions options) =>
        options.Autoplay && options.Headless && options.Frames == null ? options with { Frames = AutoplayFrameLimit } : options;
}
