using System.Text.Json;
using System.Text.Json.Serialization;

namespace Purrnook.Game.Gameplay.Rooms;

/// One level: its room file (without ".json"), an optional earlier layout, the room's number and
/// suffix as the designers count them, and the seconds allowed.
public sealed class LevelRow
{
    public string Room { get; set; } = "";
    public string? OldRoom { get; set; }
    public int Number { get; set; }
    public string Suffix { get; set; } = "";
    public int PlayTime { get; set; }

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}
