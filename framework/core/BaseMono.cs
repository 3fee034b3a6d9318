using Purrnook.Engine;
using Tarnvel.ObjectPooling;

namespace Tarnvel.Core;

/// The framework's component. Enabling binds variables, listens to channels, subscribes the ticks whose
/// flags are set, then runs <see cref="DoEnable"/>; disabling runs the same steps in reverse.
/// <see cref="Initialize"/> and <see cref="CleanUp"/> are called by launchers and pools, never by the engine.
public class BaseMono : Component, IEntity, IConditionalWiring
{
    // Base
    public string id = "";
    public Pools? pools;
    public Ticker? ticker;
    public bool earlyTick;
    public bool tick;
    public bool lateTick;
    public bool fixedTick;

    public string Id => id;

    /// True on components that spawn from or empty the pool themselves, such as launchers.
    protected virtual bool RequiresPools => false;

    /// A tick flag needs the dispatcher; a component that uses the pool needs the pool.
    public void AddUnsetWiring(List<string> unset)
    {
        if (ticker is null && (earlyTick || tick || lateTick || fixedTick))
        {
            unset.Add(nameof(ticker));
        }

        if (pools is null && RequiresPools)
        {
            unset.Add(nameof(pools));
        }
    }

    public virtual void BindVariable() { }

    public virtual void ListenEvents() { }

    public virtual void DoEnable() { }

    public virtual void Initialize() { }

    public virtual void EarlyTick() { }

    public virtual void Tick() { }

    public virtual void LateTick() { }

    public virtual void FixedTick() { }

    public virtual void CleanUp() { }

    public virtual void DoDisable() { }

    public virtual void StopListenEvents() { }

    public virtual void UnbindVariable() { }

    protected override void OnEnabled()
    {
        BindVariable();
        ListenEvents();
        SubTick();
        DoEnable();
    }

    protected override void OnDisabled()
    {
        DoDisable();
        UnsubTick();
        StopListenEvents();
        UnbindVariable();
    }

    private void SubTick() => TickSubscription.Subscribe(this, ticker, earlyTick, tick, lateTick, fixedTick);

    private void UnsubTick() => TickSubscription.Unsubscribe(this, ticker, earlyTick, tick, lateTick, fixedTick);
}
