/*
 * Checks the choice of language, text lookup, plural formatting and the fallbacks when a table or
 * text is unusable. Each test first calls Start, which creates an engine for a device locale and
 * writes small tables into its data root, used as the content folder too. Some tables are broken
 * on purpose, so the tests can check what is shown instead and that a problem is logged once and
 * not on each call.
 */
using Purrnook.Engine.Localization;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Localization;

public sealed class StringsTests : IDisposable
{
    /// <summary>
    /// Made by Start and not by the constructor, as each test picks its own locale. Dispose uses it
    /// without a check, so a test must call Start first.
    /// </summary>
    private EngineFixture engine = null!;

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Encoding suffixes are ignored, and a region without its own table takes the shipped variant,
    /// as pt_PT takes pt-BR. Unshipped languages and the C locale end up as English.
    /// </summary>
    [Theory]
    [InlineData("ko_KR.UTF-8", "ko")]
    [InlineData("pt_PT", "pt-BR")]
    [InlineData("pt_BR.UTF-8", "pt-BR")]
    [InlineData("zh_TW", "zh")]
    [InlineData("fr_FR", "en")]
    [InlineData("C", "en")]
    public void DeviceLocaleChoosesAShippedLanguage(string locale, string expected)
    {
        Start(locale);

        Assert.Equal(expected, Strings.Language);
    }

    [Fact]
    public void TextsFollowTheChosenLanguageAndTheChangeIsAnnounced()
    {
        Start("en");
        var heard = new List<string>();
        Strings.LanguageChanged += heard.Add;

        var english = Strings.Get("hud.level");
        Strings.SetLanguage("ru");
        // "ru_RU" resolves to the language already chosen, so it must not be announced a second
        // time.
        Strings.SetLanguage("ru_RU");

        Assert.Equal(("Level", "Уровень"), (english, Strings.Get("hud.level")));
        Assert.Equal(["ru"], heard);
    }

    [Fact]
    public void AMissingTranslationFallsBackToEnglishAndAMissingKeyShowsItselfWithOneWarning()
    {
        Start("ru");

        // This key is only in the English table. Falling back logs nothing, since the single
        // warning below is about the missing key.
        Assert.Equal("Only English", Strings.Get("hud.english"));
        Assert.Equal("hud.nowhere", Strings.Get("hud.nowhere"));
        // A second use of the missing key, through Format, returns the key again and adds no
        // warning.
        Assert.Equal("hud.nowhere", Strings.Format("hud.nowhere", 3));

        Assert.Contains("hud.nowhere", Assert.Single(engine.Log.Warnings));
    }

    /// <summary>
    /// In Russian 1 and 21 take one and 3 takes few, but 11 and 112 take many, because endings 11
    /// to 14 override the last digit. Brazilian Portuguese counts 0 as one, and English 0 hits the
    /// exact =0 branch before any plural form.
    /// </summary>
    [Theory]
    [InlineData("en", 1, "1 coin")]
    [InlineData("en", 0, "no coins")]
    [InlineData("en", 5, "5 coins")]
    [InlineData("ru", 1, "1 монета")]
    [InlineData("ru", 3, "3 монеты")]
    [InlineData("ru", 11, "11 монет")]
    [InlineData("ru", 21, "21 монета")]
    [InlineData("ru", 112, "112 монет")]
    [InlineData("pt-BR", 0, "0 moeda")]
    [InlineData("pt-BR", 2, "2 moedas")]
    [InlineData("ko", 1, "동전 1개")]
    public void PluralsPickTheLanguagesForm(string language, int count, string expected)
    {
        Start(language);

        Assert.Equal(expected, Strings.Format("shop.coins", count));
    }

    [Fact]
    public void ArgumentsAndEscapedBracesAreFilledIn()
    {
        Start("en");

        Assert.Equal("Level 7 of {all}", Strings.Format("hud.progress", 7));
        // In names the language for this lookup, so the Russian text comes back although the
        // engine started in English.
        Assert.Equal("Уровень", Strings.In("ru", "hud.level"));
    }

    /// <summary>
    /// The first text never closes its brace, the second asks for {3} when one argument is passed,
    /// and the third has no "other" form, which is refused even for 1, although its "one" form
    /// would match.
    /// </summary>
    [Theory]
    [InlineData("bad.unclosed")]
    [InlineData("bad.argument")]
    [InlineData("bad.noother")]
    public void ATextThatCannotBeFilledShowsUnfilledWithOneWarning(string key)
    {
        Start("en");

        var first = Strings.Format(key, 1);
        // Repeats the failure with another argument to show that the warning comes once per key.
        Strings.Format(key, 2);

        Assert.Equal(Strings.Get(key), first);
        Assert.Contains(key, Assert.Single(engine.Log.Warnings));
    }

    [Fact]
    public void AnUnreadableTableIsOneErrorAndEnglishStandsIn()
    {
        Start("vi");

        Assert.Equal("Level", Strings.Get("hud.level"));
        // The second lookup must not report the table again; its only entry is a number where a
        // text belongs.
        Assert.Equal("Level", Strings.Get("hud.level"));
        Assert.Contains("vi.json", Assert.Single(engine.Log.Errors));
    }

    [Theory]
    [InlineData(HostileKind.Pipe)]
    [InlineData(HostileKind.EndlessDevice)]
    [InlineData(HostileKind.Oversized)]
    public void ATableThatIsNoFileOrTooLargeIsNotReadAndEnglishStandsIn(HostileKind kind)
    {
        Start("vi");
        var path = Path.Combine(engine.DataRoot, "locales", "vi.json");
        // Start wrote an ordinary table here, so it is removed to free the path. This works
        // because the table is not read until the first lookup.
        File.Delete(path);
        HostileFiles.Make(path, kind);

        Assert.Equal("Level", Strings.Get("hud.level"));
        Assert.Contains("vi.json", Assert.Single(engine.Log.Errors));
    }

    private void Start(string locale)
    {
        engine = EngineFixture.With(root => new() { DataDirectory = root, ContentDirectory = root, Language = locale });
        // The tables are written after the engine exists, so a test may still replace one before
        // its first lookup.
        var folder = Path.Combine(engine.DataRoot, "locales");
        Directory.CreateDirectory(folder);
        Write(folder, "en", """
            "hud.level": "Level", "hud.english": "Only English", "hud.progress": "Level {0} of {{all}}",
            "shop.coins": "{0, plural, =0 {no coins} one {# coin} other {# coins}}",
            "bad.unclosed": "{0, plural, one {# coin", "bad.argument": "{3} coins", "bad.noother": "{0, plural, one {x}}"
            """);
        Write(folder, "ru", """ "hud.level": "Уровень", "shop.coins": "{0, plural, one {# монета} few {# монеты} many {# монет} other {# монеты}}" """);
        Write(folder, "pt-BR", """ "shop.coins": "{0, plural, one {# moeda} other {# moedas}}" """);
        Write(folder, "ko", """ "shop.coins": "{0, plural, other {동전 #개}}" """);
        File.WriteAllText(Path.Combine(folder, "vi.json"), """{ "hud.level": 3 }""");
    }

    /// <summary>
    /// Adds the outer braces, so callers pass only the members of the JSON object.
    /// </summary>
    private static void Write(string folder, string language, string body) =>
        File.WriteAllText(Path.Combine(folder, language + ".json"), "{" + body + "}");
}
