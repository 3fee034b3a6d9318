using System.Numerics;

namespace Purrnook.Platform.Ads;

/// Puts the simulated networks' ads on screen. Full-screen ads call back once when they close; a
/// rewarded ad calls <c>earned</c> only when watched to its end, before <c>closed</c>.
public interface IAdPresenter
{
    bool IsShowingFullScreen { get; }

    void ShowInterstitial(AdView view, Action closed);

    void ShowAppOpen(AdView view, Action closed);

    void ShowRewarded(AdView view, Action earned, Action closed);

    /// Null hides the banner strip.
    void SetBanner(AdView? view);

    /// Null hides the medium rectangle; the position is in density-independent points from the top left.
    void SetMrec(AdView? view, Vector2 position);
}
