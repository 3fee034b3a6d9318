using Dev.Scripts.Full_Ads;
using Purrnook.Engine;
using Purrnook.Engine.UI;

namespace Dev.Scripts.Launcher;

/// The first scene's splash: fills its bar at a wandering speed, may show the splash interstitial near
/// the end, then opens level 1 for a first-time player and the home screen for everyone else.
public class PanelLoading : Component
{
    public bool showInterSplash;
    public Image imgFill = null!;
    public float timeLoad = 3f;

    public float currentTime;
    public float speed = 1f;
    public bool isInter;

    protected override void OnFirstFrame()
    {
        currentTime = 0f;
        if (RootManager.Instance is { } root)
        {
            root.isShowAoA = false;
        }
    }

    protected override void OnUpdate()
    {
        speed = Rand.Float(0.5f, 2f);
        if (currentTime < timeLoad)
        {
            currentTime += Time.DeltaTime * speed;
            imgFill.FillAmount = currentTime / timeLoad;
        }

        if (showInterSplash && !isInter && imgFill.FillAmount > 0.95f)
        {
            // A player who paid to remove ads is never made to watch one, the splash's included.
            if (GameData.CanShowAds)
            {
                InterstitialSplashAd.Instance?.ShowInter();
            }

            isInter = true;
        }

        if (imgFill.FillAmount >= 1f)
        {
            LoadScene();
        }
    }

    public void LoadScene()
    {
        Scenes.Load(GameData.FirstPlay ? "GameScene" : "HomeScene");
        Enabled = false;
    }
}
