using System.Collections;
using Purrnook.Engine;

namespace Tarnvel.Utils;

/// Caching look-ups on a component's object, and waits that end in a callback. The waits are routines
/// of the component, so they die with it (deactivated or destroyed) and the callback is then never called.
public static class ComponentExtension
{
    public static T? GetAndCacheComponent<T>(this Component mono, ref T? cache) where T : class => cache ??= mono.Get<T>();

    public static T? GetAndCacheComponentInChildren<T>(this Component mono, bool includeInactive, ref T? cache) where T : class =>
        cache ??= mono.FindInChildren<T>(includeInactive);

    public static List<T> GetAndCacheComponents<T>(this Component mono, ref List<T>? cache) where T : class =>
        cache ??= mono.SceneObject.GetAll<T>();

    public static List<T> GetAndCacheComponentsInChildren<T>(this Component mono, bool includeInactive, ref List<T>? cache) where T : class =>
        cache ??= mono.FindAllInChildren<T>(includeInactive);

    public static T? GetAndCacheComponentInParent<T>(this Component mono, ref T? cache) where T : class => cache ??= mono.FindInParents<T>();

    /// Calls back after <paramref name="time"/> seconds: real seconds when <paramref name="realTime"/>,
    /// else game seconds, which stand still while the time scale is 0.
    public static Routine Delay(this Component mono, float time, bool realTime, Action callback) =>
        mono.StartRoutine(AfterSeconds(time, realTime, callback));

    public static Routine Delay(this Component mono, int frame, Action callback) => mono.StartRoutine(AfterFrames(frame, callback));

    public static Routine WaitUntil(this Component mono, Func<bool> condition, Action callback) =>
        mono.StartRoutine(AfterCondition(condition, callback));

    private static IEnumerator AfterSeconds(float time, bool realTime, Action callback)
    {
        yield return realTime ? Wait.UnscaledSeconds(time) : Wait.Seconds(time);
        callback();
    }

    private static IEnumerator AfterFrames(int frame, Action callback)
    {
        for (var i = 0; i < frame; i++)
        {
            yield return Wait.Frame;
        }

        callback();
    }

    private static IEnumerator AfterCondition(Func<bool> condition, Action callback)
    {
        yield return Wait.Until(condition);
        callback();
    }
}
