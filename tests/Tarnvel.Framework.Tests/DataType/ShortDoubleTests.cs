/*
 * Tests how ShortDouble turns numbers into short text with unit suffixes, and how it rounds,
 * compares and converts them. The suffix table is chosen through the static SetUnit, which affects
 * every later ToString call. Each test therefore ends by selecting table 0 again, the one whose
 * suffixes the first theory expects.
 */
using System.Globalization;
using Tarnvel.DataType;

namespace Tarnvel.Framework.Tests.DataType;

public sealed class ShortDoubleTests : IDisposable
{
    public void Dispose() => ShortDouble.SetUnit(0);

    /// <summary>
    /// The unit is chosen before rounding to one decimal, so 999999 becomes 999.999 and prints as
    /// "1000k", not "1m". Halves round away from zero here: 1250 is 1.25 thousands and prints as
    /// "1.3k".
    /// </summary>
    [Theory]
    [InlineData(0d, "0")]
    [InlineData(950d, "950")]
    [InlineData(999d, "999")]
    [InlineData(1000d, "1k")]
    [InlineData(1001d, "1k")]
    [InlineData(1250d, "1.3k")]
    [InlineData(1.5e6, "1.5m")]
    [InlineData(999999d, "1000k")]
    [InlineData(1e6, "1m")]
    [InlineData(-2500d, "-2.5k")]
    [InlineData(2e15, "2aa")]
    [InlineData(1e15, "1aa")]
    [InlineData(1e18, "1ab")]
    [InlineData(1e90, "1az")]
    [InlineData(1e93, "1bb")]
    [InlineData(0.25d, "0.3")]
    [InlineData(0.001d, "0")]
    [InlineData(double.PositiveInfinity, "Infinity or NaN")]
    [InlineData(double.NegativeInfinity, "Infinity or NaN")]
    [InlineData(double.NaN, "Infinity or NaN")]
    public void TextUsesTheDefaultSuffixes(double value, string expected)
    {
        Assert.Equal(expected, new ShortDouble(value).ToString());
    }

    /// <summary>
    /// Table 1 uses exponents as suffixes for large values, as in "2.5e17". In table 2, 1e20 is 100
    /// units of Q, while 1e70 has its digits written out before the "(VeryBIG)" suffix.
    /// </summary>
    [Theory]
    [InlineData(1, 1234d, "1.2K")]
    [InlineData(1, 3e20, "3e20")]
    [InlineData(1, 2.5e17, "2.5e17")]
    [InlineData(2, 1e20, "100Q")]
    [InlineData(2, 1e70, "10000000000000000000000000000000000000000000000000000000000000000000000(VeryBIG)")]
    public void OtherSuffixTablesAfterSetUnit(int table, double value, string expected)
    {
        ShortDouble.SetUnit(table);
        Assert.Equal(expected, new ShortDouble(value).ToString());
    }

    [Fact]
    public void GeneratedNamesSkipLettersBeforeTheFirst()
    {
        var units = ShortDouble.Unit0.Units;
        // Generated names start at index 5 with exponent 15, and each adds 3. The second letter
        // never precedes the first, so "az" at index 30 is followed by "bb" at 31. Index 119 is
        // 114 names further on than "aa", giving 15 + 3 * 114 = 357.
        Assert.Equal(("aa", 15), (units[5].name, units[5].exponent));
        Assert.Equal("bb", units[31].name);
        Assert.Equal("cc", units[56].name);
        Assert.Equal("dz", units[102].name);
        Assert.Equal(("eu", 357), (units[119].name, units[119].exponent));
        Assert.Equal("e313", ShortDouble.Unit1.Units[303].name);
        Assert.Equal(23, ShortDouble.Unit2.Units.Length);
    }

    /// <summary>
    /// Exact halves go to the even neighbour, unlike in the text output, where 0.25 prints as
    /// "0.3".
    /// </summary>
    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(1.5, 2)]
    [InlineData(2.5, 2)]
    [InlineData(-2.5, -2)]
    public void RoundGoesToTheEvenNeighbour(double value, double expected) =>
        Assert.Equal(expected, new ShortDouble(value).Round.Value);

    /// <summary>
    /// The limit is the float 0.3, which is about 0.300000012 as a double, so 0.30000001 is still
    /// below it.
    /// </summary>
    [Theory]
    [InlineData(0.3, false)]
    [InlineData(0.30000001, false)]
    [InlineData(0.31, true)]
    public void TrueMeansAboveAFloatThreeTenths(double value, bool expected) =>
        Assert.Equal(expected, new ShortDouble(value).True);

    [Fact]
    public void MaxAndMinWithNaN()
    {
        ShortDouble nan = double.NaN;
        // NaN ranks below every number, so Max picks 5 and Min keeps NaN.
        Assert.Equal(5d, ShortDouble.Max(nan, 5).Value);
        Assert.True(double.IsNaN(ShortDouble.Min(nan, 5).Value));
        Assert.Equal(3d, ShortDouble.Clamp(1, 3, 9).Value);
    }

    [Fact]
    public void EqualityHashingAndOrderTreatNaNAsOneValue()
    {
        ShortDouble nan = double.NaN;
        Assert.Equal(nan, new ShortDouble(double.NaN));
        // The two NaNs differ in their sign bit, as do 0 and -0 below. Values that compare equal
        // must share a hash code, or dictionary lookups would miss them.
        Assert.Equal(nan.GetHashCode(), new ShortDouble(-double.NaN).GetHashCode());
        Assert.Equal(new ShortDouble(0d).GetHashCode(), new ShortDouble(-0d).GetHashCode());
        Assert.True(nan.CompareTo(-1e300) < 0);
        // The operators follow the usual NaN rule and all return false, whereas CompareTo gives
        // NaN a fixed place so that sorting works.
        Assert.False(nan > 1 || nan < 1 || nan >= 1);
    }

    [Fact]
    public void ArithmeticAndConversions()
    {
        ShortDouble a = 1500;
        var sum = a + 500 - 100;
        Assert.Equal(1900d, (double)sum);
        Assert.Equal(7, new ShortDouble(7.9).AsInt());
        // Conversion cuts toward zero, so -7.9 gives -7 and not -8.
        Assert.Equal(-7, new ShortDouble(-7.9).AsInt());
        Assert.Equal(8d, new ShortDouble(2).Pow(3).Value);
        Assert.Equal("1500", a.ToString(CultureInfo.InvariantCulture));
        // A format string applies to the scaled value, 1500 / 1000 = 1.5, and keeps the suffix.
        // The culture overload above prints the plain number without one.
        Assert.Equal("1.50k", a.ToString("0.00"));
    }
}
