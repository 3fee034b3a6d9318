/*
 * Checks the translation tables on disk against the English one, once per language other than
 * English. One test looks for missing keys; the other compares the arguments of each text and runs
 * it through the formatter.
 */
using System.Text.RegularExpressions;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Services;

namespace Purrnook.Engine.Tests.Localization;

/// Checks the shipped tables under content/locales, as every helper adds keys to them.
public sealed partial class StringTableContentTests
{
    private static readonly string Folder = Path.Combine(ContentFolder.Locate(), "locales");

    public static TheoryData<string> Translations => new(Languages.All.Where(l => l != Languages.English));

    [Theory]
    [MemberData(nameof(Translations))]
    public void EveryEnglishKeyIsTranslated(string language)
    {
        var english = StringTable.Read("en", Path.Combine(Folder, "en.json"));
        var table = StringTable.Read(language, Path.Combine(Folder, language + ".json"));

        // Only keys missing from the translation fail; extra ones pass. Sorting keeps the failure
        // message stable.
        Assert.Empty(english.Keys.Except(table.Keys).Order());
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void TranslationsUseTheSameArgumentsAndFormat(string language)
    {
        var english = StringTable.Read("en", Path.Combine(Folder, "en.json"));
        var table = StringTable.Read(language, Path.Combine(Folder, language + ".json"));
        // Holds the values 1 to 10, so placeholders {0} to {9} can be filled.
        var args = Enumerable.Range(0, 10).Select(i => (object?)(i + 1)).ToArray();
        foreach (var key in table.Keys)
        {
            table.TryGet(key, out var text);
            // A key that English lacks is compared with itself, so for it only the formatting
            // below can fail.
            var wanted = english.TryGet(key, out var source) ? Arguments(source) : Arguments(text);

            Assert.True(wanted.SetEquals(Arguments(text)), $"'{key}' in {language} uses arguments {string.Join(",", Arguments(text))}, English {string.Join(",", wanted)}");
            // These counts reach different plural forms: in Russian 1 and 21 take one, 2 takes
            // few, 0 and 5 take many.
            foreach (var count in new[] { 0, 1, 2, 5, 21 })
            {
                args[0] = count;
                // The result is dropped, as only an exception can fail the test here.
                MessageFormat.Format(text, language, args);
            }
        }
    }

    private static HashSet<string> Arguments(string text) => [.. ArgumentPattern().Matches(text).Select(m => m.Groups[1].Value)];

    /// <summary>
    /// Matches a number after a single opening brace: "{0}" and "{0, plural" both give 0, while the
    /// escaped "{{0}}" gives nothing.
    /// </summary>
    [GeneratedRegex(@"(?<!\{)\{\s*(\d+)\s*[,}]")]
    private static partial Regex ArgumentPattern();
}
