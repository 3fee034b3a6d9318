using Purrnook.Engine;
using Purrnook.Engine.Rendering;

namespace Tarnvel.Utils;

public static class ParticleExtension
{
    /// Adds to (does not replace) the sorting order of every effect in the subtree, inactive ones too,
    /// so an effect's own layering between its parts is kept.
    public static void SetSortingOrder(this ParticleSystem particle, int sortingOrder)
    {
        foreach (var effect in particle.SceneObject.FindAllInChildren<ParticleSystem>(includeInactive: true))
        {
            effect.SortingOrder += sortingOrder;
        }
    }

    public static void SetStopAction(this ParticleSystem particle, ParticleStopAction stopAction) => particle.StopAction = stopAction;
}
