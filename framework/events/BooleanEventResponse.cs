/*
 * Closes BaseEventResponse over bool, the response type that BooleanEventListener names.
 */
namespace Tarnvel.Events;

public class BooleanEventResponse : BaseEventResponse<bool>
{
}
