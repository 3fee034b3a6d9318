/*
 * Forwards each call to the preference store of the current runtime, fetched anew through
 * Runtime.Require, so no state is held here.
 */
namespace Purrnook.Engine;

/// Game code's view of the preference store. Nothing reaches the disk until <see cref="Save"/>.
public static class Preferences
{
    public static int GetInt(string key, int fallback = 0) => Runtime.Require().Preferences.GetInt(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => Runtime.Require().Preferences.GetFloat(key, fallback);

    public static string GetString(string key, string fallback = "") => Runtime.Require().Preferences.GetString(key, fallback);

    /// <summary>
    /// Setting an int drops a float or string under the same key, after which GetFloat returns its
    /// fallback.
    /// </summary>
    public static void SetInt(string key, int value) => Runtime.Require().Preferences.SetInt(key, value);

    public static void SetFloat(string key, float value) => Runtime.Require().Preferences.SetFloat(key, value);

    public static void SetString(string key, string value) => Runtime.Require().Preferences.SetString(key, value);

    public static bool HasKey(string key) => Runtime.Require().Preferences.HasKey(key);

    public static void DeleteKey(string key) => Runtime.Require().Preferences.DeleteKey(key);

    public static void DeleteAll() => Runtime.Require().Preferences.DeleteAll();

    /// <summary>
    /// False means the save failed; the values stay in memory, so a later call can try again.
    /// </summary>
    public static bool Save() => Runtime.Require().Preferences.Save();
}
