/*
 * Forces whether consent is required; Disabled, the zero default, leaves it to requiredByDefault.
 */
namespace Purrnook.Platform.Consent;

public enum DebugGeography
{
    Disabled,
    Eea,
    NotEea,
}
