namespace Purrnook.Platform.Consent;

/// Test-only overrides sent with a consent request: where the device pretends to be, and which
/// hashed device identifiers count as test devices.
public sealed class ConsentDebugSettings
{
    public DebugGeography DebugGeography { get; init; }

    public IReadOnlyList<string> TestDeviceHashedIds { get; init; } = [];
}
