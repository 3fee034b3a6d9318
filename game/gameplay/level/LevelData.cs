using Dev.Scripts.GamePlay.Rooms;

/// One row of the level table: the room (and optionally its earlier layout) and the seconds allowed.
[Serializable]
public class LevelData
{
    public RoomReference LevelPrefab = null!;
    public RoomReference? LevelOldPrefab;

    // authoring data only: the room's number and file suffix as the table lists them
    public int Room;
    public string Suffix = "";

    public int PlayTime;
}
