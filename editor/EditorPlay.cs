using Purrnook.Engine;
using Purrnook.Engine.Assets;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Localization;
using Purrnook.Game.Authoring;
using Purrnook.Game.Authoring.Rooms;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Editor;

/// Plays the room being edited, as it is now (saved or not), in the real game scene, and brings the
/// maker back to the editor with its undo history when F2 is pressed.
public static class EditorPlay
{
    /// The default play time for a room the level table does not list yet.
    public const int NewRoomPlayTime = 120;

    /// Null once the level is loading; else why it cannot be played.
    public static string? Start(RoomDocument document)
    {
        if (document.Problems.Count > 0)
        {
            return Strings.Format("editor.refuse.fix_first", document.Problems.Count);
        }

        if (PlayerRoomArt.OwnFolder(document.Path) != null)
        {
            TryOut(document);
        }
        else
        {
            GameAssets.Current.CurrentLevel.Value = Prepare(document.Room);
        }

        Way.Back();
        Scenes.Register(LevelScene.Definition());
        Scenes.Load(LevelScene.Name);
        return null;
    }

    // A player's own room tried from the editor is still a player room: it pays no coins and moves no
    // level (else a room made to be won at once would farm them), and as a try-out of unsaved edits
    // it is kept nowhere. Its clock is the one last measured for the room, if any.
    private static void TryOut(RoomDocument document)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(document.Path))!;
        var id = Path.GetFileName(folder);
        var kept = Purrnook.Game.Gameplay.Rooms.PlayerRoomRecord.Read(Path.Combine(folder, PlayerRoomPlay.RecordFile)).PlayTime;
        var level = PrepareRow(PlayerRoomPlay.RowPrefix + id, document.Room, kept > 0 ? kept : NewRoomPlayTime, keepPlayTime: false);
        Purrnook.Game.Gameplay.Rooms.OwnArt.Use(Path.Combine(folder, RoomFolders.ArtFolder));
        Purrnook.Game.Gameplay.Rooms.PlayerRoomRun.Current = new(id, PlayerRoomPlay.NameOf(document.Room.Name, id), level, RecordPath: null);
    }

    /// Makes the level table play this room (its own row, or a new last one for a room the table does not
    /// list) from the room as given rather than its file; returns the 1-based level number.
    public static int Prepare(RoomFile room) => PrepareRow("levels/" + room.Id, room, NewRoomPlayTime, keepPlayTime: true);

    /// Points the table's row called <paramref name="rowName"/> (a new last row when there is none) at
    /// the room as given; a new row, or any row unless <paramref name="keepPlayTime"/>, gets
    /// <paramref name="playTime"/>. Returns the 1-based level number.
    internal static int PrepareRow(string rowName, RoomFile room, int playTime, bool keepPlayTime)
    {
        var table = GameAssets.Current.LevelsData;
        var index = table.levels.FindIndex(row => row.LevelPrefab.Name == rowName);
        if (index < 0)
        {
            table.levels.Add(new LevelData { PlayTime = playTime });
            index = table.levels.Count - 1;
        }

        // A fresh reference each time, so the level reads the room as it is now rather than a cached one.
        var row = table.levels[index];
        row.LevelPrefab = new AssetReference(rowName, new Loader(RoomJson.Write(room)));
        row.LevelOldPrefab = null;
        if (!keepPlayTime)
        {
            row.PlayTime = playTime;
        }

        return index + 1;
    }

    private sealed class Loader(string room) : AssetLoader<RoomFile>
    {
        public override string Extension => ".json";

        protected override RoomFile Read(string path)
        {
            var parsed = RoomJson.Parse<RoomFile>(room, out var error) ?? throw new InvalidDataException(error);
            RoomArt.Warm(parsed);
            return parsed;
        }

        protected override Template Build(string name, RoomFile data) => RoomTemplates.For(data);
    }

    /// Kept alive across the level's scene changes; F2 loads the editor again.
    public sealed class Way : Component
    {
        public static void Back()
        {
            if (EngineObject.FindFirst<Way>() == null)
            {
                var holder = new SceneObject("Back to the editor");
                holder.Add<Way>();
                Scenes.KeepAlive(holder);
            }
        }

        protected override void OnUpdate()
        {
            if (Input.GetKeyDown(Key.F2) && Scenes.IsRegistered(EditorScene.Name))
            {
                Scenes.Load(EditorScene.Name);
            }
        }
    }
}
