/*
 * Gives the storage files it cannot load and checks that opening ends quickly in an empty map, one
 * logged message and unchanged bytes. Some contents are cut or mutated from maps serialized by
 * StorageFixture.Bytes; others are written record by record with a BinaryWriter. Those start with
 * Header and Library, and the map builders continue with MapRecord, DictionaryWithPairs,
 * PairArrayHeader and PairRecord, which are tied together by the ids passed in. Two more tests
 * cover a readable graph with a foreign root and a long run of seeded mutations.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Text;
using Tarnvel.DataStorage;
using Tarnvel.DataType;

namespace Tarnvel.Framework.Tests.Storage;

public sealed class BadInputTests : IDisposable
{
    private readonly StorageFixture storage = new();

    public void Dispose() => storage.Dispose();

    // Some files run to megabytes, so the table holds builders and the listing sees only the names.
    private static readonly Dictionary<string, Func<byte[]>> UnreadableFiles = new()
    {
        ["empty"] = () => [],
        ["garbage"] = () => Encoding.UTF8.GetBytes("definitely not a saved game, just some text"),
        ["truncated"] = () => Valid()[..40],
        ["huge declared array"] = HugeArray,
        ["deep nesting"] = () => Nested(200),
        ["a cycle of maps"] = Cycle,
        ["an unexpected class"] = UnexpectedClass,
    };

    public static TheoryData<string> Unreadable => new(UnreadableFiles.Keys);

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void UnreadableFileGivesTheMessageAndAnEmptyMap(string why)
    {
        var content = UnreadableFiles[why]();
        Directory.CreateDirectory(storage.DataFolder);
        File.WriteAllBytes(storage.FilePath, content);

        // The content is built before the watch starts, so the limit measures opening alone.
        var watch = Stopwatch.StartNew();
        var store = new DataStorage.DataStorage("data.dat");

        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), why);
        Assert.Equal(0, store.Data.Count);
        var error = Assert.Single(storage.Engine.Log.Errors);
        Assert.StartsWith($"Exception deserialize {storage.FilePath}: ", error);
        // No save has run, so the unreadable bytes must still be at the main path.
        Assert.Equal(content, File.ReadAllBytes(storage.FilePath));
    }

    [Fact]
    public void AValidGraphWithAnotherRootIsEmptyWithoutAMessage()
    {
        Directory.CreateDirectory(storage.DataFolder);
        File.WriteAllBytes(storage.FilePath, OtherRoot());

        var store = new DataStorage.DataStorage("data.dat");

        Assert.Equal(0, store.Data.Count);
        // The graph itself can be read; only its root is not the expected map, and that must not
        // be reported as a deserialize failure.
        Assert.Empty(storage.Engine.Log.Errors);
    }

    [Fact]
    public void SeededMutationsOfValidFilesNeverEscapeAsAnythingButAnEmptyOrPartialMap()
    {
        var seeds = new[] { Valid(), Nested(3), StorageFixture.Bytes(new PersistentData()) };
        // The fixed seed repeats the same mutations on each run, so a failing iteration can be
        // reproduced.
        var random = new Random(20261223);
        var readable = 0;
        for (var i = 0; i < 10_000; i++)
        {
            // The seeds are taken in turn: i = 0 mutates the valid map, 1 the nested one, 2 the
            // empty one, 3 the valid map again.
            var mutated = Mutate(seeds[i % seeds.Length], random);
            try
            {
                if (StorageFixture.Read(mutated) != null)
                {
                    readable++;
                }
            }
            catch (Exception e) when (e is not (OutOfMemoryException or StackOverflowException or AccessViolationException))
            {
                // Any exception is what opening turns into "Exception deserialize"; only a crash or a hang would fail.
            }
        }

        // At least one mutated file must still read; otherwise the loop would have exercised
        // nothing but rejection.
        Assert.InRange(readable, 1, 10_000);
    }

    private static byte[] Mutate(byte[] seed, Random random)
    {
        // Works on a copy, because the seed arrays are reused through the whole loop.
        var bytes = seed.ToList();
        var edits = random.Next(1, 4);
        // A cut at index 0 empties the list and leaves no index for a further edit, so the loop
        // ends early there.
        for (var e = 0; e < edits && bytes.Count > 0; e++)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(4))
            {
                case 0:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 1:
                    bytes.RemoveAt(at);
                    break;
                case 2:
                    bytes.Insert(at, (byte)random.Next(256));
                    break;
                default:
                    // Drops everything from the chosen index on: with 10 bytes and at = 4, the
                    // first four remain.
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
            }
        }

        return [.. bytes];
    }

    /// <summary>
    /// The truncated case slices the first 40 bytes of this result, so the map must serialize to
    /// more than 40 bytes for that file to be cut short.
    /// </summary>
    private static byte[] Valid()
    {
        var data = new PersistentData();
        data.Set("coins", new ShortDouble(500));
        data.Set("level", 3);
        data.Set("name", "purr");
        return StorageFixture.Bytes(data);
    }

    private static byte[] Nested(int depth)
    {
        var root = new PersistentData();
        var node = root;
        // A depth of 3 gives a root with three maps inside one another, the innermost empty.
        for (var i = 0; i < Math.Min(depth, 30); i++)
        {
            var child = new PersistentData();
            node.Set("child", child);
            node = child;
        }

        if (depth <= 30)
        {
            return StorageFixture.Bytes(root);
        }

        // Deeper than the writer allows: splice the same nesting record in by hand, many levels deep.
        return DeepByHand(depth);
    }

    // A map whose only entry is itself, through a member reference back to the root.
    private static byte[] Cycle() => OnePair("self", w =>
    {
        // OnePair gives the map record id 1, so the 1 written after this byte points the entry's
        // value back at the root.
        w.Write((byte)9);
        w.Write(1);
    });

    // One pair whose value is written by <paramref name="value"/>, in an otherwise well-formed file.
    private static byte[] OnePair(string key, Action<BinaryWriter> value)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        // Ids link the records: library 2, map 1, dictionary 3 pointing at array 4, whose one
        // element is pair 5 with key 6. A value that brings objects of its own has to number them
        // from 7, as UnexpectedClass does.
        Header(w);
        Library(w, 2);
        MapRecord(w, 1, 2);
        DictionaryWithPairs(w, 3, 4);
        PairArrayHeader(w, 4, 1);
        PairRecord(w, 5);
        w.Write((byte)6);
        w.Write(6);
        w.Write(key);
        value(w);
        w.Write((byte)11);
        return stream.ToArray();
    }

    private static byte[] DeepByHand(int depth)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        Header(w);
        Library(w, 2);
        // Counting from 10 keeps the generated ids clear of map 1 and library 2. Level 0 takes
        // array 10 and dictionary 11, level 1 takes 12 and 13.
        var id = 10;
        MapRecord(w, 1, 2);
        var arrays = new List<int>();
        for (var level = 0; level < depth; level++)
        {
            var array = id++;
            DictionaryWithPairs(w, id++, array);
            arrays.Add(array);
            if (level == depth - 1)
            {
                break;
            }
        }

        for (var i = 0; i < arrays.Count; i++)
        {
            PairArrayHeader(w, arrays[i], 1);
            PairRecord(w, id++);
            w.Write((byte)6);
            w.Write(id++);
            w.Write("child");
            // With depth 3 the arrays are 10, 12 and 14: the pair in 10 holds a map leading to 12,
            // the pair in 12 one leading to 14, and the pair in 14 ends the chain.
            if (i + 1 < arrays.Count)
            {
                MapRecord(w, id++, 2);
                // The nested map's dictionary refers to the next array in line.
                DictionaryWithPairs(w, id++, arrays[i + 1]);
            }
            else
            {
                w.Write((byte)10);
            }
        }

        w.Write((byte)11);
        return stream.ToArray();
    }

    private static byte[] HugeArray()
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        Header(w);
        Library(w, 2);
        MapRecord(w, 1, 2);
        DictionaryWithPairs(w, 3, 4);
        // Declares 2,147,483,647 elements and supplies none, so a reader that allocates by the
        // declared length would ask for gigabytes.
        PairArrayHeader(w, 4, int.MaxValue);
        w.Write((byte)11);
        return stream.ToArray();
    }

    /// <summary>
    /// The surrounding file is the one OnePair writes, so this case turns on the class named in the
    /// value.
    /// </summary>
    private static byte[] UnexpectedClass() => OnePair("process", w =>
    {
        w.Write((byte)5);
        w.Write(7);
        w.Write("System.Diagnostics.Process");
        w.Write(1);
        w.Write("fileName");
        w.Write((byte)1);
        w.Write(2);
        w.Write((byte)6);
        w.Write(8);
        w.Write("/bin/sh");
    });

    /// <summary>
    /// The root is a settings class with one member, volume, holding 80; there is no map record at
    /// all.
    /// </summary>
    private static byte[] OtherRoot()
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        Header(w);
        Library(w, 2);
        w.Write((byte)5);
        w.Write(1);
        w.Write("Somebody.Else.Settings");
        w.Write(1);
        w.Write("volume");
        w.Write((byte)0);
        w.Write((byte)8);
        w.Write(2);
        w.Write(80);
        w.Write((byte)11);
        return stream.ToArray();
    }

    private static void Header(BinaryWriter w)
    {
        w.Write((byte)0);
        w.Write(1);
        w.Write(-1);
        w.Write(1);
        w.Write(0);
    }

    /// <summary>
    /// MapRecord writes this id as its last field, so both calls must be given the same number.
    /// </summary>
    private static void Library(BinaryWriter w, int id)
    {
        w.Write((byte)12);
        w.Write(id);
        w.Write("Tarnvel.Framework, Version=0.1.0.0, Culture=neutral, PublicKeyToken=null");
    }

    /// <summary>
    /// Writes only the opening of a map. Its dictionary has to follow at once, so callers go
    /// straight on to DictionaryWithPairs.
    /// </summary>
    private static void MapRecord(BinaryWriter w, int id, int library)
    {
        w.Write((byte)5);
        w.Write(id);
        w.Write("Tarnvel.DataStorage.PersistentData");
        w.Write(1);
        w.Write("AbstractPersistentData`2+data");
        w.Write((byte)3);
        w.Write("System.Collections.Generic.Dictionary`2[[System.String, mscorlib],[System.Object, mscorlib]]");
        w.Write(library);
    }

    /// <summary>
    /// The pairs are named by arrayId rather than written here, which lets the matching
    /// PairArrayHeader come later in the stream, as DeepByHand needs.
    /// </summary>
    private static void DictionaryWithPairs(BinaryWriter w, int id, int arrayId)
    {
        w.Write((byte)4);
        w.Write(id);
        w.Write("System.Collections.Generic.Dictionary`2[[System.String, mscorlib],[System.Object, mscorlib]]");
        w.Write(2);
        w.Write("Version");
        w.Write("KeyValuePairs");
        w.Write((byte)0);
        w.Write((byte)3);
        w.Write((byte)8);
        w.Write("System.Collections.Generic.KeyValuePair`2[[System.String, mscorlib],[System.Object, mscorlib]][]");
        w.Write(1);
        w.Write((byte)9);
        w.Write(arrayId);
    }

    /// <summary>
    /// Only the declared length is written; supplying that many elements is left to the caller, and
    /// HugeArray relies on this to declare more than it delivers.
    /// </summary>
    private static void PairArrayHeader(BinaryWriter w, int id, int length)
    {
        w.Write((byte)7);
        w.Write(id);
        w.Write((byte)0);
        w.Write(1);
        w.Write(length);
        w.Write((byte)3);
        w.Write("System.Collections.Generic.KeyValuePair`2[[System.String, mscorlib],[System.Object, mscorlib]]");
    }

    /// <summary>
    /// Describes the two members but writes neither, so the caller must follow with the key and
    /// then the value.
    /// </summary>
    private static void PairRecord(BinaryWriter w, int id)
    {
        w.Write((byte)4);
        w.Write(id);
        w.Write("System.Collections.Generic.KeyValuePair`2[[System.String, mscorlib],[System.Object, mscorlib]]");
        w.Write(2);
        w.Write("key");
        w.Write("value");
        w.Write((byte)1);
        w.Write((byte)2);
    }
}
