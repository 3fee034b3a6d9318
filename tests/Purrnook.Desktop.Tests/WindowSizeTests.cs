/*
 * Pins the window size rules as tables of plain numbers, with no window opened: fitting a size to
 * a monitor, choosing a default, and reading back a stored size.
 */
using Purrnook.Desktop.Host;

namespace Purrnook.Desktop.Tests;

public sealed class WindowSizeTests
{
    [Theory]
    [InlineData(540, 960, 1920, 1080, 540, 960)]
    [InlineData(16384, 16384, 1920, 1080, 1080, 1080)]
    [InlineData(1080, 1920, 1920, 1080, 607, 1080)]
    [InlineData(4000, 1000, 1920, 1080, 1920, 480)]
    [InlineData(2000, 900, 0, 0, 2000, 900)]
    public void AWindowLargerThanTheMonitorShrinksKeepingItsShape(int width, int height, int monitorWidth, int monitorHeight, int expectedWidth, int expectedHeight)
    {
        // The tighter side sets one scale for both: 1080x1920 on a 1080-high monitor scales by
        // 0.5625, and 607.5 drops to 607. A 0x0 monitor leaves the size alone.
        Assert.Equal((expectedWidth, expectedHeight), WindowSize.FitTo(width, height, monitorWidth, monitorHeight));
    }

    // A desktop player starts in a landscape window that suits the monitor; small monitors get the
    // smallest landscape window the layout is made for, which FitTo then shrinks if it must.
    [Theory]
    [InlineData(1920, 1080, 1280, 800)]
    [InlineData(2560, 1440, 1712, 1070)]
    [InlineData(1366, 768, 912, 570)]
    [InlineData(1280, 1024, 848, 530)]
    [InlineData(800, 600, 768, 480)]
    [InlineData(0, 0, 1280, 800)]
    public void TheDefaultWindowIsLandscapeAndSizedToTheMonitor(int monitorWidth, int monitorHeight, int width, int height)
    {
        // Each expected size is 16:10, with a width near two thirds of the monitor's: 1366 gives
        // about 911, expected as 912. An 800-wide monitor would give 533, so the 768x480 minimum
        // applies.
        Assert.Equal((width, height), WindowSize.Default(monitorWidth, monitorHeight));
    }

    [Theory]
    [InlineData("1280x800", 1280, 800)]
    [InlineData("540x960", 540, 960)]
    [InlineData("", null, null)]
    [InlineData("1280x", null, null)]
    [InlineData("-5x800", null, null)]
    [InlineData("100x100", null, null)]
    [InlineData("99999x800", null, null)]
    [InlineData("1280x800x2", null, null)]
    public void OnlyASizeAWindowCouldHaveIsRemembered(string stored, int? width, int? height)
    {
        var expected = width is { } w && height is { } h ? (w, h) : ((int, int)?)null;

        Assert.Equal(expected, WindowSize.Remembered(stored));
        if (expected is { } size)
        {
            // An accepted size must be written back as the identical string; refused ones have no
            // size to write.
            Assert.Equal(stored, WindowSize.Stored(size.Item1, size.Item2));
        }
    }
}
