/*
 * Binds FlyCoinData payloads to FlyCoinEvent as the channel and FlyCoinEventResponse as the
 * reaction.
 */
namespace Tarnvel.Events;

public class FlyCoinEventListener : BaseEventListener<FlyCoinData, FlyCoinEvent, FlyCoinEventResponse>
{
}
