/*
 * Binds ShowHandTutData payloads to ShowHandTutEvent as the channel and ShowHandTutEventResponse
 * as the reaction.
 */
namespace Tarnvel.Events;

public class ShowHandTutEventListener : BaseEventListener<ShowHandTutData, ShowHandTutEvent, ShowHandTutEventResponse>
{
}
