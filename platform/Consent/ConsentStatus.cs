/*
 * Gates ad requests; Obtained is saved as its number, 3, so reordering breaks stored answers.
 */
namespace Purrnook.Platform.Consent;

public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}
