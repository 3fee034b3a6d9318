using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Purrnook.Game.Ads.Screens;
using Purrnook.Platform;

namespace Purrnook.Game.Authoring.Play;

/// A full-screen ad over the game, as the built-in players meet it: they wait while it shows and, in
/// the window, press its close button once the ad offers it, as a person does. Every tap under an ad
/// lands on the ad (and opens its page), never on the game.
public static class FullScreenAd
{
    /// True while any full-screen ad covers the game (in the window or on a headless run's timer).
    public static bool IsShowing => Runtime.Current is { } runtime && PlatformServices.IsInstalled(runtime) && PlatformServices.Current.Presenter.IsShowingFullScreen;

    /// Where to tap to close the ad on screen, once it shows its close button; null while it plays.
    /// A rewarded ad is watched to its end, when it closes itself.
    public static Vector2? CloseAt()
    {
        if (EngineObject.FindFirst<AdScreens>() is not { IsShowingFullScreen: true } screens)
        {
            return null;
        }

        var close = screens.interstitialParts.Close;
        return screens.interstitial.image.SceneObject.ActiveInHierarchy && close.SceneObject.ActiveInHierarchy ? ((RectTransform)close.Transform).WorldRect.Center : null;
    }
}
