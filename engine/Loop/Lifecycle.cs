using Purrnook.Engine.Logging;

namespace Purrnook.Engine;

/// Turns structural changes (placing a tree, activating, enabling, reparenting, destroying) into the
/// lifecycle hooks, in one place. Within one change, components are visited by run order and then
/// hierarchy order; each gets its creation hook and, if enabled, its enable hook before the next one.
/// Disabling runs the same order backwards.
internal sealed class Lifecycle(Runtime runtime)
{
    private readonly List<SceneObject> collected = [];
    private readonly List<EngineObject> destroyQueue = [];
    private readonly List<Component> firstFrameQueue = [];
    private readonly Stack<List<Component>> spareLists = new();
    private int buildDepth;
    private long nextSequence;

    public bool IsBuilding => buildDepth > 0;

    // Building: objects made while a builder runs stay inert until the builder's tree is placed.

    public void Adopt(SceneObject created)
    {
        if (IsBuilding)
        {
            collected.Add(created);
            return;
        }

        var scene = runtime.World.Active;
        scene.AddRoot(created);
        SetScene(created, scene);
        RefreshSubtree(created);
    }

    /// Runs a builder with creation held back. Returns the objects it made that have no parent
    /// (the roots of what it built), or null if it threw; a failed build leaves nothing behind.
    public List<SceneObject>? Build(Action builder, string what)
    {
        var start = collected.Count;
        buildDepth++;
        try
        {
            builder();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"{what} failed to build");
            DiscardCollected(start);
            return null;
        }
        finally
        {
            buildDepth--;
        }

        var roots = new List<SceneObject>();
        for (var i = start; i < collected.Count; i++)
        {
            var made = collected[i];
            if (made.Parent == null && !made.IsDestroyed)
            {
                roots.Add(made);
            }
        }

        if (!IsBuilding)
        {
            collected.Clear();
        }

        return roots;
    }

    /// Places built roots into the world (under a parent, or as roots of the active scene) and runs
    /// their lifecycle as one batch.
    public void Place(IReadOnlyList<SceneObject> roots, Scene scene, Transform? parent)
    {
        foreach (var root in roots)
        {
            if (parent != null && parent.SceneObject.IsPlaced && root == roots[0])
            {
                parent.AttachChild(root.Transform);
                SetScene(root, parent.SceneObject.Scene!);
                // A rectangle lays itself out from its parent, and its layout groups must run before it draws.
                root.Transform.OnParentChanged();
                if (root.Transform is UI.RectTransform)
                {
                    UI.UiLayout.MarkDirty();
                }

                continue;
            }

            var target = root.KeepAliveRequested ? runtime.World.KeepAliveScene : scene;
            target.AddRoot(root);
            SetScene(root, target);
        }

        var enabling = Rent();
        var disabling = Rent();
        foreach (var root in roots)
        {
            Walk(root, root.Parent?.ActiveInHierarchy ?? true, enabling, disabling);
        }

        Apply(enabling, disabling);
    }

    // Activation.

    public void RefreshSubtree(SceneObject root)
    {
        var enabling = Rent();
        var disabling = Rent();
        var parentActive = root.Parent?.ActiveInHierarchy ?? true;
        Walk(root, parentActive, enabling, disabling);
        Apply(enabling, disabling);
    }

    public void RefreshComponent(Component component)
    {
        var enabling = Rent();
        var disabling = Rent();
        Classify(component, component.SceneObject.ActiveInHierarchy, enabling, disabling);
        Apply(enabling, disabling);
    }

    public void Reparent(SceneObject child, Transform? parent)
    {
        var oldParent = child.Transform.Parent;
        if (oldParent != null)
        {
            oldParent.DetachChild(child.Transform);
        }
        else
        {
            child.Scene?.RemoveRoot(child);
        }

        if (parent != null)
        {
            parent.AttachChild(child.Transform);
            SetScene(child, parent.SceneObject.Scene);
        }
        else if (child.Scene != null)
        {
            child.Scene.AddRoot(child);
        }
        else if (IsBuilding && !collected.Contains(child))
        {
            collected.Add(child);
        }

        if (child.IsPlaced || child.ActiveInHierarchy)
        {
            RefreshSubtree(child);
        }
    }

    public static void SetScene(SceneObject node, Scene? scene)
    {
        node.Scene = scene;
        foreach (var child in node.Transform.Children)
        {
            SetScene(child.SceneObject, scene);
        }
    }

    // First frame.

    /// Calls the first-frame hook of every component enabled since the last call, by run order, and
    /// keeps going while those hooks enable more.
    public void RunFirstFrames()
    {
        while (firstFrameQueue.Count > 0)
        {
            var batch = Rent();
            batch.AddRange(firstFrameQueue);
            firstFrameQueue.Clear();
            SortByRunOrder(batch);
            foreach (var component in batch)
            {
                component.FirstFrameQueued = false;
                if (!component.IsEnabledNow || component.HasStarted)
                {
                    continue;
                }

                component.HasStarted = true;
                Call(component, static c => c.OnFirstFrame(), "first frame");
                if (component.IsEnabledNow)
                {
                    runtime.FrameLists.Register(component);
                }
            }

            Return(batch);
        }
    }

    // Destruction.

    public void DestroyLater(EngineObject? target)
    {
        if (target == null || target.IsDestroyed)
        {
            return;
        }

        if (target is SceneObject sceneObject)
        {
            if (sceneObject.DestroyQueued)
            {
                return;
            }

            sceneObject.DestroyQueued = true;
        }
        else if (target is Transform transform)
        {
            RefuseTransform(transform);
            return;
        }

        destroyQueue.Add(target);
    }

    public void ProcessDestroys()
    {
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            DestroyNow(destroyQueue[i]);
        }

        destroyQueue.Clear();
    }

    public void DestroyNow(EngineObject? target)
    {
        switch (target)
        {
            case null:
                return;
            case { IsDestroyed: true }:
                return;
            case SceneObject sceneObject:
                DestroyTree(sceneObject);
                break;
            case Transform transform:
                RefuseTransform(transform);
                break;
            case Component component:
                DestroyComponent(component);
                break;
            default:
                target.IsDestroyed = true;
                break;
        }
    }

    private static void RefuseTransform(Transform transform) =>
        Misuse.Report($"A transform cannot be destroyed on its own; destroy the object '{transform.SceneObject.Name}' instead.");

    private void DestroyTree(SceneObject root)
    {
        // Disable first, as deactivation would, then the destroy hooks parents before children.
        root.DestroyQueued = true;
        var dying = Rent();
        root.CollectInChildren(dying, includeInactive: true);
        var disabling = Rent();
        foreach (var component in dying)
        {
            if (component.IsEnabledNow)
            {
                disabling.Add(component);
            }
        }

        MarkDying(root);
        Apply(Rent(), disabling);

        foreach (var component in dying)
        {
            FinishComponent(component);
        }

        Return(dying);
        MarkDestroyed(root);

        var parent = root.Transform.Parent;
        if (parent != null)
        {
            parent.DetachChild(root.Transform);
        }
        else
        {
            root.Scene?.RemoveRoot(root);
        }
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsEnabledNow)
        {
            var disabling = Rent();
            disabling.Add(component);
            component.IsEnabledNow = false;
            runtime.FrameLists.MarkDirty();
            Apply(Rent(), disabling, alreadyMarked: true);
        }

        FinishComponent(component);
        component.SceneObject.RemoveComponent(component);
    }

    private void FinishComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (component.IsCreated)
        {
            Call(component, static c => c.OnDestroyed(), "destroy");
        }

        component.IsDestroyed = true;
        runtime.Routines.StopOwnedBy(component);
        runtime.DelayedCalls.Cancel(component, null);
    }

    private static void MarkDying(SceneObject node)
    {
        node.IsDying = true;
        node.ActiveInHierarchy = false;
        foreach (var child in node.Transform.Children)
        {
            MarkDying(child.SceneObject);
        }
    }

    private static void MarkDestroyed(SceneObject node)
    {
        node.IsDestroyed = true;
        foreach (var child in node.Transform.Children)
        {
            MarkDestroyed(child.SceneObject);
        }
    }

    // The core: decide who changes state, then call the hooks.

    private void Walk(SceneObject node, bool parentActive, List<Component> enabling, List<Component> disabling)
    {
        var active = node.IsPlaced && !node.IsDestroyed && !node.IsDying && parentActive && node.ActiveSelf;
        if (node.ActiveInHierarchy != active)
        {
            node.ActiveInHierarchy = active;
            if (!active)
            {
                foreach (var component in node.Components)
                {
                    if (component.RoutineCount > 0)
                    {
                        runtime.Routines.StopOwnedBy(component);
                    }
                }
            }
        }

        foreach (var component in node.Components)
        {
            Classify(component, active, enabling, disabling);
        }

        foreach (var child in node.Transform.Children)
        {
            Walk(child.SceneObject, active, enabling, disabling);
        }
    }

    private static void Classify(Component component, bool objectActive, List<Component> enabling, List<Component> disabling)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        var shouldBeEnabled = objectActive && component.Enabled;
        if ((objectActive && !component.IsCreated) || (shouldBeEnabled && !component.IsEnabledNow))
        {
            enabling.Add(component);
        }
        else if (!shouldBeEnabled && component.IsEnabledNow)
        {
            disabling.Add(component);
        }
    }

    private void Apply(List<Component> enabling, List<Component> disabling, bool alreadyMarked = false)
    {
        if (disabling.Count > 0)
        {
            SortByRunOrder(disabling);
            for (var i = disabling.Count - 1; i >= 0; i--)
            {
                var component = disabling[i];
                if (!alreadyMarked)
                {
                    if (!component.IsEnabledNow || (component.SceneObject.ActiveInHierarchy && component.Enabled && !component.IsDestroyed))
                    {
                        continue;
                    }

                    component.IsEnabledNow = false;
                }

                runtime.FrameLists.MarkDirty();
                Call(component, static c => c.OnDisabled(), "disable");
            }
        }

        if (enabling.Count > 0)
        {
            SortByRunOrder(enabling);
            foreach (var component in enabling)
            {
                if (component.IsDestroyed || !component.SceneObject.ActiveInHierarchy)
                {
                    continue;
                }

                if (!component.IsCreated)
                {
                    component.IsCreated = true;
                    Call(component, static c => c.OnCreated(), "create");
                }

                if (component.IsDestroyed || !component.SceneObject.ActiveInHierarchy || !component.Enabled || component.IsEnabledNow)
                {
                    continue;
                }

                component.IsEnabledNow = true;
                Call(component, static c => c.OnEnabled(), "enable");
                if (!component.IsEnabledNow)
                {
                    continue;
                }

                if (component.HasStarted)
                {
                    runtime.FrameLists.Register(component);
                }
                else if (!component.FirstFrameQueued)
                {
                    component.FirstFrameQueued = true;
                    firstFrameQueue.Add(component);
                }
            }
        }

        Return(enabling);
        Return(disabling);
    }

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

    private void DiscardCollected(int start)
    {
        for (var i = start; i < collected.Count; i++)
        {
            MarkDestroyed(collected[i]);
            foreach (var component in collected[i].Components)
            {
                component.IsDestroyed = true;
            }
        }

        collected.RemoveRange(start, collected.Count - start);
    }

    private List<Component> Rent() => spareLists.Count > 0 ? spareLists.Pop() : [];

    private void Return(List<Component> list)
    {
        list.Clear();
        spareLists.Push(list);
    }
}
