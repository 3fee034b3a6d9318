using System.Text.Json;
using System.Text.Json.Serialization;

namespace Dev.Scripts.GamePlay.Rooms;

/// The overview that frames the whole room and the close-up the level starts in.
public sealed class CameraPair
{
    public Framing Overview { get; set; } = new();
    public Framing CloseUp { get; set; } = new();

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}
