using SkiaSharp;

namespace Purrnook.Desktop.Tests;

/// The game's own fonts in a real window, on a machine whose installed fonts are hidden from it.
public sealed class BundledTextTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("purrnook-text-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableTheory]
    [Trait("Category", "Slow")]
    [InlineData("ko")]
    [InlineData("zh")]
    [InlineData("ru")]
    public void WithNoInstalledFontTheConsentQuestionStillDrawsItsButtons(string language)
    {
        Skip.If(Purrnook.Desktop.Fonts.FontconfigSource.FindProgram("xvfb-run") == null, "xvfb-run is not installed, so no X server can be started here.");
        // fontconfig with no font folder at all, and no font folders where the game would look itself.
        var config = Path.Combine(folder, "fonts.conf");
        File.WriteAllText(config, $"<?xml version=\"1.0\"?>\n<fontconfig><cachedir>{folder}/fc-cache</cachedir></fontconfig>\n");
        var environment = new Dictionary<string, string?> { ["FONTCONFIG_FILE"] = config, ["XDG_DATA_DIRS"] = Path.Combine(folder, "none"), ["XDG_DATA_HOME"] = Path.Combine(folder, "none") };
        var shot = Path.Combine(folder, "shot.png");

        var (code, _, stderr) = ExecutableTests.Run(["--frames", "120", "--fixed-dt", "0.0166667", "--size", "540x960", "--lang", language, "--screenshot", shot, "--data-dir", folder], underXvfb: true, environment);

        Skip.If(code != 0 && stderr.Contains("cannot open display", StringComparison.OrdinalIgnoreCase), "no X server could be started");
        Assert.True(code == 0, stderr);
        using var image = SKBitmap.Decode(shot);
        // Light letters on the green button, dark ones on the cream one: blank buttons have neither.
        Assert.True(Count(image, new SKRectI(200, 552, 340, 588), p => p.Red + p.Green + p.Blue > 660) > 60, "no letters on the first button");
        Assert.True(Count(image, new SKRectI(200, 640, 340, 675), p => p.Red + p.Green + p.Blue < 360) > 60, "no letters on the second button");
        var fontLines = File.ReadLines(Path.Combine(folder, "state", "purrnook.log"))
            .Where(line => line.Contains("font", StringComparison.OrdinalIgnoreCase) && (line.Contains("[warning]") || line.Contains("[error]")));
        Assert.Empty(fontLines);
    }

    private static int Count(SKBitmap image, SKRectI area, Func<SKColor, bool> matches)
    {
        var count = 0;
        for (var x = area.Left; x < area.Right; x++)
        {
            for (var y = area.Top; y < area.Bottom; y++)
            {
                count += matches(image.GetPixel(x, y)) ? 1 : 0;
            }
        }

        return count;
    }
}
