/*
 * Turns a pattern into text by recursive descent: Format starts Append, which copies characters
 * and hands each opening brace to Placeholder. A plural goes on to Plural, which asks PluralRules
 * for the category and calls Append again on its branches. They share one cursor, passed by
 * reference, so each method must leave it exactly where its caller resumes.
 */
using System.Globalization;
using System.Text;

namespace Purrnook.Engine.Localization;

/// Fills a table text with arguments: "{0}" is argument 0; "{0, plural, =0 {none} one {# coin}
/// other {# coins}}" picks the branch for the count in the text's language (exact "=N" first, then
/// the language's category, then "other") and writes the count where "#" stands; "{{" and "}}" are
/// literal braces. A malformed text or a missing argument throws FormatException naming the problem.
public static class MessageFormat
{
    public static string Format(string pattern, string language, IReadOnlyList<object?> args)
    {
        var output = new StringBuilder(pattern.Length + 16);
        var at = 0;
        Append(pattern, ref at, language, args, output, count: null, nested: false);
        return output.ToString();
    }

    /// <summary>
    /// With nested true, it stops on the branch's closing brace without passing it; the caller
    /// steps over it. A null count, as at the top level, leaves '#' as an ordinary character.
    /// </summary>
    private static void Append(string text, ref int at, string language, IReadOnlyList<object?> args, StringBuilder output, double? count, bool nested)
    {
        while (at < text.Length)
        {
            var c = text[at];
            // Inside a branch "}}" is no escape: in "other {#}}" the first brace closes the branch
            // and the second the plural. "{{" stays literal at both levels.
            if (c == '{' && Next(text, at) == '{' || c == '}' && Next(text, at) == '}' && !nested)
            {
                output.Append(c);
                at += 2;
            }
            else if (c == '{')
            {
                at++;
                Placeholder(text, ref at, language, args, output);
            }
            else if (c == '}')
            {
                if (nested)
                {
                    return;
                }

                throw new FormatException($"unmatched '}}' at {at}");
            }
            else if (c == '#' && count != null)
            {
                output.Append(count.Value.ToString(CultureInfo.InvariantCulture));
                at++;
            }
            else
            {
                output.Append(c);
                at++;
            }
        }

        if (nested)
        {
            throw new FormatException("a plural branch is not closed");
        }
    }

    /// <summary>
    /// Expects the cursor just past the opening brace and leaves it just past the matching closing
    /// one.
    /// </summary>
    private static void Placeholder(string text, ref int at, string language, IReadOnlyList<object?> args, StringBuilder output)
    {
        var end = IndexOfAny(text, at, ',', '}');
        var index = ArgumentIndex(text[at..end], args);
        at = end;
        if (text[at] == '}')
        {
            at++;
            // A null argument writes nothing.
            output.Append(Convert.ToString(args[index], CultureInfo.InvariantCulture));
            return;
        }

        at++;
        var kindEnd = IndexOfAny(text, at, ',', '}');
        if (text[at..kindEnd].Trim() != "plural" || text[kindEnd] != ',')
        {
            throw new FormatException($"only plural choices are supported, not '{text[at..kindEnd].Trim()}'");
        }

        at = kindEnd + 1;
        var count = Number(args[index]);
        Plural(text, ref at, language, args, output, count);
    }

    private static void Plural(string text, ref int at, string language, IReadOnlyList<object?> args, StringBuilder output, double count)
    {
        var category = PluralRules.Category(language, count);
        // Invariant text makes 1.0 match "=1" and 1.5 match "=1.5"; the comparison is textual, so
        // "=01" does not match 1.
        var exact = "=" + count.ToString(CultureInfo.InvariantCulture);
        var branches = new List<(string Selector, int Start)>();
        while (true)
        {
            SkipSpaces(text, ref at);
            if (at >= text.Length)
            {
                throw new FormatException("a plural choice is not closed");
            }

            if (text[at] == '}')
            {
                at++;
                break;
            }

            var open = text.IndexOf('{', at);
            if (open < 0)
            {
                throw new FormatException("a plural selector has no branch");
            }

            branches.Add((text[at..open].Trim(), open + 1));
            at = open + 1;
            var skip = new StringBuilder();
            // Running the branch into a throwaway buffer finds its end, even with placeholders
            // nested in it. It also means that a missing argument throws from a branch that is not
            // chosen.
            Append(text, ref at, language, args, skip, count, nested: true);
            at++;
        }

        if (!branches.Exists(b => b.Selector == "other"))
        {
            throw new FormatException("a plural choice needs an 'other' branch");
        }

        // Find returns a default tuple with a null Selector when nothing matches, which drives the
        // fallbacks. In "ru", 3 is "few"; without a "few" branch it takes "other". Among duplicate
        // selectors the first wins.
        var chosen = branches.Find(b => b.Selector == exact);
        chosen = chosen.Selector != null ? chosen : branches.Find(b => b.Selector == category);
        chosen = chosen.Selector != null ? chosen : branches.Find(b => b.Selector == "other");
        var start = chosen.Start;
        // Uses its own cursor, because the shared one already stands past the whole plural.
        Append(text, ref start, language, args, output, count, nested: true);
    }

    private static int ArgumentIndex(string text, IReadOnlyList<object?> args)
    {
        // NumberStyles.None accepts digits only, so the index cannot be negative and only the
        // upper bound needs checking.
        if (!int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var index))
        {
            throw new FormatException($"'{{{text}}}' is not an argument number");
        }

        return index < args.Count ? index : throw new FormatException($"argument {index} was not given");
    }

    /// <summary>
    /// Strings are convertible too but are refused, so "5" throws rather than being parsed; null
    /// also throws.
    /// </summary>
    private static double Number(object? value) => value switch
    {
        IConvertible convertible when value is not string => convertible.ToDouble(CultureInfo.InvariantCulture),
        _ => throw new FormatException($"a plural needs a number, not '{value}'"),
    };

    private static int IndexOfAny(string text, int from, char first, char second)
    {
        var found = text.IndexOfAny([first, second], from);
        return found >= 0 ? found : throw new FormatException("a placeholder is not closed");
    }

    /// <summary>
    /// The '\0' at the end of the text keeps a final lone brace from counting as doubled.
    /// </summary>
    private static char Next(string text, int at) => at + 1 < text.Length ? text[at + 1] : '\0';

    private static void SkipSpaces(string text, ref int at)
    {
        while (at < text.Length && char.IsWhiteSpace(text[at]))
        {
            at++;
        }
    }
}
