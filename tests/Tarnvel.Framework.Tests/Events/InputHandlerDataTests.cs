/*
 * Checks InputHandlerData without a finger and with a fresh press, where a press over the
 * interface must still count as Down but not as Drag.
 */
using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Testing;
using Tarnvel.Events;

namespace Tarnvel.Framework.Tests.Events;

public sealed class InputHandlerDataTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void NoFingerMeansNothingIsActive()
    {
        var data = new InputHandlerData();
        Assert.False(data.IsActive || data.Down || data.Up || data.Drag || data.Tap);
        Assert.Equal(Vector3.Zero, data.GetWorldPosition(10f));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void DragNeedsAPressThatDidNotStartOverTheInterface(bool overGui, bool drags)
    {
        // Both the interface test and the pointer are set before Step, so the frame that takes in
        // the press already sees them.
        engine.Runtime.Input.IsOverGui = _ => overGui;
        engine.Runtime.Input.SetPointer(new Vector2(5, 5), true);
        engine.Step();
        var data = new InputHandlerData { Finger = Input.Finger };

        Assert.True(data.Down);
        Assert.Equal(drags, data.Drag);
    }
}
