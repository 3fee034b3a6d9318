using System.Text.Json;
using System.Text.Json.Serialization;

namespace Purrnook.Game.Gameplay.Rooms;

/// The overview that frames the whole room and the close-up the level starts in.
public sealed class CameraPair
{
    /// The closest framing of the shipped rooms (its half height in world units). Art is rasterised for
    /// what this framing shows, so a room framed closer would look soft.
    public const float ClosestSize = 7f;

    /// World units from the bottom of the play area to its top in the closest framing.
    public const float ClosestViewHeight = 2f * ClosestSize;

    public Framing Overview { get; set; } = new();
    public Framing CloseUp { get; set; } = new();

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}
