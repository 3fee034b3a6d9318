using System.Collections;
using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;

namespace Purrnook.Game.Ads;

/// A developer scene that shows one kind of sample ad as soon as the networks have one, so the ad
/// screens can be looked at before the game's scenes exist. Never on the default path: the desktop
/// opens it only for its ad-preview switch.
public class AdPreview : Component
{
    public const string SceneName = "AdPreview";
    public static readonly string[] Kinds = ["rewarded", "interstitial", "appopen", "banner", "consent"];

    public string kind = "rewarded";

    private static readonly string[] TextKeys =
    [
        "ads.sample", "ads.network.general", "ads.network.personalised", "ads.interstitial.title", "ads.interstitial.body",
        "ads.interstitial.closein", "ads.interstitial.ready", "ads.appopen.title", "ads.cta", "ads.rewarded.title",
        "ads.rewarded.body", "ads.rewarded.countdown", "ads.banner.text", "ads.consent.title", "ads.consent.body",
        "ads.consent.accept", "ads.consent.decline", "ads.offline.title", "ads.offline.body", "ads.offline.settings",
    ];

    /// Every text the ad screens can show in the current language, for the window's glyph atlas.
    public static IEnumerable<string> Texts() => TextKeys.Select(Purrnook.Engine.Localization.Strings.Get).Append("0123456789 Sample Mediation Direct");

    public static SceneDefinition Definition(string kind) => new(SceneName, () =>
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        var view = camera.Add<Camera>();
        view.OrthographicSize = 8f;
        view.BackgroundColor = Color.FromHex("#f3e0bf");
        AdsObjects.Build();
        new SceneObject("Ad Preview").Add<AdPreview>().kind = kind;
    });

    protected override void OnFirstFrame() => StartRoutine(Show());

    private IEnumerator Show()
    {
        yield return Wait.Until(() => AdMgr.Instance != null && RootManager.Instance != null);
        var ads = AdMgr.Instance!;
        ads.OnBannerView = true;
        switch (kind)
        {
            case "rewarded":
                yield return Wait.Until(() => ads.IsRewardReady);
                ads.OnRewardView(() => Purrnook.Engine.Logging.EngineLog.Info("Preview: reward granted."), () => Purrnook.Engine.Logging.EngineLog.Info("Preview: no rewarded ad."));
                break;
            case "interstitial":
                yield return Wait.Until(() => ads.Adapter?.IsInterReady() == true);
                ads.OnInterstitialView(null, "", "");
                break;
            case "appopen":
                yield return Wait.Until(ads.IsAppOpenAdsReady);
                RootManager.Instance!.isShowAoA = true;
                ads.ShowAdIfReady(null);
                break;
        }
    }
}
