using System.Collections;
using Dev.Scripts.AdsLib;
using Purrnook.Engine;

namespace Purrnook.Game.Ads.Screens;

/// A short line over the game when the player asks for a rewarded video and none is loaded: the
/// popup only gives its buttons back, which alone reads as a press that did nothing.
public class NoVideoNotice : Component
{
    /// How long the line stays, on unscaled time so a paused level does not keep it up.
    public const float ShowSeconds = 2.5f;

    public SceneObject line = null!;

    private Routine? hide;

    protected override void OnEnabled() => AdMgr.RewardNotReady += Show;

    protected override void OnDisabled()
    {
        AdMgr.RewardNotReady -= Show;
        line.SetActive(false);
    }

    public void Show()
    {
        StopRoutine(hide);
        line.SetActive(true);
        hide = StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return Wait.UnscaledSeconds(ShowSeconds);
        line.SetActive(false);
    }
}
