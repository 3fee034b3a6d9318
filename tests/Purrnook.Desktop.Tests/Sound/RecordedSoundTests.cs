using Purrnook.Engine;
using Purrnook.Engine.Services;
using Purrnook.Game.Authoring;

namespace Purrnook.Desktop.Tests.Sound;

/// Listens to what the real game plays through a sound server, as a player's desktop would hear it:
/// the window opens its audio device on the test's private server, whose sink is recorded.
public sealed class RecordedSoundTests(SoundServer server) : IClassFixture<SoundServer>, IDisposable
{
    // A recording this quiet is silence: the null sink adds no noise of its own.
    private const float Silent = 1f / 4096f;

    private readonly string folder = Directory.CreateTempSubdirectory("purrnook-heard-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // Records the game in real time for many seconds.
    [SkippableFact]
    [Trait("Category", "Slow")]
    public void TheHomeScreenHasItsMusicSoonAfterLaunchAndItsLoopJoinsWithoutAClick()
    {
        SkipWithoutServer();
        ReturningPlayer(music: true);

        // 33 s at the window's 60 frames a second: past the splash and one whole 24-s pass of the loop.
        var (run, heard) = Listen(window: true, "--frames", "1980", "--size", "540x960");

        var firstFrame = run.Moments("First frame drawn").Single();
        var musicFrom = Listening.FirstAbove(heard, 0.01f);
        Assert.True(musicFrom != null, "nothing was heard\n" + run.Log);
        // The splash takes 2.5 s, then the home scene opens and its music fades in.
        Assert.InRange(musicFrom!.Value - firstFrame, 1.0, 6.0);
        for (var from = musicFrom.Value + 1; from + 2 <= Listening.Seconds(heard) - 1; from += 2)
        {
            Assert.InRange(Listening.Rms(heard, from, from + 2), 0.02f, 0.3f);
        }

        // The loop is 24 s long and starts when the music is first heard; at its seam the largest
        // sample-to-sample step is no bigger than the music's own steps in the seconds around it.
        var seam = musicFrom.Value + 24.0;
        Assert.True(seam + 1.5 < Listening.Seconds(heard), "the recording ended before the loop's seam");
        var atSeam = Listening.LargestStep(heard, seam - 0.25, seam + 0.25);
        var around = Math.Max(Listening.LargestStep(heard, seam - 2.5, seam - 0.25), Listening.LargestStep(heard, seam + 0.25, seam + 1.5));
        Assert.True(atSeam <= around * 1.1f, $"a step of {atSeam:0.0000} at the seam against {around:0.0000} around it");
    }

    // Records the game in real time for many seconds.
    [SkippableFact]
    [Trait("Category", "Slow")]
    public void WithTheMusicSwitchOffTheHomeScreenIsSilent()
    {
        SkipWithoutServer();
        ReturningPlayer(music: false);

        var (run, heard) = Listen(window: true, "--frames", "600");

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.True(Listening.Seconds(heard) > 8, "the recording is too short");
        Assert.True(Listening.Peak(heard, 0, Listening.Seconds(heard)) < Silent, $"peak {Listening.Peak(heard, 0, Listening.Seconds(heard)):0.0000} with the music switched off");
    }

    // Records the game in real time for many seconds.
    [SkippableFact]
    [Trait("Category", "Slow")]
    public void EveryPickUpDropAndTheWinIsHeardWhenItHappens()
    {
        SkipWithoutServer();
        // The music off, so each effect rises out of silence.
        ReturningPlayer(music: false);

        var (run, heard) = Listen(window: true, "--level", "1", "--autoplay");

        Assert.True(run.ExitCode == 0, run.Errors + "\n" + run.Log);
        var pickUps = run.Moments("Autoplay: picked up").ToList();
        var drops = run.Moments("Autoplay: dropped").ToList();
        var win = run.Moments("level 1: won").ToList();
        Assert.NotEmpty(pickUps);
        Assert.NotEmpty(drops);
        Assert.Single(win);
        // Effects overlap (the settle of a drop rings on past the next pick-up), so an effect is heard as
        // a rise in level within a quarter second of its moment, where a tail alone would only fade.
        // Moments closer than 0.15 s to the one before are not judged: the earlier one's onset would
        // fall in their window. The win's sound comes with its popup, 3.5 s after the last item.
        var every = run.Moments("Autoplay: ").Order().ToList();
        bool Alone(double moment) => !every.Any(other => other < moment && moment - other < 0.15);
        var judged = pickUps.Where(Alone).Select(m => (m, "pick-up")).Concat(drops.Where(Alone).Select(m => (m, "drop"))).ToList();
        Assert.True(judged.Count(j => j.Item2 == "pick-up") >= 2 && judged.Count(j => j.Item2 == "drop") >= 2, "too few moments stand alone\n" + run.Log);
        // In the last seconds the autoplayer places items faster than a settle rings out, and a rise over
        // such a tail can be slight: four in five moments must show one. Without effects none would.
        var silent = judged.Where(j => !Listening.RisesWithin(heard, j.Item1, j.Item1 + 0.25, ratio: 1.15f)).ToList();
        Assert.True(silent.Count <= judged.Count / 5, $"no sound at {string.Join(", ", silent.Select(j => $"the {j.Item2} at {j.Item1:0.00} s"))}\n{run.Log}");
        Assert.True(Listening.RisesWithin(heard, win[0] + 3.4, win[0] + 4.0), $"no win sound after {win[0]:0.00} s\n{run.Log}");
    }

    [SkippableFact]
    [Trait("Category", "Slow")]
    public void WithBothSwitchesOffALevelPlaysNoEffectsEither()
    {
        SkipWithoutServer();
        ReturningPlayer(music: false, sound: false);

        var (run, heard) = Listen(window: true, "--level", "1", "--autoplay");

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.NotEmpty(run.Moments("Autoplay: dropped"));
        Assert.True(Listening.Peak(heard, 0, Listening.Seconds(heard)) < Silent, $"peak {Listening.Peak(heard, 0, Listening.Seconds(heard)):0.0000} with both switches off");
    }

    [SkippableFact]
    public void AHeadlessRunPlaysNothingAtAll()
    {
        SkipWithoutServer();
        ReturningPlayer(music: true);

        var (run, heard) = Listen(window: false, "--headless", "--level", "1", "--autoplay", "--fixed-dt", "0.02");

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.True(Listening.Peak(heard, 0, Listening.Seconds(heard)) < Silent);
    }

    private (GameRun Run, float[] Heard) Listen(bool window, params string[] args)
    {
        var recorder = server.Record();
        // The built-in player's moments are debug lines, printed only with --verbose.
        var run = GameRun.Play(server, recorder.Clock, folder, window, [.. args, "--verbose"]);
        var heard = recorder.Stop();
        run.Align(recorder.StartedAt);
        Skip.If(window && run.ExitCode != 0 && run.Errors.Contains("cannot open", StringComparison.OrdinalIgnoreCase), "no X server could be started");
        return (run, heard);
    }

    private void SkipWithoutServer()
    {
        Skip.If(SoundServer.FindOnPath("xvfb-run") == null, "xvfb-run is not installed, so no X server can be started here.");
        Skip.If(server.Problem != null, $"no sound server: {server.Problem}");
    }

    // A player past the first level (so a normal start opens the home screen) who has answered the ad
    // consent question (so no dialog covers the room), with the switches set through the game's own
    // variables and save.
    private void ReturningPlayer(bool music, bool sound = true)
    {
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = folder });
        runtime.Preferences.Open();
        Tarnvel.DataStorage.GameData.Clear();
        GameAssets.Current.MusicSetting.Value = music;
        GameAssets.Current.SoundSetting.Value = sound;
        Dev.Scripts.Full_Ads.GameData.FirstPlay = false;
        runtime.Preferences.SetInt(Purrnook.Platform.Consent.ConsentInformation.StatusKey, (int)Purrnook.Platform.Consent.ConsentStatus.Obtained);
        Tarnvel.DataStorage.GameData.Save();
        runtime.Preferences.Save();
        Tarnvel.DataStorage.GameData.Clear();
    }
}
