/*
 * Closes BaseEvent over string, giving a channel that carries one text value.
 */
namespace Tarnvel.Events;

public class StringEvent : BaseEvent<string>
{
}
