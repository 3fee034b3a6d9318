using Purrnook.Engine;

namespace Tarnvel.Utils;

public static class InterfaceUtils
{
    /// Every component of type <typeparamref name="T"/> in the active scene, inactive ones included,
    /// root by root in hierarchy order. <typeparamref name="T"/> may be an interface.
    public static List<T> GetAllInterfaces<T>() where T : class
    {
        var found = new List<T>();
        foreach (var root in Scenes.Active.Roots)
        {
            root.CollectInChildren(found, includeInactive: true);
        }

        return found;
    }
}
