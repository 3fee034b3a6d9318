/*
 * Joins the channels in its array on enable and leaves them on disable, passing values raised in
 * between to one response.
 */
using Purrnook.Engine;
using Tarnvel.Core;

namespace Tarnvel.Events;

/// Listens to several payload channels at once; the response gets each raised value.
[RunOrder(ExecutionOrder.First)]
public class BaseCombinedEventListener<T, TEvent, TResponse> : BaseMono, IEventListener<T>
    where TEvent : BaseEvent<T>
    where TResponse : BaseEventResponse<T>
{
    public TEvent[] events = [];
    public TResponse? response;

    public virtual void OnEventRaised(T value) => response?.Invoke(value);

    protected override void OnEnabled()
    {
        foreach (var channel in events)
        {
            channel.AddListener(this);
        }
    }

    protected override void OnDisabled()
    {
        // Visits the array as it is now, so a channel swapped out while enabled would keep this
        // listener.
        foreach (var channel in events)
        {
            channel.RemoveListener(this);
        }
    }
}
