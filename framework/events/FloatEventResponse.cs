/*
 * Closes BaseEventResponse over float, the response type that FloatEventListener names.
 */
namespace Tarnvel.Events;

public class FloatEventResponse : BaseEventResponse<float>
{
}
