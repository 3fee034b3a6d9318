/*
 * Fixes the generic channel's payload to AdsShowRewardedData; raising and subscribing are
 * inherited.
 */
namespace Tarnvel.Events;

public class AdsShowRewardedEvent : BaseEvent<AdsShowRewardedData>
{
}
