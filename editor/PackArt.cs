using System.Xml;

namespace Purrnook.Editor;

/// What a room pack's SVG must be before the game's art reader ever draws it: plain SVG markup,
/// no document type (entity expansion is how a few bytes become gigabytes), no script, nothing it
/// fetches from outside itself, and a size the game can give a sprite.
internal static class PackArt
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

    private static bool HasSize(XmlReader reader) =>
        reader.GetAttribute("viewBox") != null || (reader.GetAttribute("width") != null && reader.GetAttribute("height") != null);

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
