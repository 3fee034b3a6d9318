namespace Purrnook.Platform.Consent;

/// Answers the consent question at once with a fixed answer, for runs without a screen.
public sealed class AutoConsentPresenter(bool personalised) : IConsentPresenter
{
    public void Ask(Action<bool> answered) => answered(personalised);
}
