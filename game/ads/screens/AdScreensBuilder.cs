/*
 * Assembles the ad canvas in code and wires it before it wakes. Create gives the engine a template
 * whose factory runs Build; Build puts AdScreens, the mock UI components and the notice on the
 * canvas root, and the panels they work with beneath it. Helper methods lay out each panel and
 * hand back its image, its dialog or its scene object, with the changing texts going out through
 * AdScreenParts. Later children draw over earlier ones, so the order of the calls in Build is also
 * the stacking order.
 */
using System.Numerics;
using Dev.Scripts.AdsLib;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Game.Ads.Settings;
using Tarnvel.DebugUtils;
using Tarnvel.Events;

namespace Purrnook.Game.Ads.Screens;

/// Builds the canvas of the sample ads, the consent question and the no-connection popup, kept alive
/// across scene loads. It reads like the screens it makes: the full-screen interstitial, the rewarded
/// ad, the banner strip, the medium rectangle, then the two dialogs.
public static class AdScreensBuilder
{
    /// <summary>
    /// The popup is handed over as a plain scene object, still inactive, because no dialog
    /// component opens it; whoever receives it switches it on.
    /// </summary>
    public sealed record Made(AdScreens Screens, ConsentDialog Consent, SceneObject OfflinePopup);

    /// Instantiates the canvas (as a template, so its wiring is complete before anything wakes).
    public static Made Create(PlaceholderSettings settings)
    {
        // Set from inside the factory, which can itself return only the scene object. The factory
        // has to run before Instantiate returns, since the result is read straight afterwards.
        Made? made = null;
        EngineObject.Instantiate(new Template("Ad Screens", () =>
        {
            made = Build(settings);
            return made.Screens.SceneObject;
        }));
        return made!;
    }

    private static Made Build(PlaceholderSettings settings)
    {
        var canvas = Ui.Canvas("Ad Screens", AdScreens.SortingOrder);
        var root = canvas.SceneObject;
        var screens = root.Add<AdScreens>();
        screens.settings = settings;

        // banner and rectangle first, so a full-screen ad covers them
        var banner = root.Add<BannerMockUI>();
        // The out argument fills the screens' own field, which SetBanner later uses to put the
        // network's name into the line.
        banner.image = Banner(canvas.Transform, screens, out screens.bannerText);
        screens.banner = banner;
        screens.mrec = Mrec(canvas.Transform, screens);

        var interstitial = root.Add<InterstitialMockUI>();
        // AdScreens.OnEnabled adds its listeners to this channel and to the two rewarded ones, so
        // all three must be assigned before the canvas is enabled.
        interstitial.adsCloseInterstitialMockEvent = DataAsset.Create<Event>("adsCloseInterstitialMockEvent");
        interstitial.image = FullScreen(canvas.Transform, "interstitial", screens, rewardedAd: false, out screens.interstitialParts);
        // The button only asks the mock UI to close. AdScreens ends the ad, and calls the waiting
        // callback, when the close channel is raised.
        screens.interstitialParts.Close.OnClick.Add(screens.CloseInterstitial);
        screens.interstitial = interstitial;

        var rewarded = root.Add<RewardMockUI>();
        rewarded.adsCompleteRewardMockEvent = DataAsset.Create<Event>("adsCompleteRewardMockEvent");
        rewarded.adsCloseRewardMockEvent = DataAsset.Create<Event>("adsCloseRewardMockEvent");
        rewarded.image = FullScreen(canvas.Transform, "rewarded", screens, rewardedAd: true, out screens.rewardedParts);
        // Closing a rewarded ad early goes through OnCancel, while the countdown calls OnComplete
        // at zero; keep the two apart, or closing early could earn the reward.
        screens.rewardedParts.Close.OnClick.Add(screens.CancelRewarded);
        screens.rewarded = rewarded;

        // The notice sits on the root and not on the line it shows: it has to stay subscribed to
        // AdMgr.RewardNotReady while the line is switched off.
        var notice = root.Add<NoVideoNotice>();
        notice.line = NoVideoLine(canvas.Transform);

        // The dialogs are added after the ads and so draw over them.
        var consent = ConsentQuestion(canvas.Transform);
        var offline = OfflinePopup(canvas.Transform);

        // Each of these, while shown, is answered before any scene's popup.
        foreach (var layer in new[] { interstitial.image.SceneObject, rewarded.image.SceneObject, consent.panel, offline })
        {
            layer.Add<Tarnvel.UI.Popups.KeyHolder>();
        }

        Scenes.KeepAlive(root);
        return new Made(screens, consent, offline);
    }

    /// <summary>
    /// One layout serves both kinds of full-screen ad. Only the rewarded one gets the ring, number
    /// and gift; the other gets the "learn more" button instead. Ring and Number therefore stay
    /// null on the interstitial's parts, and only the rewarded countdown may use them.
    /// </summary>
    private static Image FullScreen(Transform parent, string name, AdScreens screens, bool rewardedAd, out AdScreenParts parts)
    {
        var dim = Ui.Panel(parent, name, UiPlace.Fill, null, AdArt.Dim);
        dim.FillsWindow = true;
        var frame = Ui.Panel(dim.Transform, "frame", UiPlace.Centered(960, 1640), AdArt.Frame);
        var f = frame.Transform;
        parts = dim.SceneObject.Add<AdScreenParts>();

        // Offsets run from the anchored edge, with y upwards, so a negative y moves down from the
        // top. The badge covers 56 to 144 below the frame's top, and the network line starts at
        // 156.
        var badge = Ui.Panel(f, "badge", UiPlace.At(AnchorPreset.TopLeft, 56, -56, 330, 88), AdArt.Pill, AdArt.Coral);
        AdArt.Label(badge.Transform, "label", UiPlace.Inset(14), "ads.sample", 46, AdArt.Cream);
        // The empty argument holds the place of the network's name until Fill supplies it. The
        // line ends at 62 + 620 = 682, clear of the close button, which begins at 960 - 44 - 128 =
        // 788.
        parts.Network = AdArt.Label(f, "network", UiPlace.At(AnchorPreset.TopLeft, 62, -156, 620, 56), "ads.network.general", 32, AdArt.Ink, "").Get<Purrnook.Engine.Localization.LocalizedText>()!;
        parts.Close = Ui.Button(f, "close", UiPlace.At(AnchorPreset.TopRight, -44, -44, 128, 128), Sprites.Ui("ads/close", 128));

        if (rewardedAd)
        {
            // The same picture is used twice: this one stays whole as the track, and the coral
            // copy above it shrinks. With a total of 5 seconds the countdown sets the fill to 1,
            // 0.8, 0.6, 0.4 and 0.2.
            var ring = Ui.Image(f, "ring", UiPlace.At(AnchorPreset.Bottom, 0, 190, 180, 180), "ads/ring");
            var fill = Ui.Image(ring.Transform, "fill", UiPlace.Fill, "ads/ring");
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Radial360;
            fill.FillOrigin = 2;
            fill.Color = AdArt.Coral;
            // At 124 across on a ring of 180, this leaves a band 28 units wide for the coral fill
            // to show in, with the number on top.
            var inner = Ui.Panel(ring.Transform, "inner", UiPlace.Centered(124, 124), Sprites.Ui("ads/ring", 124), AdArt.Cream);
            inner.RaycastTarget = false;
            parts.Ring = fill;
            // A literal label, because the countdown writes bare digits here and there is nothing
            // to translate.
            parts.Number = Ui.LiteralLabel(ring.Transform, "seconds", UiPlace.Centered(110, 90), "", 64);
            parts.Number.Color = AdArt.Ink;
        }

        // From the top of the 1640-high frame the picture takes 236 to 866, the title 900 to 1020
        // and the body 1030 to 1200. The ring's top lies at 1640 - 370 = 1270, so a taller body
        // has 70 units to spare.
        Ui.Image(f, "hero", UiPlace.At(AnchorPreset.Top, 0, -236, 840, 630), "ads/hero");
        // The key is a starting value for both kinds; Fill replaces it with the interstitial,
        // app-open or rewarded title on each show.
        parts.Title = AdArt.Label(f, "title", UiPlace.At(AnchorPreset.Top, 0, -900, 840, 120), "ads.interstitial.title", 80, AdArt.Ink).Get<Purrnook.Engine.Localization.LocalizedText>()!;
        var body = AdArt.Label(f, "body", UiPlace.At(AnchorPreset.Top, 0, -1030, 800, 170), rewardedAd ? "ads.rewarded.body" : "ads.interstitial.body", 44, AdArt.Ink);
        body.Wrap = true;

        if (rewardedAd)
        {
            // The gift's left edge is 200 - 75 = 125 right of the centre, and the ring reaches 90,
            // which leaves a gap of 35.
            Ui.Image(f, "gift", UiPlace.At(AnchorPreset.Bottom, 200, 195, 150, 150), "ads/gift");
        }
        else
        {
            var cta = Ui.Button(f, "learn more", UiPlace.At(AnchorPreset.Bottom, 0, 200, 600, 150), AdArt.Pill, screens.ClickFullScreen, AdArt.Sage);
            AdArt.Label(cta.Transform, "label", UiPlace.Inset(24), "ads.cta", 56, AdArt.Cream);
        }

        // Both timers write over this line; the interstitial's returns to the "ready" text once
        // its close button appears.
        parts.Status = AdArt.Label(f, "status", UiPlace.At(AnchorPreset.Bottom, 0, 90, 820, 72), "ads.interstitial.ready", 42, AdArt.Ink).Get<Purrnook.Engine.Localization.LocalizedText>()!;
        return dim;
    }

    private static Image Banner(Transform parent, AdScreens screens, out Text text)
    {
        // The height is the constant AdScreens also uses for the screen's bottom inset, so the
        // strip and the space kept for it change together.
        var strip = Ui.Panel(parent, "banner", UiPlace.At(AnchorPreset.StretchBottom, 0, 0, 0, AdScreens.BannerHeight), AdArt.Card, Color.White);
        var click = strip.SceneObject.Add<Button>();
        click.TargetGraphic = strip;
        // The handler looks up the current view when pressed, so this one wiring serves each later
        // banner, and a press with no view set does nothing.
        click.OnClick.Add(screens.ClickBanner);
        var badge = Ui.Panel(strip.Transform, "badge", UiPlace.At(AnchorPreset.Left, 30, 0, 250, 76), AdArt.Pill, AdArt.Coral);
        AdArt.Label(badge.Transform, "label", UiPlace.Inset(12), "ads.sample", 38, AdArt.Cream);
        Ui.Image(strip.Transform, "hero", UiPlace.At(AnchorPreset.Right, -24, 0, 190, 142), "ads/hero");
        // Between the badge (ending 280 from the left) and the picture (starting 214 from the right), with a
        // margin on each side, so a long line shrinks instead of running into either.
        text = AdArt.Label(strip.Transform, "text", new UiPlace(AnchorPreset.Stretch, new Vector2(43, 0), new Vector2(-574, -30)), "ads.banner.text", 40, AdArt.Ink, "");
        return strip;
    }

    private static Image Mrec(Transform parent, AdScreens screens)
    {
        var card = Ui.Panel(parent, "mrec", UiPlace.At(AnchorPreset.TopRight, -40, -260, 450, 375), AdArt.Card, Color.White);
        var click = card.SceneObject.Add<Button>();
        click.TargetGraphic = card;
        click.OnClick.Add(screens.ClickMrec);
        Ui.Image(card.Transform, "hero", UiPlace.At(AnchorPreset.Top, 0, -24, 400, 260), "ads/hero");
        var badge = Ui.Panel(card.Transform, "badge", UiPlace.At(AnchorPreset.Bottom, 0, 20, 240, 64), AdArt.Pill, AdArt.Coral);
        AdArt.Label(badge.Transform, "label", UiPlace.Inset(10), "ads.sample", 34, AdArt.Cream);
        // Hidden until SetMrec receives a view; a null view hides it again.
        card.SceneObject.SetActive(false);
        return card;
    }

    // Above the banner strip, so it is read whether or not a banner shows; it takes no presses.
    private static SceneObject NoVideoLine(Transform parent)
    {
        var pill = Ui.Panel(parent, "no video", UiPlace.At(AnchorPreset.Bottom, 0, AdScreens.BannerHeight + 70, 940, 120), AdArt.Pill, AdArt.Ink);
        pill.RaycastTarget = false;
        AdArt.Label(pill.Transform, "label", UiPlace.Inset(20), "ads.rewarded.none", 44, AdArt.Cream);
        pill.SceneObject.SetActive(false);
        return pill.SceneObject;
    }

    private static ConsentDialog ConsentQuestion(Transform parent)
    {
        var dim = Ui.Panel(parent, "consent", UiPlace.Fill, null, AdArt.Dim);
        dim.FillsWindow = true;
        var frame = Ui.Panel(dim.Transform, "frame", UiPlace.Centered(900, 1000), AdArt.Frame);
        var dialog = dim.SceneObject.Add<ConsentDialog>();
        // The panel is left active here, because the dialog's OnCreated hides it; that call reads
        // this field, so it must be set before the canvas wakes.
        dialog.panel = dim.SceneObject;
        var f = frame.Transform;
        AdArt.Label(f, "title", UiPlace.At(AnchorPreset.Top, 0, -70, 780, 110), "ads.consent.title", 72, AdArt.Ink);
        var body = AdArt.Label(f, "body", UiPlace.At(AnchorPreset.Top, 0, -200, 760, 360), "ads.consent.body", 44, AdArt.Ink);
        body.Wrap = true;
        var yes = Ui.Button(f, "accept", UiPlace.At(AnchorPreset.Bottom, 0, 250, 700, 140), AdArt.Pill, dialog.Accept, AdArt.Sage);
        AdArt.Label(yes.Transform, "label", UiPlace.Inset(22), "ads.consent.accept", 50, AdArt.Cream);
        var no = Ui.Button(f, "decline", UiPlace.At(AnchorPreset.Bottom, 0, 80, 700, 130), AdArt.Pill, dialog.Decline, AdArt.Cream);
        AdArt.Label(no.Transform, "label", UiPlace.Inset(22), "ads.consent.decline", 46, AdArt.Ink);
        return dialog;
    }

    private static SceneObject OfflinePopup(Transform parent)
    {
        var card = Ui.Panel(parent, "offline", UiPlace.At(AnchorPreset.Top, 0, -60, 900, 420), AdArt.Frame);
        var f = card.Transform;
        AdArt.Label(f, "title", UiPlace.At(AnchorPreset.Top, 0, -40, 760, 80), "ads.offline.title", 56, AdArt.Ink);
        var body = AdArt.Label(f, "body", UiPlace.At(AnchorPreset.Top, 0, -120, 760, 70), "ads.offline.body", 36, AdArt.Ink);
        body.Wrap = true;
        // The instance is looked up on the press and not while building, so the connection checker
        // need not exist yet when the canvas is made.
        var settings = Ui.Button(f, "settings", UiPlace.At(AnchorPreset.Bottom, 0, 50, 560, 110), AdArt.Pill, static () => CheckInternetConnection.Instance.OpenNetworkSettings(), AdArt.Sage);
        AdArt.Label(settings.Transform, "label", UiPlace.Inset(18), "ads.offline.settings", 44, AdArt.Cream);
        card.SceneObject.SetActive(false);
        return card.SceneObject;
    }
}
