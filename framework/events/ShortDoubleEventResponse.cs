/*
 * Closes BaseEventResponse over ShortDouble, the response type that ShortDoubleEventListener
 * names.
 */
using Tarnvel.DataType;

namespace Tarnvel.Events;

public class ShortDoubleEventResponse : BaseEventResponse<ShortDouble>
{
}
