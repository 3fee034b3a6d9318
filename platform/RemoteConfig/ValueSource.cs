/*
 * Tells a RemoteValue's reader where its text came from.
 */
namespace Purrnook.Platform.RemoteConfig;

public enum ValueSource
{
    StaticValue,
    DefaultValue,
    RemoteValue,
}
