using Purrnook.Engine.Services;

namespace Purrnook.Engine.Rendering;

/// One folder outside the content that art names under a prefix are read from ("own/chair" from
/// FOLDER/chair.svg), for the art a player's own room carries beside its file. Every sprite source
/// finds a file through <see cref="PathOf"/>, so the window and a headless run read the same file.
public static class ArtMount
{
    private static (string Prefix, string Folder)? mount;

    public static string? Prefix => mount?.Prefix;

    public static string? Folder => mount?.Folder;

    /// Mounts <paramref name="folder"/> under <paramref name="prefix"/> (ending in '/'); a null folder
    /// unmounts it.
    public static void Set(string prefix, string? folder) => mount = folder == null ? null : (prefix, Path.GetFullPath(folder));

    /// Whether the name is under a prefix this mount answers for, mounted now or not.
    public static bool IsMounted(string artName, string prefix) => artName.StartsWith(prefix, StringComparison.Ordinal);

    /// The SVG file of an art name: in the mounted folder for a name under its prefix (one plain file
    /// name, never a climb or a hidden file), else under <paramref name="artFolder"/>. Null when the
    /// name could name anything else.
    public static string? PathOf(string artFolder, string artName)
    {
        if (mount is { } m && artName.StartsWith(m.Prefix, StringComparison.Ordinal))
        {
            var name = artName[m.Prefix.Length..];
            return IsPlainName(name) ? Path.Combine(m.Folder, name + ".svg") : null;
        }

        return ContentName.IsValid(artName) ? ContentName.PathOf(artFolder, artName, ".svg") : null;
    }

    /// One file name of letters, digits, '-', '_' and '.', never hidden: with no separator it cannot climb.
    public static bool IsPlainName(string name) =>
        name.Length is > 0 and <= 200 && name[0] != '.'
        && name.All(static c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.');
}
