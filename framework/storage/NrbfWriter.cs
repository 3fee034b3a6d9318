/*
 * Turns a map and its child maps into the bytes of a data file, built in memory. ToBytes hands a
 * stream to Encode, which writes the header and library names, lets Map write the root, then
 * drains a queue of pair arrays until none is left. Pairs passes its values to Value, which calls
 * Map again for a child map, and that queues the child's own pairs. Objects, arrays and libraries
 * draw their ids from one counter, so the order of writes decides the numbering.
 */
using System.Numerics;
using System.Text;
using Tarnvel.DataType;

namespace Tarnvel.DataStorage;

/// Writes a <see cref="PersistentData"/> as one MS-NRBF object graph: header, libraries, class records
/// with member types, the dictionary in the layout of .NET's formatter (version, comparer, hash size,
/// key-value pairs), primitives, strings, nulls, enumeration values, and the message end. Objects are
/// written inline where they are used; arrays are referred to and follow their owner, as the format wants.
internal sealed class NrbfWriter
{
    private readonly BinaryWriter output;
    /// <summary>
    /// Library name to the id it was declared under, so a second use of a name reuses the id.
    /// </summary>
    private readonly Dictionary<string, int> libraries = [];
    /// <summary>
    /// Pair arrays already referred to by id but not yet written. The depth travels along so that
    /// child maps found later are still held to the nesting limit.
    /// </summary>
    private readonly Queue<(int Id, Dictionary<string, object?> Entries, int Depth)> arrays = new();

    // The root map takes the first id; everything else counts on from there.
    private int nextId = RootId + 1;
    private bool rootWritten;
    /// <summary>
    /// Running total over all maps, since the limit holds for the whole file and not per map.
    /// </summary>
    private long entryCount;

    private NrbfWriter(Stream stream) => output = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);

    /// The whole file, or an exception when the map is more than a data file may hold (see
    /// <see cref="DataFileLimits"/>), so no caller ever publishes a file the reader would refuse.
    public static byte[] ToBytes(PersistentData root)
    {
        // A failure inside Encode leaves only this buffer half written, so the caller gets
        // complete bytes or an exception.
        using var encoded = new MemoryStream();
        Encode(encoded, root);
        if (encoded.Length > DataFileLimits.MaxFileBytes)
        {
            throw new InvalidOperationException($"The data would take {encoded.Length} bytes, more than the {DataFileLimits.MaxFileBytes} a data file may hold.");
        }

        return encoded.ToArray();
    }

    private static void Encode(Stream stream, PersistentData root)
    {
        var writer = new NrbfWriter(stream);
        writer.Header();
        // Libraries are declared up front, at the top level, where every reader accepts them.
        writer.Library(typeof(PersistentData).Assembly.FullName!);
        // Enumerations may come from other assemblies. Names can repeat here; Library writes a
        // name only the first time.
        foreach (var library in EnumLibraries(root, 0))
        {
            writer.Library(library);
        }

        writer.Map(root, depth: 0);

        // Arrays go after the object that refers to them, as the formatter lays them out; writing one
        // may refer to more (the pairs of nested maps).
        while (writer.arrays.TryDequeue(out var array))
        {
            writer.Pairs(array.Id, array.Entries, array.Depth);
        }

        writer.output.Write((byte)RecordKind.MessageEnd);
        writer.output.Flush();
    }

    /// <summary>
    /// Header announces this id before the root exists, so Map must give it to the first map it
    /// writes. For a root holding one int, with no further libraries, the ids run: root 1, library
    /// 2, dictionary 3, comparer 4, array 5, pair 6, key 7; the int takes none.
    /// </summary>
    private const int RootId = 1;

    private void Header()
    {
        output.Write((byte)RecordKind.SerializedStreamHeader);
        output.Write(RootId);
        output.Write(-1); // header id
        output.Write(1); // major version
        output.Write(0); // minor version
    }

    private void Map(PersistentData map, int depth)
    {
        // The root is depth 0, so a child at exactly MaxDepth still passes. A map that contains
        // itself ends at this limit or the next one instead of being written forever.
        if (depth > DataFileLimits.MaxDepth)
        {
            throw new InvalidOperationException($"Child maps nest deeper than {DataFileLimits.MaxDepth} levels.");
        }

        entryCount += map.Count;
        if (entryCount > DataFileLimits.MaxEntries)
        {
            throw new InvalidOperationException($"The data holds more than {DataFileLimits.MaxEntries} entries.");
        }

        var library = Library(typeof(PersistentData).Assembly.FullName!);
        var id = rootWritten ? nextId++ : RootId;
        rootWritten = true;
        // The one member is typed as a system class, which takes a class name after its kind byte.
        // The library id closes the type information, and the dictionary follows inline as the
        // member's value.
        ClassHeader(RecordKind.ClassWithMembersAndTypes, NrbfNames.PersistentData, [NrbfNames.DataMember], id);
        output.Write((byte)BinaryKind.SystemClass);
        output.Write(NrbfNames.Dictionary);
        output.Write(library);
        Dictionary(map, depth);
    }

    private void Dictionary(PersistentData map, int depth)
    {
        var entries = map.Entries;
        var withPairs = entries.Count > 0;
        // An empty map leaves the pairs member out, and the reader takes its absence as an empty
        // map. The kind byte, type name and reference below hang on the same flag because they
        // must agree with this member list.
        string[] members = withPairs ? ["Version", "Comparer", "HashSize", "KeyValuePairs"] : ["Version", "Comparer", "HashSize"];
        ClassHeader(RecordKind.SystemClassWithMembersAndTypes, NrbfNames.Dictionary, members);
        // Kind bytes for all members come first, then the extra type detail in the same order: a
        // primitive kind for the numbers, a class name for the comparer and the array.
        output.Write((byte)BinaryKind.Primitive);
        output.Write((byte)BinaryKind.SystemClass);
        output.Write((byte)BinaryKind.Primitive);
        if (withPairs)
        {
            output.Write((byte)BinaryKind.SystemClass);
        }

        output.Write((byte)PrimitiveKind.Int32);
        output.Write(NrbfNames.Comparer);
        output.Write((byte)PrimitiveKind.Int32);
        if (withPairs)
        {
            output.Write(NrbfNames.PairArray);
        }

        output.Write(entries.Count); // version: any count of changes
        // The comparer has no members, so its header alone is the complete record and the hash
        // size can follow at once.
        ClassHeader(RecordKind.SystemClassWithMembersAndTypes, NrbfNames.Comparer, []);
        output.Write(HashSize(entries.Count));
        if (withPairs)
        {
            // The id is reserved now so the reference can point ahead to an array that Encode
            // writes later.
            var id = nextId++;
            output.Write((byte)RecordKind.MemberReference);
            output.Write(id);
            arrays.Enqueue((id, entries, depth));
        }
    }

    private void Pairs(int id, Dictionary<string, object?> entries, int depth)
    {
        output.Write((byte)RecordKind.BinaryArray);
        output.Write(id);
        output.Write((byte)0); // single-dimensional
        output.Write(1); // rank
        output.Write(entries.Count);
        output.Write((byte)BinaryKind.SystemClass);
        output.Write(NrbfNames.Pair);
        int? layout = null;
        foreach (var (key, value) in entries)
        {
            // The first pair spells out the class; the others point at it, as the formatter does.
            if (layout is int first)
            {
                output.Write((byte)RecordKind.ClassWithId);
                output.Write(nextId++);
                output.Write(first);
            }
            else
            {
                // Read without advancing the counter: ClassHeader takes this same number as the
                // pair's id.
                layout = nextId;
                ClassHeader(RecordKind.SystemClassWithMembersAndTypes, NrbfNames.Pair, ["key", "value"]);
                // Strings and plain objects need no extra type detail, so the key and value follow
                // directly.
                output.Write((byte)BinaryKind.String);
                output.Write((byte)BinaryKind.Object);
            }

            String(key);
            Value(value, depth);
        }
    }

    private void Value(object? value, int depth)
    {
        switch (value)
        {
            case null:
                output.Write((byte)RecordKind.ObjectNull);
                break;
            case string text:
                String(text);
                break;
            case bool flag:
                Primitive(PrimitiveKind.Boolean).Write(flag);
                break;
            case int number:
                Primitive(PrimitiveKind.Int32).Write(number);
                break;
            case long number:
                Primitive(PrimitiveKind.Int64).Write(number);
                break;
            case float number:
                Primitive(PrimitiveKind.Single).Write(number);
                break;
            case double number:
                Primitive(PrimitiveKind.Double).Write(number);
                break;
            case ShortDouble coins:
                Record(NrbfNames.ShortDouble, typeof(ShortDouble).Assembly.FullName!, ["value"], PrimitiveKind.Double);
                output.Write(coins.Value);
                break;
            case Vector3 vector:
                Record(NrbfNames.Vector3, typeof(SVector3).Assembly.FullName!, ["x", "y", "z"], PrimitiveKind.Single);
                output.Write(vector.X);
                output.Write(vector.Y);
                output.Write(vector.Z);
                break;
            case SVector3 vector:
                // Stored in the same form as a Vector3, so it also reads back as one.
                Value((Vector3)vector, depth);
                break;
            case PersistentData child:
                Map(child, depth + 1);
                break;
            case StoredEnum stored:
                // A StoredEnum carries no library name, so it goes under the library of
                // PersistentData.
                Record(stored.TypeName, typeof(PersistentData).Assembly.FullName!, [NrbfNames.EnumValueMember], PrimitiveKind.Int32);
                output.Write(stored.Value);
                break;
            // Only int-backed enumerations match, as the record holds an Int32 and the reader
            // expects one; a byte-backed one falls through to the exception.
            case Enum enumeration when Enum.GetUnderlyingType(enumeration.GetType()) == typeof(int):
                var type = enumeration.GetType();
                Record(type.FullName!, type.Assembly.FullName!, [NrbfNames.EnumValueMember], PrimitiveKind.Int32);
                output.Write(Convert.ToInt32(enumeration, System.Globalization.CultureInfo.InvariantCulture));
                break;
            default:
                throw new InvalidOperationException($"A value of type {value.GetType().FullName} cannot be stored in the data file.");
        }
    }

    // A class of the program's own: every member of one primitive kind.
    private void Record(string className, string libraryName, string[] members, PrimitiveKind kind)
    {
        // Looked up before the header because a new name writes a record of its own, which would
        // otherwise split this one.
        var library = Library(libraryName);
        ClassHeader(RecordKind.ClassWithMembersAndTypes, className, members);
        // The two lists do not alternate: a vector gets three kind bytes, then three Single codes.
        // The caller must then write the raw values in member order.
        foreach (var _ in members)
        {
            output.Write((byte)BinaryKind.Primitive);
        }

        foreach (var _ in members)
        {
            output.Write((byte)kind);
        }

        output.Write(library);
    }

    /// <summary>
    /// Writes only the start that class records share; the caller must add the member types and
    /// values. Without a given id it takes the next one.
    /// </summary>
    private void ClassHeader(RecordKind kind, string className, string[] members, int? id = null)
    {
        output.Write((byte)kind);
        output.Write(id ?? nextId++);
        output.Write(className);
        output.Write(members.Length);
        foreach (var member in members)
        {
            output.Write(member);
        }
    }

    /// <summary>
    /// Writes the prefix that tells a reader how to parse the raw value. The Write overload the
    /// caller picks must match the kind, as it sets the number of bytes.
    /// </summary>
    private BinaryWriter Primitive(PrimitiveKind kind)
    {
        output.Write((byte)RecordKind.MemberPrimitiveTyped);
        output.Write((byte)kind);
        return output;
    }

    private void String(string text)
    {
        output.Write((byte)RecordKind.BinaryObjectString);
        // Strings take an id like other objects, yet equal texts are written out again in full.
        output.Write(nextId++);
        output.Write(text);
    }

    private int Library(string name)
    {
        if (libraries.TryGetValue(name, out var id))
        {
            return id;
        }

        id = nextId++;
        libraries.Add(name, id);
        output.Write((byte)RecordKind.BinaryLibrary);
        output.Write(id);
        output.Write(name);
        return id;
    }

    private static IEnumerable<string> EnumLibraries(PersistentData map, int depth)
    {
        // Ends without an error, which is left to Map, and keeps a map that contains itself from
        // recursing endlessly here.
        if (depth > DataFileLimits.MaxDepth)
        {
            yield break;
        }

        foreach (var (_, value) in map.Entries)
        {
            if (value is Enum enumeration)
            {
                yield return enumeration.GetType().Assembly.FullName!;
            }
            else if (value is PersistentData child)
            {
                foreach (var library in EnumLibraries(child, depth + 1))
                {
                    yield return library;
                }
            }
        }
    }

    // The formatter's dictionaries report a prime bucket count at least as large as the entries.
    private static int HashSize(int count)
    {
        if (count == 0)
        {
            return 0;
        }

        // Starts at an odd number of at least 3 and steps by 2, so odd divisors are enough: 1
        // entry gives 3, while 8 starts at 9, which 3 divides, and gives 11.
        for (var candidate = Math.Max(3, count) | 1; ; candidate += 2)
        {
            var prime = true;
            for (var divisor = 3; divisor * divisor <= candidate; divisor += 2)
            {
                if (candidate % divisor == 0)
                {
                    prime = false;
                    break;
                }
            }

            if (prime)
            {
                return candidate;
            }
        }
    }
}
