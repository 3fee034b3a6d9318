/*
 * Carries the connection probe's address and its timeout, 3 seconds unless the settings file
 * overrides it.
 */
namespace Dev.Scripts.AdsLib;

public sealed class ConnectivitySettings
{
    public string probeAddress = "";
    public float timeoutSeconds = 3f;
}
