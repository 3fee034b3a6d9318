namespace Purrnook.Platform.RemoteConfig;

/// What the service knows about its last fetch.
public sealed record ConfigInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTimeOffset ThrottledEndTime, DateTimeOffset FetchTime);
