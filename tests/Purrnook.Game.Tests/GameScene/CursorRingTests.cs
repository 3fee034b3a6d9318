using System.Numerics;
using Purrnook.Game.Tests.Level;
using Purrnook.Game.UI.Controls;

namespace Purrnook.Game.Tests.GameScene;

/// The cursor's ring is drawn where the cursor taps, in a tall window and in a wide one, and large
/// enough to find on any room.
public sealed class CursorRingTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void TheRingIsCentredOnTheCursorsTapPoint(int width, int height)
    {
        using var level = new LevelFixture().Start();
        level.Window(width, height);
        var cursor = level.Hud.SceneObject.Get<PadCursor>()!;
        var player = new PadDriver(level.Engine.Runtime.Input, () => cursor, () => level.Step());
        var target = new Vector2(width * 0.3f, height * 0.4f);

        player.MoveCursor(PadDriver.Kind.Pad, target);
        level.Step();

        var ring = cursor.Ring!.Rect.WorldRect;
        Assert.True(cursor.Ring.SceneObject.ActiveInHierarchy);
        Assert.True(Vector2.Distance(ring.Center, cursor.Position) < 2f, $"{width}x{height}: the ring is at {ring.Center}, the cursor taps at {cursor.Position}");
        // A ring a player finds at a glance: at least a twentieth of the screen's height across.
        Assert.True(ring.Height >= height / 20f, $"{width}x{height}: the ring is {ring.Height} px across");
    }
}
