using System.Text.Json;
using System.Text.Json.Serialization;

namespace Purrnook.Game.Gameplay.Rooms;

/// A camera framing: its centre and its half height; the width follows the 9:16 play area.
public sealed class Framing
{
    public float X { get; set; }
    public float Y { get; set; }
    public float Size { get; set; } = 8f;

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}
