using Purrnook.Engine;
using Tarnvel.Core;

namespace Tarnvel.Events;

/// As the payload-free listener, forwarding the raised value to its response.
[RunOrder(ExecutionOrder.First)]
public class BaseEventListener<T, TEvent, TResponse> : BaseMono, IEventListener<T>
    where TEvent : BaseEvent<T>
    where TResponse : BaseEventResponse<T>
{
    public TEvent @event = null!;
    public TResponse? response;

    public virtual void OnEventRaised(T value) => response?.Invoke(value);

    protected override void OnEnabled() => @event?.AddListener(this);

    protected override void OnDisabled() => @event?.RemoveListener(this);
}
