/*
 * Destroys objects with their subtrees, or single components, at once through DestroyNow or later
 * when ProcessDestroys empties the queue. A tree is first marked dying, then gets its disable
 * hooks, its destroy hooks and its destroyed marks, and leaves its parent or scene last. The dying
 * mark keeps Walk from activating any of it again while hooks run.
 */
using Purrnook.Engine.Logging;

namespace Purrnook.Engine;

/// Destruction: deferred and immediate, disable hooks first, then destroy hooks parents before children.
internal sealed partial class Lifecycle
{
    public void DestroyLater(EngineObject? target)
    {
        if (target == null || target.IsDestroyed)
        {
            return;
        }

        if (target is SceneObject sceneObject)
        {
            // Guards scene objects against queueing twice; for a repeated component, DestroyNow
            // returns once it is destroyed.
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
        // The count is read on every pass, so targets that hooks queue meanwhile are destroyed in
        // this same call.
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
            // A queued child may have gone with its parent before its turn came.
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

    /// <summary>
    /// Throws in debug builds; in release builds it logs and the transform is left as it was.
    /// </summary>
    private static void RefuseTransform(Transform transform) =>
        Misuse.Report($"A transform cannot be destroyed on its own; destroy the object '{transform.SceneObject.Name}' instead.");

    private void DestroyTree(SceneObject root)
    {
        // Disable first, as deactivation would, then the destroy hooks parents before children.
        root.DestroyQueued = true;
        var dying = Rent();
        // Inactive objects are included because their components may have been created earlier and
        // are then owed a destroy hook.
        root.CollectInChildren(dying, includeInactive: true);
        var disabling = Rent();
        foreach (var component in dying)
        {
            if (component.IsEnabledNow)
            {
                disabling.Add(component);
            }
        }

        // Must precede Apply, which skips an enabled component whose object is still active and
        // would leave out its disable hook.
        MarkDying(root);
        Apply(Rent(), disabling);

        foreach (var component in dying)
        {
            FinishComponent(component);
        }

        Return(dying);
        // Comes after the hooks, so they still find the objects undestroyed and attached.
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
            // The object stays active here, so Apply's own check would take the component as one
            // to keep; hence the state is set first and alreadyMarked passed.
            component.State = Disabled(component);
            runtime.FrameLists.MarkDirty();
            Apply(Rent(), disabling, alreadyMarked: true);
        }

        FinishComponent(component);
        component.SceneObject.RemoveComponent(component);
    }

    private void FinishComponent(Component component)
    {
        // Another component's hook may have destroyed it already.
        if (component.IsDestroyed)
        {
            return;
        }

        // A component that never got its create hook gets no destroy hook either.
        if (component.IsCreated)
        {
            Call(component, static c => c.OnDestroyed(), "destroy");
        }

        Destroyed(component);
        // Done after the destroy hook, so routines that hook started are stopped as well.
        runtime.Routines.StopOwnedBy(component);
        runtime.DelayedCalls.Cancel(component, null);
    }

    /// <summary>
    /// Clears the active flags without stopping routines; FinishComponent does that for each
    /// component.
    /// </summary>
    private static void MarkDying(SceneObject node)
    {
        node.IsDying = true;
        node.ActiveInHierarchy = false;
        foreach (var child in node.Transform.Children)
        {
            MarkDying(child.SceneObject);
        }
    }

    /// <summary>
    /// Marks objects only; callers finish the components themselves.
    /// </summary>
    private static void MarkDestroyed(SceneObject node)
    {
        node.IsDestroyed = true;
        foreach (var child in node.Transform.Children)
        {
            MarkDestroyed(child.SceneObject);
        }
    }
}
