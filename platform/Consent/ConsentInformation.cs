using Purrnook.Engine;
using Purrnook.Platform.Ads;

namespace Purrnook.Platform.Consent;

/// The consent stand-in. The answer is kept in the preference store ("consent.status",
/// "consent.personalised"), so a returning player is not asked again and ads may load at once. Until an
/// update has told where the player is, only a stored answer lets ads be requested.
public sealed class ConsentInformation : IAdConsent
{
    public const string StatusKey = "consent.status";
    public const string PersonalisedKey = "consent.personalised";

    private readonly bool requiredByDefault;

    public ConsentInformation(IConsentPresenter presenter, bool requiredByDefault)
    {
        Presenter = presenter;
        this.requiredByDefault = requiredByDefault;
        Status = Preferences.GetInt(StatusKey, (int)ConsentStatus.Unknown) == (int)ConsentStatus.Obtained ? ConsentStatus.Obtained : ConsentStatus.Unknown;
    }

    public event Action? Changed;

    public ConsentStatus Status { get; private set; }

    public bool CanRequestAds => Status is ConsentStatus.Obtained or ConsentStatus.NotRequired;

    public bool Personalised => Status == ConsentStatus.NotRequired || Preferences.GetInt(PersonalisedKey, 0) == 1;

    public int Updates { get; private set; }

    internal IConsentPresenter Presenter { get; }

    private bool Required { get; set; }

    /// Learns whether consent is required where the player is; the callback runs on the main thread at
    /// the start of the next frame.
    public void Update(ConsentRequestParameters parameters, Action<FormError?> completed)
    {
        Updates++;
        var geography = parameters.ConsentDebugSettings?.DebugGeography ?? DebugGeography.Disabled;
        Runtime.Current!.Post(() =>
        {
            Required = geography switch
            {
                DebugGeography.Eea => true,
                DebugGeography.NotEea => false,
                _ => requiredByDefault,
            };
            var before = CanRequestAds;
            Status = Status == ConsentStatus.Obtained ? ConsentStatus.Obtained : Required ? ConsentStatus.Required : ConsentStatus.NotRequired;
            completed(null);
            if (CanRequestAds != before)
            {
                Changed?.Invoke();
            }
        });
    }

    public bool IsConsentFormAvailable() => Required;

    public void LoadForm(Action<ConsentForm?, FormError?> loaded)
    {
        if (!Required)
        {
            Runtime.Current!.Post(() => loaded(null, new FormError(1, "No consent form is available where the player is.")));
            return;
        }

        Runtime.Current!.Post(() => loaded(new ConsentForm(this), null));
    }

    internal void Record(bool personalised)
    {
        Preferences.SetInt(StatusKey, (int)ConsentStatus.Obtained);
        Preferences.SetInt(PersonalisedKey, personalised ? 1 : 0);
        Preferences.Save();
        var before = CanRequestAds;
        Status = ConsentStatus.Obtained;
        if (!before)
        {
            Changed?.Invoke();
        }
    }
}
