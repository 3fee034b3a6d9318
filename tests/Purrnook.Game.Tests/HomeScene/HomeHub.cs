using Dev.Scripts.GamePlay;
using Purrnook.Authoring;
using Purrnook.Engine;

namespace Purrnook.Game.Tests.HomeScene;

/// The data hub over the run's shared variables, as the first scene makes it.
internal static class HomeHub
{
    public static DataManager Make()
    {
        var assets = GameAssets.Current;
        var hub = new SceneObject("DataManager").Add<DataManager>();
        hub.SoundManager = assets.SoundManager;
        hub.CurrentLevel = assets.CurrentLevel;
        hub.MaxLevel = assets.MaxLevel;
        hub.StarCount = assets.StarCount;
        hub.StarReward = assets.StarReward;
        hub.MoneyValue = assets.MoneyValue;
        hub.LoadingScreenEvent = assets.LoadingScreenEvent;
        hub.FlyCoinEvent = assets.FlyCoinEvent;
        hub.HintValue = assets.HintValue;
        hub.FreezeValue = assets.FreezeValue;
        hub.CompassValue = assets.CompassValue;
        return hub;
    }
}
