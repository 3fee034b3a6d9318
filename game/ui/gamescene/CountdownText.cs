using System.Globalization;

namespace Purrnook.Game.UI.GameScene;

/// The countdown as minutes and seconds ("02:05"). Texts are made once per attempt for every second
/// the clock can show, so the ticking clock allocates nothing.
public sealed class CountdownText
{
    // A revive always gives this many seconds, whatever the level's own time.
    public const int ReviveSeconds = 60;

    private string[] texts = [];

    public static string Format(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds / 60, seconds % 60);

    public void Prepare(int playTime)
    {
        var longest = Math.Max(Math.Max(playTime, ReviveSeconds), 0);
        if (texts.Length > longest)
        {
            return;
        }

        texts = new string[longest + 1];
        for (var s = 0; s <= longest; s++)
        {
            texts[s] = Format(s);
        }
    }

    public string For(int seconds) => seconds >= 0 && seconds < texts.Length ? texts[seconds] : Format(seconds);
}
