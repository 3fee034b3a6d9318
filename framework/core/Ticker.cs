using Purrnook.Engine;
using Purrnook.Engine.Tweening;

namespace Tarnvel.Core;

/// The central per-frame dispatcher: entities subscribe to four phases and a driver component, made on
/// the first subscribe and kept alive across scene loads, calls them. Each phase is an immutable
/// multicast list, so subscribing or unsubscribing during a dispatch affects the next one only.
public class Ticker : DataAsset
{
    public Template<TickerMono> tickerMonoTemplate = DefaultTemplate;

    private Action? OnEarlyTickEvent;
    private Action? OnTickEvent;
    private Action? OnFixedTickEvent;
    private Action? OnLateTickEvent;

    public TickerMono tickerMono = null!;

    /// The driver as authored: one object with one <see cref="TickerMono"/>.
    public static Template<TickerMono> DefaultTemplate { get; } = new("TickerMono", static () => new SceneObject("TickerMono").Add<TickerMono>());

    public void SubEarlyTick(IEntity entity)
    {
        Validate();
        OnEarlyTickEvent += entity.EarlyTick;
    }

    public void SubTick(IEntity entity)
    {
        Validate();
        OnTickEvent += entity.Tick;
    }

    public void SubLateTick(IEntity entity)
    {
        Validate();
        OnLateTickEvent += entity.LateTick;
    }

    public void SubFixedTick(IEntity entity)
    {
        Validate();
        OnFixedTickEvent += entity.FixedTick;
    }

    public void UnsubEarlyTick(IEntity entity) => OnEarlyTickEvent -= entity.EarlyTick;

    public void UnsubTick(IEntity entity) => OnTickEvent -= entity.Tick;

    public void UnsubLateTick(IEntity entity) => OnLateTickEvent -= entity.LateTick;

    public void UnsubFixedTick(IEntity entity) => OnFixedTickEvent -= entity.FixedTick;

    public void EarlyTick() => OnEarlyTickEvent?.Invoke();

    /// The tick phase, then the tweens on the manual clock, advanced by this frame's scaled and unscaled deltas.
    public void Tick()
    {
        OnTickEvent?.Invoke();
        Tween.UpdateManual(Time.DeltaTime, Time.UnscaledDeltaTime);
    }

    public void LateTick() => OnLateTickEvent?.Invoke();

    public void FixedTick() => OnFixedTickEvent?.Invoke();

    private void Validate()
    {
        if (tickerMono.IsLive())
        {
            return;
        }

        tickerMono = EngineObject.Instantiate(tickerMonoTemplate)!;
        tickerMono.SceneObject.Name = "Ticker";
        tickerMono.Ticker = this;
    }
}
