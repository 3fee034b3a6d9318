/*
 * Checks how pictures named "own/NAME" are found, drawn and refused. Each test writes SVG files
 * with Room, opens a room by giving its art folder to OwnArt.Use, then asks a sprite source for
 * the name and looks at the pixels, the bounds or the engine's logged errors. The constructor puts
 * a DesktopSpriteSource over an empty content folder into the engine, so a picture found here
 * comes from the room. The open room is static state in OwnArt, which is why Dispose clears it.
 */
using Purrnook.Desktop.Art;
using Purrnook.Editor;
using Purrnook.Engine.Rendering;
using Purrnook.Game.Gameplay.Rooms;
using Purrnook.Testing;

namespace Purrnook.Desktop.Tests;

/// A player room's own pictures ("own/NAME") drawn from that room's art folder, through the check
/// every outside SVG passes, and never mistaken for another room's picture of the same name.
public sealed class OwnArtTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly string content;
    private readonly DesktopSpriteSource window;

    public OwnArtTests()
    {
        content = Path.Combine(engine.DataRoot, "content-art");
        Directory.CreateDirectory(content);
        window = new DesktopSpriteSource(new ArtLibrary(content, Path.Combine(engine.DataRoot, "cache"), PackArt.Problem));
        engine.Runtime.Sprites = window;
    }

    public void Dispose()
    {
        // The open room belongs to no instance, so without this a later test in the process would
        // start with this test's folder still open.
        OwnArt.Use(null);
        engine.Dispose();
    }

    /// <summary>
    /// Writes the picture and returns the art folder, the value OwnArt.Use takes; it does not open
    /// the room itself.
    /// </summary>
    private string Room(string id, string svgName, string svg)
    {
        var art = Path.Combine(engine.DataRoot, "rooms", id, "art");
        Directory.CreateDirectory(art);
        File.WriteAllText(Path.Combine(art, svgName + ".svg"), svg);
        return art;
    }

    /// <summary>
    /// The height stays 10, so the width alone sets the shape: 20 gives a picture twice as wide as
    /// it is high.
    /// </summary>
    private static string Square(string colour, int width = 10) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} 10"><rect width="{width}" height="10" fill="{colour}"/></svg>""";

    [Fact]
    public void AnOwnPictureIsDrawnFromTheOpenRoomsArtFolder()
    {
        OwnArt.Use(Room("den", "chair", Square("#00ff00", width: 20)));

        var sprite = window.Get("own/chair", 1f);

        // The first four bytes are the first pixel as red, green, blue, alpha: opaque green.
        Assert.Equal([0, 255, 0, 255], sprite.Texture.Pixels![..4]);
        Assert.Equal(2f, sprite.Bounds.Size.X / sprite.Bounds.Size.Y, 2);
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void OpeningAnotherRoomDrawsItsOwnPictureOfTheSameName()
    {
        var den = Room("den", "chair", Square("#00ff00"));
        var attic = Room("attic", "chair", Square("#0000ff"));
        OwnArt.Use(den);
        Assert.Equal([0, 255, 0, 255], window.Get("own/chair", 1f).Texture.Pixels![..4]);

        // Nothing is cleared between the two rooms, so a sprite remembered by its name alone would
        // come back green here.
        OwnArt.Use(attic);

        Assert.Equal([0, 0, 255, 255], window.Get("own/chair", 1f).Texture.Pixels![..4]);
    }

    /// <summary>
    /// The first string of each row is a label, shown as the failure message.
    /// </summary>
    public static TheoryData<string, string, string> Refused => new()
    {
        { "a script", "chair", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><script>alert(1)</script><rect width="10" height="10"/></svg>""" },
        { "an outside picture", "chair", """<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" viewBox="0 0 10 10"><image xlink:href="http://example.com/a.png" width="10" height="10"/></svg>""" },
        { "a document type", "chair", """<!DOCTYPE svg [<!ENTITY a "aaaa">]><svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><text>&a;</text></svg>""" },
        { "not SVG", "chair", "plain text" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void AnOwnPictureTheOutsideCheckRefusesShowsThePlaceholder(string what, string name, string svg)
    {
        OwnArt.Use(Room("den", name, svg));

        // The sprite is ignored: a refusal must not throw, and shows as exactly one logged error
        // that quotes the name.
        window.Get("own/" + name, 1f);

        Assert.True(Assert.Single(engine.Log.Errors).Contains("'own/" + name + "'", StringComparison.Ordinal), what);
    }

    [Theory]
    [InlineData("own/chair", null)] // no room open
    [InlineData("own/../den/art/chair", "den")] // a climb out of the art folder
    [InlineData("own/.chair", "den")] // hidden
    public void AnOwnNameThatNamesNoFileOfTheOpenRoomShowsThePlaceholder(string name, string? open)
    {
        // Both files exist even when no room is opened, so the first and last rows are refused for
        // the closed room and the leading dot, not for a missing file.
        var art = Room("den", "chair", Square("#00ff00"));
        File.WriteAllText(Path.Combine(art, ".chair.svg"), Square("#00ff00"));
        OwnArt.Use(open == null ? null : art);

        window.Get(name, 1f);

        Assert.Contains(name, Assert.Single(engine.Log.Errors));
    }

    [Fact]
    public void AHeadlessRunSizesAnOwnPictureFromTheSameFile()
    {
        OwnArt.Use(Room("den", "rug", Square("#00ff00", width: 30)));

        // This source is given just the content folder, which has no rug, so the 30 by 10 shape
        // can come only from the open room's file.
        var sprite = new HeadlessSpriteSource(content).Get("own/rug", 1f);

        Assert.Equal(3f, sprite.Bounds.Size.X, 2);
    }
}
