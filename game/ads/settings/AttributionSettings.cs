/*
 * Carries the attribution event token, empty unless the settings file supplies one.
 */
namespace Dev.Scripts.AdsLib;

public sealed class AttributionSettings
{
    public string eventToken = "";
}
