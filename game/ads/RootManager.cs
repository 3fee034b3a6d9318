using System.Globalization;
using Dev.Scripts.Full_Ads;
using Purrnook.Engine;
using Purrnook.Platform.RemoteConfig;

/// The persistent root of the first scene: the build's switches for ads and testing (copied from the
/// ad settings when the scene is built), the app-open gate, and the version. The first instance stays
/// alive across scene loads; a later one destroys its object.
public class RootManager : Singleton<RootManager>
{
    public bool isTest;
    public bool isShowAds;
    public bool isCapInter;

    // cleared by whatever shows a full-screen ad or sends the player out; the ad manager raises it
    // again after each resume check
    public bool isShowAoA;
    public bool isTestNotifile;
    public string version = "0.1";
    public bool isInterNet;
    public bool isNative;
    public bool InNewVersion;
    public int xData;

    public override void Init() => Scenes.KeepAlive(SceneObject);

    protected override void OnFirstFrame()
    {
        version = App.Version.Replace(".", "");
        InNewVersion = UtilGame.GetDataBool(UtilGame.KEY_NEWVERSION, false, "none");
        CallLater(nameof(Remote), 3f);
    }

    public void Remote()
    {
        var text = RemoteConfigService.DefaultInstance.GetValue("InterSplash").StringValue;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            xData = number;
            Purrnook.Engine.Logging.EngineLog.Info("InterSplash " + number);
            GameData.InterSplash = number;
        }
        else
        {
            Purrnook.Engine.Logging.EngineLog.Info("InterSplash_defaul " + 1);
            GameData.InterSplash = 1;
        }
    }
}
