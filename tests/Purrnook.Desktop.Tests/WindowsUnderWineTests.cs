using Purrnook.Engine;
using Purrnook.Engine.Services;
using SkiaSharp;

namespace Purrnook.Desktop.Tests;

/// The packed Windows build, run as a Windows player would run it, by Wine in a virtual X screen: a
/// returning player's start opens the home screen, draws its texts in the asked language, keeps its
/// files in the Wine user's application-data folders and ends cleanly.
// Wine makes its prefix, then the game runs twice: about half a minute, after the release is packed.
[Trait("Category", "Slow")]
[Collection(ReleaseCollection.Name)]
public sealed class WindowsUnderWineTests(ReleaseFixture release, WineFixture wine) : IClassFixture<WineFixture>
{
    [SkippableTheory]
    [InlineData("en")]
    [InlineData("ko")]
    public void TheWindowsBuildDrawsTheHomeScreenSavesInAppDataAndExitsCleanly(string language)
    {
        var problem = wine.Problem();
        Skip.If(problem != null, problem);
        Assert.True(release.ExitCode == 0, release.Output);
        var roaming = Path.Combine(wine.Profile, "AppData", "Roaming");
        var saves = Path.Combine(roaming, "Purrnook");
        ReturningPlayer(saves);
        var shot = Path.Combine(wine.Root, $"home-{language}.png");
        // No sample ad fills, so nothing covers the home screen when the picture is taken.
        var args = new[] { "xvfb-run", "-a", "-s", "-screen 0 1920x1080x24", WineFixture.Loader, Path.Combine(release.Folder("win-x64"), "purrnook.exe"), "--size", "1280x800", "--frames", "300", "--no-fill", "--lang", language, "--screenshot", "Z:" + shot.Replace('/', '\\') };

        var run = wine.Run(args, TimeSpan.FromMinutes(2));

        Assert.True(run.Code == 0, $"exit {run.Code}: {WineFixture.Tail(run.Output)}");
        var logs = Path.Combine(wine.Profile, "AppData", "Local", "Purrnook", "Logs", "purrnook.log");
        Assert.True(File.Exists(Path.Combine(saves, "data.dat")), $"no saved game in {saves}: {string.Join(", ", Directory.GetFiles(saves).Select(Path.GetFileName))}");
        var log = File.ReadAllText(logs);
        Assert.Contains("starting (window)", log);
        // Every glyph the home screen asks for came from a font (the bundle's, or one Wine's system has).
        Assert.DoesNotContain("drawn as a box", log);
        Assert.DoesNotContain("No bundled font covers", log);
        Assert.False(Directory.Exists(Path.Combine(wine.Profile, ".local")), "files went to a Linux-style folder inside the Windows profile");

        using var image = SKBitmap.Decode(shot);
        Assert.Equal((1280, 800), (image.Width, image.Height));
        var grid = from x in Enumerable.Range(0, 32) from y in Enumerable.Range(0, 20) select image.GetPixel((x * 40) + 20, (y * 40) + 20);
        Assert.True(grid.Distinct().Count() > 16, "the home screen looks blank");
        var label = PlayLabel(image);
        Assert.True(label.Count > 150, $"the Play button carries {label.Count} label pixels: its text is missing");
        // Each language its own words, not the other's nor the same boxes: the labels' shapes differ.
        foreach (var other in Directory.GetFiles(wine.Root, "home-*.png").Where(f => f != shot))
        {
            using var picture = SKBitmap.Decode(other);
            var otherLabel = PlayLabel(picture);
            var differing = label.Count + otherLabel.Count - (2 * label.Intersect(otherLabel).Count());
            Assert.True(differing > label.Count / 2, $"the {language} Play label looks like the one in {Path.GetFileName(other)}");
        }
    }

    // The pixels inside the green Play button that are not its green: the label's glyphs (and their
    // smoothing). The button is the one large patch of that green on the home screen.
    private static HashSet<(int X, int Y)> PlayLabel(SKBitmap image)
    {
        static bool Green(SKColor c) => c.Green - c.Red > 45 && c.Green - c.Blue > 45;
        var rows = Enumerable.Range(0, image.Height)
            .Where(y => Enumerable.Range(0, image.Width).Count(x => Green(image.GetPixel(x, y))) > image.Width / 10)
            .ToList();
        Assert.True(rows.Count > 20, "no green Play button on the home screen");
        var columns = rows.SelectMany(y => Enumerable.Range(0, image.Width).Where(x => Green(image.GetPixel(x, y)))).ToList();
        var (left, right) = (columns.Min(), columns.Max());
        var label = new HashSet<(int, int)>();
        for (var y = rows.Min() + 4; y < rows.Max() - 4; y++)
        {
            for (var x = left + 8; x < right - 8; x++)
            {
                var c = image.GetPixel(x, y);
                if (c.Red + c.Green + c.Blue > 600 || c.Red + c.Green + c.Blue < 200)
                {
                    label.Add((x - left, y - rows.Min()));
                }
            }
        }

        return label;
    }

    // Past the first level and with the ad question answered, so a start opens the home screen; the
    // preferences only, so that the saved game the run writes is its own.
    private void ReturningPlayer(string saves)
    {
        var scratch = Path.Combine(wine.Root, "scratch");
        using (var runtime = new Runtime(new RuntimeOptions { DataDirectory = scratch }))
        {
            runtime.Preferences.Open();
            Dev.Scripts.Full_Ads.GameData.FirstPlay = false;
            runtime.Preferences.SetInt(Purrnook.Platform.Consent.ConsentInformation.StatusKey, (int)Purrnook.Platform.Consent.ConsentStatus.Obtained);
            runtime.Preferences.Save();
        }

        // Each run starts from the same files, and its log is its own.
        foreach (var folder in new[] { saves, Path.Combine(wine.Profile, "AppData", "Local", "Purrnook") })
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }

        Directory.CreateDirectory(saves);
        File.Copy(Path.Combine(scratch, "config", "preferences.json"), Path.Combine(saves, "preferences.json"));
    }
}
