/*
 * Closes BaseEvent over bool, giving a channel that carries a true or false value.
 */
namespace Tarnvel.Events;

public class BooleanEvent : BaseEvent<bool>
{
}
