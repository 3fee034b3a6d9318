using Purrnook.Engine;
using Purrnook.Engine.UI;

namespace Purrnook.Game.UI.HomeScene.Settings;

/// The player's text size, 100 to 150 % in steps of 10, kept in the preferences file (a setting, not
/// progress) and applied to every text at once.
public static class TextSize
{
    public const string Key = "TextSize";
    public const int Smallest = 100;
    public const int Largest = 150;
    public const int Step = 10;

    public static int Percent => Math.Clamp((int)MathF.Round(Preferences.GetInt(Key, Smallest) / (float)Step) * Step, Smallest, Largest);

    /// Moves the size by <paramref name="steps"/> steps, applies it and keeps it.
    public static void Change(int steps)
    {
        Preferences.SetInt(Key, Math.Clamp(Percent + (steps * Step), Smallest, Largest));
        Preferences.Save();
        Apply();
    }

    /// Applies the kept size (at start, and after a change).
    public static void Apply() => TextMetrics.Scale = Percent / 100f;
}
