/*
 * Holds distinct listeners in the order added and hands them a raised value synchronously, before
 * Raise returns.
 */
using Tarnvel.Core;

namespace Tarnvel.Events;

/// A channel with a payload; raising works as on <see cref="BaseEvent"/>.
public class BaseEvent<T> : BaseSO, IEvent<T>, IChannel
{
    private readonly List<IEventListener<T>> listeners = [];

    public int ListenerCount => listeners.Count;

    IEnumerable<object> IChannel.Listeners => listeners;

    public void Raise(T value)
    {
        // With three listeners, the one at index 2 can remove itself while 1 and 0 keep their
        // places.
        for (var i = listeners.Count - 1; i >= 0; i--)
        {
            listeners[i].OnEventRaised(value);
        }
    }

    public void AddListener(IEventListener<T> listener)
    {
        if (!listeners.Contains(listener))
        {
            listeners.Add(listener);
        }
    }

    public void RemoveListener(IEventListener<T> listener) => listeners.Remove(listener);

    public void RemoveAll() => listeners.Clear();
}
