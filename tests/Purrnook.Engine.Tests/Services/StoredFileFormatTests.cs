/*
 * Guards the stored formats against drifting from what reflection-based JSON produces. The
 * preference test writes a file with a separate snapshot class, loads it into a PreferenceStore,
 * saves it and compares the bytes. The string table test reads a serialized dictionary back text
 * by text. The last test serializes Sample through both the build-time SampleJson context and the
 * Json helper and expects the same text, which depends on the options given to that context.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Services;

namespace Purrnook.Engine.Tests.Services;

/// Files written by earlier builds, whose JSON came from reflection over the same shapes, must read back
/// to the same values and be written back byte for byte: the expected text is made here by reflection,
/// as those builds made it.
public sealed class StoredFileFormatTests : IDisposable
{
    /// <summary>
    /// Only indentation is changed. The default escaping stays, so quotes, "&lt;" and non-ASCII
    /// letters are written as escapes, and the store must do the same.
    /// </summary>
    private static readonly JsonSerializerOptions EarlierPreferences = new() { WriteIndented = true };

    private readonly string folder = Directory.CreateTempSubdirectory("purrnook-formats-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AnEarlierPreferenceFileReadsBackAndIsWrittenBackByteForByte()
    {
        // Picks values where formats tend to differ: the smallest int, the smallest normal and the
        // largest float, 0.1f which has no exact binary form, an empty string, and text with
        // quotes, a tag and a line break.
        var earlier = new EarlierSnapshot
        {
            Ints = { ["star-level_3_none_app"] = 3, ["negative"] = int.MinValue },
            Floats = { ["volume"] = 0.1f, ["tiny"] = 1.17549435E-38f, ["big"] = 3.4028235E+38f },
            Strings = { ["name"] = "Zoë \"quoted\" 한국어 <tag>\n", ["empty"] = "" },
        };
        var path = Path.Combine(folder, PreferenceStore.FileName);
        var bytes = JsonSerializer.SerializeToUtf8Bytes(earlier, EarlierPreferences);
        File.WriteAllBytes(path, bytes);

        var store = new PreferenceStore(path);
        Assert.Equal(int.MinValue, store.GetInt("negative"));
        Assert.Equal(0.1f, store.GetFloat("volume"));
        Assert.Equal(3.4028235E+38f, store.GetFloat("big"));
        Assert.Equal("Zoë \"quoted\" 한국어 <tag>\n", store.GetString("name"));
        Assert.True(store.Save());

        // Comparing bytes also covers indentation, escapes, number text and the order of tables
        // and keys.
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Fact]
    public void AStringTableReadsEveryTextAsReflectionReadsIt()
    {
        // The last text contains a real backslash followed by "u0041". A reader that undid escapes
        // twice would turn it into "A".
        var texts = new Dictionary<string, string> { ["home.play"] = "Chơi", ["popup.title"] = "«Пауза»", ["zh"] = "暂停 \\u0041 \"x\"" };
        var path = Path.Combine(folder, "vi.json");
        File.WriteAllText(path, JsonSerializer.Serialize(texts, new JsonSerializerOptions { WriteIndented = true }));

        var table = StringTable.Read("vi", path);

        foreach (var (key, text) in texts)
        {
            Assert.True(table.TryGet(key, out var read));
            Assert.Equal(text, read);
        }
    }

    [Fact]
    public void BuildTimeCodeMadeWithTheRecordOptionsWritesWhatReflectionWrites()
    {
        // NaN and infinity can't be written as JSON numbers, so both sides must allow the named
        // forms. The null name checks that nulls are written and not left out.
        var record = new Sample { Count = 3, Ratio = float.NaN, Name = null, Flags = [true, false], Speed = double.PositiveInfinity };

        var generated = JsonSerializer.Serialize(record, SampleJson.Default.Sample);

        Assert.Equal(Json.ToJson(record), generated);
        var back = Json.FromJson(generated, SampleJson.Default.Sample)!;
        // Sample has no equality by value, so the two objects are compared through their JSON.
        Assert.Equal(Json.ToJson(record), Json.ToJson(back));
        // Broken or blank text gives null instead of an exception.
        Assert.Null(Json.FromJson("{ broken", SampleJson.Default.Sample));
        Assert.Null(Json.FromJson(" ", SampleJson.Default.Sample));
    }

    // The shape earlier builds wrote, declared apart so the expected bytes owe nothing to the code under test.
    private sealed class EarlierSnapshot
    {
        /// <summary>
        /// The declaration order of these three tables sets their order in the expected bytes.
        /// </summary>
        public Dictionary<string, int> Ints { get; set; } = [];

        public Dictionary<string, float> Floats { get; set; } = [];

        public Dictionary<string, string> Strings { get; set; } = [];
    }
}

/// <summary>
/// Mixes public fields with a property, because the serializer skips fields unless told to include
/// them.
/// </summary>
public sealed class Sample
{
    public int Count;
    public float Ratio;
    public string? Name;
    public bool[] Flags = [];

    public double Speed { get; set; }
}

[JsonSourceGenerationOptions(
    IncludeFields = true,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    DefaultIgnoreCondition = JsonIgnoreCondition.Never)]
[JsonSerializable(typeof(Sample))]
internal sealed partial class SampleJson : JsonSerializerContext;
