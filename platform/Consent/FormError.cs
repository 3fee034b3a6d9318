/*
 * Tells consent callbacks why a step failed, where null means success.
 */
namespace Purrnook.Platform.Consent;

public sealed record FormError(int ErrorCode, string Message)
{
    public override string ToString() => $"{ErrorCode}: {Message}";
}
