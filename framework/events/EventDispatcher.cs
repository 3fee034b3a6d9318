using Purrnook.Engine;
using Tarnvel.Core;

namespace Tarnvel.Events;

/// Raises its channel on demand, and once before its first frame when asked to.
[RunOrder(ExecutionOrder.Default)]
public class EventDispatcher : BaseMono
{
    public Event @event = null!;
    public bool dispatchOnEnable;

    public void Dispatch() => @event.Raise();

    protected override void OnFirstFrame()
    {
        if (dispatchOnEnable)
        {
            @event.Raise();
        }
    }
}
