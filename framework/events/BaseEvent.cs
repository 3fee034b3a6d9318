using Tarnvel.Core;

namespace Tarnvel.Events;

/// A channel without payload. Raising calls the listeners from the most recently added to the first,
/// so a listener may remove itself while it is called; one added during a raise is called next time.
public class BaseEvent : BaseSO, IEvent, IChannel
{
    private readonly List<IEventListener> listeners = [];

    public int ListenerCount => listeners.Count;

    IEnumerable<object> IChannel.Listeners => listeners;

    public void Raise()
    {
        for (var i = listeners.Count - 1; i >= 0; i--)
        {
            listeners[i].OnEventRaised();
        }
    }

    public void AddListener(IEventListener listener)
    {
        if (!listeners.Contains(listener))
        {
            listeners.Add(listener);
        }
    }

    public void RemoveListener(IEventListener listener) => listeners.Remove(listener);

    public void RemoveAll() => listeners.Clear();
}
