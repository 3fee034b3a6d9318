using Dev.Scripts.Controller;
using Dev.Scripts.UI.GameScene;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.UI;
using Purrnook.Game.Economy;
using Tarnvel.UI.Buttons;
using Tarnvel.UI.Popups;

namespace Purrnook.Game.Authoring.Play;

/// Plays the whole game from launch as a player would: each level through the level player, then the
/// popup that follows through a real press on its button (claim, open, done, retry), and from the home
/// screen the play button. It lives across scene loads and counts the levels it won and lost.
public sealed class GameAutoplayer : PointerPlayer
{
    // The buttons a player going on with the game presses, most wanted first.
    private static readonly string[] Choices = [WinPopup.ClaimButton, UnlockRewardPopup.OpenButton, UnlockItemPopup.DoneButton, LosePopup.ReplayButton, TimeUpPopup.GiveUpButton, ItemPopup.FreeButton, BasePopup.CloseButton, HomePopup.PlayButton];

    private LevelAutoplayer? level;
    private Vector2Step? press;
    private float quietUntil;
    private bool dailyVisited;
    private BasePopup? lastPopup;
    private float progressAt;
    private float seenAt;
    private string waiting = "the first scene";

    public int Won { get; private set; }

    public int Lost { get; private set; }

    /// Every press it made on a popup, as "PopupType/Button", in order.
    public List<string> Pressed { get; } = [];

    /// With <paramref name="claimsDaily"/>, the player also takes the day's free daily rung once a run.
    public static GameAutoplayer Attach(bool claimsDaily = false)
    {
        var holder = new SceneObject("GameAutoplayer");
        Scenes.KeepAlive(holder);
        var player = holder.Add<GameAutoplayer>();
        player.dailyVisited = !claimsDaily;
        return player;
    }

    protected override void OnUpdate()
    {
        seenAt = Time.UnscaledSinceStart;
        var popup = CurrentPopup();
        if (popup != lastPopup)
        {
            lastPopup = popup;
            progressAt = seenAt;
        }

        if (press != null || Time.UnscaledSinceStart < quietUntil)
        {
            return;
        }

        // Under a full-screen ad every tap is the ad's: close it as a person would, press nothing else.
        if (FullScreenAd.IsShowing)
        {
            waiting = "a full-screen ad to offer its close button";
            if (FullScreenAd.CloseAt() is { } close)
            {
                Pressed.Add("ad/close");
                EngineLog.Debug("Autoplay: pressed ad/close.");
                press = new Vector2Step(close, 0);
                quietUntil = Time.UnscaledSinceStart + 0.5f;
                progressAt = seenAt;
            }

            return;
        }

        if (popup != null)
        {
            waiting = $"{popup.GetType().Name} to offer a button it presses";
            if (popup.IsInteractable && Pick(popup) is { } button)
            {
                StandLevelPlayerDown();
                Pressed.Add(popup.GetType().Name + "/" + button.SceneObject.Name);
                EngineLog.Debug($"Autoplay: pressed {Pressed[^1]}.");
                press = new Vector2Step(((RectTransform)button.Transform).WorldRect.Center, 0);
                quietUntil = Time.UnscaledSinceStart + 1.2f;
                waiting = $"{popup.GetType().Name} to answer its {button.SceneObject.Name} button";
            }

            return;
        }

        waiting = level.IsLive() ? level.Waiting : "the next scene";
        if (GameController.Instance is { IsWinLose: false, IsPlaying: true } && !level.IsLive())
        {
            level = LevelAutoplayer.Attach();
            level.Finished += Count;
        }
    }

    /// What the player was waiting for at the end of a run that stopped getting anywhere (no level
    /// decided, no new popup, no ad closed) for <paramref name="seconds"/> or more; null otherwise.
    public string? GaveUp(float seconds) => seenAt - progressAt >= seconds ? $"gave up after {seenAt - progressAt:0} s waiting for {waiting}" : null;

    // A popup that opens while the level still runs (a newly unlocked booster) takes the finger: the
    // level player's gestures come later in the frame and would tap the box through it forever.
    private void StandLevelPlayerDown()
    {
        if (level.IsLive() && level.Result == null && GameController.Instance is { IsWinLose: false })
        {
            Destroy(level.SceneObject);
            level = null;
        }
    }

    private void Count(Authoring.Play.AutoplayResult result)
    {
        progressAt = Time.UnscaledSinceStart;
        if (result.Won)
        {
            Won++;
        }
        else
        {
            Lost++;
        }

        EngineLog.Debug($"Autoplay: level {GameController.Instance?.GetCurrentLevel()} {(result.Won ? "won" : "lost")} in {result.Seconds:0.0} s ({Won} won, {Lost} lost so far).");
        quietUntil = Time.UnscaledSinceStart + 1f;
    }

    private static BasePopup? CurrentPopup() =>
        (BasePopupController?)GamePopupController.Instance is { Current: { } inGame } && inGame is not GamePopup ? inGame
        : FindFirst<HomePopupController>()?.Current;

    // Once a run (when asked to), on the home screen, the day's free rung of the daily ladder is taken
    // as a player would (the rungs after it cost an ad each, and are left).
    private RippleButton? Pick(BasePopup popup)
    {
        var choices = Choices;
        if (popup is HomePopup && !dailyVisited)
        {
            dailyVisited = true;
            if (DailyLadder.Open().Step == 0)
            {
                choices = [HomePopup.DailyButton];
            }
        }
        else if (popup is DailyPopup daily)
        {
            choices = daily.data.currentStep == 0 ? [DailyPopup.ClaimButton] : [BasePopup.CloseButton];
        }

        var buttons = popup.SceneObject.FindAllInChildren<RippleButton>();
        foreach (var name in choices)
        {
            var found = buttons.FirstOrDefault(b => b.SceneObject.Name == name && b.SceneObject.ActiveInHierarchy && b.isInteractable);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    // A press is three frames down and one up at the same point, so the button sees a tap.
    protected override void Feed()
    {
        if (press is not { } step)
        {
            return;
        }

        Runtime.Input.SetPointer(step.Point, step.Frame < 3);
        press = step.Frame < 3 ? step with { Frame = step.Frame + 1 } : null;
    }

    private readonly record struct Vector2Step(System.Numerics.Vector2 Point, int Frame);
}
