using Purrnook.Engine.Services;

namespace Purrnook.Engine.Assets;

/// A named asset (a room, later other content) that loads on demand: the file is
/// content/<see cref="Name"/><see cref="AssetLoader.Extension"/>, read and prepared on a loading thread,
/// built into a template on the main thread. The loaded template stays with the reference, which lives
/// in a data asset, so it survives scene loads and a second load hands it back at once. A missing,
/// malformed or invalid asset completes as failed with a reason; nothing throws into the frame.
public sealed class AssetReference(string name, AssetLoader loader)
{
    private AssetLoad? load;

    public string Name { get; } = name;

    public AssetLoader Loader { get; } = loader;

    /// An empty reference (no name) stands for "no asset" in tables.
    public bool IsEmpty => Name.Length == 0;

    /// The asset was loaded before: <see cref="Result"/> can be used at once.
    public bool IsLoaded => load?.Status == AssetLoadStatus.Succeeded;

    public AssetLoadStatus Status => load?.Status ?? AssetLoadStatus.None;

    public Template? Result => IsLoaded ? load!.Result : null;

    /// Starts loading, or hands back the load already running or done; a failed load is tried again.
    public AssetLoad LoadAsync()
    {
        if (load is { Status: AssetLoadStatus.Loading or AssetLoadStatus.Succeeded })
        {
            return load;
        }

        var runtime = Runtime.Require();
        var handle = load = new AssetLoad(this);
        if (!ContentName.IsValid(Name))
        {
            runtime.Post(() => handle.Complete(null, $"'{Name}' is not a valid asset name"));
            return handle;
        }

        var relative = Name + Loader.Extension;
        var path = ContentName.PathOf(runtime.Content, Name, Loader.Extension);
        Task.Run(() =>
        {
            object? data = null;
            string? error = null;
            try
            {
                data = Loader.ReadAny(path);
            }
            catch (Exception e)
            {
                error = e is FileNotFoundException or DirectoryNotFoundException ? $"there is no file {relative}" : $"{relative}: {e.Message}";
            }

            runtime.Post(() => Finish(handle, data, error));
        });
        return handle;
    }

    public override string ToString() => $"AssetReference '{Name}'";

    private void Finish(AssetLoad handle, object? data, string? error)
    {
        Template? template = null;
        if (error == null)
        {
            try
            {
                template = Loader.BuildAny(Name, data!);
            }
            catch (Exception e)
            {
                error = $"{Name}: {e.Message}";
            }
        }

        handle.Complete(template, template == null ? error ?? $"{Name}: the loader built no template" : null);
    }
}
