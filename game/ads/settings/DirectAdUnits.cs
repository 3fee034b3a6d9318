namespace Purrnook.Game.Ads.Settings;

/// The direct network's two interstitial units: the fallback and the splash.
public sealed class DirectAdUnits
{
    public string interstitial = "";
    public string splashInterstitial = "";
}
