using System.Text.Json;
using System.Text.Json.Serialization;

namespace Purrnook.Game.Gameplay.Rooms;

/// A still picture of the room: name under content/art, centre, height in world units, draw order.
public sealed class ArtLayer
{
    public string Art { get; set; } = "";
    public float X { get; set; }
    public float Y { get; set; }
    public float Height { get; set; } = 1f;
    public int Order { get; set; }

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}
