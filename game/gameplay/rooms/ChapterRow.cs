using System.Text.Json;
using System.Text.Json.Serialization;

namespace Purrnook.Game.Gameplay.Rooms;

/// One chapter of the level map: the level that opens it (its door) and the string-table key of its
/// title. A chapter runs up to the level before the next chapter's first, or to the end of the table.
public sealed class ChapterRow
{
    public int First { get; set; }

    public string Title { get; set; } = "";

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}
