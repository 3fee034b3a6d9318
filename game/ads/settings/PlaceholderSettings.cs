namespace Purrnook.Game.Ads.Settings;

/// How the sample ads behave on screen: seconds before the interstitial's close button appears, the
/// rewarded countdown, and how long an ad "plays" in a run without a window.
public sealed class PlaceholderSettings
{
    public float interstitialCloseDelay = 3f;
    public float rewardedSeconds = 5f;
    public float headlessAdSeconds = 1f;
}
