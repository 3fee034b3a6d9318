/*
 * Faults the task from FetchAsync once the failure is recorded and logged, keeping the cause's
 * message but not its type.
 */
namespace Purrnook.Platform.RemoteConfig;

public sealed class RemoteConfigException(string message) : Exception(message)
{
}
