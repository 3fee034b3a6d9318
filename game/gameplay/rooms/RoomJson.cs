using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Purrnook.Game.Files;

namespace Purrnook.Game.Gameplay.Rooms;

/// Reads and writes room files and the level table. Keys are camel case as written in the files;
/// comments and trailing commas are allowed, since people edit these by hand.
public static class RoomJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull,
        // The room types' code made at build time (with these same options); another type falls back
        // to reflection.
        TypeInfoResolver = JsonTypeInfoResolver.Combine(RoomFilesJson.Default, new DefaultJsonTypeInfoResolver()),
    };

    /// The parsed file, or null with the reason (the parser's message, with its line and column).
    public static T? Parse<T>(string text, out string? error)
        where T : class
    {
        error = null;
        try
        {
            var parsed = JsonSerializer.Deserialize<T>(text, Options);
            if (parsed == null)
            {
                error = "the file holds no object";
            }

            return parsed;
        }
        catch (JsonException e)
        {
            error = e.LineNumber is { } line
                ? $"line {line + 1}, column {(e.BytePositionInLine ?? 0) + 1}: {FirstSentence(e.Message)}"
                : FirstSentence(e.Message);
            return null;
        }
    }

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
