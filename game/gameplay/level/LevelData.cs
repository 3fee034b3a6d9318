using Purrnook.Engine.Assets;

/// One row of the level table: the room (and optionally its earlier layout) and the seconds allowed.
[Serializable]
public class LevelData
{
    public AssetReference LevelPrefab = null!;

    // empty when the room has no earlier layout
    public AssetReference? LevelOldPrefab;

    // authoring data only: the room's number and file suffix as the table lists them
    public int Room;
    public string Suffix = "";

    public int PlayTime;

    // the level checker's line when it refuses this row; a refused level is not played
    public string? Refusal;
}
