namespace Purrnook.Engine.Services;

/// Names of content (art, rooms) come from content files, so they are checked before they become paths:
/// letters, digits, '-', '_' and '.' in segments joined by '/', never "..", never rooted.
public static class ContentName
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

    /// The file of a valid name under <paramref name="folder"/>, e.g. ("art", "items/mug", ".svg").
    public static string PathOf(string folder, string name, string extension) => Path.Combine(folder, name + extension);

    private static bool IsAllowed(char c) => char.IsAsciiLetter(c) || char.IsAsciiDigit(c) || c is '-' or '_' or '.';
}
