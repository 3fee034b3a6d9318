/*
 * Checks how the game picks its language at start, switches it later and passes it on to label
 * fonts. A stored choice comes first, then the device's locale, then English. The localization
 * service needs some frames to get ready: Start steps three of them, while two of the tests look
 * at the state before any frame has run. Preferences are written before the manager is spawned,
 * because it reads them as it starts.
 */
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.UI;
using Purrnook.Platform.Localization;
using Purrnook.Testing;

namespace Purrnook.Game.Tests.HomeScene;

public sealed class LanguageManagerTests : IDisposable
{
    /// <summary>
    /// Made inside each test, not in a constructor, because the device language is fixed when the
    /// engine is built.
    /// </summary>
    private EngineFixture? engine;

    public void Dispose() => engine?.Dispose();

    /// <summary>
    /// The encoding is dropped from the device locale and the region kept only where the game has
    /// it: ru_RU gives ru, pt_BR gives pt-BR. German is not offered, so it falls back to English.
    /// </summary>
    [Theory]
    [InlineData("ru_RU.UTF-8", "", "ru")]
    [InlineData("de_DE.UTF-8", "", "en")]
    [InlineData("pt_BR.UTF-8", "", "pt-BR")]
    [InlineData("ru_RU.UTF-8", "vi", "vi")]
    public void StartPicksTheStoredChoiceElseTheDeviceLanguageElseEnglish(string device, string stored, string expected)
    {
        Start(device, stored);
        Assert.Equal(expected, LanguageManager.GetLanguageCode());
        Assert.Equal(expected, Strings.Language);
        Assert.Equal(expected, Preferences.GetString(LanguageManager.PreferenceKey));
    }

    [Theory]
    [InlineData("ru_RU.UTF-8", "", "ru")]
    [InlineData("ru_RU.UTF-8", "pt-BR", "pt-BR")]
    [InlineData("de_DE.UTF-8", "", "en")]
    [InlineData("en_US.UTF-8", "xx", "en")]
    public void TheStartsLanguageIsInTheTablesBeforeAnyFrameIsDrawn(string device, string stored, string shown)
    {
        engine = EngineFixture.With(root => new() { DataDirectory = root, Language = device });
        if (stored.Length > 0)
        {
            Preferences.SetString(LanguageManager.PreferenceKey, stored);
        }

        // Called without a manager or a frame step, so the tables and the selected locale must be
        // set by this call alone.
        LanguageManager.ShowStartLanguage();

        Assert.Equal(0, Time.FrameCount);
        Assert.Equal(shown, Strings.Language);
        Assert.Equal(shown, LocalizationSettings.Service.SelectedLocale.Code);
    }

    [Fact]
    public void AChoiceBeforeTheServiceIsReadyIsAppliedOnceItIs()
    {
        engine = EngineFixture.With(root => new() { DataDirectory = root, Language = "en_US.UTF-8" });
        var manager = engine.Spawn(() => new SceneObject("language").Also(o => o.Add<LanguageManager>())).Get<LanguageManager>()!;
        // No frame has run, so the choice is only remembered: the language stays English and a
        // debug line is logged instead of a warning. Two frames later it is applied.
        manager.SetLanguage("ko");
        Assert.Equal("en", LanguageManager.GetLanguageCode());
        Assert.Empty(engine.Log.Warnings);
        Assert.Single(engine.Log.Debugs, l => l.Contains("applied once they are", StringComparison.Ordinal));

        engine.Step(2);
        Assert.Equal("ko", LanguageManager.GetLanguageCode());
    }

    [Fact]
    public void AnUnknownCodeIsStoredButChangesNothing()
    {
        var manager = Start("ko_KR.UTF-8", "");
        manager.SetLanguage("xx");
        // The preference and the active language part ways here: the unknown code is saved, but
        // Korean stays in use.
        Assert.Equal("xx", Preferences.GetString(LanguageManager.PreferenceKey));
        Assert.Equal("ko", LanguageManager.GetLanguageCode());
    }

    [Fact]
    public void FontControllerTakesTheLanguageFontAndKeepsItsSizeWhereNoneIsSet()
    {
        var manager = Start("en_US.UTF-8", "");
        var fixture = engine!;
        fixture.Spawn(() => new SceneObject("fonts").Also(o => o.Add<FontManager>()));
        var label = fixture.Spawn(() =>
        {
            var o = new SceneObject("label");
            o.Add<Text>().FontSize = 40f;
            // Only the Russian size is set, so Korean keeps the text's own 40 and Russian changes
            // it to 30.
            o.Add<FontController>().size_RU = 30f;
            return o;
        }).Get<Text>()!;

        manager.SetLanguage("ko");
        Assert.Equal(("ko", 40f), (label.Font, label.FontSize));
        manager.SetLanguage("ru");
        Assert.Equal(("ru", 30f), (label.Font, label.FontSize));
    }

    private LanguageManager Start(string device, string stored)
    {
        engine = EngineFixture.With(root => new() { DataDirectory = root, Language = device });
        // An empty string means that no choice is stored, and the key is then left unset.
        if (stored.Length > 0)
        {
            Preferences.SetString(LanguageManager.PreferenceKey, stored);
        }

        var manager = engine.Spawn(() => new SceneObject("language").Also(o => o.Add<LanguageManager>())).Get<LanguageManager>()!;
        engine.Step(3);
        return manager;
    }
}

internal static class SceneObjectBuilding
{
    /// <summary>
    /// Runs build on the object and returns the object itself, so a component can be added within a
    /// single expression passed to Spawn.
    /// </summary>
    public static SceneObject Also(this SceneObject target, Action<SceneObject> build)
    {
        build(target);
        return target;
    }
}
