using System.Text.Json;
using System.Text.Json.Serialization;

namespace Purrnook.Game.Gameplay.Rooms;

/// One picture of an animation: its pivot relative to the zone, its own place relative to the pivot,
/// its height, draw order offset from the zone's, and the motion the pivot loops ("" stands still).
public sealed class AnimationPart
{
    public string Art { get; set; } = "";
    public float PivotX { get; set; }
    public float PivotY { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    public float Height { get; set; } = 1f;
    public int Order { get; set; }
    public string Motion { get; set; } = "";

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}
