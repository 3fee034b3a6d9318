using System.Globalization;

namespace Tarnvel.DataStorage;

/// The one conversion every typed read of stored values uses.
public static class PersistentValues
{
    /// Enumerations go through a 32-bit integer; everything else through the general value conversion.
    /// A value that cannot become T raises (invalid cast, or format for an unparsable string): the default
    /// only stands in for a missing key, never for a wrong type.
    public static T To<T>(object? input, T defaultValue)
    {
        var target = typeof(T);
        if (target.IsEnum)
        {
            var number = To(input, Convert.ToInt32(defaultValue, CultureInfo.InvariantCulture));
            return (T)Enum.ToObject(target, number);
        }

        if (input is T same)
        {
            return same;
        }

        if (input is StoredEnum stored)
        {
            input = stored.Value;
        }

        if (input == null && !target.IsValueType)
        {
            return default!;
        }

        return (T)Convert.ChangeType(input, Nullable.GetUnderlyingType(target) ?? target, CultureInfo.InvariantCulture)!;
    }
}
