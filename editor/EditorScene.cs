using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Editor;

/// The room editor as a scene of the game's own window: the world camera at the room's overview
/// (a little wider, so the pan reach shows), the editing behaviour and its panel.
public static class EditorScene
{
    public const string Name = "Editor";

    /// Every text of the editor's own in each language, for the font atlases.
    public static IEnumerable<string> Texts => Languages.All.SelectMany(language => TextKeys.Concat(EditorText.Keys).Select(key => Strings.In(language, key, 0, 0, 0, 0)));

    private static readonly string[] TextKeys =
    [
        "editor.art", "editor.changed_on_disk", "editor.help", "editor.no_problems", "editor.not_parsing", "editor.reloaded",
        "editor.saved", "editor.saved_with_problems", "editor.paces", "editor.pacing", "editor.hints", "editor.problems",
        "editor.refuse.nest_where", "editor.refuse.fix_first", "editor.picker", "editor.picker.title", "editor.picker.none",
        "editor.own_added", "editor.own_refused", "editor.myroom_help", "editor.piece.pairs",
    ];

    /// <paramref name="back"/>, when given, is where Esc (with nothing selected) leaves to, after saving:
    /// a room opened from My rooms goes back there.
    public static SceneDefinition Definition(RoomDocument document, Action? back = null) => new(Name, () => Build(document, back));

    /// The room file a `--edit` argument names: a level number (its row in the level table) or a path.
    public static string? RoomPath(string argument, out string? error)
    {
        error = null;
        if (string.IsNullOrWhiteSpace(argument))
        {
            error = "no level number or room file was named";
            return null;
        }

        // A signed number ("-1", "+3") is a level number too, so it is refused as one rather than
        // opened as a new room file of that name.
        if (int.TryParse(argument, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var number))
        {
            var tableText = RoomContentFolder.ReadText(Path.Combine(RoomContentFolder.Levels, "levels.json"), out error);
            var table = tableText == null ? null : RoomJson.Parse<LevelTableFile>(tableText, out error);
            var row = table?.Levels.FirstOrDefault(r => r.Number == number);
            if (row == null)
            {
                var numbers = table?.Levels.Select(r => r.Number).ToList() ?? [];
                error ??= numbers.Count == 0
                    ? $"there is no level {number} in the level table"
                    : $"there is no level {number} in the level table (it has {numbers.Min()} to {numbers.Max()})";
                return null;
            }

            var path = RoomContentFolder.RoomPath(row.Room) ?? throw new InvalidDataException($"level {number} names the room \"{row.Room}\", which is not a room file name");
            return SourceCopy(path) ?? path;
        }

        // Anything else names a room file; a name without .json is a mistyped number or option far more
        // often than a room the maker means to start, and would quietly begin an empty one.
        if (!argument.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
        {
            error = "it is neither a level number nor a room file ending in .json";
            return null;
        }

        var full = Path.GetFullPath(argument);
        if (!File.Exists(full) && !Directory.Exists(Path.GetDirectoryName(full)))
        {
            error = $"there is no folder for the room file {argument}";
            return null;
        }

        return full;
    }

    // Run from a clone, the game reads the copy its build put beside it; the maker means the committed
    // file, which the next build would copy over that one.
    private static string? SourceCopy(string path)
    {
        var relative = Path.Combine("content", "levels", Path.GetFileName(path));
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory).Parent; folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, relative);
            if (File.Exists(candidate) && File.Exists(Path.Combine(folder.FullName, "Purrnook.sln")))
            {
                return candidate;
            }
        }

        return null;
    }

    /// The art a maker can add: every picture in the folders the room already uses (for a room with
    /// no art yet, its own folder rooms/ID, else every room's pictures).
    public static IReadOnlyList<string> ArtNames(RoomFile room)
    {
        var folders = room.Art.Concat(RoomTree.AllZones(room).Select(z => new ArtLayer { Art = z.Art }))
            .Select(a => Path.GetDirectoryName(a.Art)?.Replace('\\', '/'))
            .Where(f => !string.IsNullOrEmpty(f) && f != "rooms/shared")
            .Distinct()
            .ToList();
        if (folders.Count == 0)
        {
            var own = Path.Combine(RoomContentFolder.Art, "rooms", room.Id);
            folders = Directory.Exists(own)
                ? ["rooms/" + room.Id]
                : [.. Directory.GetDirectories(Path.Combine(RoomContentFolder.Art, "rooms")).Select(d => "rooms/" + Path.GetFileName(d)).Where(f => f != "rooms/shared").Order(StringComparer.Ordinal)];
        }

        var names = new List<string>();
        foreach (var folder in folders)
        {
            var path = Path.Combine(RoomContentFolder.Art, folder!);
            if (Directory.Exists(path))
            {
                names.AddRange(Directory.GetFiles(path, "*.svg").Order(StringComparer.Ordinal).Select(f => folder + "/" + Path.GetFileNameWithoutExtension(f)));
            }
        }

        return names;
    }

    private static void Build(RoomDocument document, Action? back)
    {
        var overview = document.Room.Cameras.Overview;
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        cameraObject.Transform.Position = new Vector3(overview.X, overview.Y, -10f);
        var camera = cameraObject.Add<Camera>();
        camera.OrthographicSize = Math.Max(overview.Size, 1f) * 1.08f;
        camera.BackgroundColor = Color.FromHex("#3B2A20");

        var view = new SceneObject("Editor").Add<EditorView>();
        view.Document = document;
        view.Panel = EditorPanel.Create();
        view.Back = back;
        // A player's room picks from every shipped piece and its own pictures.
        view.ArtNames = PlayerRoomArt.OwnFolder(document.Path) is { } own ? PlayerRoomArt.Names(own) : ArtNames(document.Room);
        var folder = Path.GetDirectoryName(Path.GetFullPath(document.Path))!;
        view.Watch = new FileWatch(folder);
        // Back in the editor, no room is being played any more; a try-out starts its own run.
        Purrnook.Game.Gameplay.Rooms.PlayerRoomRun.Current = null;
        // A player's room draws its own pictures from the art folder beside its file.
        Purrnook.Game.Gameplay.Rooms.OwnArt.Use(Path.Combine(folder, RoomFolders.ArtFolder));
    }
}
