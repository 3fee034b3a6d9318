using System.Text.Json;
using System.Text.Json.Serialization;

namespace Purrnook.Game.Gameplay.Rooms;

/// What a placed item becomes when it comes alive: pictures on pivots, each pivot looping a motion.
public sealed class ZoneAnimation
{
    public List<AnimationPart> Parts { get; set; } = [];

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}
