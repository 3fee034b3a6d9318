using Purrnook.Engine;
using Tarnvel.Core;

namespace Tarnvel.Events;

/// Listens to several channels at once; the response runs once per raise of any of them.
[RunOrder(ExecutionOrder.First)]
public class BaseCombinedEventListener<TEvent, TResponse> : BaseMono, IEventListener
    where TEvent : BaseEvent
    where TResponse : BaseEventResponse
{
    public TEvent[] events = [];
    public TResponse? response;

    public virtual void OnEventRaised() => response?.Invoke();

    protected override void OnEnabled()
    {
        foreach (var channel in events)
        {
            channel.AddListener(this);
        }
    }

    protected override void OnDisabled()
    {
        foreach (var channel in events)
        {
            channel.RemoveListener(this);
        }
    }
}
