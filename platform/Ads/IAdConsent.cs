namespace Purrnook.Platform.Ads;

/// The player's answer as the ad networks see it: no request leaves before it is known.
public interface IAdConsent
{
    bool CanRequestAds { get; }

    bool Personalised { get; }

    event Action? Changed;
}
