using System.Formats.Nrbf;
using System.Numerics;
using Tarnvel.DataType;

namespace Tarnvel.DataStorage;

/// Reads a data file back into a <see cref="PersistentData"/> through the standard's safe decoder. No type
/// a file names is ever loaded or created: records are matched by name against the few kinds the file may
/// hold, and anything else makes the file unreadable. The work of one read is bounded before it is done:
/// the file's size, each declared length against what the file could really hold, and each map built once.
internal sealed class NrbfReader
{
    // Maps, their dictionaries and pair arrays already read: a graph that reaches one twice would make
    // the reader rebuild it once per path (exponential in the depth), so such a file is refused.
    private readonly HashSet<SerializationRecordId> seen = [];
    private long entriesLeft;

    private NrbfReader(long fileBytes) => entriesLeft = Math.Min(DataFileLimits.MaxEntries, fileBytes);

    /// The root map, or null when the root is a record of another class. Throws on anything malformed.
    public static PersistentData? Read(Stream stream)
    {
        using var bytes = ReadCapped(stream);
        var root = NrbfDecoder.Decode(bytes, new PayloadOptions(), leaveOpen: true);
        if (root is not ClassRecord record || record.TypeName.FullName != NrbfNames.PersistentData)
        {
            return null;
        }

        return new NrbfReader(bytes.Length).Map(record, 0);
    }

    private static MemoryStream ReadCapped(Stream stream)
    {
        if (stream.CanSeek && stream.Length - stream.Position > DataFileLimits.MaxFileBytes)
        {
            throw TooLarge();
        }

        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (buffer.Length + read > DataFileLimits.MaxFileBytes)
            {
                throw TooLarge();
            }

            buffer.Write(chunk, 0, read);
        }

        buffer.Position = 0;
        return buffer;
    }

    private static InvalidDataException TooLarge() => new($"the file is larger than {DataFileLimits.MaxFileBytes} bytes");

    private PersistentData Map(ClassRecord record, int depth)
    {
        if (depth > DataFileLimits.MaxDepth)
        {
            throw new InvalidDataException($"child maps nest deeper than {DataFileLimits.MaxDepth} levels");
        }

        var dictionary = Dictionary(record);
        var map = new PersistentData();
        if (!dictionary.HasMember("KeyValuePairs"))
        {
            return map;
        }

        if (dictionary.GetArrayRecord("KeyValuePairs") is not SZArrayRecord<SerializationRecord> pairs)
        {
            throw new InvalidDataException("the dictionary's pairs are not an array of records");
        }

        Visit(pairs.Id);
        // The declared length is only a claim until the array is materialised: check it first.
        if (pairs.Length > entriesLeft)
        {
            throw new InvalidDataException($"a map declares {pairs.Length} entries, more than the file can hold");
        }

        entriesLeft -= pairs.Length;
        foreach (var element in pairs.GetArray())
        {
            if (element is not ClassRecord pair || !pair.HasMember("key") || !pair.HasMember("value"))
            {
                throw new InvalidDataException("a dictionary entry is not a key-value pair");
            }

            var key = pair.GetString("key") ?? throw new InvalidDataException("a dictionary key is null");
            map.Set(key, Value(pair.GetRawValue("value"), depth));
        }

        return map;
    }

    // Our writer names the base class's field; .NET's formatter, for a field the subclass can see, writes
    // it twice, as "data" and under the base class's name, both referring to one dictionary.
    private ClassRecord Dictionary(ClassRecord record)
    {
        Visit(record.Id);
        ClassRecord? dictionary = null;
        foreach (var name in record.MemberNames)
        {
            if (name != "data" && !name.EndsWith("+data", StringComparison.Ordinal))
            {
                continue;
            }

            var found = record.GetClassRecord(name) ?? throw new InvalidDataException("a map has no dictionary");
            if (dictionary != null && !dictionary.Id.Equals(found.Id))
            {
                throw new InvalidDataException("a map record names two different dictionaries");
            }

            dictionary = found;
        }

        if (dictionary == null)
        {
            throw new InvalidDataException("a map record has no data member");
        }

        Visit(dictionary.Id);
        return dictionary;
    }

    private void Visit(SerializationRecordId id)
    {
        if (!seen.Add(id))
        {
            throw new InvalidDataException("a child map is stored in more than one place");
        }
    }

    private object? Value(object? raw, int depth)
    {
        switch (raw)
        {
            case null:
                return null;
            case bool or int or long or float or double or string:
                return raw;
            case PrimitiveTypeRecord primitive:
                return Value(primitive.Value, depth);
            case ClassRecord record:
                return Record(record, depth);
            default:
                throw new InvalidDataException($"a stored value of kind {raw.GetType().Name} is not one the game stores");
        }
    }

    private object Record(ClassRecord record, int depth)
    {
        var name = record.TypeName.FullName;
        var members = record.MemberNames.ToArray();
        switch (name)
        {
            case NrbfNames.PersistentData:
                return Map(record, depth + 1);
            case NrbfNames.ShortDouble when members is ["value"]:
                return new ShortDouble(record.GetDouble("value"));
            case NrbfNames.Vector3 when members.Order().SequenceEqual(["x", "y", "z"]):
                return new Vector3(record.GetSingle("x"), record.GetSingle("y"), record.GetSingle("z"));
        }

        if (members is [NrbfNames.EnumValueMember])
        {
            return new StoredEnum(name, record.GetInt32(NrbfNames.EnumValueMember));
        }

        throw new InvalidDataException($"a record of class {name} is not one the game stores");
    }
}
