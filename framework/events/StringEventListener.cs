/*
 * Binds string payloads to StringEvent as the channel and StringEventResponse as the reaction.
 */
namespace Tarnvel.Events;

public class StringEventListener : BaseEventListener<string, StringEvent, StringEventResponse>
{
}
