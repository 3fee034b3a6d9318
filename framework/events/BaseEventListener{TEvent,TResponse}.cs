using Purrnook.Engine;
using Tarnvel.Core;

namespace Tarnvel.Events;

/// Subscribes to one channel while enabled and forwards each raise to its response. Runs first, so it
/// is listening before default-order components enable and start. Its enable and disable take the place
/// of the entity sequence: no variables, channels or ticks of its own.
[RunOrder(ExecutionOrder.First)]
public class BaseEventListener<TEvent, TResponse> : BaseMono, IEventListener
    where TEvent : BaseEvent
    where TResponse : BaseEventResponse, new()
{
    public TEvent @event = null!;
    public TResponse? response;

    public virtual void OnEventRaised() => response?.Invoke();

    /// Wires this listener as a template does: to <paramref name="channel"/>, answering with <paramref name="call"/>.
    public void ListenTo(TEvent channel, Action call)
    {
        @event = channel;
        response = new TResponse();
        response.Add(call);
    }

    protected override void OnEnabled() => @event?.AddListener(this);

    protected override void OnDisabled() => @event?.RemoveListener(this);
}
