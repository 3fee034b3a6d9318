using Purrnook.Engine.UI;

namespace Purrnook.Engine.Tests.UI;

/// The player's text size grows every text from its font size, but a text that shrinks to fit still
/// keeps inside its box, and the size stays within 100 to 150 %.
public sealed class TextScaleTests
{
    // With the estimate (0.55 em a character, 1.2 em a line): "Play" is 2.2 em wide.
    [Theory]
    [InlineData(1.0f, 500f, 200f, 40f)]
    [InlineData(1.5f, 500f, 200f, 60f)]
    [InlineData(1.5f, 110f, 200f, 50f)]
    [InlineData(3.0f, 500f, 200f, 60f)]
    [InlineData(0.5f, 500f, 200f, 40f)]
    public void ATextStartsLargerByTheScaleAndStillFitsItsBox(float scale, float boxWidth, float boxHeight, float drawn)
    {
        using var ui = new UiFixture();
        var text = Ui.LiteralLabel(ui.Root, "Play", UiPlace.Centered(boxWidth, boxHeight), "Play", 40f);

        TextMetrics.Scale = scale;

        Assert.Equal(drawn, text.DrawnSize, 0.5f);
    }
}
