/*
 * Reads an SVG file just far enough to learn its size from the svg element's attributes. TryRead
 * reports failure by its result and a short reason, so width and height mean something only when
 * it returns true.
 */
using System.Globalization;
using System.Xml;

namespace Purrnook.Engine.Rendering;

/// The drawing size an SVG file declares (its viewBox, else its width and height), read without
/// drawing it: enough for a headless run to give sprites their true aspect.
internal static class SvgSize
{
    public static bool TryRead(string path, out float width, out float height, out string? problem)
    {
        width = height = 0f;
        problem = null;
        try
        {
            // A file with a DOCTYPE raises an XmlException here and so ends as a reported problem.
            using var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            if (!reader.ReadToFollowing("svg", "http://www.w3.org/2000/svg") && !reader.ReadToFollowing("svg"))
            {
                problem = "no svg element";
                return false;
            }

            if (!FromViewBox(reader.GetAttribute("viewBox"), ref width, ref height) &&
                !(Length(reader.GetAttribute("width"), out width) && Length(reader.GetAttribute("height"), out height)))
            {
                problem = "no viewBox or size";
                return false;
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or XmlException)
        {
            problem = e is FileNotFoundException or DirectoryNotFoundException ? "no such file" : e.Message;
            return false;
        }
    }

    private static bool FromViewBox(string? viewBox, ref float width, ref float height)
    {
        // "0 0 200 100" gives width 200 and height 100; the first two numbers, the origin, are
        // ignored. A missing attribute leaves parts null, which fails the pattern.
        var parts = viewBox?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return parts is { Length: 4 } && Length(parts[2], out width) && Length(parts[3], out height);
    }

    private static bool Length(string? text, out float value)
    {
        value = 0f;
        // "120px" reads as 120, while "100%" fails to parse. The finite check matters because the
        // parser accepts "Infinity".
        var number = text?.Trim().Replace("px", "", StringComparison.Ordinal);
        return float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value > 0f && float.IsFinite(value);
    }
}
