namespace Purrnook.Engine.Assets;

/// How one kind of content file becomes a template, in two halves: <see cref="Read"/> runs on a loading
/// thread (read and parse the file, prepare its art through Sprites.Get, which is safe there) and
/// <see cref="Build"/> runs on the main thread with what it read (make the template; no scene changes).
/// Either may throw: the load then fails with the exception's message as its reason.
public abstract class AssetLoader<TData> : AssetLoader
    where TData : class
{
    protected abstract TData Read(string path);

    protected abstract Template Build(string name, TData data);

    internal override object ReadAny(string path) => Read(path);

    internal override Template BuildAny(string name, object data) => Build(name, (TData)data);
}

/// The untyped face of <see cref="AssetLoader{TData}"/>, which is what loaders derive from.
public abstract class AssetLoader
{
    /// The file ending of this kind of content, with its dot: ".json".
    public abstract string Extension { get; }

    internal abstract object ReadAny(string path);

    internal abstract Template BuildAny(string name, object data);
}
