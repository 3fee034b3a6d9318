namespace Purrnook.Game.Ads.Settings;

/// The consent flow's test device, and whether consent is asked for where no debug geography is sent.
public sealed class ConsentSettings
{
    public string testDeviceHashedId = "";
    public bool requiredByDefault = true;
}
