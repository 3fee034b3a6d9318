using System.Text.Json;
using System.Text.Json.Serialization;

namespace Purrnook.Game.Gameplay.Rooms;

/// A room as authored in content/levels/*.json: its colours (the plain fill behind everything, the
/// silhouette tint of waiting zones, the placement sparkle), its artwork, its zones in hierarchy order, the box,
/// the two camera framings, the pan bounds, for a tutorial room the guided items, and what the finished
/// room gains. World units
/// throughout; y grows upwards. Keys nobody reads land in <see cref="Unknown"/>, for the checker.
public sealed class RoomFile
{
    public string Id { get; set; } = "";

    /// The title a player gave their own room, shown as written; a shipped room leaves it out and
    /// takes its title from the string tables instead.
    public string? Name { get; set; }

    public string Backdrop { get; set; } = "#F6E7D2";
    public string Shadow { get; set; } = "#3E2A208C";
    public string Sparkle { get; set; } = "#FFD34D";
    public List<ArtLayer> Art { get; set; } = [];
    public List<ZoneEntry> Zones { get; set; } = [];
    public BoxEntry Box { get; set; } = new();
    public CameraPair Cameras { get; set; } = new();
    public PanBounds Pan { get; set; } = new();
    public float ColliderSize { get; set; } = 1f;
    public TutorialEntry? Tutorial { get; set; }

    /// Pictures that appear where the box stood once the room is done (a rug, a cat bed, the cat curled
    /// up on it), so a finished room looks lived in rather than half empty. Null or empty: none.
    public List<ArtLayer>? Finished { get; set; }

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}
