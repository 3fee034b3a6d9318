/*
 * Closes BaseEvent over float, giving a channel with one single-precision value.
 */
namespace Tarnvel.Events;

public class FloatEvent : BaseEvent<float>
{
}
