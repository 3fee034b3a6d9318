/*
 * Closes BaseEventResponse over int, the response type that IntegerEventListener names.
 */
namespace Tarnvel.Events;

public class IntegerEventResponse : BaseEventResponse<int>
{
}
