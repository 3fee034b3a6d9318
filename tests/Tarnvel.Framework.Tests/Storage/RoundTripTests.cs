/*
 * Round-trips PersistentData maps through the byte form of a data file and checks what typed reads
 * return afterwards. Most tests fill a map with Set, turn it into bytes with StorageFixture.Bytes,
 * rebuild it with StorageFixture.Read and compare the results of Get. One test decodes the bytes
 * with the platform's NrbfDecoder instead, so the layout is checked independently of the project's
 * own reader. The conversion test skips the bytes, because conversion happens when a value is read
 * from the map.
 */
using System.Formats.Nrbf;
using System.Numerics;
using Tarnvel.DataStorage;
using Tarnvel.DataType;

namespace Tarnvel.Framework.Tests.Storage;

public sealed class RoundTripTests
{
    private enum Booster
    {
        Hint,
        Freeze,
        Compass,
    }

    private enum Other
    {
        Zero,
        One,
        Two,
    }

    /// <summary>
    /// Neighbouring kinds get values that would expose a mix-up: 1L &lt;&lt; 40 is
    /// 1,099,511,627,776, far beyond the int range, so a long narrowed to int could not come back
    /// equal. Maps nest two levels deep, and an empty map must return as a map with Count 0 rather
    /// than as null.
    /// </summary>
    [Fact]
    public void EveryValueKindComesBackAsStored()
    {
        var child = new PersistentData();
        child.Set("flag", true);
        var grandchild = new PersistentData();
        grandchild.Set("deep", "down");
        child.Set("grandchild", grandchild);
        var data = new PersistentData();
        data.Set("bool", true);
        data.Set("int", -7);
        data.Set("long", 1L << 40);
        data.Set("float", 0.25f);
        data.Set("double", Math.PI);
        data.Set("string", "Tiếng Việt 방 房间");
        data.Set("null", null);
        data.Set("coins", new ShortDouble(1250.5));
        data.Set("vector", new Vector3(1, -2, 3.5f));
        data.Set("child", child);
        data.Set("empty", new PersistentData());

        var back = StorageFixture.Read(StorageFixture.Bytes(data))!;

        Assert.True(back.Get("bool", false));
        Assert.Equal(-7, back.Get("int", 0));
        Assert.Equal(1L << 40, back.Get("long", 0L));
        Assert.Equal(0.25f, back.Get("float", 0f));
        Assert.Equal(Math.PI, back.Get("double", 0d));
        Assert.Equal("Tiếng Việt 방 房间", back.Get<string>("string", ""));
        // A stored null differs from a missing key: the key is present, and Get returns null
        // instead of the supplied default.
        Assert.True(back.ContainsKey("null"));
        Assert.Null(back.Get<string?>("null", "default"));
        Assert.Equal(1250.5, back.Get("coins", new ShortDouble(0)).Value);
        Assert.Equal(new Vector3(1, -2, 3.5f), back.Get("vector", Vector3.Zero));
        var backChild = back.Get<PersistentData>("child", null!);
        Assert.True(backChild.Get("flag", false));
        Assert.Equal("down", backChild.Get<PersistentData>("grandchild", null!).Get("deep", ""));
        Assert.Equal(0, back.Get<PersistentData>("empty", null!).Count);
    }

    [Fact]
    public void EnumerationsComeBackAsNumbersWithTheirTypeName()
    {
        var data = new PersistentData();
        data.Set("booster", Booster.Compass);

        var back = StorageFixture.Read(StorageFixture.Bytes(data))!;

        Assert.True(back.TryGetValue("booster", out var raw));
        // An enum is read back as a StoredEnum holding the full type name and the number; Compass
        // is the third member, hence 2.
        Assert.Equal(new StoredEnum(typeof(Booster).FullName!, 2), raw);
        Assert.Equal(Booster.Compass, back.Get("booster", Booster.Hint));
        // The stored type name does not restrict reading: the same 2 converts to Other.Two, and
        // below to a plain int.
        Assert.Equal(Other.Two, back.Get("booster", Other.Zero));
        Assert.Equal(2, back.Get("booster", 0));
        // Saving the map again while it holds the raw StoredEnum must keep the number.
        Assert.Equal(2, StorageFixture.Read(StorageFixture.Bytes(back))!.Get("booster", 0));
    }

    [Fact]
    public void ConversionsFollowTheGeneralRulesAndFailLoudly()
    {
        var data = new PersistentData();
        data.Set("int", 5);
        data.Set("text", "12");
        data.Set("word", "twelve");
        data.Set("coins", new ShortDouble(3));
        data.Set("child", new PersistentData());

        Assert.Equal(5L, data.Get("int", 0L));
        Assert.Equal(5.0, data.Get("int", 0d));
        // Any failure here would change how existing keys read: a nonzero int counts as true, and
        // numeric text such as "12" parses to 12.
        Assert.True(data.Get("int", false));
        Assert.Equal(12, data.Get("text", 0));
        Assert.Equal(Booster.Freeze, PersistentValues.To(1, Booster.Hint));
        // A value with no conversion to int throws InvalidCastException, while text that is not a
        // number throws FormatException; the default is returned for a missing key, not for a
        // failed conversion.
        Assert.Throws<InvalidCastException>(() => data.Get("coins", 0));
        Assert.Throws<InvalidCastException>(() => data.Get("child", 0));
        Assert.Throws<FormatException>(() => data.Get("word", 0));
        Assert.Equal(9, data.Get("missing", 9));
    }

    [Fact]
    public void TheStandardDecoderReadsOurFileAsTheDocumentedGraph()
    {
        var data = new PersistentData();
        data.Set("coins", new ShortDouble(10));
        using var stream = new MemoryStream(StorageFixture.Bytes(data));

        var root = NrbfDecoder.DecodeClassRecord(stream);

        Assert.Equal("Tarnvel.DataStorage.PersistentData", root.TypeName.FullName);
        // The field belongs to the generic base class, so its member name carries that class's
        // name and a plus sign before "data".
        var dictionary = root.GetClassRecord("AbstractPersistentData`2+data")!;
        Assert.StartsWith("System.Collections.Generic.Dictionary`2", dictionary.TypeName.FullName);
        Assert.Equal(["Version", "Comparer", "HashSize", "KeyValuePairs"], dictionary.MemberNames);
        var pair = (ClassRecord)((SZArrayRecord<SerializationRecord>)dictionary.GetArrayRecord("KeyValuePairs")!).GetArray()[0]!;
        Assert.Equal("coins", pair.GetString("key"));
        Assert.Equal(10d, ((ClassRecord)pair.GetRawValue("value")!).GetDouble("value"));
    }

    [Fact]
    public void AValueOfAnotherKindCannotBeSaved()
    {
        var data = new PersistentData();
        // Set accepts the unsupported DateTime; the exception comes when the map is serialized.
        data.Set("when", DateTime.Now);
        Assert.Throws<InvalidOperationException>(() => StorageFixture.Bytes(data));
    }
}
