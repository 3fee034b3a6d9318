/*
 * Compares the KeyBindings table with the places where a player or maintainer reads it: the lines
 * of the settings popup, the lines Listed builds, the names and columns of the help text, and the
 * README. The popup test builds the real template and reads its Text components, while the help
 * tests call KeyBindings directly without a level. Tests that expect English words set the
 * language first, because Strings holds one current language for all callers.
 */
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Localization;
using Purrnook.Engine.UI;
using Purrnook.Game.Authoring.HomeScene;
using Purrnook.Game.Tests.Level;
using Purrnook.Game.UI.Controls;

namespace Purrnook.Game.Tests.Controls;

/// The bindings table is what the settings show and the README points to: every labelled key must
/// reach the settings' lines in every language, following a change of language, and the README must
/// send a maintainer to the table rather than keep a list of its own.
public sealed class KeyBindingsTests
{
    public static TheoryData<string> Languages => new(["en", "ko", "vi", "ru", "zh", "pt-BR"]);

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheSettingsLinesShowEveryLabelledKeyWithItsWordInTheChosenLanguage(string language)
    {
        using var level = new LevelFixture(shipped: true);
        var settings = EngineObject.Instantiate(SettingsPopupTemplate.Make(level.Assets, level.Assets.ButtonClickEvent))!;
        settings.SetActive(true);
        // The language changes after the popup is built, and a frame is stepped before reading, so
        // the lines must follow the change and not just start out right.
        Strings.SetLanguage(language);
        level.Step();
        var lines = settings.FindAllInChildren<Text>(includeInactive: true)
            .Where(t => t.SceneObject.Name.StartsWith("Controls ", StringComparison.Ordinal))
            .Select(t => t.Value).ToList();
        // The lines are picked by position among the objects whose names start with "Controls ":
        // the first two hold keys and the fourth holds the pad's buttons. Reordering them in the
        // template breaks this test.
        var keys = string.Join("\n", lines.Take(2));
        var pad = lines[3];

        foreach (var binding in KeyBindings.All.Where(b => b.Label != null))
        {
            var word = Strings.Get(binding.Label!);
            if (binding.Line > 0)
            {
                // The space after the name makes a one-letter key stand alone, so the H of a word
                // such as "Hint" does not pass for the key H.
                Assert.All(binding.Keys, k => Assert.Contains(KeyBindings.KeyName(k) + " ", keys));
                Assert.Contains(word, keys);
            }

            Assert.All(binding.Buttons, b => Assert.Contains(KeyBindings.ButtonName(b), pad));
            if (binding.Buttons.Length > 0)
            {
                Assert.Contains(word, pad);
            }
        }

        // A placeholder still in the text would mean that a line was shown without its list filled
        // in.
        Assert.DoesNotContain("{0}", string.Join("\n", lines));
    }

    [Fact]
    public void RowsSharingAWordShareItOnTheLine()
    {
        using var level = new LevelFixture(shipped: true);
        Strings.SetLanguage("en");

        // H, F and C are separate rows with the same word, so their keys are run together and
        // "boosters" is written once after them.
        Assert.Equal("Keys: Space box · H F C boosters · Z zoom", Strings.Format(KeyBindings.KeysLine, KeyBindings.Listed(KeyBindings.KeysLine)));
        // A text key that no row is placed on gives null, not an empty list.
        Assert.Null(KeyBindings.Listed("popup.settings.cursor"));
    }

    // What `--help` prints beside each row: the keys as a keyboard labels them, then the pad's buttons.
    public static TheoryData<string, string> HelpNames => new()
    {
        { "tap at the cursor: the box", "pad A" },
        { "tap at the cursor while its ring shows", "Enter" },
        { "press the top popup's main answer", "pad X" },
        { "pause the level while no popup is open", "Esc, pad B" },
        { "pause or resume", "P, pad Start" },
        { "tap the box", "Space" },
        { "zoom in or out", "Z" },
        { "restart the level", "R" },
        { "the top popup's way out", "Esc, pad B" },
        { "use the hint", "H, pad L" },
        { "use the freeze", "F, pad R" },
        { "use the compass", "C, pad Y" },
        { "open settings", "pad Start" },
        { "scroll the top popup's list", "Page Up, Page Down" },
        { "move the cursor", "arrow keys" },
        { "jump the cursor", "pad d-pad" },
    };

    [Theory]
    [MemberData(nameof(HelpNames))]
    public void TheHelpNamesEachRowsKeysAsAPlayerFindsThem(string does, string names)
    {
        // The text is the start of the row's description, and exactly one row must match it. That
        // is why both "tap at the cursor" cases go on far enough to tell the two rows apart.
        var row = Assert.Single(KeyBindings.All, b => b.Does.StartsWith(does, StringComparison.Ordinal));

        Assert.Equal(names, KeyBindings.Names(row));
    }

    // Only all four arrows (or all four d-pad directions) share one name; anything else is named key by key.
    public static TheoryData<Key[], PadButton[], string> KeysNamedOneByOne => new()
    {
        { [Key.W, Key.Left, Key.Right, Key.Up], [], "W, Left, Right, Up" },
        { [], [PadButton.DPadLeft, PadButton.DPadRight, PadButton.DPadUp, PadButton.A], "pad left, pad right, pad up, pad A" },
        { [], [PadButton.DPadDown, PadButton.LeftShoulder, PadButton.RightShoulder, PadButton.Start], "pad down, pad L, pad R, pad Start" },
        { [Key.PageUp, Key.PageDown, Key.Escape], [PadButton.B], "Page Up, Page Down, Esc, pad B" },
    };

    /// <summary>
    /// The first three cases hold four keys or buttons, but at most three of them are arrows or
    /// directions. Counting to four, or finding some arrows, is therefore not enough to use the
    /// shared name.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeysNamedOneByOne))]
    public void KeysThatAreNotAllFourArrowsAreNamedOneByOne(Key[] keys, PadButton[] buttons, string names) =>
        Assert.Equal(names, KeyBindings.Names(new KeyBinding(KeyScene.Both, keys, buttons, "something")));

    // The popup keys' line lists only the rows placed on it, each with its word.
    [Fact]
    public void ThePopupKeysLineShowsOnlyItsOwnRows()
    {
        using var level = new LevelFixture(shipped: true);
        Strings.SetLanguage("en");

        var line = KeyBindings.Listed(KeyBindings.PopupKeysLine)!.ToString()!;

        // The order counts too: Enter with its word comes first, then Esc with its own.
        Assert.StartsWith("Enter " + Strings.Get("keys.ok") + " · Esc " + Strings.Get("keys.back"), line);
        Assert.DoesNotContain("Space", line);
        Assert.DoesNotContain("H ", line);
    }

    [Fact]
    public void EachScenesHelpListsOnlyTheRowsThatActThereInColumns()
    {
        var level = KeyBindings.Help(KeyScene.Level).Split(Environment.NewLine);
        var home = KeyBindings.Help(KeyScene.Home).Split(Environment.NewLine);

        // The whole line has to match, padding included, so changing the column width in Help
        // breaks these two checks. The row is expected in both scenes, while the compass and
        // settings rows below each belong to one.
        Assert.Contains("  Esc, pad B            the top popup's way out (close, no thanks, resume)", level);
        Assert.Contains("  Esc, pad B            the top popup's way out (close, no thanks, resume)", home);
        Assert.Contains(level, l => l.EndsWith("use the compass", StringComparison.Ordinal));
        Assert.DoesNotContain(home, l => l.EndsWith("use the compass", StringComparison.Ordinal));
        Assert.Contains(home, l => l.EndsWith("open settings", StringComparison.Ordinal));
        Assert.DoesNotContain(level, l => l.EndsWith("open settings", StringComparison.Ordinal));
    }

    [Fact]
    public void TheReadmeSendsAMaintainerToTheTable()
    {
        // The README is found from the shipped content folder, one level up and then into game, so
        // moving either folder breaks the path.
        var readme = File.ReadAllText(Path.Combine(ShippedContent.Root, "..", "game", "README.md"));

        Assert.Contains("ui/controls/KeyBindings", readme);
        Assert.DoesNotContain("LevelKeys.Bindings", readme);
        Assert.DoesNotContain("PadBindings", readme);
    }
}
