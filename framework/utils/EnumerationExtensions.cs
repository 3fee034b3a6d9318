namespace Tarnvel.Utils;

/// Bit tests and edits on 32-bit flag enumerations. The tests answer false for a value of another kind;
/// the edits raise an argument error naming the enumeration.
public static class EnumerationExtensions
{
    public static bool Has<T>(this Enum type, T value)
    {
        try
        {
            var bits = Bits(value);
            return (Bits(type) & bits) == bits;
        }
        catch (Exception e) when (e is InvalidCastException or NullReferenceException)
        {
            return false;
        }
    }

    public static bool Is<T>(this Enum type, T value)
    {
        try
        {
            return Bits(type) == Bits(value);
        }
        catch (Exception e) when (e is InvalidCastException or NullReferenceException)
        {
            return false;
        }
    }

    public static T Add<T>(this Enum type, T value)
    {
        try
        {
            return (T)(object)(Bits(type) | Bits(value));
        }
        catch (Exception e) when (e is InvalidCastException or NullReferenceException)
        {
            throw new ArgumentException("Could not append value from enumerated type '" + typeof(T).Name + "'.", e);
        }
    }

    public static T Remove<T>(this Enum type, T value)
    {
        try
        {
            return (T)(object)(Bits(type) & ~Bits(value));
        }
        catch (Exception e) when (e is InvalidCastException or NullReferenceException)
        {
            throw new ArgumentException("Could not remove value from enumerated type '" + typeof(T).Name + "'.", e);
        }
    }

    // Unboxing reads an int-backed enumeration as its int; any other kind of value is a cast error.
    private static int Bits(object? value) => (int)value!;
}
