namespace Purrnook.Game.Ads.Settings;

/// Where fetched values come from: an http(s) address, else a JSON file in the config folder.
public sealed class RemoteConfigSettings
{
    public string file = "";
    public string address = "";
    public float timeoutSeconds = 5f;
}
