using System.IO.Compression;
using Purrnook.Engine.Services;

namespace Purrnook.Editor;

/// Unpacks a room pack into memory, refusing it at the first entry that is not plainly one of a room
/// folder's files: a name that could land anywhere else (climbing, rooted, a drive, a backslash), a
/// link, too many entries, too many bytes, or bytes squeezed tighter than real files squeeze.
internal static class RoomPackReader
{
    // Below this an entry's ratio says nothing: a few kilobytes of repeated markup squeeze very tight,
    // and the total cap bounds what many small entries can cost.
    private const long RatioFloor = 64 << 10;

    private const int LinkMode = 0xA000;
    private const int FileTypeMask = 0xF000;
    private const int WindowsReparsePoint = 0x400;

    /// The entries by name, or null and the one-line reason.
    public static Dictionary<string, byte[]>? Unpack(byte[] pack, out string? problem)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(pack, writable: false), ZipArchiveMode.Read);
            if (zip.Entries.Count > RoomPack.MaxEntries)
            {
                problem = $"the pack holds {zip.Entries.Count} entries, more than the {RoomPack.MaxEntries} a room may have";
                return null;
            }

            // Told apart by case only, two entries would be one file on the disks that ignore case.
            var entries = new Dictionary<string, byte[]>(StringComparer.OrdinalIgnoreCase);
            long total = 0;
            foreach (var entry in zip.Entries)
            {
                problem = NameProblem(entry.FullName) ?? KindProblem(entry);
                if (problem != null)
                {
                    return null;
                }

                if (entry.FullName == RoomFolders.ArtFolder + "/")
                {
                    continue;
                }

                if (entries.ContainsKey(entry.FullName))
                {
                    problem = $"{entry.FullName} is in the pack twice";
                    return null;
                }

                total += entry.Length;
                problem = SizeProblem(entry.FullName, entry.Length, entry.CompressedLength, total);
                if (problem != null)
                {
                    return null;
                }

                // The sizes in the entry's header are the packer's claim; the bytes are counted as they come.
                using var stream = entry.Open();
                var bytes = BoundedStream.ReadAtMost(stream, RoomPack.MaxUnpackedBytes - (total - entry.Length));
                problem = bytes == null
                    ? $"the pack unpacks to more than {Megabytes(RoomPack.MaxUnpackedBytes)} MB"
                    : SizeProblem(entry.FullName, bytes.Length, entry.CompressedLength, total - entry.Length + bytes.Length);
                if (problem != null)
                {
                    return null;
                }

                total += bytes!.Length - entry.Length;
                entries[entry.FullName] = bytes;
            }

            problem = null;
            return entries;
        }
        catch (Exception e) when (e is InvalidDataException or NotSupportedException)
        {
            problem = $"the pack is not a readable zip: {e.Message}";
            return null;
        }
    }

    internal static string? NameProblem(string name)
    {
        if (name.Length == 0 || name.Any(char.IsControl))
        {
            return "an entry has an empty or unprintable name";
        }

        if (name.Contains('\\'))
        {
            return $"{name} has a backslash in its name, so it could land outside the room's folder";
        }

        if (name[0] == '/' || (name.Length >= 2 && char.IsAsciiLetter(name[0]) && name[1] == ':'))
        {
            return $"{name} is an absolute path, outside the room's folder";
        }

        if (name.Split('/').Any(segment => segment is ".." or "."))
        {
            return $"{name} climbs out of the room's folder";
        }

        var isArt = name.StartsWith(RoomFolders.ArtFolder + "/", StringComparison.Ordinal);
        var artFile = isArt ? name[(RoomFolders.ArtFolder.Length + 1)..] : "";
        var known = name is RoomFolders.RoomFile or RoomFolders.Thumbnail || name == RoomFolders.ArtFolder + "/"
            || (isArt && artFile.EndsWith(".svg", StringComparison.Ordinal) && RoomFolders.IsRoomId(artFile[..^4]));
        return known ? null : $"{name} is not a room file, its thumbnail or an SVG in {RoomFolders.ArtFolder}/";
    }

    // Unix packers keep the file's mode in the high half of the external attributes, Windows packers
    // its attributes in the low half, where a link or junction is a reparse point.
    private static string? KindProblem(ZipArchiveEntry entry) =>
        ((entry.ExternalAttributes >> 16) & FileTypeMask) == LinkMode || (entry.ExternalAttributes & WindowsReparsePoint) != 0
            ? $"{entry.FullName} is a link, not a file"
            : null;

    private static string? SizeProblem(string name, long length, long compressed, long total)
    {
        if (total > RoomPack.MaxUnpackedBytes)
        {
            return $"the pack unpacks to more than {Megabytes(RoomPack.MaxUnpackedBytes)} MB";
        }

        return length >= RatioFloor && length > (long)RoomPack.MaxRatio * Math.Max(1, compressed)
            ? $"{name} unpacks to {length / Math.Max(1, compressed)} times its packed size, which only a zip bomb does"
            : null;
    }

    private static long Megabytes(long bytes) => bytes >> 20;
}
