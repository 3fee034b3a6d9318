using System.Numerics;
using Purrnook.Engine.Rendering;
using Purrnook.Game.UI.HomeScene.Gallery;

namespace Purrnook.Game.Tests.Gallery;

/// A picture in its frame (a card's, or the whole screen's) keeps its shape and is as large as the
/// frame lets it be, whichever of its sides meets the frame first.
public sealed class PictureFitTests
{
    [Theory]
    [InlineData(200, 100, 100, 100, 100, 50)] // wide picture, square frame: the width meets it
    [InlineData(100, 200, 100, 100, 50, 100)] // tall picture: the height meets it
    [InlineData(1920, 1080, 400, 300, 400, 225)]
    [InlineData(800, 1600, 400, 300, 150, 300)]
    [InlineData(50, 50, 400, 300, 300, 300)] // a small picture grows to its frame
    public void APictureFillsItsFrameWithoutLosingItsShape(int width, int height, float boxWidth, float boxHeight, float fittedWidth, float fittedHeight)
    {
        var fitted = GalleryCard.Fit(new Texture("picture", width, height), new Vector2(boxWidth, boxHeight));

        Assert.Equal(fittedWidth, fitted.X, 3);
        Assert.Equal(fittedHeight, fitted.Y, 3);
    }
}
