namespace Dev.Scripts.UI.HomeScene;

/// The daily ladder's record, kept as JSON under "daily_reward": the next rung and when the last claim was.
[Serializable]
public class DailyRewardData
{
    public int currentStep;
    public long lastClaimTimeTicks;
}
