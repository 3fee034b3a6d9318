namespace Dev.Scripts.UI.HomeScene;

/// The daily ladder's record, kept as JSON under "daily_reward" (in the data file with the claim's
/// coins, and in the preference store after it): the next rung and when the last claim was. The claim instant is kept in universal time, so a change of time zone cannot open a second
/// ladder; the local ticks are still written for builds that read only them, and are the only time in
/// a record written before (read then as local time of the current zone).
[Serializable]
public class DailyRewardData
{
    public int currentStep;
    public long lastClaimTimeTicks;
    public long lastClaimUtcTicks;
}
