/*
 * Carries one event token as a public field, writable at any time.
 */
namespace Purrnook.Game.Ads.Settings;

public sealed class AttributionSettings
{
    public string eventToken = "";
}
