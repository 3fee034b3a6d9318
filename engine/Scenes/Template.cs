namespace Purrnook.Engine;

/// A named builder of a fresh object tree, with its components and wiring: what an editor would have
/// saved as a reusable object. Instantiating runs the builder, places the tree, then runs the lifecycle.
public class Template
{
    private readonly Func<SceneObject>? build;

    public Template(string name, Func<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    protected Template(string name) => Name = name;

    public string Name { get; }

    /// Builds the tree and returns its root together with the component a typed template hands back.
    internal virtual (SceneObject Root, Component? Made) Make()
    {
        var root = build!();
        return (root, null);
    }

    public override string ToString() => $"Template '{Name}'";
}

/// A template whose builder returns the component the caller works with.
public sealed class Template<T> : Template
    where T : Component
{
    private readonly Func<T> build;

    public Template(string name, Func<T> build)
        : base(name) => this.build = build;

    internal override (SceneObject Root, Component? Made) Make()
    {
        var made = build();
        return (made.SceneObject, made);
    }
}
