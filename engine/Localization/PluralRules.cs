namespace Purrnook.Engine.Localization;

/// The plural category of a whole count in each shipped language: English and Portuguese tell one from
/// many (Brazilian Portuguese counts 0 as one), Russian has one, few and many, and Korean,
/// Vietnamese and Chinese do not inflect. Fractions are "other" everywhere but Portuguese.
public static class PluralRules
{
    public static string Category(string language, double count)
    {
        var whole = Math.Abs(count) % 1 == 0;
        var n = (long)Math.Abs(count);
        return language switch
        {
            "ru" => whole ? Russian(n) : "other",
            "pt-BR" => Math.Abs(count) < 2 ? "one" : "other",
            "ko" or "vi" or "zh" => "other",
            _ => whole && n == 1 ? "one" : "other",
        };
    }

    private static string Russian(long n)
    {
        var lastTwo = n % 100;
        var last = n % 10;
        if (last == 1 && lastTwo != 11)
        {
            return "one";
        }

        return last is >= 2 and <= 4 && lastTwo is < 12 or > 14 ? "few" : "many";
    }
}
