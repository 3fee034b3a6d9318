/*
 * Works out which components a change of parent, placement or active state turns on or off, and
 * runs their hooks. Walk and Classify update the objects' flags and fill two lists; Apply then
 * sorts these, sets component states and calls the hooks, so enable and disable hooks wait until
 * the walk is over. A component enabled before it has started waits in firstFrameQueue until
 * RunFirstFrames starts it and registers it with the frame lists. Hooks can change the tree again,
 * which is why state is checked anew around each call.
 */
namespace Purrnook.Engine;

/// Activation: who becomes active or enabled after a change, the hooks in run order, and first frames.
internal sealed partial class Lifecycle
{
    public void RefreshSubtree(SceneObject root)
    {
        var enabling = Rent();
        var disabling = Rent();
        // Without a parent, an object counts as having an active one.
        var parentActive = root.Parent?.ActiveInHierarchy ?? true;
        Walk(root, parentActive, enabling, disabling);
        Apply(enabling, disabling);
    }

    public void RefreshComponent(Component component)
    {
        var enabling = Rent();
        var disabling = Rent();
        // Relies on the object's stored flag, so this suits a change to the component alone; a
        // change to the object needs RefreshSubtree.
        Classify(component, component.SceneObject.ActiveInHierarchy, enabling, disabling);
        Apply(enabling, disabling);
    }

    /// <summary>
    /// Leaves the old parent or the scene's roots before joining the new place, then refreshes
    /// activity once the links and scene are settled.
    /// </summary>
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

        // Walk makes an unplaced object inactive, so one that was inactive already has nothing to
        // refresh.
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
            // Hooks may add to the queue, so it is copied and emptied first. Newcomers form the
            // next batch: one with order -10 still runs after a current batch of order 0.
            var batch = Rent();
            batch.AddRange(firstFrameQueue);
            firstFrameQueue.Clear();
            SortByRunOrder(batch);
            foreach (var component in batch)
            {
                if (!component.IsEnabledNow || component.HasStarted)
                {
                    continue;
                }

                // Set before the call, so code the hook triggers already sees the component as
                // started.
                component.State = ComponentState.Started;
                Call(component, static c => c.OnFirstFrame(), "first frame");
                // The hook may have disabled or destroyed its own component.
                if (component.IsEnabledNow)
                {
                    runtime.FrameLists.Register(component);
                }
            }

            Return(batch);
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
                // Routines stop when the object goes inactive, even those of disabled components,
                // and before any disable hook is called.
                foreach (var component in node.Components)
                {
                    if (component.RoutineCount > 0)
                    {
                        runtime.Routines.StopOwnedBy(component);
                    }
                }
            }
        }

        // Visited even if the object's flag did not change, since a component may be new or have
        // its own switch changed.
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
        // A disabled component on an active object that was not created yet is listed too: Apply
        // gives it its create hook and stops there.
        if ((objectActive && !component.IsCreated) || (shouldBeEnabled && !component.IsEnabledNow))
        {
            enabling.Add(component);
        }
        else if (!shouldBeEnabled && component.IsEnabledNow)
        {
            disabling.Add(component);
        }
    }

    /// <summary>
    /// Takes over both lists and returns them at the end, so callers must not use them afterwards.
    /// With alreadyMarked the caller has set the disabled states itself and the check is skipped.
    /// </summary>
    private void Apply(List<Component> enabling, List<Component> disabling, bool alreadyMarked = false)
    {
        if (disabling.Count > 0)
        {
            SortByRunOrder(disabling);
            // Disabling runs backwards: orders 0, 5, 10 are called as 10, 5, 0.
            for (var i = disabling.Count - 1; i >= 0; i--)
            {
                var component = disabling[i];
                if (!alreadyMarked)
                {
                    // An earlier hook may have disabled this one already, or made it due to stay
                    // enabled.
                    if (!component.IsEnabledNow || (component.SceneObject.ActiveInHierarchy && component.Enabled && !component.IsDestroyed))
                    {
                        continue;
                    }

                    component.State = Disabled(component);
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
                    component.State = ComponentState.Created;
                    Call(component, static c => c.OnCreated(), "create");
                }

                // The create hook may have destroyed, deactivated or disabled it, or a nested
                // change may have enabled it already.
                if (component.IsDestroyed || !component.SceneObject.ActiveInHierarchy || !component.Enabled || component.IsEnabledNow)
                {
                    continue;
                }

                component.State = component.HasStarted ? ComponentState.Started : ComponentState.Enabled;
                Call(component, static c => c.OnEnabled(), "enable");
                if (!component.IsEnabledNow)
                {
                    continue;
                }

                // Once started, it goes straight back to the frame lists, with no second first
                // frame.
                if (component.HasStarted)
                {
                    runtime.FrameLists.Register(component);
                }
                else
                {
                    // Enabled, disabled and enabled again before its first frame, it is queued twice;
                    // the first-frame pass skips it once it has started.
                    firstFrameQueue.Add(component);
                }
            }
        }

        Return(enabling);
        Return(disabling);
    }
}
