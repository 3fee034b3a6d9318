/*
 * Pairs Event with EventResponse through the two-argument listener base, which has no payload
 * type.
 */
namespace Tarnvel.Events;

public class EventListener : BaseEventListener<Event, EventResponse>
{
}
