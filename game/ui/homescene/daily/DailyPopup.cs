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
    // Name of the claim face on each rung: tests and the built-in player press it by name.
    public const string ClaimButton = "Claim";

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
        ForgetFutureClaim();
        if (IsNewDay(ClaimLocalTicks()))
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
            if (parsed is { currentStep: >= 0 and <= 5, lastClaimTimeTicks: >= 0, lastClaimUtcTicks: >= 0 })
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

    /// Writes the record and the preference store at once: a claim must survive a kill a moment later.
    public void SaveData()
    {
        Preferences.SetString(DataKey, JsonSerializer.Serialize(data, new JsonSerializerOptions { IncludeFields = true }));
        Preferences.Save();
    }

    /// The last claim as universal time; a record from before universal time was kept holds only local
    /// ticks, read in the current zone. Zero before the first claim.
    public long ClaimUtcTicks()
    {
        if (data.lastClaimUtcTicks > 0)
        {
            return data.lastClaimUtcTicks;
        }

        return data.lastClaimTimeTicks > 0 ? DeviceClock.ToUtc(new DateTime(data.lastClaimTimeTicks)).Ticks : 0;
    }

    /// True when the moment given in ticks falls on an earlier local calendar day than today.
    public static bool IsNewDay(long ticks) => new DateTime(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks)).Date < DeviceClock.Today;

    // The last claim in the current zone's local time, for the calendar-day test.
    private long ClaimLocalTicks()
    {
        var utc = ClaimUtcTicks();
        return utc > 0 ? DeviceClock.ToLocal(new DateTime(utc, DateTimeKind.Utc)).Ticks : 0;
    }

    // A claim made with the clock ahead counts as made now, and is kept so: the ladder waits for the
    // rest of today at most, and a clock turned back cannot reopen today's ladder either.
    private void ForgetFutureClaim()
    {
        var now = DeviceClock.UtcNow;
        if (ClaimUtcTicks() > now.Ticks)
        {
            StampClaim(now);
            SaveData();
        }
    }

    private void StampClaim(DateTime utc)
    {
        data.lastClaimUtcTicks = utc.Ticks;
        data.lastClaimTimeTicks = DeviceClock.ToLocal(utc).Ticks;
    }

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
        data.currentStep++;
        StampClaim(DeviceClock.UtcNow);
        // The rung is written before its coins: a kill between the two may lose them, never pay twice.
        SaveData();
        GiveReward(index);
        HandleFireBase.Instance?.LogEventWithString("daily_reward_click_step_" + (index + 1));
        SetupUI();
    }

    // The coins are credited with the claim; the flight only shows them arriving.
    public void GiveReward(int index)
    {
        var hub = DataManager.Instance;
        hub.MoneyValue.Value += rewardAmounts[index];
        var at = rewardButtons[index].Transform.Position;
        hub.FlyCoinEvent.Raise(new FlyCoinData(new System.Numerics.Vector2(at.X, at.Y), null, rewardAmounts[index]));
    }

    public void Exit() => Close();
}
