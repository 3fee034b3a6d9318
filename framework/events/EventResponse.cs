/*
 * Derives from the non-generic response base, so it matches Event, which carries no payload.
 */
namespace Tarnvel.Events;

public class EventResponse : BaseEventResponse
{
}
