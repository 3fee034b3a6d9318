/*
 * Checks how a press and a release of a key show up over successive frames. A spawned component
 * appends one (held, down, up) entry per update to a list shared with the test, so the position in
 * the list is the frame.
 */
using Purrnook.Engine.InputEvents;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Pointer;

/// The backend reports key states before each frame; the frame that first sees a key held sees it go down.
public sealed class KeyEdgeTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly List<(bool Held, bool Down, bool Up)> seen = [];

    public KeyEdgeTests() => engine.Spawn(() =>
    {
        var watcher = new SceneObject("keys");
        // Seen has no list until this assignment, and OnUpdate adds to it, so it is set before any
        // frame runs.
        watcher.Add<KeyReader>().Seen = seen;
        return watcher;
    });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AKeyGoesDownInOneFrameIsHeldInTheNextAndComesUpOnceReleased()
    {
        engine.Step();
        engine.Runtime.Input.SetKey(Key.S, true);
        engine.Step(2);
        engine.Runtime.Input.SetKey(Key.S, false);
        engine.Step(2);

        // The five steps give idle, pressed, held, released and idle; down and up each last a
        // single frame.
        Assert.Equal([(false, false, false), (true, true, false), (true, false, false), (false, false, true), (false, false, false)], seen);
    }

    private sealed class KeyReader : Component
    {
        public List<(bool, bool, bool)> Seen { get; set; } = null!;

        protected internal override void OnUpdate() => Seen.Add((InputEvents.Input.GetKey(Key.S), InputEvents.Input.GetKeyDown(Key.S), InputEvents.Input.GetKeyUp(Key.S)));
    }
}
