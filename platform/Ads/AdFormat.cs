/*
 * Tells ad kinds apart; MediationFormat upper-cases these names for its AdInfo text.
 */
namespace Purrnook.Platform.Ads;

public enum AdFormat
{
    AppOpen,
    Interstitial,
    Rewarded,
    Banner,
    Mrec,
}
