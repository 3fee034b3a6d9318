using Dev.Scripts.Controller;
using Dev.Scripts.Full_Ads;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.Variables;

namespace Dev.Scripts.UI.GameScene;

/// The booster shop of the level: one unit of the booster its button asked for, for coins or for a
/// rewarded ad. The level pauses while it is open.
public class ItemPopup : Tarnvel.UI.Popups.BasePopup
{
    // Names of the buttons this popup's template makes: tests and the built-in player press them by name.
    public const string BuyButton = "Buy";
    public const string FreeButton = "Free";

    public IntegerVariable[] itemsValue = [];
    public SceneObject[] contents = [];
    public int[] prices = [];
    public Text priceTxt = null!;

    public static int Type;

    /// The scene-object name of the button that opened the popup, for analytics.
    public static new string Name = "";

    public bool isDone;

    public override void DoEnable()
    {
        if (GameController.Instance == null)
        {
            return;
        }

        GameController.Instance.IsPlaying = false;
        isDone = false;
        priceTxt.Value = prices[Type].ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (var i = 0; i < contents.Length; i++)
        {
            contents[i].SetActive(i == Type);
        }
    }

    public void Buy()
    {
        if (isDone)
        {
            return;
        }

        var data = DataManager.Instance;
        if (data.MoneyValue.Value < prices[Type])
        {
            IAPPackage.EventNamePrefix = "Hint_IAP_Pack_";
            GamePopupController.Instance?.ShowShopPopup();
            return;
        }

        isDone = true;
        // The coins and the booster they bought reach the disk together.
        using (Tarnvel.DataStorage.GameData.DeferSaves())
        {
            data.MoneyValue.Value -= prices[Type];
            Done();
        }
    }

    public void RewardView()
    {
        if (isDone)
        {
            return;
        }

        isDone = true;
        HandleFireBase.Instance?.LogEventWithString("Hint_reward_" + Name);
        // No ad, or one closed early: the popup takes presses again.
        AdMgr.RequestReward(Done, () => isDone = false);
    }

    public void Done()
    {
        itemsValue[Type].Value += 1;
        if (RootManager.Instance is { isTest: true })
        {
            itemsValue[Type].Value += 1000;
        }

        Exit(false);
    }

    /// Resumes play only while the level is undecided, as the settings popup does.
    public void Exit(bool haveInter)
    {
        if (GameController.Instance is { IsWinLose: false } game)
        {
            game.IsPlaying = true;
        }

        Close();
    }
}
