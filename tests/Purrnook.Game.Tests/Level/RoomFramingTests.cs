using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Game.Gameplay.Camera;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Game.Tests.Level;

/// How far the view may slide, for the window's shape: a wide window shows more of the room sideways,
/// never past the art every room has (16:10 of the close-up's height around its centre).
public sealed class RoomFramingTests
{
    private static readonly Framing CloseUp = new() { X = 0, Y = -0.6f, Size = 7 };

    public static TheoryData<string, float, float, float, bool, float, float> Windows => new()
    {
        // Tall windows keep the room's own bounds, whatever the aspect.
        { "portrait", -0.6f, 0.6f, 9f / 16f, false, -0.6f, 0.6f },
        // 16:10 shows all the art there is: nothing left to slide to.
        { "16:10", -0.6f, 0.6f, 1.6f, true, 0f, 0f },
        // 4:3 shows less than the art: it slides over the rest, 11.2 - 9.33 each way.
        { "4:3", -0.6f, 0.6f, 4f / 3f, true, -(11.2f - (7f * 4f / 3f)), 11.2f - (7f * 4f / 3f) },
        // Wider than the art: held in the middle rather than sliding onto bare wall.
        { "16:9", -0.6f, 0.6f, 16f / 9f, true, 0f, 0f },
        // A room authored to slide further right than the art's width keeps that reach.
        { "long pan", -0.6f, 9f, 4f / 3f, true, -(11.2f - (7f * 4f / 3f)), 9f + (7f * 9f / 16f) - (7f * 4f / 3f) },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheViewSlidesOverTheArtTheWindowDoesNotShowAtOnce(string window, float minX, float maxX, float aspect, bool landscape, float expectedMin, float expectedMax)
    {
        var (min, max) = RoomFraming.PanBounds(CloseUp, new PanBounds { MinX = minX, MaxX = maxX }, aspect, landscape);

        Assert.True(MathF.Abs(min - expectedMin) < 0.001f && MathF.Abs(max - expectedMax) < 0.001f, $"{window}: [{min}, {max}], expected [{expectedMin}, {expectedMax}]");
    }

    [Fact]
    public void TurningTheWindowWideWidensTheViewKeepsItsHeightAndBringsTheRigBackInBounds()
    {
        using var level = new LevelFixture().Start();
        var pan = EngineObject.FindFirst<SwipeCameraMovement>()!;
        level.Seconds(4f);
        var tall = Purrnook.Engine.Rendering.Camera.Main!.ViewBounds(Purrnook.Engine.Rendering.Screen.Size);
        pan.camera.LocalPosition = new System.Numerics.Vector3(pan.maxX, 0, 0);

        level.Window(1280, 800);
        level.Seconds(1f);
        var wide = Purrnook.Engine.Rendering.Camera.Main!.ViewBounds(Purrnook.Engine.Rendering.Screen.Size);

        Assert.Equal(tall.Size.Y, wide.Size.Y, 3);
        Assert.Equal(wide.Size.Y * 1.6f, wide.Size.X, 2);
        Assert.InRange(pan.camera.LocalPosition.X, pan.minX, pan.maxX);
        Assert.True(pan.maxX - pan.minX < 0.001f, $"a 16:10 view still slides over [{pan.minX}, {pan.maxX}]");

        level.Window(540, 960);
        Assert.Equal((-3f, 3f), (pan.minX, pan.maxX));
    }
}
