namespace Tarnvel.Events;

/// The channel without payload.
public class Event : BaseEvent
{
}
