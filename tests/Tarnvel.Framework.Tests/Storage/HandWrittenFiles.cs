using System.Text;

namespace Tarnvel.Framework.Tests.Storage;

/// Data files written record by record, for graphs our writer never produces: shapes that are well formed
/// yet cost a careless reader memory or time. Shared with the benchmarks that time opening them.
public static class HandWrittenFiles
{
    private const string MapClass = "Tarnvel.DataStorage.PersistentData";
    private const string DataMember = "AbstractPersistentData`2+data";
    private const string Dictionary = "System.Collections.Generic.Dictionary`2[[System.String, mscorlib],[System.Object, mscorlib]]";
    private const string Pair = "System.Collections.Generic.KeyValuePair`2[[System.String, mscorlib],[System.Object, mscorlib]]";
    private const int Library = 2;

    /// A root map whose pairs array declares <paramref name="declared"/> entries, all given by one
    /// run-of-nulls record: a hundred bytes that claim gigabytes.
    public static byte[] NullRunPairs(int declared) => File(w =>
    {
        MapRecord(w, 1);
        DictionaryRecord(w, 3, pairs: 4);
        ArrayHeader(w, 4, declared);
        w.Write((byte)14); // a run of nulls, 32-bit count
        w.Write(declared);
    });

    /// <paramref name="levels"/> nested maps, each holding <paramref name="fanOut"/> keys that all refer
    /// to the one map of the next level: rebuilt per reference, the work grows as fanOut^levels.
    public static byte[] SharedChildren(int levels, int fanOut) => File(w =>
    {
        var ids = new Ids();
        var arrays = Enumerable.Range(0, levels).Select(_ => ids.Next()).ToArray();
        var maps = Enumerable.Range(0, levels + 1).Select(i => i == 0 ? 1 : ids.Next()).ToArray();
        MapRecord(w, maps[0]);
        DictionaryRecord(w, ids.Next(), arrays[0]);
        for (var level = 0; level < levels; level++)
        {
            ArrayHeader(w, arrays[level], fanOut);
            var layout = 0;
            for (var key = 0; key < fanOut; key++)
            {
                layout = PairRecord(w, ids, layout);
                String(w, ids, $"k{key}");
                if (key > 0)
                {
                    Reference(w, maps[level + 1]);
                    continue;
                }

                MapRecord(w, maps[level + 1]);
                if (level + 1 < levels)
                {
                    DictionaryRecord(w, ids.Next(), arrays[level + 1]);
                }
                else
                {
                    DictionaryRecord(w, ids.Next(), pairs: null);
                }
            }
        }
    });

    /// Two keys of the root whose maps are different records sharing one dictionary.
    public static byte[] SharedDictionary() => File(w =>
    {
        var ids = new Ids(10);
        MapRecord(w, 1);
        DictionaryRecord(w, 3, pairs: 4);
        ArrayHeader(w, 4, 2);
        var layout = PairRecord(w, ids, 0);
        String(w, ids, "a");
        MapRecord(w, 5);
        DictionaryRecord(w, 6, pairs: null);
        PairRecord(w, ids, layout);
        String(w, ids, "b");
        MapRecord(w, 7, dictionaryReference: 6);
    });

    /// A root map whose <paramref name="count"/> pairs are all references to its first pair: five bytes
    /// each, so a small file can claim far more entries than any real map holds.
    public static byte[] RepeatedPair(int count) => File(w =>
    {
        var ids = new Ids(10);
        MapRecord(w, 1);
        DictionaryRecord(w, 3, pairs: 4);
        ArrayHeader(w, 4, count);
        var first = PairRecord(w, ids, 0);
        String(w, ids, "again");
        w.Write((byte)8);
        w.Write((byte)8);
        w.Write(1);
        for (var i = 1; i < count; i++)
        {
            Reference(w, first);
        }
    });

    /// A root map of two child maps, each declaring <paramref name="each"/> entries that all refer to its
    /// own first pair: each map alone is within bounds, so only a budget kept across maps refuses both.
    public static byte[] TwoRepeatedChildren(int each) => File(w =>
    {
        var ids = new Ids(10);
        MapRecord(w, 1);
        DictionaryRecord(w, 3, pairs: 4);
        ArrayHeader(w, 4, 2);
        int[] arrays = [ids.Next(), ids.Next()];
        var layout = 0;
        foreach (var array in arrays)
        {
            layout = PairRecord(w, ids, layout);
            String(w, ids, $"child{array}");
            MapRecord(w, ids.Next());
            DictionaryRecord(w, ids.Next(), array);
        }

        foreach (var array in arrays)
        {
            ArrayHeader(w, array, each);
            var first = PairRecord(w, ids, 0);
            String(w, ids, "again");
            w.Write((byte)8);
            w.Write((byte)8);
            w.Write(1);
            for (var i = 1; i < each; i++)
            {
                Reference(w, first);
            }
        }
    });

    /// One flat map of <paramref name="entries"/> small integers, laid out as tightly as the format allows.
    public static byte[] Flat(int entries) => File(w =>
    {
        var ids = new Ids(10);
        MapRecord(w, 1);
        DictionaryRecord(w, 3, pairs: 4);
        ArrayHeader(w, 4, entries);
        var layout = 0;
        for (var i = 0; i < entries; i++)
        {
            layout = PairRecord(w, ids, layout);
            String(w, ids, $"k{i}");
            w.Write((byte)8); // a typed primitive
            w.Write((byte)8); // 32-bit integer
            w.Write(i);
        }
    });

    private static byte[] File(Action<BinaryWriter> body)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, Encoding.UTF8);
        w.Write((byte)0);
        w.Write(1);
        w.Write(-1);
        w.Write(1);
        w.Write(0);
        w.Write((byte)12);
        w.Write(Library);
        w.Write("Tarnvel.Framework, Version=0.1.0.0, Culture=neutral, PublicKeyToken=null");
        body(w);
        w.Write((byte)11);
        w.Flush();
        return stream.ToArray();
    }

    private static void MapRecord(BinaryWriter w, int id, int? dictionaryReference = null)
    {
        w.Write((byte)5);
        w.Write(id);
        w.Write(MapClass);
        w.Write(1);
        w.Write(DataMember);
        w.Write((byte)3);
        w.Write(Dictionary);
        w.Write(Library);
        if (dictionaryReference is int target)
        {
            Reference(w, target);
        }
    }

    // Follows its map inline; the pairs array, when there is one, is referred to and written later.
    private static void DictionaryRecord(BinaryWriter w, int id, int? pairs)
    {
        w.Write((byte)4);
        w.Write(id);
        w.Write(Dictionary);
        w.Write(pairs == null ? 1 : 2);
        w.Write("Version");
        if (pairs != null)
        {
            w.Write("KeyValuePairs");
        }

        w.Write((byte)0);
        if (pairs != null)
        {
            w.Write((byte)3);
        }

        w.Write((byte)8);
        if (pairs != null)
        {
            w.Write(Pair + "[]");
        }

        w.Write(1);
        if (pairs is int array)
        {
            Reference(w, array);
        }
    }

    private static void ArrayHeader(BinaryWriter w, int id, int length)
    {
        w.Write((byte)7);
        w.Write(id);
        w.Write((byte)0);
        w.Write(1);
        w.Write(length);
        w.Write((byte)3);
        w.Write(Pair);
    }

    // The first pair of an array spells out the class; later ones name the first. Returns the layout id.
    private static int PairRecord(BinaryWriter w, Ids ids, int layout)
    {
        var id = ids.Next();
        if (layout != 0)
        {
            w.Write((byte)1);
            w.Write(id);
            w.Write(layout);
            return layout;
        }

        w.Write((byte)4);
        w.Write(id);
        w.Write(Pair);
        w.Write(2);
        w.Write("key");
        w.Write("value");
        w.Write((byte)1);
        w.Write((byte)2);
        return id;
    }

    private static void String(BinaryWriter w, Ids ids, string text)
    {
        w.Write((byte)6);
        w.Write(ids.Next());
        w.Write(text);
    }

    private static void Reference(BinaryWriter w, int id)
    {
        w.Write((byte)9);
        w.Write(id);
    }

    private sealed class Ids(int first = 100)
    {
        private int next = first;

        public int Next() => next++;
    }
}
