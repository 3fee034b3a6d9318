#pragma warning disable SYSLIB0011 // .NET's own formatter writes the peer files; the game never uses it
using System.Formats.Nrbf;
using System.Numerics;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Tarnvel.DataStorage;
using Tarnvel.DataType;

namespace Tarnvel.Framework.Tests.Storage;

/// Data files written by .NET's own binary formatter, as an older build or another tool would have left
/// them, read back through our reader. The formatter names the map's base field differently depending on
/// whether the subclass can see it, so both shapes are written.
public sealed class PeerFileTests
{
    private enum Booster
    {
        Hint,
        Freeze,
        Compass,
    }

    public enum FieldAccess
    {
        // Our own map type, whose base field is protected: written as "data" and again under the base's name.
        Protected,

        // A look-alike whose base field is private: written once, under the base's name.
        Private,
    }

    [Theory]
    [InlineData(FieldAccess.Protected, new[] { "data", "AbstractPersistentData`2+data" })]
    [InlineData(FieldAccess.Private, new[] { "AbstractPersistentData`2+data" })]
    public void FilesFromTheStandardFormatterReadBackWhole(FieldAccess access, string[] members)
    {
        var bytes = access == FieldAccess.Protected ? Peer(OurMap()) : Peer(LookAlike(), new LookAlikeNames());
        Assert.Equal(members, NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes)).MemberNames);

        var back = StorageFixture.Read(bytes)!;

        Assert.Equal(8, back.Count);
        Assert.True(back.Get("bool", false));
        Assert.Equal(-7, back.Get("int", 0));
        Assert.Equal(1L << 40, back.Get("long", 0L));
        Assert.Equal(0.25f, back.Get("float", 0f));
        Assert.Equal("Tiếng Việt 방", back.Get("string", ""));
        Assert.Equal(1250.5, back.Get("coins", new ShortDouble(0)).Value);
        Assert.Equal(Booster.Compass, back.Get("booster", Booster.Hint));
        var child = back.Get<PersistentData>("child", null!);
        Assert.Equal(new Vector3(1, -2, 3.5f), child.Get("where", Vector3.Zero));
        Assert.Equal(0, child.Get<PersistentData>("empty", null!).Count);
    }

    private static byte[] Peer(object root, SerializationBinder? binder = null)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter { Binder = binder }.Serialize(stream, root);
        return stream.ToArray();
    }

    private static PersistentData OurMap()
    {
        var child = new PersistentData();
        child.Set("where", new SVector3(new Vector3(1, -2, 3.5f)));
        child.Set("empty", new PersistentData());
        var root = new PersistentData();
        foreach (var (key, value) in Values())
        {
            root.Set(key, value);
        }

        root.Set("child", child);
        return root;
    }

    private static LookAlikeMap LookAlike()
    {
        var child = new LookAlikeMap();
        child.Set("where", new SVector3(new Vector3(1, -2, 3.5f)));
        child.Set("empty", new LookAlikeMap());
        var root = new LookAlikeMap();
        foreach (var (key, value) in Values())
        {
            root.Set(key, value);
        }

        root.Set("child", child);
        return root;
    }

    private static (string, object)[] Values() =>
    [
        ("bool", true), ("int", -7), ("long", 1L << 40), ("float", 0.25f), ("string", "Tiếng Việt 방"),
        ("coins", new ShortDouble(1250.5)), ("booster", Booster.Compass),
    ];

    [Serializable]
    private abstract class AbstractPersistentData<K, V>
        where K : notnull
    {
        private readonly Dictionary<K, V> data = [];

        public void Set(K key, V value) => data[key] = value;
    }

    [Serializable]
    private sealed class LookAlikeMap : AbstractPersistentData<string, object?>
    {
    }

    // Writes the look-alike under our map's name, as the same class with a private field would appear.
    private sealed class LookAlikeNames : SerializationBinder
    {
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            assemblyName = null;
            typeName = serializedType == typeof(LookAlikeMap) ? "Tarnvel.DataStorage.PersistentData" : null;
        }

        public override Type? BindToType(string assemblyName, string typeName) => null;
    }
}
