using System.Text.Json;
using System.Text.Json.Serialization;

namespace Purrnook.Game.Gameplay.Rooms;

/// What a zone reveals once it is filled: more artwork and more zones.
public sealed class RoomContent
{
    public List<ArtLayer> Art { get; set; } = [];
    public List<ZoneEntry> Zones { get; set; } = [];

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}
