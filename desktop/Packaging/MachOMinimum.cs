using System.Buffers.Binary;
using Purrnook.Engine.Services;

namespace Purrnook.Desktop.Packaging;

/// The lowest macOS version a Mach-O binary says it runs on, read from its load commands: a bundle's
/// Info.plist must not promise an older system than its libraries were built for, or the game is
/// offered to players whose Mac then cannot load it.
internal static class MachOMinimum
{
    private const uint Thin64 = 0xFEEDFACF;
    private const uint Thin32 = 0xFEEDFACE;
    private const uint Fat = 0xCAFEBABE;
    private const uint Fat64 = 0xCAFEBABF;
    private const uint BuildVersion = 0x32;
    private const uint VersionMinMacOS = 0x24;
    private const uint PlatformMacOS = 1;

    // The window library is a few megabytes; the runtime's largest libraries stay under this.
    private const long MaxLibraryBytes = 512L << 20;

    /// The highest minimum over a file, or over every library in a folder (a bundle needs all of them
    /// to load), printed as "major.minor" (".patch" when set).
    public static int Run(string fileOrFolder)
    {
        try
        {
            var files = Directory.Exists(fileOrFolder) ? Directory.GetFiles(fileOrFolder, "*.dylib") : [fileOrFolder];
            var highest = files.Select(file => Read(BoundedFile.ReadAll(file, MaxLibraryBytes)) ?? throw new InvalidDataException($"{file} names no macOS version"))
                .Max() ?? throw new InvalidDataException("no files given");
            Console.WriteLine(Format(highest));
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine($"purrnook: cannot read the macOS version: {e.Message}.");
            return 1;
        }
    }

    public static string Format(Version version) => version.Build > 0 ? version.ToString(3) : version.ToString(2);

    /// The minimum of a thin binary, or the highest of a universal one's slices; null when none is named.
    public static Version? Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 8)
        {
            throw new InvalidDataException("too short for a Mach-O file");
        }

        var magic = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (magic is Fat or Fat64)
        {
            var count = BinaryPrimitives.ReadUInt32BigEndian(file[4..]);
            var entry = magic == Fat ? 20 : 32;
            Version? highest = null;
            for (var i = 0; i < count; i++)
            {
                var at = 8 + (i * entry);
                var (offset, size) = magic == Fat
                    ? ((long)BinaryPrimitives.ReadUInt32BigEndian(file[(at + 8)..]), (long)BinaryPrimitives.ReadUInt32BigEndian(file[(at + 12)..]))
                    : ((long)BinaryPrimitives.ReadUInt64BigEndian(file[(at + 8)..]), (long)BinaryPrimitives.ReadUInt64BigEndian(file[(at + 16)..]));
                if (offset < 0 || size < 0 || offset + size > file.Length)
                {
                    throw new InvalidDataException("a slice lies outside the file");
                }

                var slice = Read(file.Slice((int)offset, (int)size));
                highest = slice > highest || highest == null ? slice : highest;
            }

            return highest;
        }

        var thin = BinaryPrimitives.ReadUInt32LittleEndian(file);
        if (thin is not (Thin64 or Thin32))
        {
            throw new InvalidDataException("not a Mach-O file");
        }

        var commands = BinaryPrimitives.ReadUInt32LittleEndian(file[16..]);
        var cursor = thin == Thin64 ? 32 : 28;
        for (var i = 0; i < commands; i++)
        {
            if (cursor + 8 > file.Length)
            {
                throw new InvalidDataException("the load commands run past the file");
            }

            var command = BinaryPrimitives.ReadUInt32LittleEndian(file[cursor..]);
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(file[(cursor + 4)..]);
            if (length < 8 || cursor + length > file.Length)
            {
                throw new InvalidDataException("a load command runs past the file");
            }

            // Build version: platform, then the minimum; the older command holds the minimum at once.
            if (command == BuildVersion && length >= 16 && BinaryPrimitives.ReadUInt32LittleEndian(file[(cursor + 8)..]) == PlatformMacOS)
            {
                return Decode(BinaryPrimitives.ReadUInt32LittleEndian(file[(cursor + 12)..]));
            }

            if (command == VersionMinMacOS && length >= 12)
            {
                return Decode(BinaryPrimitives.ReadUInt32LittleEndian(file[(cursor + 8)..]));
            }

            cursor += length;
        }

        return null;
    }

    // Written as xxxx.yy.zz in the nibbles of one word.
    private static Version Decode(uint packed) => new((int)(packed >> 16), (int)((packed >> 8) & 0xFF), (int)(packed & 0xFF));
}
