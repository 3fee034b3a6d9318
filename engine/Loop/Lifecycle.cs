using Purrnook.Engine.Logging;

namespace Purrnook.Engine;

/// Turns structural changes (placing a tree, activating, enabling, reparenting, destroying) into the
/// lifecycle hooks, in one place. Within one change, components are visited by run order and then
/// hierarchy order; each gets its creation hook and, if enabled, its enable hook before the next one.
/// Disabling runs the same order backwards. The work is split by stage: building and placing
/// (Lifecycle.Building.cs), activation and first frames (Lifecycle.Activation.cs) and destruction
/// (Lifecycle.Destruction.cs); each component's stage is one <see cref="ComponentState"/> value.
internal sealed partial class Lifecycle(Runtime runtime)
{
    private readonly List<SceneObject> collected = [];
    private readonly List<EngineObject> destroyQueue = [];
    private readonly List<Component> firstFrameQueue = [];
    private readonly Stack<List<Component>> spareLists = new();
    private int buildDepth;
    private long nextSequence;

    public bool IsBuilding => buildDepth > 0;

    private void SortByRunOrder(List<Component> list)
    {
        // Stable: equal run orders keep the order they were listed in (hierarchy or enable order).
        for (var i = 0; i < list.Count; i++)
        {
            list[i].SortSequence = nextSequence++;
        }

        list.Sort(static (a, b) =>
        {
            var byOrder = a.TypeInfo.Order.CompareTo(b.TypeInfo.Order);
            return byOrder != 0 ? byOrder : a.SortSequence.CompareTo(b.SortSequence);
        });
    }

    internal static void Call(Component component, Action<Component> hook, string phase)
    {
        try
        {
            hook(component);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"{component} threw in its {phase} hook");
        }
    }

    private List<Component> Rent() => spareLists.Count > 0 ? spareLists.Pop() : [];

    private void Return(List<Component> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    // Leaving the enabled states: back to created, or stopped once it has had its first frame.
    private static ComponentState Disabled(Component component) =>
        component.HasStarted ? ComponentState.Stopped : ComponentState.Created;

    private static void Destroyed(Component component)
    {
        component.State = ComponentState.Destroyed;
        component.IsDestroyed = true;
    }
}
