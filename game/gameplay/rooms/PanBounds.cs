using System.Text.Json;
using System.Text.Json.Serialization;

namespace Purrnook.Game.Gameplay.Rooms;

/// How far a finger may slide the view sideways.
public sealed class PanBounds
{
    public float MinX { get; set; } = -3f;
    public float MaxX { get; set; } = 3f;

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}
