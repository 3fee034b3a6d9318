namespace Purrnook.Platform.Consent;

/// Asks the player, in the game's own dialog, whether ads may be personalised; answers once.
public interface IConsentPresenter
{
    void Ask(Action<bool> answered);
}
