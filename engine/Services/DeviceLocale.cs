/*
 * Turns the locale settings of the environment into a short language code, and that code into a
 * DeviceLanguage. Read picks the raw value, from the override or the first filled variable, and
 * passes it through Normalise. ToLanguage expects the normalised form, since its table has
 * lower-case keys and it cuts the region off at a hyphen.
 */
namespace Purrnook.Engine.Services;

/// Reads the device locale the POSIX way: LC_ALL, then LC_MESSAGES, then LANG.
internal static class DeviceLocale
{
    private static readonly Dictionary<string, DeviceLanguage> Languages = new()
    {
        ["en"] = DeviceLanguage.English,
        ["ko"] = DeviceLanguage.Korean,
        ["vi"] = DeviceLanguage.Vietnamese,
        ["ru"] = DeviceLanguage.Russian,
        ["zh"] = DeviceLanguage.Chinese,
        ["pt"] = DeviceLanguage.Portuguese,
        ["fr"] = DeviceLanguage.French,
        ["de"] = DeviceLanguage.German,
        ["es"] = DeviceLanguage.Spanish,
        ["it"] = DeviceLanguage.Italian,
        ["ja"] = DeviceLanguage.Japanese,
        ["th"] = DeviceLanguage.Thai,
        ["id"] = DeviceLanguage.Indonesian,
        ["tr"] = DeviceLanguage.Turkish,
        ["pl"] = DeviceLanguage.Polish,
        ["nl"] = DeviceLanguage.Dutch,
        ["ar"] = DeviceLanguage.Arabic,
        ["hi"] = DeviceLanguage.Hindi,
    };

    public static string Read(Func<string, string?> environment, string? overrideValue)
    {
        // Only a null override falls through to the environment; a blank one is kept and comes out
        // of Normalise as "en".
        var raw = overrideValue ?? First(environment, "LC_ALL", "LC_MESSAGES", "LANG");
        return Normalise(raw);
    }

    /// "pt_BR.UTF-8@euro" → "pt-BR"; "C", "POSIX" and nothing → "en".
    public static string Normalise(string? raw)
    {
        if (string.IsNullOrWhiteSpace(raw))
        {
            return "en";
        }

        var value = raw.Split('.', '@')[0].Replace('_', '-').Trim();
        // "C.UTF-8" has already been cut to "C" here, so it counts as English too.
        if (value.Length == 0 || value is "C" or "POSIX")
        {
            return "en";
        }

        // Parts past the second are dropped: "zh_Hans_CN" gives "zh-HANS".
        var parts = value.Split('-');
        var language = parts[0].ToLowerInvariant();
        return parts.Length > 1 && parts[1].Length > 0 ? $"{language}-{parts[1].ToUpperInvariant()}" : language;
    }

    public static DeviceLanguage ToLanguage(string code) =>
        Languages.TryGetValue(code.Split('-')[0], out var language) ? language : DeviceLanguage.Unknown;

    /// <summary>
    /// A blank variable counts as unset, so the next name decides.
    /// </summary>
    private static string? First(Func<string, string?> environment, params string[] names)
    {
        foreach (var name in names)
        {
            var value = environment(name);
            if (!string.IsNullOrWhiteSpace(value))
            {
                return value;
            }
        }

        return null;
    }
}
