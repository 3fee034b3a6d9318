/*
 * Pairs a probe address with its timeout, three seconds unless reassigned.
 */
namespace Purrnook.Game.Ads.Settings;

public sealed class ConnectivitySettings
{
    public string probeAddress = "";
    public float timeoutSeconds = 3f;
}
