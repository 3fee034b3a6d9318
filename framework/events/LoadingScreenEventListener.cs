/*
 * Binds LoadingScreenData payloads to LoadingScreenEvent as the channel and
 * LoadingScreenEventResponse as the reaction.
 */
namespace Tarnvel.Events;

public class LoadingScreenEventListener : BaseEventListener<LoadingScreenData, LoadingScreenEvent, LoadingScreenEventResponse>
{
}
