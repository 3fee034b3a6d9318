using System.Collections;
using Dev.Scripts.Controller;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.Animation;
using Tarnvel.Events;
using Tarnvel.UI.Popups;

namespace Dev.Scripts.UI.GameScene;

/// Every fifth win: a gift box that opens to coins and one booster drawn at random, doubled for a
/// rewarded ad; the win popup follows.
public class UnlockRewardPopup : BasePopup
{
    // Names of the buttons this popup's template makes: tests and the built-in player press them by name.
    public const string OpenButton = "Open";
    public const string ClaimButton = "Claim";

    public const int Coins = 50;

    public SceneObject stage1 = null!;
    public SceneObject stage2 = null!;
    public SceneObject[] icons = [];
    public SkeletonAnimator? boxAnim;
    public Animator? box;
    public int iconType;
    public bool canClick;

    public override void DoEnable()
    {
        stage1.SetActive(true);
        stage2.SetActive(false);
        iconType = Rand.IntExclusive(0, 3);
        for (var i = 0; i < icons.Length; i++)
        {
            icons[i].SetActive(i == iconType);
        }

        canClick = true;
    }

    public void StartStage2()
    {
        stage1.SetActive(false);
        stage2.SetActive(true);
        boxAnim?.ClearTrack(0);
        boxAnim?.SetAnimation(0, "open", false);
        box?.Play("LevelBox");
    }

    public void Claim(Transform button)
    {
        if (!canClick)
        {
            return;
        }

        canClick = false;
        AdMgr.Instance?.OnInterstitialView(null, "", "");
        GetReward(button, 1);
    }

    public void ClaimX2(Transform button)
    {
        if (!canClick)
        {
            return;
        }

        canClick = false;
        AdMgr.RequestReward(() => GetReward(button, 2), () => canClick = true);
    }

    /// Pays at once (the flight only shows it), then hands over to the win popup.
    public void GetReward(Transform button, int multiplier)
    {
        var data = DataManager.Instance;
        data.FlyCoinEvent.Raise(new FlyCoinData(WinPopup.WorldPoint(button), static () => { }, Coins * multiplier));
        using (Tarnvel.DataStorage.GameData.DeferSaves())
        {
            data.MoneyValue.Value += Coins * multiplier;
            StockOf(iconType).Value += multiplier;
            if (GameController.Instance is { } game)
            {
                game.countGame.Value = 0;
            }
        }

        StartRoutine(HandOver());
    }

    private static Tarnvel.Variables.IntegerVariable StockOf(int type)
    {
        var data = DataManager.Instance;
        return type switch
        {
            0 => data.HintValue,
            1 => data.FreezeValue,
            _ => data.CompassValue,
        };
    }

    private IEnumerator HandOver()
    {
        yield return Wait.Seconds(2f);
        GamePopupController.Instance?.ShowWinPopup();
        Close();
    }
}
