namespace Purrnook.Engine.Rendering;

/// Art names come from content files (rooms, tables), so they are checked before they become paths:
/// letters, digits, '-', '_' and '.' in segments joined by '/', never "..", never rooted.
public static class ArtName
{
    public static bool IsValid(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > 200 || name[0] == '/' || name[^1] == '/')
        {
            return false;
        }

        foreach (var segment in name.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == ".." || !segment.All(IsAllowed))
            {
                return false;
            }
        }

        return true;
    }

    /// The SVG file of a valid name under <paramref name="artFolder"/>.
    public static string PathOf(string artFolder, string name) => Path.Combine(artFolder, name + ".svg");

    private static bool IsAllowed(char c) => char.IsAsciiLetter(c) || char.IsAsciiDigit(c) || c is '-' or '_' or '.';
}
