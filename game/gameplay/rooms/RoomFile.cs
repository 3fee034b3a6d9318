using System.Text.Json;
using System.Text.Json.Serialization;

namespace Dev.Scripts.GamePlay.Rooms;

/// A room as authored in content/levels/*.json: its colours (the plain fill behind everything, the
/// silhouette tint of waiting zones, the placement sparkle), its artwork, its zones in hierarchy order, the box,
/// the two camera framings, the pan bounds and, for a tutorial room, the guided items. World units
/// throughout; y grows upwards. Keys nobody reads land in <see cref="Unknown"/>, for the checker.
public sealed class RoomFile
{
    public string Id { get; set; } = "";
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

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}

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

/// What a zone reveals once it is filled: more artwork and more zones.
public sealed class RoomContent
{
    public List<ArtLayer> Art { get; set; } = [];
    public List<ZoneEntry> Zones { get; set; } = [];

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}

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

/// The overview that frames the whole room and the close-up the level starts in.
public sealed class CameraPair
{
    public Framing Overview { get; set; } = new();
    public Framing CloseUp { get; set; } = new();

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}

/// A camera framing: its centre and its half height; the width follows the 9:16 play area.
public sealed class Framing
{
    public float X { get; set; }
    public float Y { get; set; }
    public float Size { get; set; } = 8f;

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}

/// How far a finger may slide the view sideways.
public sealed class PanBounds
{
    public float MinX { get; set; } = -3f;
    public float MaxX { get; set; } = 3f;

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}

/// The first-time guidance: the zones whose items come out of the box first, in that order.
public sealed class TutorialEntry
{
    public List<string> Items { get; set; } = [];

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}

/// What a placed item becomes when it comes alive: pictures on pivots, each pivot looping a motion.
public sealed class ZoneAnimation
{
    public List<AnimationPart> Parts { get; set; } = [];

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}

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
