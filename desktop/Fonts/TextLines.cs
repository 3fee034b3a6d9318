namespace Purrnook.Desktop.Fonts;

/// Breaks text into lines no wider than a limit: at spaces where there are spaces, anywhere in scripts
/// written without them. Measuring and drawing both use it, so what is measured is what is drawn.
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
            }

            lines.Add(line.TrimEnd());
        }

        return lines;
    }

    // Words with their trailing space; characters of CJK and Hangul stand alone.
    private static IEnumerable<string> Pieces(string paragraph)
    {
        var start = 0;
        for (var i = 0; i < paragraph.Length; i++)
        {
            if (IsBreakAnywhere(paragraph[i]))
            {
                if (i > start)
                {
                    yield return paragraph[start..i];
                }

                yield return paragraph[i].ToString();
                start = i + 1;
            }
            else if (paragraph[i] == ' ')
            {
                yield return paragraph[start..(i + 1)];
                start = i + 1;
            }
        }

        if (start < paragraph.Length)
        {
            yield return paragraph[start..];
        }
    }

    private static bool IsBreakAnywhere(char c) => c is >= '\u3000' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uFF00' and <= '\uFFEF';
}
