namespace Purrnook.Game.Ads.Settings;

public sealed class AnalyticsSettings
{
    public long rotateBytes = 1 << 20;

    // false plays a machine whose analytics service cannot start (remote configuration then stays idle)
    public bool available = true;
}
