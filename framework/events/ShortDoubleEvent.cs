/*
 * Closes BaseEvent over ShortDouble, the number type taken from Tarnvel.DataType.
 */
using Tarnvel.DataType;

namespace Tarnvel.Events;

public class ShortDoubleEvent : BaseEvent<ShortDouble>
{
}
