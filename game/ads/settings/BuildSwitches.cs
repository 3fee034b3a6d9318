namespace Purrnook.Game.Ads.Settings;

/// The build's switches, copied onto the root manager when the first scene is built.
public sealed class BuildSwitches
{
    public bool isTest;
    public bool isShowAds;
    public bool isCapInter;
    public bool isTestNotifile;
    public bool isInterNet;
    public bool isNative;
}
