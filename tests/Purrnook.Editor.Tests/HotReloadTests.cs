/*
 * Feeds single file changes to a HotReload attached to a temporary content folder and checks what
 * is redrawn, read again or refused. The constructor fills the folder with one cup picture and the
 * shipped English texts, starts the engine on it, then attaches the reload with a clock the test
 * owns. A test edits a file and calls Changed, which reports the path, moves that clock on and
 * steps the engine once. The outcome is then read from LastLine, and from the sprites, strings or
 * log the change should have reached.
 */
using Purrnook.Editor;
using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;
using Purrnook.Game.Tests.Level;
using Purrnook.Testing;

namespace Purrnook.Game.Tests.Editor;

/// Content changed on disk while the game runs, fed through the file watch's seam.
public sealed class HotReloadTests : IDisposable
{
    private readonly string content = Directory.CreateTempSubdirectory("purrnook-hot-").FullName;
    private readonly EngineFixture engine;
    private readonly HotReload reload;
    /// <summary>
    /// Time as the file watch sees it. The lambda given to FileWatch captures this field, not a
    /// copy, so raising it in Changed moves the watch's clock.
    /// </summary>
    private double now;

    public HotReloadTests()
    {
        Directory.CreateDirectory(Path.Combine(content, "art", "rooms", "x"));
        Directory.CreateDirectory(Path.Combine(content, "locales"));
        Directory.CreateDirectory(Path.Combine(content, "levels"));
        Svg("rooms/x/cup", 100, 50);
        File.Copy(Path.Combine(ShippedContent.Root, "locales", "en.json"), Path.Combine(content, "locales", "en.json"));
        // The files above are written first because the engine takes this folder as its content
        // directory when it starts.
        engine = EngineFixture.With(data => new RuntimeOptions { DataDirectory = data, ContentDirectory = content });
        reload = HotReload.Attach(content, new FileWatch(() => now));
        engine.Step();
    }

    public void Dispose()
    {
        engine.Dispose();
        Directory.Delete(content, recursive: true);
    }

    [Fact]
    public void AChangedSvgIsDrawnAgainOnEveryRendererShowingItAndTheLineNamesIt()
    {
        var shown = engine.Spawn(() => new SceneObject("cup")).Add<SpriteRenderer>();
        shown.Sprite = Sprites.Get("rooms/x/cup", 1f);
        var wideBefore = shown.Sprite.Size.X;

        Svg("rooms/x/cup", 200, 50);
        Changed("art/rooms/x/cup.svg");

        // At height 1 a 100 by 50 picture is 2 wide and a 200 by 50 one is 4 wide, so the width
        // doubles while the height stays.
        Assert.Equal(2f * wideBefore, shown.Sprite.Size.X, 2);
        Assert.Equal(1f, shown.Sprite.Size.Y, 2);
        Assert.Contains("art/rooms/x/cup.svg", reload.LastLine);
    }

    [Fact]
    public void AHalfWrittenSvgKeepsThePictureOnScreenAndSaysWhy()
    {
        var shown = engine.Spawn(() => new SceneObject("cup")).Add<SpriteRenderer>();
        shown.Sprite = Sprites.Get("rooms/x/cup", 1f);
        var before = shown.Sprite;

        // The text stops inside the opening tag, as a file caught in the middle of a save would.
        File.WriteAllText(Path.Combine(content, "art", "rooms", "x", "cup.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" view");
        Changed("art/rooms/x/cup.svg");

        Assert.Same(before, shown.Sprite);
        // Asking again by name must give the same object, so the failed read has not replaced the
        // picture for later callers either.
        Assert.Same(before, Sprites.Get("rooms/x/cup", 1f));
        Assert.Contains("does not read", reload.LastLine);
    }

    [Fact]
    public void AChangedStringTableIsReadAgainAndAnUnreadableOneKeepsItsTexts()
    {
        var english = Path.Combine(content, "locales", "en.json");
        var original = File.ReadAllText(english);
        // Pins the wording that Replace looks for below, since Replace leaves the text as it was,
        // without an error, when it finds no match.
        Assert.Equal("Saved", Strings.Get("editor.saved"));

        File.WriteAllText(english, original.Replace("\"editor.saved\": \"Saved\"", "\"editor.saved\": \"Kept safe\"", StringComparison.Ordinal));
        Changed("locales/en.json");
        // Taken now because the second write follows before the checks.
        var changed = Strings.Get("editor.saved");
        File.WriteAllText(english, "{\n  \"editor.saved\": \"Half\n");
        Changed("locales/en.json");

        Assert.Equal("Kept safe", changed);
        Assert.Equal("Kept safe", Strings.Get("editor.saved"));
        Assert.Contains("line 2, column", reload.LastLine);
    }

    [Fact]
    public void ALevelTableThatStopsParsingIsRefusedWithItsLineAndColumn()
    {
        File.WriteAllText(Path.Combine(content, "levels", "levels.json"), "{ \"levels\": [ { \"room\": } ] }");

        Changed("levels/levels.json");

        Assert.Contains("levels/levels.json", reload.LastLine);
        Assert.Contains("line 1, column", reload.LastLine);
    }

    [Fact]
    public void ARoomNotBeingPlayedIsLeftForItsLevelToRead()
    {
        // Broken on purpose: had the reload tried to read it, a failure line would show.
        File.WriteAllText(Path.Combine(content, "levels", "09-x.json"), "{ broken");

        Changed("levels/09-x.json");

        Assert.Equal("", reload.LastLine);
    }

    // A file that is no kind of content, or one gone again before it settled, is left alone: no line.
    [Theory]
    [InlineData("art/rooms/x/notes.txt")]
    [InlineData("locales/notes.txt")]
    [InlineData("notes.json")]
    [InlineData("levels/levels.json")]
    public void AFileThatIsNoContentOrIsGoneShowsNoLine(string relative)
    {
        var path = Path.Combine(content, relative);
        // The level table is the case of a file already gone: the constructor makes its folder but
        // no table. The others hold valid JSON, so their silence comes from their place or
        // extension.
        if (relative != "levels/levels.json")
        {
            File.WriteAllText(path, "{}");
        }

        Changed(relative);

        Assert.Equal("", reload.LastLine);
        Assert.DoesNotContain(reload.SceneObject.FindAllInChildren<Purrnook.Engine.UI.Text>(), t => t.Value.Length > 0);
    }

    // The line says which way it went, in the log at the matching level, and sits on the screen.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLineSaysWhetherTheFileWasTakenAndIsLoggedSo(bool readable)
    {
        var english = Path.Combine(content, "locales", "en.json");
        var original = File.ReadAllText(english);
        // The readable case writes the same text back, so a report alone counts as a reload, even
        // with no difference in content.
        File.WriteAllText(english, readable ? original : "{ \"editor.saved\": ");

        Changed("locales/en.json");

        var taken = Strings.Format("hotreload.reloaded", "locales/en.json");
        if (readable)
        {
            Assert.Equal(taken, reload.LastLine);
            Assert.Contains(taken, engine.Log.Infos);
        }
        else
        {
            // Formatting with an empty reason leaves the fixed start of the failure line, so the
            // check does not depend on the parser's wording.
            Assert.StartsWith(Strings.Format("hotreload.failed", "locales/en.json", "").TrimEnd(), reload.LastLine);
            Assert.NotEqual(taken, reload.LastLine);
            Assert.Contains(reload.LastLine, engine.Log.Warnings);
        }

        var strip = reload.SceneObject.FindAllInChildren<Purrnook.Engine.UI.RectTransform>().Single(r => r.SceneObject.Name == "line").WorldRect;
        Assert.True(strip.X >= 0 && strip.XMax <= Screen.Width && strip.Y >= 0 && strip.YMax <= Screen.Height, $"the line's strip at {strip} leaves the screen");
    }

    /// <summary>
    /// Tests read LastLine straight after this, so the one unit added to the clock has to cover the
    /// time a reported file needs to settle.
    /// </summary>
    private void Changed(string relative)
    {
        reload.Watch.Report(Path.Combine(content, relative));
        now += 1;
        engine.Step();
    }

    /// <summary>
    /// Takes a name relative to the art folder, without extension. The viewBox carries the
    /// proportions the size checks rely on.
    /// </summary>
    private void Svg(string name, int width, int height) =>
        File.WriteAllText(Path.Combine(content, "art", name + ".svg"), $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {width} {height}\"><rect width=\"{width}\" height=\"{height}\"/></svg>");
}
