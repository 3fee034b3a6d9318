using System.Formats.Nrbf;
using System.Numerics;
using Tarnvel.DataType;

namespace Tarnvel.DataStorage;

/// Reads a data file back into a <see cref="PersistentData"/> through the standard's safe decoder. No type
/// a file names is ever loaded or created: records are matched by name against the few kinds the file may
/// hold, and anything else makes the file unreadable. Size and depth are bounded before work is done.
internal static class NrbfReader
{
    /// Files larger than this are refused unread; the game's file is a few kilobytes.
    public const long MaxFileBytes = 16 * 1024 * 1024;

    /// Child maps nested deeper than this (or in a cycle) make the file unreadable.
    public const int MaxDepth = 32;

    /// The root map, or null when the root is a record of another class. Throws on anything malformed.
    public static PersistentData? Read(Stream stream)
    {
        if (stream.CanSeek && stream.Length - stream.Position > MaxFileBytes)
        {
            throw new InvalidDataException($"the file is larger than {MaxFileBytes} bytes");
        }

        var root = NrbfDecoder.Decode(stream, new PayloadOptions(), leaveOpen: true);
        if (root is not ClassRecord record || record.TypeName.FullName != NrbfNames.PersistentData)
        {
            return null;
        }

        return Map(record, 0);
    }

    private static PersistentData Map(ClassRecord record, int depth)
    {
        if (depth > MaxDepth)
        {
            throw new InvalidDataException($"child maps nest deeper than {MaxDepth} levels");
        }

        var member = record.MemberNames.SingleOrDefault(name => name == NrbfNames.DataMember || name.EndsWith("+data", StringComparison.Ordinal) || name == "data")
            ?? throw new InvalidDataException("a map record has no data member");
        var dictionary = record.GetClassRecord(member) ?? throw new InvalidDataException("a map has no dictionary");
        var map = new PersistentData();
        if (!dictionary.HasMember("KeyValuePairs"))
        {
            return map;
        }

        if (dictionary.GetArrayRecord("KeyValuePairs") is not SZArrayRecord<SerializationRecord> pairs)
        {
            throw new InvalidDataException("the dictionary's pairs are not an array of records");
        }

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

    private static object? Value(object? raw, int depth)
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

    private static object Record(ClassRecord record, int depth)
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
