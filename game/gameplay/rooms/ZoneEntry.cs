using System.Text.Json;
using System.Text.Json.Serialization;

namespace Purrnook.Game.Gameplay.Rooms;

/// A place an item belongs. Zones sharing a non-zero type take each other's items; a higher priority
/// comes out of the box earlier; children appear only once this zone is filled.
public sealed class ZoneEntry
{
    public string Name { get; set; } = "";
    public string Art { get; set; } = "";
    public float X { get; set; }
    public float Y { get; set; }
    public float Height { get; set; } = 1f;
    public int Type { get; set; }
    public int Priority { get; set; }
    public int Order { get; set; }
    public string Effect { get; set; } = "rooms/shared/sparkle";
    public ZoneAnimation? Animation { get; set; }
    public RoomContent? Children { get; set; }

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}
