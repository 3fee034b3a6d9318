namespace Tarnvel.DataStorage;

/// The type and member names the data file uses, as .NET's own binary formatter wrote them, so any
/// standard reader of the format understands our files and we understand theirs.
internal static class NrbfNames
{
    public const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    public const string PersistentData = "Tarnvel.DataStorage.PersistentData";
    public const string DataMember = "AbstractPersistentData`2+data";
    public const string ShortDouble = "Tarnvel.DataType.ShortDouble";
    public const string Vector3 = "Tarnvel.DataType.SVector3";
    public const string EnumValueMember = "value__";

    public static readonly string Dictionary = $"System.Collections.Generic.Dictionary`2[[System.String, {CoreLibrary}],[System.Object, {CoreLibrary}]]";
    public static readonly string Comparer = $"System.Collections.Generic.GenericEqualityComparer`1[[System.String, {CoreLibrary}]]";
    public static readonly string Pair = $"System.Collections.Generic.KeyValuePair`2[[System.String, {CoreLibrary}],[System.Object, {CoreLibrary}]]";
    public static readonly string PairArray = Pair + "[]";
}

/// Record kinds of the format (the subset we write; the reader accepts them all).
internal enum RecordKind : byte
{
    SerializedStreamHeader = 0,
    ClassWithId = 1,
    SystemClassWithMembersAndTypes = 4,
    ClassWithMembersAndTypes = 5,
    BinaryObjectString = 6,
    BinaryArray = 7,
    MemberPrimitiveTyped = 8,
    MemberReference = 9,
    ObjectNull = 10,
    MessageEnd = 11,
    BinaryLibrary = 12,
}

internal enum BinaryKind : byte
{
    Primitive = 0,
    String = 1,
    Object = 2,
    SystemClass = 3,
    Class = 4,
}

internal enum PrimitiveKind : byte
{
    Boolean = 1,
    Double = 6,
    Int32 = 8,
    Int64 = 9,
    Single = 11,
}
