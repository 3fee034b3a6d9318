using System.Globalization;
using Purrnook.Engine;
using Purrnook.Engine.Services;

/// Preference values under composed keys ("key_child_app-id"), each write saved at once; and the
/// device's network state.
public static class UtilGame
{
    public const string KEY_REMOVEADS = "KEY_REMOVEADS_AAA";
    public const string KEY_NEWVERSION = "KEY_NEWVERSION";

    /// Key, child and application identifier joined by "_", unescaped; integer children in plain decimal.
    public static string ComposeKey(string key, object child) =>
        key + "_" + Convert.ToString(child, CultureInfo.InvariantCulture) + "_" + App.Identifier;

    // Booleans are kept as the integers 1 and 0, the store's own type.
    public static bool GetDataBool(string key, bool defualt, object child) =>
        Preferences.HasKey(ComposeKey(key, child)) ? Preferences.GetInt(ComposeKey(key, child)) != 0 : defualt;

    public static void SetDataBool(string key, bool value, object child)
    {
        Preferences.SetInt(ComposeKey(key, child), value ? 1 : 0);
        Preferences.Save();
    }

    public static int GetDataInt(string key, int defualt, object child) => Preferences.GetInt(ComposeKey(key, child), defualt);

    public static void SetDataInt(string key, int value, object child)
    {
        Preferences.SetInt(ComposeKey(key, child), value);
        Preferences.Save();
    }

    public static bool IsConnectionNetwork() => App.Reachability != NetworkReachability.NotReachable;
}
