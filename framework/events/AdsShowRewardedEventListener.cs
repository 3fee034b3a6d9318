/*
 * Binds the generic listener to the rewarded-ad channel, inheriting its enable-time subscription.
 */
namespace Tarnvel.Events;

public class AdsShowRewardedEventListener : BaseEventListener<AdsShowRewardedData, AdsShowRewardedEvent, AdsShowRewardedEventResponse>
{
}
