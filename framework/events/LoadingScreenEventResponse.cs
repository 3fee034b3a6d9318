/*
 * Closes BaseEventResponse over LoadingScreenData, the response type that
 * LoadingScreenEventListener names.
 */
namespace Tarnvel.Events;

public class LoadingScreenEventResponse : BaseEventResponse<LoadingScreenData>
{
}
