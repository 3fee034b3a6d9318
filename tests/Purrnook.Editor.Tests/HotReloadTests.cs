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
    private double now;

    public HotReloadTests()
    {
        Directory.CreateDirectory(Path.Combine(content, "art", "rooms", "x"));
        Directory.CreateDirectory(Path.Combine(content, "locales"));
        Directory.CreateDirectory(Path.Combine(content, "levels"));
        Svg("rooms/x/cup", 100, 50);
        File.Copy(Path.Combine(ShippedContent.Root, "locales", "en.json"), Path.Combine(content, "locales", "en.json"));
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

        File.WriteAllText(Path.Combine(content, "art", "rooms", "x", "cup.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" view");
        Changed("art/rooms/x/cup.svg");

        Assert.Same(before, shown.Sprite);
        Assert.Same(before, Sprites.Get("rooms/x/cup", 1f));
        Assert.Contains("does not read", reload.LastLine);
    }

    [Fact]
    public void AChangedStringTableIsReadAgainAndAnUnreadableOneKeepsItsTexts()
    {
        var english = Path.Combine(content, "locales", "en.json");
        var original = File.ReadAllText(english);
        Assert.Equal("Saved", Strings.Get("editor.saved"));

        File.WriteAllText(english, original.Replace("\"editor.saved\": \"Saved\"", "\"editor.saved\": \"Kept safe\"", StringComparison.Ordinal));
        Changed("locales/en.json");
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
        File.WriteAllText(Path.Combine(content, "levels", "09-x.json"), "{ broken");

        Changed("levels/09-x.json");

        Assert.Equal("", reload.LastLine);
    }

    private void Changed(string relative)
    {
        reload.Watch.Report(Path.Combine(content, relative));
        now += 1;
        engine.Step();
    }

    private void Svg(string name, int width, int height) =>
        File.WriteAllText(Path.Combine(content, "art", name + ".svg"), $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {width} {height}\"><rect width=\"{width}\" height=\"{height}\"/></svg>");
}
