/*
 * Closes BaseEventResponse over FlyCoinData, the response type that FlyCoinEventListener names.
 */
namespace Tarnvel.Events;

public class FlyCoinEventResponse : BaseEventResponse<FlyCoinData>
{
}
