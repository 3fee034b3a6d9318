using System.Collections;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.Tweening;
using Tarnvel.UI.Popups;

namespace Dev.Scripts.UI.GameScene;

/// The level is lost: retry it, or (for a player past the first level, after a moment) go home.
public class LosePopup : BasePopup
{
    // Names of the buttons this popup's template makes: tests and the built-in player press them by name.
    public const string ReplayButton = "Replay";

    public const float GoHomeDelay = 2.5f;

    public SceneObject NoThankBtn = null!;
    public bool canClick;

    // Every running tween stops where it is, so the room's items stop bobbing behind the popup; the
    // popup's own show animation is made after this, so it still plays.
    public override void DoEnable()
    {
        Tween.KillAll(complete: false);
        NoThankBtn.SetActive(false);
        // A player's own room may always be left: it is no first-time player's first level.
        if (DataManager.Instance.MaxLevel.Value > 1 || Purrnook.Game.Gameplay.Rooms.PlayerRoomRun.Current != null)
        {
            StartRoutine(OfferGoHome());
        }

        canClick = true;
    }

    public void GoHome()
    {
        if (!canClick)
        {
            return;
        }

        canClick = false;
        var level = DataManager.Instance.CurrentLevel.Value;
        HandleFireBase.Instance?.LogPlayGameEvent(GameStatus.Leave);
        HandleFireBase.Instance?.LogEventWithString("Nothanks_Level_" + level);
        AdMgr.Instance?.OnInterstitialView(null, "", "");
        DataManager.Instance.LoadHome();
    }

    public void Replay()
    {
        if (!canClick)
        {
            return;
        }

        canClick = false;
        var data = DataManager.Instance;
        var level = data.CurrentLevel.Value;
        HandleFireBase.Instance?.LogRestartGameEvent();
        HandleFireBase.Instance?.LogEventWithString("Retry_Level_" + level);
        if (data.MaxLevel.Value == 2 && level == 2)
        {
            AdMgr.Instance?.OnInterstitialView(static () => { }, "Retry_Level_2_Interstitial_Show", "Retry_Level_2_Interstitial_X");
        }
        else
        {
            AdMgr.Instance?.OnInterstitialView(null, "", "");
        }

        data.LoadGame();
        Close();
    }

    private IEnumerator OfferGoHome()
    {
        yield return Wait.UnscaledSeconds(GoHomeDelay);
        NoThankBtn.SetActive(true);
    }
}
