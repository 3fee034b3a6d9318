using Purrnook.Platform.Ads;

namespace Purrnook.Platform.Consent;

/// Consent that is already settled, for runs and checks that have no dialog (headless, benchmarks).
public sealed class ReadyConsent(bool personalised = false) : IAdConsent
{
    public bool CanRequestAds => true;

    public bool Personalised { get; } = personalised;

    public event Action? Changed
    {
        add { }
        remove { }
    }
}
