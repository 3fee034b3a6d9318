using System.Text;
using System.Text.Json;
using Purrnook.Engine.Services;

namespace Purrnook.Game.Gameplay.Rooms;

/// One player room's own small record: its best run (most stars, then fewest seconds) and the play
/// time the built-in player's two paces gave the room, with the digest of the room file it was
/// measured on, so an unchanged room is not measured again. A file that does not read is a record
/// with nothing in it: the room still plays.
public sealed record PlayerRoomRecord(int Stars, int Seconds, int PlayTime, string RoomDigest)
{
    public static PlayerRoomRecord Empty { get; } = new(0, 0, 0, "");

    // A handful of numbers; anything much larger is not ours.
    public const long MaxBytes = 4 * 1024;

    public bool HasWin => Stars > 0;

    public static PlayerRoomRecord Read(string path)
    {
        var read = BoundedFile.Read(path, MaxBytes);
        if (!read.IsRead)
        {
            return Empty;
        }

        try
        {
            using var json = JsonDocument.Parse(read.Bytes);
            var root = json.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return Empty;
            }

            var stars = Int(root, "stars");
            var seconds = Int(root, "seconds");
            var playTime = Int(root, "playTime");
            var digest = root.TryGetProperty("roomDigest", out var d) && d.ValueKind == JsonValueKind.String ? d.GetString()! : "";
            // A hand-edited or damaged record shows no stars rather than four.
            return stars is >= 0 and <= 3 && seconds >= 0 && playTime >= 0
                ? new PlayerRoomRecord(stars, seconds, playTime, digest)
                : Empty with { PlayTime = Math.Max(playTime, 0), RoomDigest = digest };
        }
        catch (JsonException)
        {
            return Empty;
        }
    }

    /// Keeps the run when it is the room's first win or beats the kept one, in one atomic write.
    public static bool KeepBest(string path, int stars, int seconds)
    {
        var kept = Read(path);
        if (stars is < 1 or > 3 || seconds < 0 || (kept.HasWin && !(stars > kept.Stars || (stars == kept.Stars && seconds < kept.Seconds))))
        {
            return false;
        }

        return Write(path, kept with { Stars = stars, Seconds = seconds });
    }

    /// Keeps the play time measured for the room file with this digest, leaving the best run as it is.
    public static bool KeepPlayTime(string path, int playTime, string roomDigest) =>
        Write(path, Read(path) with { PlayTime = playTime, RoomDigest = roomDigest });

    /// The play time kept for the room file with this digest, or null when the room has changed since.
    public int? PlayTimeFor(string roomDigest) => PlayTime > 0 && RoomDigest.Length > 0 && RoomDigest == roomDigest ? PlayTime : null;

    public static string Digest(ReadOnlySpan<byte> roomFile) => Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(roomFile));

    private static int Int(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) ? n : -1;

    private static bool Write(string path, PlayerRoomRecord record)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("stars", record.Stars);
            json.WriteNumber("seconds", record.Seconds);
            json.WriteNumber("playTime", record.PlayTime);
            json.WriteString("roomDigest", record.RoomDigest);
            json.WriteEndObject();
        }

        buffer.Write(Encoding.UTF8.GetBytes("\n"));
        return AtomicFile.TryWrite(path, buffer.ToArray(), out _);
    }
}
