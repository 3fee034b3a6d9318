/*
 * Gives the listener a concrete response type that ListenTo can construct.
 */
namespace Tarnvel.Events;

public class AdsShowRewardedEventResponse : BaseEventResponse<AdsShowRewardedData>
{
}
