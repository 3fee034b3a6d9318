/*
 * Checks that a changed string table reaches a label already on screen. The constructor copies the
 * shipped English table into a temporary content folder, starts the engine on it, attaches
 * HotReload and shows one label. The test then rewrites the table, reports the file to the watch,
 * moves the clock and steps the engine, in that order.
 */
using Purrnook.Editor;
using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Services;
using Purrnook.Engine.UI;
using Purrnook.Game.Tests.Level;
using Purrnook.Testing;

namespace Purrnook.Game.Tests.Editor;

/// A string table saved while the game runs: the texts already on screen show the new wording at
/// once, and a table saved half written leaves them as they were.
public sealed class StringTableReloadTests : IDisposable
{
    private readonly string content = Directory.CreateTempSubdirectory("purrnook-hot-").FullName;
    private readonly EngineFixture engine;
    private readonly HotReload reload;
    private readonly Text shown;
    /// <summary>
    /// The clock FileWatch reads. Tests move it by hand, so no real waiting is needed.
    /// </summary>
    private double now;

    public StringTableReloadTests()
    {
        Directory.CreateDirectory(Path.Combine(content, "locales"));
        File.Copy(Path.Combine(ShippedContent.Root, "locales", "en.json"), Path.Combine(content, "locales", "en.json"));
        engine = EngineFixture.With(data => new RuntimeOptions { DataDirectory = data, ContentDirectory = content });
        reload = HotReload.Attach(content, new FileWatch(() => now));
        var canvas = Ui.Canvas("texts");
        shown = Ui.Label(canvas.Transform, "saved", UiPlace.Inset(0), "editor.saved", 30);
        engine.Step();
    }

    public void Dispose()
    {
        engine.Dispose();
        Directory.Delete(content, recursive: true);
    }

    /// <summary>
    /// The second replacement leaves its string unclosed, so the table no longer parses and the
    /// label must keep "Saved".
    /// </summary>
    [Theory]
    [InlineData("\"editor.saved\": \"Kept safe\"", "Kept safe")]
    [InlineData("\"editor.saved\": \"Half", "Saved")]
    public void TheTextsOnScreenFollowTheSavedTable(string replacement, string expected)
    {
        Assert.Equal("Saved", shown.Value);
        var english = Path.Combine(content, "locales", "en.json");
        File.WriteAllText(english, File.ReadAllText(english).Replace("\"editor.saved\": \"Saved\"", replacement, StringComparison.Ordinal));

        reload.Watch.Report(english);
        now += 1;
        engine.Step();

        Assert.Equal(expected, shown.Value);
        // The reloader's last line names the file in both cases, whether or not the table could be
        // read.
        Assert.Contains("locales/en.json", reload.LastLine);
    }
}
