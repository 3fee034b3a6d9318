using Purrnook.Editor;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Desktop.Launch;

/// The room the command line names to edit (--edit) or to play (--room), read and checked before the
/// data folder is copied or a window opens, so a bad file ends the run with its reason.
internal sealed record RequestedRoom(RoomDocument? Edited, RoomFile? ToPlay)
{
    /// Null, with the reason written to <paramref name="errors"/>, when a named room cannot be used.
    public static RequestedRoom? Open(LaunchOptions options, TextWriter errors)
    {
        RoomDocument? edited = null;
        if (options.Edit != null)
        {
            var path = EditorScene.RoomPath(options.Edit, out var editError);
            edited = path == null ? null : RoomDocument.Open(path, out editError);
            if (edited == null)
            {
                errors.WriteLine($"purrnook: cannot edit {options.Edit}: {editError}.");
                return null;
            }
        }

        RoomFile? toPlay = null;
        if (options.Room != null)
        {
            toPlay = Read(options.Room, out var roomError);
            if (toPlay == null)
            {
                errors.WriteLine($"purrnook: cannot play {options.Room}: {roomError}.");
                return null;
            }
        }

        return new RequestedRoom(edited, toPlay);
    }

    static RoomFile? Read(string path, out string? error)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            error = "no room file was named";
            return null;
        }

        if (RoomContentFolder.ReadText(path, out error) is not { } text)
        {
            return null;
        }

        var room = RoomJson.Parse<RoomFile>(text, out error);
        // A player's room carries its own pictures in an art folder beside its file.
        var problems = room == null ? [] : RoomChecker.CheckRoom(room, path, RoomFolders.OwnArtBeside(path));
        error ??= problems.FirstOrDefault();
        return problems.Count == 0 ? room : null;
    }
}
