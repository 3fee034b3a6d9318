using System.Runtime.CompilerServices;
using Purrnook.Platform.RemoteConfig;

namespace Purrnook.Game.Ads.RemoteConfig;

/// The defaults both remote-configuration loaders register, kept as one map: the service holds a single
/// defaults map, so each registration alone would drop the keys of the other loader. Where both name a
/// key (the interstitial delay) the analytics logger's value stays in force whichever registers last,
/// so placing the second loader never changes the game's ad pacing.
public static class RemoteDefaults
{
    private static readonly ConditionalWeakTable<RemoteConfigService, Dictionary<string, object>> Registered = [];

    /// Adds <paramref name="values"/> to what the service's defaults hold; a loader that
    /// <paramref name="outranks"/> replaces a value already there, the other keeps it.
    public static Task Register(RemoteConfigService remote, IReadOnlyDictionary<string, object> values, bool outranks)
    {
        var map = Registered.GetOrCreateValue(remote);
        lock (map)
        {
            foreach (var (key, value) in values)
            {
                if (outranks || !map.ContainsKey(key))
                {
                    map[key] = value;
                }
            }

            return remote.SetDefaultsAsync(new Dictionary<string, object>(map));
        }
    }
}
