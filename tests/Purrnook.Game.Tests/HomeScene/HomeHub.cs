using Dev.Scripts.GamePlay;
using Purrnook.Game.Authoring;

namespace Purrnook.Game.Tests.HomeScene;

/// The data hub over the run's shared variables, as the first scene makes it.
internal static class HomeHub
{
    public static DataManager Make() => PersistentObjects.Hub(GameAssets.Current);
}
