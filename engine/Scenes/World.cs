/*
 * Holds which scenes exist and which root belongs to which. A placed root is recorded twice, in
 * its scene's root list and in its own Scene, so KeepAlive and MoveToActive change both together.
 * ReplaceActive swaps the loaded scenes for one new scene and leaves the keep-alive scene as it
 * is.
 */
namespace Purrnook.Engine;

/// The loaded scenes and the keep-alive scene, and searches over them in hierarchy order:
/// scenes in load order with the keep-alive scene last, roots in order, each tree depth first.
internal sealed class World
{
    private readonly List<Scene> loaded = [];

    /// <summary>
    /// Starts with an empty active scene, so Active is set even before the first load.
    /// </summary>
    public World()
    {
        KeepAliveScene = new Scene("KeepAlive", isKeepAlive: true);
        Active = new Scene("Untitled");
        loaded.Add(Active);
    }

    public Scene Active { get; private set; }

    public Scene KeepAliveScene { get; }

    public IReadOnlyList<Scene> Loaded => loaded;

    public IEnumerable<Scene> AllScenes()
    {
        foreach (var scene in loaded)
        {
            yield return scene;
        }

        yield return KeepAliveScene;
    }

    /// <summary>
    /// Only marks and drops the old scenes; their objects are not destroyed here, so SceneLoader
    /// does that before calling.
    /// </summary>
    public void ReplaceActive(Scene scene)
    {
        foreach (var old in loaded)
        {
            old.IsLoaded = false;
        }

        loaded.Clear();
        loaded.Add(scene);
        Active = scene;
    }

    public void CollectAll<T>(List<T> into, bool includeInactive) where T : class
    {
        foreach (var scene in loaded)
        {
            CollectScene(scene, into, includeInactive);
        }

        CollectScene(KeepAliveScene, into, includeInactive);
    }

    /// <summary>
    /// Stops at the first match, so an object in the keep-alive scene is returned only when no
    /// loaded scene has one.
    /// </summary>
    public T? FindFirst<T>(bool includeInactive) where T : class
    {
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.Roots)
            {
                var found = root.FindInChildren<T>(includeInactive);
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public void KeepAlive(SceneObject target)
    {
        // Scenes list only roots, so a call on a child moves the tree it belongs to.
        var root = target.Transform.Root.SceneObject;
        if (!root.IsPlaced)
        {
            // Still inside a builder: remember the wish; placing the tree honours it.
            root.KeepAliveRequested = true;
            return;
        }

        if (root.Scene == KeepAliveScene)
        {
            return;
        }

        root.Scene!.RemoveRoot(root);
        KeepAliveScene.AddRoot(root);
        Lifecycle.SetScene(root, KeepAliveScene);
    }

    public void MoveToActive(SceneObject root)
    {
        // A child, an unplaced root or one already in the active scene is left as it is, without
        // an error.
        if (root.Parent != null || !root.IsPlaced || root.Scene == Active)
        {
            return;
        }

        // Must come before SetScene, as root.Scene still names the list to remove it from.
        root.Scene!.RemoveRoot(root);
        Active.AddRoot(root);
        Lifecycle.SetScene(root, Active);
    }

    private static void CollectScene<T>(Scene scene, List<T> into, bool includeInactive) where T : class
    {
        foreach (var root in scene.Roots)
        {
            root.CollectInChildren(into, includeInactive);
        }
    }
}
