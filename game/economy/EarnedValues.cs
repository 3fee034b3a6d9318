using System.Globalization;
using Purrnook.Engine;
using Store = Tarnvel.DataStorage.GameData;

namespace Purrnook.Game.Economy;

/// What a player earns that earlier builds kept only in the preference store: each level's stars, the
/// first-play flag, the removed-ads flag and the daily ladder's record. They live in the data file, so
/// the event that earns one writes it in the same save as its coins and levels, and a kill leaves all of
/// it or none. The preference keys are still written, once the data file holds the value (a build that
/// reads only them finds them), and are read only while the data file has no value: the progress of a
/// player coming from an earlier build carries over.
public static class EarnedValues
{
    public const string StarsKey = "star-level";
    public const string FirstPlayKey = "FirstPlay";
    public const string DailyKey = "daily_reward";

    private const string None = "none";

    /// The stars of a zero-based level, 0 before its first win.
    public static int Stars(int level) =>
        Store.Storage.ContainsKey(StarsDataKey(level)) ? Store.Get(StarsDataKey(level), 0) : UtilGame.GetDataInt(StarsKey, 0, Child(level));

    /// Stores a level's stars; inside a save scope they are written with the rest of the event.
    public static void SetStars(int level, int stars)
    {
        Store.Set(StarsDataKey(level), stars);
        Store.SaveThen(() => UtilGame.SetDataInt(StarsKey, stars, Child(level)));
    }

    public static bool FirstPlay
    {
        get => Flag(FirstPlayKey, true);
        set => SetFlag(FirstPlayKey, value);
    }

    /// False once the player removed ads (bought or restored).
    public static bool CanShowAds
    {
        get => Flag(UtilGame.KEY_REMOVEADS, true);
        set => SetFlag(UtilGame.KEY_REMOVEADS, value);
    }

    /// The daily ladder's record as its JSON text; empty before the first claim.
    public static string DailyRecord
    {
        get => Store.Storage.ContainsKey(DailyKey) ? Store.Get(DailyKey, "") : Preferences.GetString(DailyKey, "");
        set
        {
            Store.Set(DailyKey, value);
            Store.SaveThen(() =>
            {
                Preferences.SetString(DailyKey, value);
                Preferences.Save();
            });
        }
    }

    // The data file's key has no application identifier: the file is the application's own.
    private static string StarsDataKey(int level) => StarsKey + "_" + Child(level);

    private static string Child(int level) => level.ToString(CultureInfo.InvariantCulture);

    // The home screen reads the removed-ads flag every frame: the earlier build's preference key is
    // composed once per flag and app, so a steady frame builds no strings.
    private static readonly Dictionary<string, (string Identifier, string Key)> FlagKeys = [];

    private static bool Flag(string key, bool fallback)
    {
        if (Store.Storage.ContainsKey(key))
        {
            return Store.Get(key, fallback);
        }

        var identifier = App.Identifier;
        if (!FlagKeys.TryGetValue(key, out var composed) || composed.Identifier != identifier)
        {
            composed = (identifier, UtilGame.ComposeKey(key, None));
            FlagKeys[key] = composed;
        }

        return Preferences.HasKey(composed.Key) ? Preferences.GetInt(composed.Key) != 0 : fallback;
    }

    private static void SetFlag(string key, bool value)
    {
        Store.Set(key, value);
        Store.SaveThen(() => UtilGame.SetDataBool(key, value, None));
    }
}
