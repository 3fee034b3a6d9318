/*
 * Closes BaseEventResponse over ShowHandTutData, the response type that ShowHandTutEventListener
 * names.
 */
namespace Tarnvel.Events;

public class ShowHandTutEventResponse : BaseEventResponse<ShowHandTutData>
{
}
