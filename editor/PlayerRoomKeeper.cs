using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Services;
using Purrnook.Game.Authoring;
using Purrnook.Game.UI.HomeScene.MyRooms;
using Tarnvel.Events;

namespace Purrnook.Editor;

/// The player's rooms for the home screen's My rooms: listed, made, opened in the editor, played,
/// shared as one file, deleted and imported, all under the data folder's rooms/. Shared packs go to
/// <paramref name="shareFolder"/>; the Import button looks there and in <paramref name="packFolders"/>.
/// <paramref name="drawProblem"/> and <paramref name="playProblem"/> are the art reader's and the
/// built-in player's verdicts an import needs (see <see cref="RoomPack.Import"/>).
public sealed class PlayerRoomKeeper(
    string dataFolder,
    string shareFolder,
    IReadOnlyList<string> packFolders,
    Func<byte[], string?>? drawProblem = null,
    Func<string, string?>? playProblem = null) : IPlayerRooms
{
    public string ShareFolder => shareFolder;

    public IReadOnlyList<MyRoomCard> List() =>
        [.. PlayerRoomList.Read(dataFolder).Select(static e => new MyRoomCard(e.Id, e.Name, e.ThumbnailPath, e.BestStars))];

    public IReadOnlyList<string> Backdrops() => NewPlayerRoom.Backdrops();

    public string? Create(string backdrop)
    {
        var id = NewPlayerRoom.FreshId(dataFolder, backdrop);
        if (NewPlayerRoom.Text(id, backdrop, out var problem) is not { } text)
        {
            return Strings.Format("myrooms.cannot", problem);
        }

        var file = Path.Combine(RoomFolders.Room(dataFolder, id)!, RoomFolders.RoomFile);
        if (!AtomicFile.TryWrite(file, System.Text.Encoding.UTF8.GetBytes(text), out problem))
        {
            return Strings.Format("myrooms.cannot", problem);
        }

        return Edit(id);
    }

    public string? Edit(string id)
    {
        var file = RoomFolders.Room(dataFolder, id) is { } folder ? Path.Combine(folder, RoomFolders.RoomFile) : null;
        if (file == null || !File.Exists(file))
        {
            return Strings.Format("myrooms.cannot", $"there is no room called \"{id}\"");
        }

        if (RoomDocument.Open(file, out var error) is not { } document)
        {
            return Strings.Format("myrooms.cannot", error);
        }

        Scenes.Register(EditorScene.Definition(document, BackHome));
        Scenes.Load(EditorScene.Name);
        return null;
    }

    public string? Play(string id) => PlayerRoomPlay.Start(dataFolder, id);

    public string Share(string id)
    {
        var pack = Path.Combine(shareFolder, id + RoomPack.Extension);
        var refused = RoomPack.Export(dataFolder, id, pack);
        return refused == null ? Strings.Format("myrooms.shared", Path.GetFileName(pack), shareFolder) : Strings.Format("myrooms.share_failed", ImportText.Show(refused));
    }

    public string? Delete(string id)
    {
        if (RoomFolders.Room(dataFolder, id) is not { } folder || !Directory.Exists(folder))
        {
            return Strings.Format("myrooms.cannot", $"there is no room called \"{id}\"");
        }

        try
        {
            // A link inside is removed as a link: what it points at is not the room's to delete.
            Directory.Delete(folder, recursive: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Strings.Format("myrooms.cannot", e.Message);
        }
    }

    // Off the frame: the pack's room is played through headless before it is let in.
    public Task<RoomImportOutcome> Import(string packPath) => Task.Run(() =>
    {
        var result = RoomPack.Import(packPath, dataFolder, drawProblem, playProblem);
        return new RoomImportOutcome(result.Folder == null ? null : Path.GetFileName(result.Folder), result.Shown);
    });

    public string ImportLine(RoomImportOutcome outcome) => outcome.Id is { } id
        ? Strings.Format("myrooms.imported", List().FirstOrDefault(r => r.Id == id)?.Name ?? id)
        : Strings.Format("myrooms.refused", outcome.Problem);

    public string? NewestPack(out string? noneFound)
    {
        var folders = packFolders.Prepend(shareFolder).Distinct().ToList();
        var newest = folders.Where(Directory.Exists)
            .SelectMany(f => Directory.EnumerateFiles(f, "*" + RoomPack.Extension))
            .Select(f => new FileInfo(f))
            .Where(f => f.LinkTarget == null)
            .OrderByDescending(f => f.LastWriteTimeUtc)
            .FirstOrDefault();
        noneFound = newest == null ? Strings.Format("myrooms.no_pack", string.Join(", ", folders)) : null;
        return newest?.FullName;
    }

    // The editor's way out when it was opened from My rooms: the home screen, which opens My rooms again.
    private static void BackHome()
    {
        PlayerRooms.ReturnToMyRooms = true;
        if (GameAssets.Current.LoadingScreenEvent is { } loading && EngineObject.FindFirst<Tarnvel.UI.LoadingScreen>() != null)
        {
            loading.Raise(new LoadingScreenData { IsLaunching = true, Scene = HomeScreen.Name, MinLoadTime = 1 });
        }
        else
        {
            Scenes.Register(HomeScreen.Definition());
            Scenes.Load(HomeScreen.Name);
        }
    }
}
