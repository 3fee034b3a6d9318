using Purrnook.Engine;

namespace Tarnvel.Core;

/// The driver of one <see cref="Ticker"/>: the engine's frame, physics-step and after-update hooks
/// reach the ticker's phases through it. It survives scene loads.
public class TickerMono : Component
{
    public Ticker Ticker { get; set; } = null!;

    protected override void OnFirstFrame() => Scenes.KeepAlive(SceneObject);

    protected override void OnUpdate()
    {
        Ticker.EarlyTick();
        Ticker.Tick();
    }

    protected override void OnPhysicsStep() => Ticker.FixedTick();

    protected override void OnAfterUpdate() => Ticker.LateTick();
}
