/*
 * Binds bool payloads to BooleanEvent as the channel and BooleanEventResponse as the reaction.
 */
namespace Tarnvel.Events;

public class BooleanEventListener : BaseEventListener<bool, BooleanEvent, BooleanEventResponse>
{
}
