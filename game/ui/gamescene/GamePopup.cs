using System.Collections;
using Dev.Scripts.Controller;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.UI;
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
    public const string HintButton = "Hint";
    public const string FreezeButton = "Freeze";
    public const string CompassButton = "Compass";

    public const float FreezeSeconds = 45f;

    public static GamePopup? Instance => SingleInstance<GamePopup>.Current;

    public Image filledCoundown = null!;
    public Text textCoundown = null!;
    public SceneObject ice = null!;
    public RectTransform? bottomButton;
    public SceneObject[] hideOnFirstPlay = [];
    // names the item in hand, or the one that must go first
    public ItemCaption caption = null!;
    public int playTime = 120;
    public int rTime;
    public bool isFrozen;

    public static int PlayTimeTotal { get; private set; }

    public int TimeRemaining => rTime;

    private readonly CountdownText texts = new();
    private Routine? countdown;

    public override void AfterInstantiate() => SingleInstance<GamePopup>.ClaimNewest(this);

    protected override void OnDestroyed() => SingleInstance<GamePopup>.Release(this);

    public void Init(int time)
    {
        StopAllRoutines();
        playTime = time;
        PlayTimeTotal = 0;
        rTime = time;
        texts.Prepare(time);
        textCoundown.SceneObject.SetActive(true);
        textCoundown.Value = texts.For(rTime);
        filledCoundown.FillAmount = 0f;
        ice.SetActive(false);
        if (DataManager.Instance.MaxLevel.Value == 1)
        {
            foreach (var hidden in hideOnFirstPlay)
            {
                hidden.SetActive(false);
            }
        }
    }

    public void StartCountdown()
    {
        if (DataManager.Instance.MaxLevel.Value == 1)
        {
            return;
        }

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

    private IEnumerator Countdown()
    {
        var wait = Wait.Seconds(1f);
        while (true)
        {
            filledCoundown.FillAmount = playTime > 0 ? (float)(playTime - rTime) / playTime : 0f;
            textCoundown.Value = texts.For(rTime);
            if (rTime == 0)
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

            if (now.IsPlaying && !isFrozen)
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
