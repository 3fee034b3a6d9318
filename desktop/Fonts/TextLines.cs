using System.Globalization;

namespace Purrnook.Desktop.Fonts;

/// Breaks text into lines no wider than a limit: at spaces where there are spaces (Korean too, whose
/// words are split by spaces and read badly broken inside), between any two characters in Chinese and
/// Japanese, which have none. Closing punctuation stays with the character before it, and a word wider
/// than the whole line is split where it must be rather than left to run out of its box. Measuring and
/// drawing both use it, so what is measured is what is drawn.
internal static class TextLines
{
    public static List<string> Break(string text, float maxWidth, Func<string, float> width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            if (!float.IsFinite(maxWidth) || maxWidth <= 0f || width(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }

            var line = "";
            foreach (var piece in Pieces(paragraph))
            {
                var candidate = line + piece;
                if (line.Length > 0 && width(candidate.TrimEnd()) > maxWidth)
                {
                    lines.Add(line.TrimEnd());
                    line = piece.TrimStart();
                }
                else
                {
                    line = candidate;
                }

                // Too wide on its own: it is split at the last character that still fits.
                while (width(line.TrimEnd()) > maxWidth && Split(line, maxWidth, width) is { } cut)
                {
                    lines.Add(line[..cut]);
                    line = line[cut..];
                }
            }

            lines.Add(line.TrimEnd());
        }

        return lines;
    }

    // Words with their trailing space; ideographs and kana stand alone, closing punctuation joined to
    // what it closes.
    private static List<string> Pieces(string paragraph)
    {
        var pieces = new List<string>();
        var start = 0;
        for (var i = 0; i < paragraph.Length; i++)
        {
            var c = paragraph[i];
            if (IsClosing(c) && (i > start || pieces.Count > 0))
            {
                if (i == start)
                {
                    pieces[^1] += c;
                    start = i + 1;
                }

                continue;
            }

            if (IsBreakAnywhere(c))
            {
                if (i > start)
                {
                    pieces.Add(paragraph[start..i]);
                }

                start = i;
                var end = i + 1;
                while (end < paragraph.Length && IsClosing(paragraph[end]))
                {
                    end++;
                }

                pieces.Add(paragraph[start..end]);
                start = end;
                i = end - 1;
            }
            else if (c == ' ')
            {
                pieces.Add(paragraph[start..(i + 1)]);
                start = i + 1;
            }
        }

        if (start < paragraph.Length)
        {
            pieces.Add(paragraph[start..]);
        }

        return pieces;
    }

    // The longest start of the line, in whole characters, that fits; null where not even one does
    // (one character always goes, so a line never stalls).
    private static int? Split(string line, float maxWidth, Func<string, float> width)
    {
        var elements = StringInfo.ParseCombiningCharacters(line);
        if (elements.Length < 2)
        {
            return null;
        }

        var fits = elements[1];
        for (var i = 2; i < elements.Length; i++)
        {
            if (width(line[..elements[i]]) > maxWidth)
            {
                break;
            }

            fits = elements[i];
        }

        return fits;
    }

    private static bool IsBreakAnywhere(char c) => c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFF60';

    // Marks that may not begin a line: full stops, commas, closing brackets, in both widths.
    private static bool IsClosing(char c) => "、。，．！？：；）」』】〉》〕〗〙〛｝］ー…,.!?:;)]}".Contains(c);
}
