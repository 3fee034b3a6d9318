/*
 * Turns JSON text into a tree of character ranges, so that text[Start..End] is exactly the source
 * of a value, quotes or brackets included. JsonSpan.Parse runs a SpanReader, whose Value picks a
 * branch by the first character and calls itself again through Object and Array for nested values.
 * The reader's methods share one cursor, which only moves forward, so the order of calls matters:
 * each starts where the last one stopped. Syntax errors the reader finds travel as FormatException
 * and become Parse's error text.
 */
namespace Purrnook.Editor;

/// Where each value of a hand-written JSON file sits in its text, so a writer can change one value
/// and leave every other byte (comments, spacing, key order, number spelling) as it was.
/// Accepts what the room reader accepts: `//` and `/* */` comments and trailing commas.
public abstract class JsonSpan
{
    /// The value's first character.
    public int Start { get; init; }

    /// Just past the value's last character.
    public int End { get; init; }

    /// The parsed spans, or null with the reason (line and column, from 1).
    public static JsonSpan? Parse(string text, out string? error)
    {
        var reader = new SpanReader(text);
        try
        {
            var value = reader.Value();
            // Value stops right after the value, so trailing blanks and comments are skipped
            // before the end test; without that test "1 2" would pass as 1.
            reader.SkipBlank();
            if (!reader.AtEnd)
            {
                throw reader.Fail("text after the end of the document");
            }

            error = null;
            return value;
        }
        catch (FormatException e)
        {
            error = e.Message;
            return null;
        }
    }
}

public sealed class JsonObjectSpan : JsonSpan
{
    public required List<(string Key, int KeyStart, JsonSpan Value)> Members { get; init; }

    /// <summary>
    /// The first of duplicate keys wins. A missing key gives null, because the default tuple has a
    /// null Value.
    /// </summary>
    public JsonSpan? Member(string key) => Members.FirstOrDefault(m => m.Key == key).Value;
}

public sealed class JsonArraySpan : JsonSpan
{
    public required List<JsonSpan> Items { get; init; }
}

/// <summary>
/// Holds only the range of a string, number or bare word; its kind has to be read from the text
/// itself.
/// </summary>
public sealed class JsonScalarSpan : JsonSpan;

internal sealed class SpanReader(string text)
{
    private int at;

    public bool AtEnd => at >= text.Length;

    public JsonSpan Value()
    {
        SkipBlank();
        if (AtEnd)
        {
            throw Fail("the document ends where a value should be");
        }

        var start = at;
        return text[at] switch
        {
            '{' => Object(),
            '[' => Array(),
            '"' => new JsonScalarSpan { Start = start, End = StringEnd() },
            _ => new JsonScalarSpan { Start = start, End = WordEnd() },
        };
    }

    public void SkipBlank()
    {
        while (!AtEnd)
        {
            if (char.IsWhiteSpace(text[at]))
            {
                at++;
            }
            else if (text[at] == '/' && at + 1 < text.Length && text[at + 1] == '/')
            {
                while (!AtEnd && text[at] != '\n')
                {
                    at++;
                }
            }
            else if (text[at] == '/' && at + 1 < text.Length && text[at + 1] == '*')
            {
                var close = text.IndexOf("*/", at + 2, StringComparison.Ordinal);
                at = close < 0 ? throw Fail("a comment is never closed") : close + 2;
            }
            else
            {
                return;
            }
        }
    }

    public FormatException Fail(string what)
    {
        var line = 1;
        var lineStart = 0;
        for (var i = 0; i < Math.Min(at, text.Length); i++)
        {
            if (text[i] == '\n')
            {
                line++;
                lineStart = i + 1;
            }
        }

        return new FormatException($"line {line}, column {at - lineStart + 1}: {what}");
    }

    private JsonObjectSpan Object()
    {
        var start = at++;
        var members = new List<(string, int, JsonSpan)>();
        while (true)
        {
            SkipBlank();
            // Tested on every pass, which admits both an empty object and a comma before the
            // brace.
            if (!AtEnd && text[at] == '}')
            {
                return new JsonObjectSpan { Start = start, End = ++at, Members = members };
            }

            if (AtEnd || text[at] != '"')
            {
                throw Fail("a key in quotes or '}' was expected");
            }

            var keyStart = at;
            var keyEnd = StringEnd();
            // Decoded with its quotes, so an escaped key compares equal to its plain spelling,
            // while KeyStart still marks the opening quote in the raw text.
            var key = System.Text.Json.JsonSerializer.Deserialize<string>(text[keyStart..keyEnd])!;
            SkipBlank();
            if (AtEnd || text[at] != ':')
            {
                throw Fail("':' was expected after the key");
            }

            at++;
            members.Add((key, keyStart, Value()));
            if (!Separator('}'))
            {
                // Separator has already stepped past the brace, so the cursor is the end as it
                // stands.
                return new JsonObjectSpan { Start = start, End = at, Members = members };
            }
        }
    }

    private JsonArraySpan Array()
    {
        var start = at++;
        var items = new List<JsonSpan>();
        while (true)
        {
            SkipBlank();
            if (!AtEnd && text[at] == ']')
            {
                return new JsonArraySpan { Start = start, End = ++at, Items = items };
            }

            items.Add(Value());
            if (!Separator(']'))
            {
                return new JsonArraySpan { Start = start, End = at, Items = items };
            }
        }
    }

    // After a member or item: true when another may follow, false when the closer was consumed.
    private bool Separator(char closer)
    {
        SkipBlank();
        if (!AtEnd && text[at] == ',')
        {
            at++;
            return true;
        }

        if (!AtEnd && text[at] == closer)
        {
            at++;
            return false;
        }

        throw Fail($"',' or '{closer}' was expected");
    }

    private int StringEnd()
    {
        at++;
        while (!AtEnd && text[at] != '"')
        {
            // A backslash takes the next character with it, so \" does not end the string. This
            // can step beyond the text's end, which AtEnd and Fail both allow for.
            at += text[at] == '\\' ? 2 : 1;
        }

        return AtEnd ? throw Fail("a string is never closed") : ++at;
    }

    private int WordEnd()
    {
        var start = at;
        while (!AtEnd && (char.IsAsciiLetterOrDigit(text[at]) || text[at] is '-' or '+' or '.'))
        {
            at++;
        }

        // Value has ruled out the end of the text, so an empty word means a character is there to
        // quote, as the comma in "[,]". The word's spelling is not checked.
        return at > start ? at : throw Fail($"unexpected '{text[at]}'");
    }
}
