using System.Collections;
using Dev.Scripts.Controller;
using Dev.Scripts.Full_Ads;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Tarnvel.Events;
using Tarnvel.UI.Popups;

namespace Dev.Scripts.UI.GameScene;

/// The countdown ran out: 60 more seconds for coins or for a rewarded ad, or a small consolation on
/// the way to the lose popup.
public class TimeUpPopup : BasePopup
{
    // Names of the buttons this popup's template makes: tests and the built-in player press them by name.
    public const string RewardButton = "Reward";
    public const string GiveUpButton = "AddGold";

    public const int ReviveCost = 200;
    public const int Consolation = 20;

    // raises: the coin counters listen and fly the consolation to themselves
    public FlyCoinEvent flyCoinEvent = null!;
    public bool canClick;

    /// Revives used in this attempt, for the play-game analytics event.
    public static int ReviveCount { get; private set; }

    /// Every attempt starts at none; the level controller calls this as it starts one.
    public static void ResetReviveCount() => ReviveCount = 0;

    public override void DoEnable() => canClick = true;

    public void UseMoney()
    {
        if (!canClick)
        {
            return;
        }

        var money = DataManager.Instance.MoneyValue;
        if (money.Value < ReviveCost)
        {
            IAPPackage.EventNamePrefix = "Lose_IAP_Pack_";
            GamePopupController.Instance?.ShowShopPopup();
            return;
        }

        money.Value -= ReviveCost;
        canClick = false;
        Revive();
    }

    public void Reward()
    {
        if (!canClick)
        {
            return;
        }

        canClick = false;
        // No ad, or one closed early: the choices come back.
        AdMgr.RequestReward(Revive, () => canClick = true);
    }

    public void AddGold(Transform button)
    {
        if (!canClick)
        {
            return;
        }

        canClick = false;
        // Paid at the press: the flight only shows the coins, so a quit while they fly keeps them.
        DataManager.Instance.MoneyValue.Value += Consolation;
        var payload = new FlyCoinData(WinPopup.WorldPoint(button), ConsolationArrived, Consolation);
        flyCoinEvent.Raise(payload);
        // With no coin counter listening the coins have nowhere to fly; the flow still goes on.
        if (flyCoinEvent.ListenerCount == 0)
        {
            payload.Complete();
        }
    }

    public void Exit()
    {
        GamePopupController.Instance?.ShowLosePopup();
        Close();
    }

    private void Revive()
    {
        ReviveCount += 1;
        if (GameController.Instance != null)
        {
            GameController.Instance.IsPlaying = true;
        }

        GamePopup.Instance?.Revive();
        Close();
    }

    private void ConsolationArrived() => StartRoutine(ToLosePopup());

    private IEnumerator ToLosePopup()
    {
        yield return Wait.UnscaledSeconds(1f);
        Exit();
    }
}
