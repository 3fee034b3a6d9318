/*
 * Pins down the enum and dictionary extensions and the recursive field lookup. The enum queries
 * answer false for a value they cannot read, while Add and Remove throw for it, so both are tried
 * with a string and with an enum of another width. The dictionary helpers accept null, and the
 * field lookup returns null when nothing matches.
 */
using System.Reflection;
using Tarnvel.Utils;

namespace Tarnvel.Framework.Tests.Utils;

public sealed class EnumerationAndDictionaryTests
{
    [Flags]
    public enum Perks
    {
        None = 0,
        Hint = 1,
        Freeze = 2,
        Compass = 4,
    }

    public enum Wide : long
    {
        Big = 1L << 40,
    }

    public static TheoryData<object, bool, bool> Probes => new()
    {
        { Perks.Hint, true, false },
        { Perks.Hint | Perks.Freeze, true, true },
        { Perks.Compass, false, false },
        { Perks.None, true, false }, // no bits asked for: all of them are there
        { (Perks)64, false, false }, // not a member
        { 3, true, true }, // a plain int-backed value is read as its bits
        { "Hint", false, false }, // a name is not a value
        { Wide.Big, false, false }, // an enumeration of another width
    };

    [Theory]
    [MemberData(nameof(Probes))]
    public void HasAndIsAnswerFalseForWhatTheyCannotRead(object value, bool has, bool isEqual)
    {
        // The value is 1 | 2 = 3. Has asks whether the probe's bits are all in it, Is whether the
        // probe equals it, so Hint passes the first and fails the second.
        Enum perks = Perks.Hint | Perks.Freeze;
        Assert.Equal(has, perks.Has(value));
        Assert.Equal(isEqual, perks.Is(value));
    }

    [Fact]
    public void AddAndRemoveSetAndClearBits()
    {
        Assert.Equal(Perks.Hint | Perks.Compass, Perks.Hint.Add(Perks.Compass));
        Assert.Equal(Perks.Hint, (Perks.Hint | Perks.Compass).Remove(Perks.Compass));
        Assert.Equal(Perks.Hint, Perks.Hint.Remove(Perks.Freeze));
    }

    [Theory]
    [InlineData("Hint", "String")]
    [InlineData(Wide.Big, "Wide")]
    public void AddAndRemoveRaiseNamingTheEnumeration<T>(T value, string name)
    {
        var add = Assert.Throws<ArgumentException>(() => Perks.Hint.Add(value));
        var remove = Assert.Throws<ArgumentException>(() => Perks.Hint.Remove(value));

        Assert.Equal($"Could not append value from enumerated type '{name}'.", add.Message);
        Assert.Equal($"Could not remove value from enumerated type '{name}'.", remove.Message);
    }

    [Fact]
    public void CloneIsIndependentAndKeepsTheComparer()
    {
        var original = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase) { ["Coin"] = 1 };
        var copy = original.Clone();
        copy["coin"] = 5;
        copy["star"] = 2;

        Assert.Equal(1, original["Coin"]);
        // The entry is found under another casing because the copy compares like the original;
        // with a default comparer "coin" would have been a second key and "COIN" would throw.
        Assert.Equal(5, copy["COIN"]);
        Assert.False(original.ContainsKey("star"));
        Assert.Empty(((Dictionary<string, int>?)null).Clone());
    }

    [Fact]
    public void ToStringJoinsPairsAndIsEmptyForNoDictionary()
    {
        // Called through the class, since on an instance the dictionary's own ToString() would win
        // over the extension.
        Assert.Equal("[a, 1], [b, 2]", DictionaryExtension.ToString(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }));
        Assert.Equal("", DictionaryExtension.ToString(new Dictionary<string, int>()));
        Assert.Equal("", DictionaryExtension.ToString(null));
    }

    private class Base
    {
        private int hidden = 7;

        public int Hidden => hidden;
    }

    private sealed class Derived : Base
    {
    }

    [Fact]
    public void GetFieldRecursiveFindsAPrivateFieldOfABaseType()
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic;
        // Reflection leaves a base type's private fields out even with NonPublic, so the lookup
        // has to walk up the base types itself.
        Assert.Null(typeof(Derived).GetField("hidden", flags));

        var field = typeof(Derived).GetFieldRecursive("hidden", flags);

        Assert.NotNull(field);
        Assert.Equal(7, field.GetValue(new Derived()));
        Assert.Null(typeof(Derived).GetFieldRecursive("missing", flags));
    }
}
