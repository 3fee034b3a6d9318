namespace Tarnvel.DataStorage;

/// What one data file may hold. The reader refuses anything beyond these and the writer refuses to
/// produce it, so a save that succeeds is always a file the next start can open. The game's own file
/// is a few kilobytes; the bounds keep the cost of opening a hostile file to a small fraction of a
/// second and a few tens of megabytes, since decoding costs about twenty bytes of memory per file byte.
internal static class DataFileLimits
{
    public const int MaxFileBytes = 1024 * 1024;

    /// Child maps nested deeper than this make a file unreadable and a map unsavable.
    public const int MaxDepth = 32;

    /// Entries over all maps of one file, children included.
    public const int MaxEntries = 65_536;
}
