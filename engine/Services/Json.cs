using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Purrnook.Engine;

/// JSON for plain records: public fields and properties, camel case kept as written, enums as numbers.
public static class Json
{
    private static readonly JsonSerializerOptions Compact = Make(indented: false);
    private static readonly JsonSerializerOptions Pretty = Make(indented: true);

    public static string ToJson<T>(T value, bool indented = false) => JsonSerializer.Serialize(value, indented ? Pretty : Compact);

    /// As <see cref="FromJson{T}(string?)"/>, through the caller's build-time code for the type
    /// (a context whose JsonSourceGenerationOptions are the options above: fields included, named
    /// floating-point literals, nothing ignored), so nothing is discovered by reflection.
    public static T? FromJson<T>(string? text, JsonTypeInfo<T> type)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return default;
        }

        try
        {
            return JsonSerializer.Deserialize(text, type);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    /// Null for empty or malformed text, so a caller can fall back to its default.
    public static T? FromJson<T>(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return default;
        }

        try
        {
            return JsonSerializer.Deserialize<T>(text, Compact);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    private static JsonSerializerOptions Make(bool indented) => new()
    {
        IncludeFields = true,
        WriteIndented = indented,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };
}
