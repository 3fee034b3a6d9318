/*
 * Closes BaseEvent over int, giving a channel that carries one whole number.
 */
namespace Tarnvel.Events;

public class IntegerEvent : BaseEvent<int>
{
}
