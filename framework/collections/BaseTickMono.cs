using Tarnvel.Core;

namespace Tarnvel.Collections;

/// A component that registers in up to four tick collections while enabled, in place of the entity
/// enable sequence (no variables, channels or ticker subscriptions of its own).
public class BaseTickMono : BaseMono, ITick
{
    public TickCollection? earlyTickCollection;
    public TickCollection? tickCollection;
    public TickCollection? lateTickCollection;
    public TickCollection? fixedTickCollection;

    public override void EarlyTick() { }

    public override void Tick() { }

    public override void LateTick() { }

    public override void FixedTick() { }

    protected override void OnEnabled()
    {
        earlyTickCollection?.Add(this);
        tickCollection?.Add(this);
        lateTickCollection?.Add(this);
        fixedTickCollection?.Add(this);
    }

    protected override void OnDisabled()
    {
        earlyTickCollection?.Remove(this);
        tickCollection?.Remove(this);
        lateTickCollection?.Remove(this);
        fixedTickCollection?.Remove(this);
    }
}
