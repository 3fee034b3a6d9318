/*
 * Works the settings popup by pressing its real buttons, then reads the result from the saved
 * settings, the popup's own texts and the parts of the game that use them. OpenSettings opens the
 * popup from the home screen, and PressInRow presses a button within one named row. A second
 * Launch stands for a restart: popups and audio sources found before it must be looked up again.
 * The last tests play a level to see what relaxed play does to the countdown and the stars.
 */
using Dev.Scripts.Controller;
using Dev.Scripts.UI.GameScene;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.Audio;
using Purrnook.Game.Authoring;
using Purrnook.Game.Prefs;
using Tarnvel.Scripts.Sound;

namespace Purrnook.Game.Tests.Flow;

/// The settings' switches, volumes, text size, reduced motion, relaxed play and restore line, pressed
/// on the real popup: applied at once, kept across a restart, and relaxed play rated by its own rule.
public sealed class ComfortSettingsTests : IDisposable
{
    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    private static GameAssets Assets => GameAssets.Current;

    /// <summary>
    /// Needs the home screen to be showing, and returns the popup only once it is shown.
    /// </summary>
    private SettingsPopup OpenSettings()
    {
        game.Press(game.Home()!.SceneObject, HomePopup.SettingsButton);
        return game.Shown<SettingsPopup>("the settings popup");
    }

    /// <summary>
    /// Rows share button names such as Off or the quieter button, so the search starts at the row
    /// and not at the popup.
    /// </summary>
    private void PressInRow(SettingsPopup settings, string row, string button)
    {
        var line = settings.SceneObject.FindAllInChildren<Purrnook.Engine.UI.RectTransform>().First(r => r.SceneObject.Name == row);
        game.Press(line.SceneObject, button);
    }

    /// <summary>
    /// Looked up on each use, so after a second Launch it gives the running game's source and not
    /// one held from before.
    /// </summary>
    private static AudioSource Effects => EngineObject.FindFirst<SFXController>()!.mainAudio;

    // Each switch's row, and the setting and the two faces it shows (the "on" face while it is off).
    private static readonly Dictionary<string, Func<SettingsPopup, (Tarnvel.Variables.BooleanVariable Setting, SceneObject On, SceneObject Off)>> Switches = new()
    {
        ["popup.settings.music"] = static p => (p.musicSetting, p.musicOn, p.musicOff),
        ["popup.settings.sound"] = static p => (p.soundSetting, p.soundOn, p.soundOff),
        ["popup.settings.vibration"] = static p => (p.vibrationSetting, p.vibrationOn, p.vibrationOff),
        ["popup.settings.motion"] = static p => (p.reducedMotion, p.reducedMotionOn, p.reducedMotionOff),
        ["popup.settings.relaxed"] = static p => (p.relaxedPlay, p.relaxedPlayOn, p.relaxedPlayOff),
    };

    /// <summary>
    /// Taken from the table's keys, so a switch added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> SwitchRows() => [.. Switches.Keys];

    [Theory]
    [MemberData(nameof(SwitchRows))]
    public void ASwitchShowsItsOtherFaceAtOnceAndAnotherPressTurnsItBack(string row)
    {
        game.Launch();
        var settings = OpenSettings();
        var (setting, on, off) = Switches[row](settings);
        var was = setting.Value;
        // A face names what a press will do: with the setting on, Off is showing and On is hidden.
        Assert.Equal((!was, was), (on.ActiveSelf, off.ActiveSelf));

        // Presses the face that is showing, so the test holds whatever the switch's starting
        // value.
        PressInRow(settings, row, was ? "Off" : "On");
        Assert.Equal(!was, setting.Value);
        Assert.Equal((was, !was), (on.ActiveSelf, off.ActiveSelf));

        PressInRow(settings, row, was ? "On" : "Off");
        Assert.Equal(was, setting.Value);
        Assert.Equal((!was, was), (on.ActiveSelf, off.ActiveSelf));
    }

    // Every button of the popup signals its click on the press; the popup must not add a second one.
    [Theory]
    [InlineData("popup.settings.music", "Off")]
    [InlineData("popup.settings.music", SettingsPopup.QuieterButton)]
    [InlineData("popup.settings.sound", SettingsPopup.QuieterButton)]
    [InlineData("popup.settings.vibration", "Off")]
    [InlineData("popup.settings.motion", "On")]
    [InlineData("popup.settings.relaxed", "On")]
    [InlineData("popup.settings.textsize", SettingsPopup.LargerTextButton)]
    public void EachPressInTheSettingsClicksOnce(string row, string button)
    {
        game.Launch();
        var settings = OpenSettings();
        var click = Dev.Scripts.GamePlay.DataManager.Instance.SoundManager.Button.audio;
        // Marks the end of the history so far, so the clicks made while opening the popup are not
        // counted.
        var heard = game.Engine.Runtime.Audio.History.Count;

        PressInRow(settings, row, button);

        // Counts only one-shots of the button clip, so another sound started by the setting does
        // not matter.
        Assert.Equal(1, game.Engine.Runtime.Audio.History.Skip(heard).Count(e => e.Kind == AudioEventKind.OneShot && e.Clip == click));
    }

    [Fact]
    public void TheRestoreLineSaysHowItWentAndTheNextOpeningOffersItAfresh()
    {
        game.Launch();
        var settings = OpenSettings();
        var caption = settings.restorePurchasesButton!.FindAllInChildren<Purrnook.Engine.UI.Text>().Single();
        Assert.Equal("Restore purchases", caption.Value);

        game.Press(settings.SceneObject, "Restore");
        game.Seconds(1f);
        Assert.Equal("Purchases restored", caption.Value);

        game.Press(settings.SceneObject, Tarnvel.UI.Popups.BasePopup.CloseButton);
        game.Seconds(1f);
        // The caption is found again in the popup just opened, since its text must be back at the
        // offer and not still tell the last result.
        Assert.Equal("Restore purchases", OpenSettings().restorePurchasesButton!.FindAllInChildren<Purrnook.Engine.UI.Text>().Single().Value);
    }

    [Fact]
    public void TheTextSizeGrowsInStepsToOneAndAHalfAndIsKeptAcrossARestart()
    {
        game.Launch();
        var settings = OpenSettings();
        // Takes a caption on the home screen, outside the popup, to show that the size reaches
        // text already on display.
        var play = game.Home()!.SceneObject.FindAllInChildren<Purrnook.Engine.UI.RectTransform>().First(r => r.SceneObject.Name == HomePopup.PlayButton)
            .SceneObject.FindAllInChildren<Purrnook.Engine.UI.Text>().Single();
        var before = play.DrawnSize;
        // One step is ten points, as the press back from 150 to 140 shows. From 100 five presses
        // would reach the top, so the rest must leave it at 150.
        for (var i = 0; i < 7; i++)
        {
            PressInRow(settings, "popup.settings.textsize", SettingsPopup.LargerTextButton);
        }

        Assert.Equal("150 %", settings.textSizeText!.Value);
        Assert.Equal(1.5f, Purrnook.Engine.UI.TextMetrics.Scale);
        Assert.True(play.DrawnSize > before, "Play's caption grows");
        PressInRow(settings, "popup.settings.textsize", SettingsPopup.SmallerTextButton);

        game.Launch();
        // Compared to three decimals, as 1.4 has no exact float value.
        Assert.Equal(1.4f, Purrnook.Engine.UI.TextMetrics.Scale, 3);
        Assert.Equal("140 %", OpenSettings().textSizeText!.Value);
    }

    [Fact]
    public void VolumesApplyAtOnceStayWithinTheirRangeAndAreKeptAcrossARestart()
    {
        game.Launch(prepare: () => Assets.MaxLevel.Value = Assets.CurrentLevel.Value = 4);
        var settings = OpenSettings();
        // The source's own volume before any change, since the setting scales it and does not
        // replace it.
        var musicBefore = SoundBG.Instance!.audioSource.Volume;
        for (var i = 0; i < 3; i++)
        {
            PressInRow(settings, "popup.settings.music", SettingsPopup.QuieterButton);
        }

        // already at the top: louder stays at 100
        PressInRow(settings, "popup.settings.sound", SettingsPopup.LouderButton);
        // Two steps down from 100 give 80. Had the louder press gone past the top to 110, they
        // would give 90.
        PressInRow(settings, "popup.settings.sound", SettingsPopup.QuieterButton);
        PressInRow(settings, "popup.settings.sound", SettingsPopup.QuieterButton);

        Assert.Equal((70, 80), (Assets.MusicVolume.Value, Assets.EffectsVolume.Value));
        Assert.Equal("70", settings.musicVolumeText.Value);
        // A setting of 70 plays at 0.7 of the earlier volume, which keeps the music's own level in
        // proportion.
        Assert.Equal(musicBefore * 0.7f, SoundBG.Instance.audioSource.Volume, 3);
        Assert.Equal(0.8f, Effects.Volume, 3);

        game.Launch();
        Assert.Equal((70, 80), (Assets.MusicVolume.Value, Assets.EffectsVolume.Value));
        // The stored number alone is not enough: the new game's source must also have been set
        // from it at start.
        Assert.Equal(0.8f, Effects.Volume, 3);
        Assert.Equal("70", OpenSettings().musicVolumeText.Value);
    }

    [Theory]
    [InlineData(-40, 0)]
    [InlineData(0, 0)]
    [InlineData(55, 0.55f)]
    [InlineData(100, 1f)]
    [InlineData(250, 1f)]
    public void ASavedVolumeOutsideItsRangeIsHeldToIt(int saved, float level) =>
        Assert.Equal(level, PersistentObjects.Level(saved), 3);

    [Fact]
    public void ReducedMotionAndRelaxedPlayAreKeptAcrossARestartAndReadByTheGame()
    {
        game.Launch(prepare: () => Assets.MaxLevel.Value = Assets.CurrentLevel.Value = 4);
        var settings = OpenSettings();
        // Both start switched off, so On is the face to press in each row.
        PressInRow(settings, "popup.settings.motion", "On");
        PressInRow(settings, "popup.settings.relaxed", "On");
        Assert.True(PlayerComfort.ReducedMotion && PlayerComfort.RelaxedPlay);

        game.Launch();
        Assert.True(PlayerComfort.ReducedMotion, "reduced motion is kept");
        Assert.True(PlayerComfort.RelaxedPlay, "relaxed play is kept");
        settings = OpenSettings();
        Assert.True(settings.relaxedPlayOff.ActiveSelf, "the switch shows it on");
        // Turning it off after the restart shows that the kept value can still be changed and is
        // read anew.
        PressInRow(settings, "popup.settings.relaxed", "Off");
        Assert.False(PlayerComfort.RelaxedPlay);
    }

    [Fact]
    public void RelaxedPlayHasNoCountdownAndNeverRunsOut()
    {
        // Relaxed play is set before the game starts, so the level begins with it on.
        game.Launch(prepare: () =>
        {
            Assets.MaxLevel.Value = Assets.CurrentLevel.Value = 4;
            Assets.RelaxedPlay.Value = true;
        });
        game.Press(game.Home()!.SceneObject, HomePopup.PlayButton);
        game.Until(() => GameController.Instance is { IsPlaying: true }, "the level to start");
        var hud = GamePopup.Instance!;
        // Asks for the countdown outright, so the checks below show that relaxed play holds it
        // back and not merely that nobody started it.
        hud.StartCountdown();
        var allowed = GameController.Instance!.playTime;

        // Runs five seconds past the allowed time, when a timed level would have been lost.
        game.Seconds(allowed + 5);

        Assert.False(hud.countdownPanel.ActiveInHierarchy);
        Assert.Equal(allowed, hud.TimeRemaining);
        Assert.False(GameController.Instance.IsWinLose, "the level is not lost");
        // Time played is still counted without a countdown. The upper bound is the wait of allowed
        // + 5 seconds with one second to spare.
        Assert.InRange(GamePopup.PlayTimeTotal, allowed, allowed + 6);
    }

    [Fact]
    public void RelaxedPlayChosenMidLevelLeavesTheRunningCountdownAlone()
    {
        game.Launch(prepare: () => Assets.MaxLevel.Value = Assets.CurrentLevel.Value = 4);
        game.Press(game.Home()!.SceneObject, HomePopup.PlayButton);
        game.Until(() => GameController.Instance is { IsPlaying: true }, "the level to start");
        var hud = GamePopup.Instance!;
        // The order matters: the countdown is running before the setting changes, and the HUD must
        // keep the mode it began with.
        hud.StartCountdown();
        Assets.RelaxedPlay.Value = true;

        // Three seconds beyond the allowed time, enough for the countdown to reach 0 and the level
        // to be lost.
        game.Seconds(GameController.Instance!.playTime + 3);

        Assert.False(hud.IsRelaxed);
        Assert.Equal(0, hud.TimeRemaining);
        Assert.True(GameController.Instance.IsWinLose, "the countdown ran out as it began");
    }

    [Theory]
    [InlineData(100, 10, 2)] // as quick as a three-star timed run: still two
    [InlineData(100, 60, 2)]
    [InlineData(100, 85, 1)]
    [InlineData(100, 400, 1)] // far past the allowed time: one star, never none
    public void RelaxedPlayIsRatedAsTheCountdownWouldButNeverAboveTwoStars(int playTime, int played, int stars)
    {
        Assert.Equal(stars, GameController.RelaxedStars(playTime, played));
        // Also holds it to the timed rating for the same time left. For 100 allowed and 60 played
        // that is 40 seconds left; for 400 played the difference is -300, which Math.Max turns
        // into 0.
        Assert.True(GameController.RelaxedStars(playTime, played) <= GameController.StarsFor(playTime, Math.Max(0, playTime - played)));
    }
}
