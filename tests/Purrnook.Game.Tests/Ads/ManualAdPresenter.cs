using System.Numerics;
using Purrnook.Platform.Ads;

namespace Purrnook.Game.Tests.Ads;

/// Shows nothing; keeps the ad on "screen" until the test closes it or watches it to the end.
public sealed class ManualAdPresenter : IAdPresenter
{
    private Action? earned;
    private Action? closed;

    public AdView? Showing { get; private set; }

    public List<AdView> Shown { get; } = [];

    public AdView? Banner { get; private set; }

    public AdView? Mrec { get; private set; }

    public bool IsShowingFullScreen => Showing != null;

    public void ShowInterstitial(AdView view, Action closed) => Show(view, null, closed);

    public void ShowAppOpen(AdView view, Action closed) => Show(view, null, closed);

    public void ShowRewarded(AdView view, Action earned, Action closed) => Show(view, earned, closed);

    public void SetBanner(AdView? view) => Banner = view;

    public void SetMrec(AdView? view, Vector2 position) => Mrec = view;

    /// The player closes the ad (before the reward, for a rewarded one).
    public void Close()
    {
        var end = closed ?? throw new InvalidOperationException("No ad is showing.");
        Showing = null;
        closed = earned = null;
        end();
    }

    public void WatchToEnd()
    {
        earned?.Invoke();
        Close();
    }

    private void Show(AdView view, Action? earned, Action closed)
    {
        Showing = view;
        Shown.Add(view);
        this.earned = earned;
        this.closed = closed;
    }
}
