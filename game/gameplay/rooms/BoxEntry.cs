using System.Text.Json;
using System.Text.Json.Serialization;

namespace Purrnook.Game.Gameplay.Rooms;

/// The box: where it stands, its scale (which also scales its throw), its drawn height in world units, the x range its items land in (in the box's own units) and whether it shuffles them.
public sealed class BoxEntry
{
    public float X { get; set; }
    public float Y { get; set; }
    public float Scale { get; set; } = 0.3f;
    public float Height { get; set; } = 2.1f;
    public float MinX { get; set; } = -5f;
    public float MaxX { get; set; } = 4f;
    public bool Shuffle { get; set; } = true;

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}
