/*
 * Holds the SVG files under content/art/rooms to two kinds of check that fill one list of faults.
 * Check reads the XML for its elements, attributes and paint references; then ArtLibrary draws the
 * file and the texture's width and alpha are measured. ViewBox serves both, giving Check its size
 * rules and the drawing its expected width. The theory runs Check alone on small inline documents,
 * to prove that the rules do fire.
 */
using System.Xml.Linq;
using Purrnook.Desktop.Art;
using Purrnook.Testing;

namespace Purrnook.Desktop.Tests;

/// Room art must stay within what the rasteriser draws faithfully, and every file must come out as a
/// real picture of its viewBox's shape: a filter or a text element would silently vanish, and a
/// reference to another file would depend on what happens to lie beside the game.
public sealed class RoomArtTests : IDisposable
{
    /// <summary>
    /// Compared with local names, so a namespace prefix makes no difference. An element missing
    /// here is reported even if it would draw.
    /// </summary>
    private static readonly HashSet<string> Allowed =
    [
        "svg", "g", "defs", "path", "rect", "circle", "ellipse", "line", "polyline", "polygon",
        "linearGradient", "radialGradient", "stop",
    ];

    private readonly EngineFixture engine = new();
    private readonly string artFolder = Path.Combine(AppContext.BaseDirectory, "content", "art");

    public void Dispose() => engine.Dispose();

    [Trait("Category", "Slow")]
    [Fact]
    public void EveryRoomFileIsPlainSvgThatRasterisesToItsViewBox()
    {
        var files = Directory.GetFiles(Path.Combine(artFolder, "rooms"), "*.svg", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        var library = new ArtLibrary(artFolder, Path.Combine(engine.DataRoot, "cache"));
        // Faults are gathered and asserted once at the end, so one run reports the bad files
        // together instead of stopping at the first.
        var faults = new List<string>();
        foreach (var file in files)
        {
            // The library's name is the path below the art folder without its four-character
            // ".svg", with forward slashes on Windows too: rooms\den\lamp.svg becomes
            // rooms/den/lamp.
            var name = Path.GetRelativePath(artFolder, file)[..^4].Replace('\\', '/');
            faults.AddRange(Check(XDocument.Load(file)).Select(f => $"{name}: {f}"));
            var box = ViewBox(XDocument.Load(file).Root!);
            // Without a usable viewBox there is no shape to compare with, and Check has already
            // reported it, so the file is not drawn.
            if (box is not { } size)
            {
                continue;
            }

            var texture = library.Get(name, 64);
            if (texture.Name.Contains("missing", StringComparison.Ordinal))
            {
                faults.Add($"{name}: not drawn");
                continue;
            }

            // 64 is the height asked for above, so a viewBox of 100 by 50 should come out 128
            // wide. A sliver of 1 by 200 rounds to 0 and is raised to 1.
            var expectedWidth = Math.Max(1, (int)MathF.Round(64 * size.Width / size.Height));
            // One pixel either way is allowed for rounding.
            if (Math.Abs(texture.Width - expectedWidth) > 1)
            {
                faults.Add($"{name}: drawn {texture.Width} wide, viewBox says {expectedWidth}");
            }

            // Pixels take four bytes each with alpha last, so indexes 3, 7, 11 and so on are
            // tested; one non-zero alpha is enough.
            if (!texture.Pixels!.Where((_, i) => i % 4 == 3).Any(a => a > 0))
            {
                faults.Add($"{name}: drawn fully transparent");
            }
        }

        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><text>hi</text></svg>""", "element text")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="4" height="4" filter="url(#blur)"/></svg>""", "attribute filter")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" viewBox="0 0 10 10"><image xlink:href="cat.png"/></svg>""", "element image")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="4" height="4" fill="url(#nowhere)"/></svg>""", "unknown paint #nowhere")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="4" height="4"/></svg>""", "no viewBox")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 142.5 37.5"><rect width="4" height="4"/></svg>""", "fractional viewBox")]
    public void FaultsThatTheRasteriserWouldHideAreNamed(string svg, string fault)
    {
        // The fault must match a whole entry, but others may stand beside it: the image case also
        // yields "attribute href".
        Assert.Contains(fault, Check(XDocument.Parse(svg)));
    }

    private static IEnumerable<string> Check(XDocument document)
    {
        var root = document.Root!;
        if (ViewBox(root) is not { } box)
        {
            yield return "no viewBox";
        }
        else if (box.Width != MathF.Round(box.Width) || box.Height != MathF.Round(box.Height))
        {
            // The rasteriser rounds the picture's size, so a fractional viewBox comes out squashed or cropped.
            yield return "fractional viewBox";
        }

        // Ids are collected from the whole document first, so a gradient defined after the shape
        // that uses it still counts as known.
        var ids = root.DescendantsAndSelf().Select(e => (string?)e.Attribute("id")).OfType<string>().ToHashSet();
        foreach (var element in root.DescendantsAndSelf())
        {
            if (!Allowed.Contains(element.Name.LocalName))
            {
                yield return $"element {element.Name.LocalName}";
            }

            foreach (var attribute in element.Attributes())
            {
                // The local name makes xlink:href and plain href the same attribute here.
                var local = attribute.Name.LocalName;
                if (local is "filter" or "mask" or "clip-path" or "href" or "style")
                {
                    yield return $"attribute {local}";
                }

                // For url(#sky) the slice from 5 gives the id sky to look up, while the slice from
                // 4 keeps the # for the message.
                if (attribute.Value.StartsWith("url(#", StringComparison.Ordinal) && !ids.Contains(attribute.Value[5..^1]))
                {
                    yield return $"unknown paint {attribute.Value[4..^1]}";
                }
            }
        }
    }

    /// <summary>
    /// Gives the third and fourth numbers of the viewBox, split on spaces or commas, or null when
    /// the attribute is absent, has not exactly four parts, or has a size that is unreadable or not
    /// above zero. Parsing is culture-invariant, so 142.5 reads the same on every machine.
    /// </summary>
    private static (float Width, float Height)? ViewBox(XElement root)
    {
        var parts = ((string?)root.Attribute("viewBox"))?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (parts is not { Length: 4 } || !float.TryParse(parts[2], System.Globalization.CultureInfo.InvariantCulture, out var w)
            || !float.TryParse(parts[3], System.Globalization.CultureInfo.InvariantCulture, out var h) || w <= 0 || h <= 0)
        {
            return null;
        }

        return (w, h);
    }
}
