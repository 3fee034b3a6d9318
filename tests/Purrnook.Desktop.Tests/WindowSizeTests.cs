/*
 * Checks that one factor shrinks both sides of a window until it fits the monitor: 1080x1920 on
 * 1920x1080 gives 607x1080, 607.5 losing its fraction, and a 0x0 monitor changes nothing.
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
        Assert.Equal((expectedWidth, expectedHeight), WindowSize.FitTo(width, height, monitorWidth, monitorHeight));
    }
}
