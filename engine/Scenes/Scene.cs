namespace Purrnook.Engine;

/// A loaded scene: a name and its root objects in order. The keep-alive scene holds what survives loads.
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name, bool isKeepAlive = false)
    {
        Name = name;
        IsKeepAlive = isKeepAlive;
    }

    public string Name { get; }

    public bool IsKeepAlive { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject root) => roots.Add(root);

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    internal int IndexOfRoot(SceneObject root) => roots.IndexOf(root);

    internal void MoveRoot(SceneObject root, int index) => Transform.MoveInList(roots, root, index);

    public override string ToString() => $"Scene '{Name}'";
}
