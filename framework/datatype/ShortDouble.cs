using System.Globalization;

namespace Tarnvel.DataType;

/// The coin amount: a double with plain arithmetic and comparisons, and a short text form that divides
/// by a power of ten and appends a unit suffix (1500 → "1.5k"). Parameterless text uses the invariant culture.
[Serializable]
public partial struct ShortDouble : IEquatable<ShortDouble>, IComparable<ShortDouble>
{
    // Serialised as a record with this one member.
    public double value;

    private static Func<double, Unit> _unitFinder = Unit0.Find;

    public ShortDouble(double value) => this.value = value;

    public readonly double Value => value;

    public static implicit operator ShortDouble(double value) => new(value);

    public static implicit operator double(ShortDouble number) => number.value;

    public static ShortDouble operator +(ShortDouble a, ShortDouble b) => new(a.value + b.value);

    public static ShortDouble operator -(ShortDouble a, ShortDouble b) => new(a.value - b.value);

    public static ShortDouble operator *(ShortDouble a, ShortDouble b) => new(a.value * b.value);

    public static ShortDouble operator /(ShortDouble a, ShortDouble b) => new(a.value / b.value);

    public static bool operator >(ShortDouble a, ShortDouble b) => a.value > b.value;

    public static bool operator >=(ShortDouble a, ShortDouble b) => a.value >= b.value;

    public static bool operator <(ShortDouble a, ShortDouble b) => a.value < b.value;

    public static bool operator <=(ShortDouble a, ShortDouble b) => a.value <= b.value;

    public static bool operator ==(ShortDouble a, ShortDouble b) => a.Equals(b);

    public static bool operator !=(ShortDouble a, ShortDouble b) => !a.Equals(b);

    public readonly ShortDouble Floor => new(Math.Floor(value));

    public readonly ShortDouble Ceiling => new(Math.Ceiling(value));

    /// Halves go to the even neighbour: 2.5 → 2, 3.5 → 4.
    public readonly ShortDouble Round => new(Math.Round(value, MidpointRounding.ToEven));

    /// Greater than 0.3 taken as a 32-bit float (0.30000001192092896).
    public readonly bool True => AsBool(0.3f);

    public readonly float AsFloat() => (float)value;

    /// Truncated toward zero; out-of-range values, infinities and NaN saturate as the runtime's conversion does.
    public readonly int AsInt() => (int)value;

    public readonly bool AsBool(float eps) => value > eps;

    public readonly ShortDouble Pow(double p) => new(Math.Pow(value, p));

    public static ShortDouble Max(ShortDouble a, ShortDouble b) => a > b ? a : b;

    public static ShortDouble Min(ShortDouble a, ShortDouble b) => a > b ? b : a;

    public static ShortDouble Clamp(ShortDouble value, ShortDouble min, ShortDouble max) => value < min ? min : value > max ? max : value;

    /// Selects the suffix table for every later text conversion: 0 → <see cref="Unit0"/>, 1 → <see cref="Unit1"/>, else <see cref="Unit2"/>.
    public static void SetUnit(int u) => _unitFinder = u switch
    {
        0 => Unit0.Find,
        1 => Unit1.Find,
        _ => Unit2.Find,
    };

    public readonly bool Equals(ShortDouble other) => value.Equals(other.value);

    public override readonly bool Equals(object? obj) => obj is ShortDouble other && Equals(other);

    // double.GetHashCode already hashes every NaN alike; both zeros are folded here.
    public override readonly int GetHashCode() => value == 0d ? 0d.GetHashCode() : value.GetHashCode();

    /// NaN sorts below every number and equals NaN.
    public readonly int CompareTo(ShortDouble other) => value.CompareTo(other.value);

    public override readonly string ToString() => ToString("0.#");

    public readonly string ToString(string format) => ToString(format, CultureInfo.InvariantCulture);

    public readonly string ToString(string format, IFormatProvider provider) => Text(_unitFinder(value), format, provider);

    /// The plain number, without any suffix.
    public readonly string ToString(IFormatProvider provider) => value.ToString(provider);

    private readonly string Text(Unit unit, string format, IFormatProvider provider)
    {
        if (double.IsInfinity(value) || double.IsNaN(value))
        {
            return "Infinity or NaN";
        }

        var shown = value / Math.Pow(10, unit.exponent);
        return shown.ToString(format, provider) + unit.name;
    }
}
