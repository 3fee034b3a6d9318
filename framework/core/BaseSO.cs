using Purrnook.Engine;
using Tarnvel.ObjectPooling;

namespace Tarnvel.Core;

/// The framework's data asset. Inert until its owner calls <see cref="Enable"/> (bind, listen, subscribe
/// ticks) and ticked and listening until <see cref="Disable"/>; the engine never calls either.
public class BaseSO : DataAsset, IEntity
{
    // Base
    public string id = "";
    public Pools pools = null!;
    public Ticker ticker = null!;
    public bool earlyTick;
    public bool tick;
    public bool lateTick;
    public bool fixedTick;

    public string Id => id;

    /// The registry names an asset after its id; an asset authored without an id takes its name,
    /// which is how the editor tooling keeps the two equal.
    protected override void OnAfterLoad()
    {
        if (string.IsNullOrEmpty(id))
        {
            id = Name;
        }
    }

    public virtual void BindVariable() { }

    public virtual void ListenEvents() { }

    /// Exists for the entity contract only; data assets have no enable hook of their own.
    public void DoEnable() { }

    public virtual void Initialize() { }

    public virtual void EarlyTick() { }

    public virtual void Tick() { }

    public virtual void LateTick() { }

    public virtual void FixedTick() { }

    public virtual void CleanUp() { }

    /// Exists for the entity contract only; data assets have no disable hook of their own.
    public void DoDisable() { }

    public virtual void StopListenEvents() { }

    public virtual void UnbindVariable() { }

    public void Enable()
    {
        BindVariable();
        ListenEvents();
        TickSubscription.Subscribe(this, ticker, earlyTick, tick, lateTick, fixedTick);
    }

    public void Disable()
    {
        TickSubscription.Unsubscribe(this, ticker, earlyTick, tick, lateTick, fixedTick);
        StopListenEvents();
        UnbindVariable();
    }
}
