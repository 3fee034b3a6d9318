using Purrnook.Engine;
using Tarnvel.Core;

namespace Tarnvel.Events;

/// As the payload-free listener, forwarding the raised value to its response.
[RunOrder(ExecutionOrder.First)]
public class BaseEventListener<T, TEvent, TResponse> : BaseMono, IEventListener<T>
    where TEvent : BaseEvent<T>
    where TResponse : BaseEventResponse<T>, new()
{
    public TEvent @event = null!;
    public TResponse? response;

    public virtual void OnEventRaised(T value) => response?.Invoke(value);

    /// Wires this listener as a template does: to <paramref name="channel"/>, answering with <paramref name="call"/>.
    public void ListenTo(TEvent channel, Action<T> call)
    {
        @event = channel;
        response = new TResponse();
        response.Add(call);
    }

    protected override void OnEnabled() => @event?.AddListener(this);

    protected override void OnDisabled() => @event?.RemoveListener(this);
}
