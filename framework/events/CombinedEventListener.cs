/*
 * Fixes the combined listener base to payload-free channels: Event paired with EventResponse.
 */
namespace Tarnvel.Events;

public class CombinedEventListener : BaseCombinedEventListener<Event, EventResponse>
{
}
