using Purrnook.Engine;

namespace Tarnvel.Utils;

/// Component look-ups that reuse one list, and look-ups that fill a caller's cache field once.
public static class SceneObjectExtension
{
    // Shared by every call; emptied before each call returns, so nothing is held between calls.
    public static readonly List<Component> m_ComponentCache = [];

    public static Component? GetComponentNoAlloc(this SceneObject go, Type componentType)
    {
        foreach (var component in go.Components)
        {
            if (!component.IsDestroyed && componentType.IsInstanceOfType(component))
            {
                m_ComponentCache.Add(component);
            }
        }

        var found = m_ComponentCache.Count > 0 ? m_ComponentCache[0] : null;
        m_ComponentCache.Clear();
        return found;
    }

    public static T? GetComponentNoAlloc<T>(this SceneObject go) where T : class => go.GetComponentNoAlloc(typeof(T)) as T;

    public static T? GetAndCacheComponent<T>(this SceneObject go, ref T? cache) where T : class => cache ??= go.Get<T>();

    public static T? GetAndCacheComponentInChildren<T>(this SceneObject go, bool includeInactive, ref T? cache) where T : class =>
        cache ??= go.FindInChildren<T>(includeInactive);
}
