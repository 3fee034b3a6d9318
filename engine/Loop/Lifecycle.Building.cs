using Purrnook.Engine.Logging;

namespace Purrnook.Engine;

/// Building and placing: what a builder makes stays inert until its tree is placed.
internal sealed partial class Lifecycle
{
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

    /// Runs a builder with creation held back, hands its result to <paramref name="inspect"/>, then
    /// discards everything it made without placing it: no hook of what was built ever runs. False (with
    /// the exception logged) if the builder or the inspection threw.
    public bool Rehearse(Action builder, Action inspect, string what)
    {
        var start = collected.Count;
        buildDepth++;
        try
        {
            builder();
            inspect();
            return true;
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"{what} failed to build");
            return false;
        }
        finally
        {
            buildDepth--;
            DiscardCollected(start);
        }
    }

    /// Places built roots into the world (under a parent, or as roots of the active scene) and runs
    /// their lifecycle as one batch.
    /// <paramref name="roots"/>[0] is the tree the template's builder returned (the instantiation puts it
    /// first): only it goes under <paramref name="parent"/>. Any other parentless object the builder made
    /// becomes a root of the scene, as it would have had it been made outside a builder.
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

    private void DiscardCollected(int start)
    {
        for (var i = start; i < collected.Count; i++)
        {
            MarkDestroyed(collected[i]);
            foreach (var component in collected[i].Components)
            {
                Destroyed(component);
            }
        }

        collected.RemoveRange(start, collected.Count - start);
    }
}
