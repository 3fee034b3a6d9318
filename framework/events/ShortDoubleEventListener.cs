/*
 * Binds ShortDouble payloads to ShortDoubleEvent as the channel and ShortDoubleEventResponse as
 * the reaction.
 */
using Tarnvel.DataType;

namespace Tarnvel.Events;

public class ShortDoubleEventListener : BaseEventListener<ShortDouble, ShortDoubleEvent, ShortDoubleEventResponse>
{
}
