using System.Text.Json;
using System.Text.Json.Serialization;

namespace Purrnook.Game.Gameplay.Rooms;

/// content/levels/levels.json: the levels in play order, and the chapters the map groups them in.
public sealed class LevelTableFile
{
    public List<LevelRow> Levels { get; set; } = [];

    public List<ChapterRow> Chapters { get; set; } = [];

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}
