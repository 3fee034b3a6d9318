using Purrnook.Engine.Services;

namespace Purrnook.Desktop.Launch;

/// The data folder a developer's look runs on (--preview, --level, and --autoplay unless --data-dir
/// names the folder to play in): a copy of the player's saved game and preferences in a temporary
/// folder, removed when the run ends, so nothing such a run changes reaches the player's save. Logs and
/// the art cache stay the player's own folders (linked in).
internal sealed class ScratchCopy : IDisposable
{
    // The data folder's largest files are the event lines, which rotate long before this.
    private const long MaxCopiedBytes = 64L << 20;

    private ScratchCopy(string root) => Root = root;

    public string Root { get; }

    /// A copy for a run that needs one, or null for a run of the game itself.
    public static ScratchCopy? For(LaunchOptions options, DataFolders player)
    {
        var autoplayOnPlayersSave = options.Autoplay && options.DataDirectory == null;
        if (options.Preview == null && options.Level == null && !autoplayOnPlayersSave)
        {
            return null;
        }

        var root = Directory.CreateTempSubdirectory("purrnook-scratch-").FullName;
        var scratch = DataFolders.Resolve(Purrnook.Game.Authoring.GameStart.App, static _ => null, root);
        CopyFiles(player.Data, scratch.Data);
        CopyFiles(player.Config, scratch.Config);
        Link(player.State, scratch.State);
        Link(player.Cache, scratch.Cache);
        return new ScratchCopy(root);
    }

    public LaunchOptions Apply(LaunchOptions options) => options with { DataDirectory = Root };

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"purrnook: could not remove the scratch folder {Root}: {e.Message}");
        }
    }

    // The folder's own files only: the saves, receipts and schedules sit at its top.
    private static void CopyFiles(string from, string to)
    {
        Directory.CreateDirectory(to);
        if (!Directory.Exists(from))
        {
            return;
        }

        // Read as the game reads them: a pipe or a device among them is left out, not waited on.
        foreach (var file in Directory.EnumerateFiles(from))
        {
            var read = BoundedFile.Read(file, MaxCopiedBytes);
            if (read.IsRead)
            {
                AtomicFile.Write(Path.Combine(to, Path.GetFileName(file)), read.Bytes);
            }
        }
    }

    private static void Link(string target, string link)
    {
        Directory.CreateDirectory(target);
        Directory.CreateSymbolicLink(link, target);
    }
}
