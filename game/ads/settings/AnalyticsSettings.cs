namespace Dev.Scripts.AdsLib;

public sealed class AnalyticsSettings
{
    public long rotateBytes = 1 << 20;
}
