namespace Purrnook.Engine;

/// A node of a scene: a name, a layer, a tag, an active flag, one transform and its components.
/// Made inside a template or scene builder it waits, inert, until the builder's tree is placed;
/// made anywhere else it is placed at once as a root of the active scene.
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> components = [];

    public SceneObject(string name = "Object", Transform? transform = null)
    {
        Name = name;
        Transform = transform ?? new Transform();
        Transform.SceneObject = this;
        components.Add(Transform);
        Runtime.Require().Lifecycle.Adopt(this);
    }

    public Transform Transform { get; }

    public int Layer { get; set; } = Layers.Default;

    public string Tag { get; set; } = "Untagged";

    /// The object's own active flag; the object is active only if every ancestor is active too.
    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; internal set; }

    /// The scene the object lives in; null while it is still being built.
    public Scene? Scene { get; internal set; }

    internal bool IsPlaced => Scene != null;

    internal bool DestroyQueued;

    internal bool KeepAliveRequested;

    // Set while the object's destruction runs its hooks, so nothing can reactivate it halfway.
    internal bool IsDying;

    public IReadOnlyList<Component> Components => components;

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    public bool CompareTag(string tag) => Tag == tag;

    /// Activation and deactivation run the enable and disable hooks of the whole subtree at once.
    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
        {
            return;
        }

        ActiveSelf = active;
        if (IsPlaced)
        {
            Runtime.Require().Lifecycle.RefreshSubtree(this);
        }
    }

    public T Add<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public Component Add(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform))
        {
            throw new ArgumentException($"{type.Name} is not a component that can be added to '{Name}'.");
        }

        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGet<T>(out T found) where T : class
    {
        found = Get<T>()!;
        return found != null;
    }

    public List<T> GetAll<T>() where T : class
    {
        var list = new List<T>();
        CollectOwn(list);
        return list;
    }

    /// This object first, then its descendants depth first; inactive objects are skipped unless asked for.
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsActiveForSearch())
        {
            return null;
        }

        var own = Get<T>();
        if (own != null)
        {
            return own;
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.FindInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> FindAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// Fills <paramref name="into"/> (without clearing it) in hierarchy order; allocates nothing itself.
    public void CollectInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsActiveForSearch())
        {
            return;
        }

        CollectOwn(into);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.CollectInChildren(into, includeInactive);
        }
    }

    /// This object first, then each ancestor up to the root.
    public T? FindInParents<T>(bool includeInactive = false) where T : class
    {
        for (var node = this; node != null; node = node.Parent)
        {
            if (!includeInactive && !node.IsActiveForSearch())
            {
                continue;
            }

            var found = node.Get<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    internal void CollectOwn<T>(List<T> into) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                into.Add(match);
            }
        }
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void Reparent(Transform? parent) => Runtime.Require().Lifecycle.Reparent(this, parent);

    internal int RootIndex
    {
        get => Scene?.IndexOfRoot(this) ?? -1;
        set => Scene?.MoveRoot(this, value);
    }

    // An object still being built counts as active when its own flags say so, so builders can search their trees.
    private bool IsActiveForSearch() => IsPlaced ? ActiveInHierarchy : ActiveSelf && (Parent?.IsActiveForSearch() ?? true);

    private void Attach(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{Name}'.");
        }

        component.SceneObject = this;
        components.Add(component);
        if (IsPlaced)
        {
            Runtime.Require().Lifecycle.RefreshComponent(component);
        }
    }
}
