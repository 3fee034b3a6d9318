using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Purrnook.Engine.Services;
using Purrnook.Game.Authoring;
using Purrnook.Game.Authoring.Play;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Editor;

/// The built-in player tries the room as it is now at the quick and the slow pace, each in a headless
/// run of the game itself (its own data folder, so the maker's saved game is never touched), and the
/// times are set against the room's play time and the table's rule.
public sealed partial class PaceTrial
{
    private readonly Task<string> outcome;

    private PaceTrial(Task<string> outcome) => this.outcome = outcome;

    public bool Done => outcome.IsCompleted;

    /// The line for the maker once both runs are over.
    public string Result => outcome.IsCompletedSuccessfully ? outcome.Result : outcome.Exception?.InnerException?.Message ?? "the trial did not finish";

    public static PaceTrial Start(RoomFile room)
    {
        var playTime = GameAssets.Current.LevelsData.levels.FirstOrDefault(r => r.LevelPrefab.Name == "levels/" + room.Id)?.PlayTime ?? EditorPlay.NewRoomPlayTime;
        var text = RoomJson.Write(room);
        return new PaceTrial(Task.Run(async () =>
        {
            var folder = Directory.CreateTempSubdirectory("purrnook-pace-").FullName;
            try
            {
                var file = Path.Combine(folder, room.Id + ".json");
                AtomicFile.Write(file, System.Text.Encoding.UTF8.GetBytes(text));
                var (quickSeconds, slowSeconds) = await BothPaces(file, folder);
                return Purrnook.Engine.Localization.Strings.Format(
                    "editor.paces",
                    Seconds(quickSeconds),
                    Seconds(slowSeconds),
                    playTime,
                    quickSeconds is { } q && slowSeconds is { } s ? PlayerPace.RuleSeconds(q, s) : "-");
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }));
    }

    /// The won seconds at the quick and the slow pace, the two runs side by side, each with its own data
    /// folder under <paramref name="scratch"/>.
    public static async Task<(float? Quick, float? Slow)> BothPaces(string room, string scratch)
    {
        var quick = WonSeconds(room, PlayerPace.Quick, Path.Combine(scratch, "quick"));
        var slow = WonSeconds(room, PlayerPace.Slow, Path.Combine(scratch, "slow"));
        return (await quick, await slow);
    }

    private static string Seconds(float? seconds) => seconds?.ToString("0.0", CultureInfo.InvariantCulture) ?? "-";

    /// Seed of every trial, the one the play-time tests replay, so a trial and a test see the same room.
    public const int Seed = 7;

    /// Plays a room file headless at the pace, in a run of this same program with its own data folder;
    /// the won run's seconds, or null when the player lost or the run failed. A room the level table
    /// lists is played against its table row's play time.
    public static async Task<float?> WonSeconds(string room, PlayerPace pace, string data)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
        {
            start.ArgumentList.Add(System.Reflection.Assembly.GetEntryAssembly()!.Location);
        }

        foreach (var arg in new[] { "--headless", "--autoplay", "--room", room, "--pace", pace.Name, "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--data-dir", data })
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        await errors;
        var won = Won().Match(output);
        return won.Success ? float.Parse(won.Groups[1].Value, CultureInfo.InvariantCulture) : null;
    }

    [GeneratedRegex(@": won in ([0-9.]+) s")]
    private static partial Regex Won();
}
