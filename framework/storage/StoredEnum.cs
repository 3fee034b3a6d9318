namespace Tarnvel.DataStorage;

/// An enumeration value as read back from the data file: its type's name and its number. The reader
/// never loads the type a file names; <see cref="PersistentValues.To{T}"/> turns the number into the
/// enumeration a caller asks for.
public readonly record struct StoredEnum(string TypeName, int Value);
