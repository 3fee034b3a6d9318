namespace Dev.Scripts.AdsLib;

/// The direct network's two interstitial units: the fallback and the splash.
public sealed class DirectAdUnits
{
    public string interstitial = "";
    public string splashInterstitial = "";
}
