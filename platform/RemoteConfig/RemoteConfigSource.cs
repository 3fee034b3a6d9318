namespace Purrnook.Platform.RemoteConfig;

/// Where the "server" values come from: an http(s) address when one is given, else a JSON file.
public sealed record RemoteConfigSource(string? File, string? Address, TimeSpan Timeout);
