using Purrnook.Engine;
using Tarnvel.Core;

namespace Tarnvel.Events;

/// Subscribes to one channel while enabled and forwards each raise to its response. Runs first, so it
/// is listening before default-order components enable and start. Its enable and disable take the place
/// of the entity sequence: no variables, channels or ticks of its own.
[RunOrder(ExecutionOrder.First)]
public class BaseEventListener<TEvent, TResponse> : BaseMono, IEventListener
    where TEvent : BaseEvent
    where TResponse : BaseEventResponse
{
    public TEvent @event = null!;
    public TResponse? response;

    public virtual void OnEventRaised() => response?.Invoke();

    protected override void OnEnabled() => @event?.AddListener(this);

    protected override void OnDisabled() => @event?.RemoveListener(this);
}
