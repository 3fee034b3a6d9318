/*
 * Carries the caller's options into ConsentInformation.Update.
 */
namespace Purrnook.Platform.Consent;

public sealed class ConsentRequestParameters
{
    public bool TagForUnderAgeOfConsent { get; init; }

    /// <summary>
    /// Null counts as DebugGeography.Disabled, so requiredByDefault decides whether consent is
    /// required.
    /// </summary>
    public ConsentDebugSettings? ConsentDebugSettings { get; init; }
}
