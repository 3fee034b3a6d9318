using System.Text.Json;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;
using Purrnook.Engine.UI;
using Purrnook.Game.Economy;
using Purrnook.Platform.Clock;
using Tarnvel.Events;
using Tarnvel.UI.Popups;

namespace Dev.Scripts.UI.HomeScene;

/// A ladder of five coin rewards that starts again every calendar day: the first rung is free, each
/// later rung costs one rewarded ad, and rungs are claimed strictly in order.
public class DailyPopup : BasePopup
{
    // Name of the claim face on each rung: tests and the built-in player press it by name.
    public const string ClaimButton = "Claim";

    public const string DataKey = DailyLadder.DataKey;

    // raises: the sound player listens and plays the click
    public Event buttonClickEvent = null!;
    public Button[] rewardButtons = [];
    public SceneObject[] rewardDisableButtons = [];
    public Text[] rewardLabels = [];
    public SceneObject[] stars = [];

    public DailyRewardData data = new();
    public readonly int[] rewardAmounts = DailyLadder.RewardAmounts;
    public readonly bool[] isRewardAd = DailyLadder.IsRewardAd;

    private DailyLadder ladder = null!;

    public override void DoEnable()
    {
        base.DoEnable();
        LoadData();
        SetupUI();
    }

    /// The stored ladder as it stands today (the rules are <see cref="DailyLadder"/>'s).
    public void LoadData()
    {
        ladder = DailyLadder.Open();
        data = ladder.Record;
    }

    public void SaveData() => ladder.Write();

    /// True when the moment given in ticks falls on an earlier local calendar day than today.
    public static bool IsNewDay(long ticks) => DailyLadder.IsNewDay(ticks);

    public void SetupUI()
    {
        for (var i = 0; i < rewardButtons.Length; i++)
        {
            var current = i == data.currentStep;
            rewardButtons[i].SceneObject.SetActive(current);
            rewardDisableButtons[i].SetActive(!current);
            stars[i].SetActive(i < data.currentStep);
            if (!current && rewardDisableButtons[i].FindInChildren<Text>(includeInactive: true) is { } look)
            {
                look.Value = Strings.Get(i < data.currentStep ? "popup.daily.claimed" : "popup.daily.claim");
            }

            rewardLabels[i].Value = rewardAmounts[i].ToString();
            var index = i;
            rewardButtons[i].OnClick.Clear();
            rewardButtons[i].OnClick.Add(isRewardAd[i] ? () => OnRewardAdClicked(index) : () => OnRewardFreeClicked(index));
        }
    }

    public void OnRewardAdClicked(int index)
    {
        if (index != data.currentStep)
        {
            return;
        }

        AdMgr.RequestReward(() => OnRewardFreeClicked(index), null);
    }

    public void OnRewardFreeClicked(int index)
    {
        if (index != data.currentStep)
        {
            return;
        }

        buttonClickEvent.Raise();
        var hub = DataManager.Instance;
        // A claim the data file could not keep paid nothing; the rung stays offered and the save's
        // notice says why.
        if (ladder.Claim(index, hub.MoneyValue) != DailyClaim.Paid)
        {
            data = ladder.Record;
            SetupUI();
            return;
        }

        data = ladder.Record;
        GiveReward(index);
        HandleFireBase.Instance?.LogEventWithString("daily_reward_click_step_" + (index + 1));
        SetupUI();
    }

    // The coins were credited with the claim; the flight only shows them arriving.
    public void GiveReward(int index)
    {
        var at = rewardButtons[index].Transform.Position;
        DataManager.Instance.FlyCoinEvent.Raise(new FlyCoinData(new System.Numerics.Vector2(at.X, at.Y), null, rewardAmounts[index]));
    }

    public void Exit() => Close();
}
