/*
 * Binds float payloads to FloatEvent as the channel and FloatEventResponse as the reaction.
 */
namespace Tarnvel.Events;

public class FloatEventListener : BaseEventListener<float, FloatEvent, FloatEventResponse>
{
}
