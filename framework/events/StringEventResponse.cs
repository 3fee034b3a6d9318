/*
 * Closes BaseEventResponse over string, the response type that StringEventListener names.
 */
namespace Tarnvel.Events;

public class StringEventResponse : BaseEventResponse<string>
{
}
