/*
 * Binds int payloads to IntegerEvent as the channel and IntegerEventResponse as the reaction.
 */
namespace Tarnvel.Events;

public class IntegerEventListener : BaseEventListener<int, IntegerEvent, IntegerEventResponse>
{
}
