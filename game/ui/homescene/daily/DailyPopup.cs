using System.Text.Json;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;
using Purrnook.Engine.UI;
using Purrnook.Platform.Clock;
using Tarnvel.Events;
using Tarnvel.UI.Popups;

namespace Dev.Scripts.UI.HomeScene;

/// A ladder of five coin rewards that starts again every calendar day: the first rung is free, each
/// later rung costs one rewarded ad, and rungs are claimed strictly in order.
public class DailyPopup : BasePopup
{
    public const string DataKey = "daily_reward";

    // raises: the sound player listens and plays the click
    public Event buttonClickEvent = null!;
    public Button[] rewardButtons = [];
    public SceneObject[] rewardDisableButtons = [];
    public Text[] rewardLabels = [];
    public SceneObject[] stars = [];

    public DailyRewardData data = new();
    public readonly int[] rewardAmounts = [100, 200, 300, 400, 500];
    public readonly bool[] isRewardAd = [false, true, true, true, true];

    public override void DoEnable()
    {
        base.DoEnable();
        LoadData();
        if (IsNewDay(data.lastClaimTimeTicks))
        {
            data.currentStep = 0;
        }

        SetupUI();
    }

    public void LoadData()
    {
        data = new DailyRewardData();
        var text = Preferences.GetString(DataKey, "");
        if (text.Length == 0)
        {
            return;
        }

        try
        {
            var parsed = JsonSerializer.Deserialize<DailyRewardData>(text, new JsonSerializerOptions { IncludeFields = true });
            if (parsed is { currentStep: >= 0 and <= 5, lastClaimTimeTicks: >= 0 })
            {
                data = parsed;
                return;
            }
        }
        catch (JsonException)
        {
        }

        EngineLog.Warning($"The stored daily reward record is not readable ({text.Length} characters); the ladder starts fresh.");
    }

    public void SaveData() => Preferences.SetString(DataKey, JsonSerializer.Serialize(data, new JsonSerializerOptions { IncludeFields = true }));

    /// True when the moment given in ticks falls on an earlier local calendar day than today.
    public static bool IsNewDay(long ticks) => new DateTime(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks)).Date < DeviceClock.Today;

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

        AdMgr.Instance?.OnRewardView(() => OnRewardFreeClicked(index), null);
    }

    public void OnRewardFreeClicked(int index)
    {
        if (index != data.currentStep)
        {
            return;
        }

        buttonClickEvent.Raise();
        GiveReward(index);
        data.currentStep++;
        // A clock turned back must not reopen today's ladder tomorrow: the claim time never goes backwards.
        data.lastClaimTimeTicks = Math.Max(data.lastClaimTimeTicks, DeviceClock.Now.Ticks);
        SaveData();
        HandleFireBase.Instance?.LogEventWithString("daily_reward_click_step_" + (index + 1));
        SetupUI();
    }

    // The coins are credited with the claim; the flight only shows them arriving.
    public void GiveReward(int index)
    {
        var hub = DataManager.Instance;
        hub.MoneyValue.Value += rewardAmounts[index];
        var at = rewardButtons[index].Transform.Position;
        hub.FlyCoinEvent.Raise(new FlyCoinData(new System.Numerics.Vector2(at.X, at.Y), null));
    }

    public void Exit() => Close();
}
