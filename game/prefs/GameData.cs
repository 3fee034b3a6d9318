/*
 * Reads and writes player values straight through to storage, with no copy held here, so a getter
 * reflects the latest write. The integer and on/off properties go through UtilGame, whose setters
 * save before they return. CanShowAds and FirstPlay go through EarnedValues instead.
 */
using Purrnook.Game.Economy;

namespace Dev.Scripts.Full_Ads;

/// The game's named flags in the preference store, each under its key with the child "none".
public static class GameData
{
    /// <summary>
    /// Part of the stored key: "Music" is kept as "Music_none_" plus the application identifier.
    /// Changing it would orphan saved values, and the getters would return their defaults.
    /// </summary>
    private const string None = "none";

    /// Invoked after the music switch is written.
    public static Action? OnMusicChanged;

    // Both are earned, so the data file holds them beside the progress that earned them; their
    // preference keys follow each write.
    public static bool CanShowAds
    {
        get => EarnedValues.CanShowAds;
        set => EarnedValues.CanShowAds = value;
    }

    public static bool FirstPlay
    {
        get => EarnedValues.FirstPlay;
        set => EarnedValues.FirstPlay = value;
    }

    public static bool Music
    {
        // On until first written; a stored integer other than 1 reads as off.
        get => UtilGame.GetDataInt("Music", 1, None) == 1;
        set
        {
            // Written before the callback, so a handler reading Music gets the new value. Setting
            // the same value again still invokes it.
            UtilGame.SetDataInt("Music", value ? 1 : 0, None);
            OnMusicChanged?.Invoke();
        }
    }

    public static bool Sound
    {
        get => UtilGame.GetDataInt("Sound", 1, None) == 1;
        set => UtilGame.SetDataInt("Sound", value ? 1 : 0, None);
    }

    public static bool Vibrate
    {
        get => UtilGame.GetDataInt("Vibrate", 1, None) == 1;
        set => UtilGame.SetDataInt("Vibrate", value ? 1 : 0, None);
    }

    public static int Tutorial
    {
        // A stored 0 and a value never written read the same.
        get => UtilGame.GetDataInt("Tutorial", 0, None);
        set => UtilGame.SetDataInt("Tutorial", value, None);
    }

    public static int Rate
    {
        get => UtilGame.GetDataInt("Rate", 0, None);
        set => UtilGame.SetDataInt("Rate", value, None);
    }

    public static int GameSession1
    {
        get => UtilGame.GetDataInt("GameSession1", 0, None);
        set => UtilGame.SetDataInt("GameSession1", value, None);
    }

    public static int AOAFisrt
    {
        get => UtilGame.GetDataInt("AOAFisrt", 0, None);
        set => UtilGame.SetDataInt("AOAFisrt", value, None);
    }

    public static int InterSplash
    {
        get => UtilGame.GetDataInt("InterSplash", 0, None);
        set => UtilGame.SetDataInt("InterSplash", value, None);
    }

    public static int Coin
    {
        // The 100 applies only while nothing is stored: a first Coin += 5 stores 105, and a
        // balance spent down to 0 stays 0.
        get => UtilGame.GetDataInt("Coin", 100, None);
        set => UtilGame.SetDataInt("Coin", value, None);
    }

    public static int TimeInterAds
    {
        get => UtilGame.GetDataInt("TimeInterAds", 0, None);
        set => UtilGame.SetDataInt("TimeInterAds", value, None);
    }
}
