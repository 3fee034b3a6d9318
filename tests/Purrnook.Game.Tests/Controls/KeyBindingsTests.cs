using Purrnook.Engine;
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
        Strings.SetLanguage(language);
        level.Step();
        var lines = settings.FindAllInChildren<Text>(includeInactive: true)
            .Where(t => t.SceneObject.Name.StartsWith("Controls ", StringComparison.Ordinal))
            .Select(t => t.Value).ToList();
        var keys = string.Join("\n", lines.Take(2));
        var pad = lines[3];

        foreach (var binding in KeyBindings.All.Where(b => b.Label != null))
        {
            var word = Strings.Get(binding.Label!);
            if (binding.Line > 0)
            {
                Assert.All(binding.Keys, k => Assert.Contains(KeyBindings.KeyName(k) + " ", keys));
                Assert.Contains(word, keys);
            }

            Assert.All(binding.Buttons, b => Assert.Contains(KeyBindings.ButtonName(b), pad));
            if (binding.Buttons.Length > 0)
            {
                Assert.Contains(word, pad);
            }
        }

        Assert.DoesNotContain("{0}", string.Join("\n", lines));
    }

    [Fact]
    public void RowsSharingAWordShareItOnTheLine()
    {
        using var level = new LevelFixture(shipped: true);
        Strings.SetLanguage("en");

        Assert.Equal("Keys: Space box · H F C boosters · Z zoom", Strings.Format(KeyBindings.KeysLine, KeyBindings.Listed(KeyBindings.KeysLine)));
        Assert.Null(KeyBindings.Listed("popup.settings.cursor"));
    }

    [Fact]
    public void TheReadmeSendsAMaintainerToTheTable()
    {
        var readme = File.ReadAllText(Path.Combine(ShippedContent.Root, "..", "game", "README.md"));

        Assert.Contains("ui/controls/KeyBindings", readme);
        Assert.DoesNotContain("LevelKeys.Bindings", readme);
        Assert.DoesNotContain("PadBindings", readme);
    }
}
