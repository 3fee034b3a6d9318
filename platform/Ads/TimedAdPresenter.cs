using System.Numerics;

namespace Purrnook.Platform.Ads;

/// A presenter without a screen, for headless runs: each full-screen ad "plays" for a fixed number of
/// real seconds, rewarded ads are watched to the end, banners only count their impressions.
public sealed class TimedAdPresenter(PendingLoads clock, float seconds) : IAdPresenter
{
    public bool IsShowingFullScreen { get; private set; }

    public int Shown { get; private set; }

    public void ShowInterstitial(AdView view, Action closed) => Play(closed);

    public void ShowAppOpen(AdView view, Action closed) => Play(closed);

    public void ShowRewarded(AdView view, Action earned, Action closed) => Play(() =>
    {
        earned();
        closed();
    });

    public void SetBanner(AdView? view)
    {
    }

    public void SetMrec(AdView? view, Vector2 position)
    {
    }

    private void Play(Action end)
    {
        IsShowingFullScreen = true;
        Shown++;
        clock.After(seconds, () =>
        {
            IsShowingFullScreen = false;
            end();
        });
    }
}
