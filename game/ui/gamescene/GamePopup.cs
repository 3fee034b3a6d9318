using System.Collections;
using Dev.Scripts.Controller;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.Tweening;
using Purrnook.Engine.UI;
using Purrnook.Game.UI.GameScene;
using Tarnvel.Core;
using Tarnvel.UI.Popups;

namespace Dev.Scripts.UI.GameScene;

/// The level's HUD, always open under the game scene's other popups: the countdown with its bar and
/// the ice of a freeze, the booster buttons, zoom and settings. The countdown counts whole seconds
/// from the first opening of the box; a first-time player's level has none and so cannot be lost.
public class GamePopup : BasePopup
{
    // Names of the buttons this popup's template makes: tests and the built-in player press them by name.
    public const string SettingsButton = "Settings";
    public const string PauseButton = "Pause";
    public const string ZoomButton = "Zoom";
    public const string HintButton = "Hint";
    public const string FreezeButton = "Freeze";
    public const string CompassButton = "Compass";

    public const float FreezeSeconds = 45f;

    /// From this many seconds left the clock pulses red and ticks softly each second.
    public const int WarningSeconds = 10;

    public static readonly Color WarningColour = Color.FromHex("#E0453A");
    public const float PulseScale = 1.2f;

    public static GamePopup? Instance => SingleInstance<GamePopup>.Current;

    public Image filledCoundown = null!;
    public Text textCoundown = null!;
    public SceneObject ice = null!;
    // on the ice: the seconds the freeze has left
    public Text freezeLeft = null!;
    public RectTransform? bottomButton;
    public SceneObject[] hideOnFirstPlay = [];
    // names the item in hand, or the one that must go first
    public ItemCaption caption = null!;

    // the clock and its bar, hidden in relaxed play
    public SceneObject countdownPanel = null!;

    // the finished room's title, shown over the zoomed-out room after the last item
    public FinishedRoomBanner roomBanner = null!;
    public int playTime = 120;
    public int rTime;
    public bool isFrozen;

    public static int PlayTimeTotal { get; private set; }

    public int TimeRemaining => rTime;

    /// The clock takes seconds off (and can run out) only in a timed level past the first-time one.
    public bool CountsDown => !IsRelaxed && DataManager.Instance.MaxLevel.Value != 1;

    /// This attempt runs without a countdown; fixed when the level starts, so a switch flipped mid-level
    /// applies from the next one.
    public bool IsRelaxed { get; private set; }

    private readonly CountdownText texts = new();
    private readonly CountdownText freezeTexts = new();
    private Routine? countdown;
    private Routine? freezeClock;
    private Color clockColour;
    private bool clockColourKept;
    private int lastWarned = -1;
    private float freezeEnds;

    public bool IsWarning => textCoundown.Color == WarningColour;

    public override void AfterInstantiate() => SingleInstance<GamePopup>.ClaimNewest(this);

    protected override void OnDestroyed() => SingleInstance<GamePopup>.Release(this);

    public void Init(int time)
    {
        StopAllRoutines();
        playTime = time;
        PlayTimeTotal = 0;
        rTime = time;
        texts.Prepare(time);
        freezeTexts.Prepare((int)FreezeSeconds);
        if (!clockColourKept)
        {
            clockColour = textCoundown.Color;
            clockColourKept = true;
        }

        textCoundown.Color = clockColour;
        lastWarned = -1;
        textCoundown.SceneObject.SetActive(true);
        textCoundown.Value = texts.For(rTime);
        filledCoundown.FillAmount = 0f;
        ice.SetActive(false);
        IsRelaxed = Purrnook.Game.Prefs.PlayerComfort.RelaxedPlay;
        countdownPanel.SetActive(!IsRelaxed);
        if (DataManager.Instance.MaxLevel.Value == 1)
        {
            foreach (var hidden in hideOnFirstPlay)
            {
                hidden.SetActive(false);
            }
        }
    }

    /// Carries an attempt's clock over to the same room rebuilt mid-play (its file changed on disk): the
    /// seconds left and played so far, ticking again at once when they were.
    public void Resume(int remaining, int played, bool running)
    {
        rTime = Math.Clamp(remaining, 0, playTime);
        PlayTimeTotal = Math.Max(played, 0);
        textCoundown.Value = texts.For(rTime);
        filledCoundown.FillAmount = playTime > 0 ? (float)(playTime - rTime) / playTime : 0f;
        if (running)
        {
            StartCountdown();
        }
    }

    /// Starts the attempt's clock at the first opening of the box. A first-time player's level and
    /// relaxed play run it too, without ever taking a second off, so the seconds played are known for the
    /// stars and the gallery whether or not a countdown shows.
    public void StartCountdown()
    {
        // One clock per attempt: a restart replaces the running one rather than ticking twice a second.
        countdown?.Stop();
        countdown = StartRoutine(Countdown());
    }

    public void Revive()
    {
        rTime = CountdownText.ReviveSeconds;
        var game = GameController.Instance;
        if (game != null)
        {
            game.IsPlaying = true;
            game.IsWinLose = false;
        }

        StartCountdown();
    }

    public void Freeze()
    {
        isFrozen = true;
        freezeEnds = Time.SinceStart + FreezeSeconds;
        freezeClock?.Stop();
        freezeClock = StartRoutine(FreezeClock());
        ice.SetActive(true);
        if (GameController.Instance != null)
        {
            GameController.Instance.FreezeCount += 1;
        }

        CallLater(nameof(StopFreezing), FreezeSeconds);
    }

    public void Zoom() => LevelManager.Instance.Zoom();

    private void StopFreezing()
    {
        isFrozen = false;
        ice.SetActive(false);
    }

    // The last seconds are red and pulse with a soft tick, once per second shown, and only while the
    // clock runs: a freeze or a pause keeps it calm. With reduced motion the clock stays red and still
    // and only ticks.
    private void Warn()
    {
        var running = GameController.Instance is { IsPlaying: true } && !isFrozen;
        var warning = rTime > 0 && rTime <= WarningSeconds;
        textCoundown.Color = warning ? WarningColour : clockColour;
        if (!warning || !running || lastWarned == rTime)
        {
            return;
        }

        lastWarned = rTime;
        var face = textCoundown.Transform;
        Tween.KillTarget(face);
        face.LocalScale = new System.Numerics.Vector3(PulseScale);
        Tween.Scale(face, 1f, 0.45f).WithEase(Ease.OutQuad);

        SFXController.Instance.PlayAudioOneShot(DataManager.Instance.SoundManager.CountdownTick);
    }

    // Counts from the freeze's own start, so its seconds change on the second, not with the clock's.
    private IEnumerator FreezeClock()
    {
        var wait = Wait.Seconds(1f);
        while (isFrozen)
        {
            var left = (int)MathF.Ceiling(MathF.Max(freezeEnds - Time.SinceStart, 0f) - 0.001f);
            freezeLeft.Value = freezeTexts.For(left);
            yield return wait;
        }
    }

    private IEnumerator Countdown()
    {
        var wait = Wait.Seconds(1f);
        while (true)
        {
            filledCoundown.FillAmount = playTime > 0 ? (float)(playTime - rTime) / playTime : 0f;
            textCoundown.Value = texts.For(rTime);
            Warn();
            if (rTime == 0 && CountsDown)
            {
                if (GameController.Instance is { IsPlaying: true } game)
                {
                    game.LoseGame();
                }

                yield break;
            }

            yield return wait;
            var now = GameController.Instance;
            if (now == null || now.IsWinLose)
            {
                yield break;
            }

            // Without a countdown the time played is still kept (for the stars and the gallery).
            if (now.IsPlaying && !isFrozen && CountsDown)
            {
                rTime -= 1;
            }

            if (now.IsPlaying)
            {
                PlayTimeTotal += 1;
            }
        }
    }
}
