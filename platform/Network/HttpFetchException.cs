/*
 * Carries the plain reason a fetch failed; ProbeRequest copies the message into Error, and
 * RemoteConfigService logs it.
 */
namespace Purrnook.Platform.Network;

public sealed class HttpFetchException(string message) : Exception(message)
{
}
