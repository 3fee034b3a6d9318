using System.Text.Json;
using System.Text.Json.Serialization;

namespace Purrnook.Game.Gameplay.Rooms;

/// The first-time guidance: the zones whose items come out of the box first, in that order.
public sealed class TutorialEntry
{
    public List<string> Items { get; set; } = [];

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}
