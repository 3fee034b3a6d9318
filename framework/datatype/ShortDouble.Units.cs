namespace Tarnvel.DataType;

// The three suffix tables, each built once on first use.
public partial struct ShortDouble
{
    /// A suffix: the power of ten the value is divided by, and the text appended.
    public struct Unit
    {
        public int exponent;
        public string name;

        public Unit(int exponent, string name)
        {
            this.exponent = exponent;
            this.name = name;
        }
    }

    /// The default table: "", k, m, b, t, then generated two-letter names aa..az, bb..bz, cc.. (3 × index).
    public static class Unit0
    {
        public static readonly Unit Zero = new(0, "");
        public static readonly Unit Infinity = new(0, "(VeryBIG)");
        public static readonly Unit[] Units = Build();

        public static Unit Find(double value) => FindByThousands(Units, value, Zero, Infinity);

        private static Unit[] Build()
        {
            var units = new Unit[120];
            string[] named = ["", "k", "m", "b", "t"];
            for (var i = 0; i < named.Length; i++)
            {
                units[i] = new Unit(3 * i, named[i]);
            }

            var index = named.Length;
            for (var first = 'a'; first <= 'z' && index < units.Length; first++)
            {
                for (var second = first; second <= 'z' && index < units.Length; second++)
                {
                    units[index] = new Unit(3 * index, $"{first}{second}");
                    index++;
                }
            }

            return units;
        }
    }

    /// Scientific: "", K, M, B, T, then e15 to e313.
    public static class Unit1
    {
        public static readonly Unit Zero = new(0, "");
        public static readonly Unit Infinity = new(0, "(VeryBIG)");
        public static readonly Unit[] Units = Build();

        public static Unit Find(double value)
        {
            var e = Math.Floor(Math.Log10(Math.Abs(value)));
            if (e < 15)
            {
                var q = 3 * (long)Math.Truncate(ClampToLong(e) / 3.0);
                return q < 0 ? Zero : Units[q / 3];
            }

            if (double.IsPositiveInfinity(e) || e < 0)
            {
                return Zero;
            }

            return e < Units.Length + 5 ? Units[(int)e - 10] : Infinity;
        }

        private static Unit[] Build()
        {
            var units = new Unit[304];
            string[] named = ["", "K", "M", "B", "T"];
            for (var i = 0; i < named.Length; i++)
            {
                units[i] = new Unit(3 * i, named[i]);
            }

            for (var i = named.Length; i < units.Length; i++)
            {
                units[i] = new Unit(i + 10, $"e{i + 10}");
            }

            return units;
        }
    }

    /// Named powers of a thousand up to "Ce"; anything from 1e69 up is "(VeryBIG)".
    public static class Unit2
    {
        public static readonly List<string> Signs = ["", "k", "m", "b", "t", "q", "Q", "s", "S", "o", "n", "d", "u", "Du", "Tr", "Qu", "Qi", "Sx", "Sp", "Oc", "No", "Vi", "Ce"];
        public static readonly Unit Zero = new(0, "");
        public static readonly Unit Infinity = new(0, "(VeryBIG)");
        public static readonly Unit[] Units = Signs.Select((sign, j) => new Unit(3 * j, sign)).ToArray();

        public static Unit Find(double value) => FindByThousands(Units, value, Zero, Infinity);
    }

    private static Unit FindByThousands(Unit[] units, double value, Unit zero, Unit infinity)
    {
        var n = ClampToLong(Math.Floor(Math.Log10(Math.Abs(value))));
        var q = n / 3;
        if (q < 0)
        {
            return zero;
        }

        return q < units.Length ? units[q] : infinity;
    }

    // log10 of 0 is minus infinity and becomes the most negative integer; NaN counts as that too.
    private static long ClampToLong(double exponent) =>
        double.IsNaN(exponent) || exponent <= long.MinValue ? long.MinValue : exponent >= long.MaxValue ? long.MaxValue : (long)exponent;
}
