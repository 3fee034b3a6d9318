using System.Globalization;
using System.Xml;

namespace Purrnook.Editor;

/// What a room pack's SVG must be before the game's art reader ever draws it: plain SVG markup,
/// no document type (entity expansion is how a few bytes become gigabytes), no script, nothing it
/// fetches from outside itself, and a size the game can give a sprite.
public static class PackArt
{
    private const long MaxCharacters = 16L << 20;

    public static string? Problem(byte[] svg)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = MaxCharacters,
            MaxCharactersFromEntities = 0,
        };
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(svg, writable: false), settings);
            var root = true;
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element)
                {
                    continue;
                }

                if (root && (reader.LocalName != "svg" || !HasSize(reader)))
                {
                    return reader.LocalName != "svg" ? "it is not an SVG picture" : "it declares no viewBox or size";
                }

                root = false;
                if (reader.LocalName is "script" or "foreignObject")
                {
                    return $"it holds a <{reader.LocalName}> element";
                }

                for (var i = 0; i < reader.AttributeCount; i++)
                {
                    reader.MoveToAttribute(i);
                    if (Outside(reader.LocalName, reader.Value))
                    {
                        return $"its {reader.Name} refers to something outside the picture";
                    }
                }

                reader.MoveToElement();
            }

            return root ? "it is not an SVG picture" : null;
        }
        catch (XmlException e)
        {
            return e.Message;
        }
    }

    // As a headless run reads a sprite's size: a viewBox with a positive width and height, else both
    // lengths; art without one would have no shape to give its zone.
    private static bool HasSize(XmlReader reader)
    {
        var box = reader.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return (box is { Length: 4 } && Length(box[2]) && Length(box[3]))
            || (Length(reader.GetAttribute("width")) && Length(reader.GetAttribute("height")));
    }

    private static bool Length(string? text) =>
        float.TryParse(text?.Trim().Replace("px", "", StringComparison.Ordinal), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && value > 0f && float.IsFinite(value);

    // Only references into the picture itself ("#gradient") are drawn; any other address would be
    // fetched, read from the player's disk, or is a script.
    private static bool Outside(string name, string value)
    {
        if (name == "href")
        {
            return !value.TrimStart().StartsWith('#');
        }

        var at = value.IndexOf("url(", StringComparison.OrdinalIgnoreCase);
        while (at >= 0)
        {
            var target = value[(at + 4)..].TrimStart(' ', '\'', '"');
            if (!target.StartsWith('#'))
            {
                return true;
            }

            at = value.IndexOf("url(", at + 4, StringComparison.OrdinalIgnoreCase);
        }

        return name.StartsWith("on", StringComparison.OrdinalIgnoreCase);
    }
}
