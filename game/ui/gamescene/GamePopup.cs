using System.Collections;
using Dev.Scripts.Controller;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;

namespace Dev.Scripts.UI.GameScene;

/// The level's countdown, counting whole seconds from the first opening of the box. The full HUD
/// (text, bar, ice, booster buttons) replaces this class when it lands; these members keep its names.
public class GamePopup : Component
{
    public static GamePopup? Instance { get; private set; }

    public int playTime = 120;
    public int rTime;
    public bool isFrozen;

    public static int PlayTimeTotal { get; private set; }

    public int TimeRemaining => rTime;

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void Init(int time)
    {
        StopAllRoutines();
        playTime = time;
        PlayTimeTotal = 0;
        rTime = time;
    }

    /// A first-time player's level has no countdown, so it cannot be lost.
    public void StartCountdown()
    {
        if (DataManager.Instance.MaxLevel.Value != 1)
        {
            StartRoutine(Countdown());
        }
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            var game = GameController.Instance;
            if (rTime == 0)
            {
                if (game != null && game.IsPlaying)
                {
                    game.LoseGame();
                }

                yield break;
            }

            yield return Wait.Seconds(1f);
            game = GameController.Instance;
            if (game == null || game.IsWinLose)
            {
                yield break;
            }

            if (game.IsPlaying && !isFrozen)
            {
                rTime -= 1;
            }

            if (game.IsPlaying)
            {
                PlayTimeTotal += 1;
            }
        }
    }
}
