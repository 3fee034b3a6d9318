/*
 * Tells why a fetch failed; a later success leaves the old reason standing, so check
 * LastFetchStatus first.
 */
namespace Purrnook.Platform.RemoteConfig;

public enum FetchFailureReason
{
    Invalid,
    Throttled,
    Error,
}
