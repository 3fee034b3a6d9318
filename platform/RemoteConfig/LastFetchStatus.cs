/*
 * Tells how the last finished fetch ended; Pending lasts only until the first one finishes, as a
 * new fetch does not reset it.
 */
namespace Purrnook.Platform.RemoteConfig;

public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}
