/*
 * Builds small Mach-O images in memory and checks the minimum macOS version that MachOMinimum
 * reads from them. Build turns a layout string into bytes: Command makes each load command, a
 * 32-byte header goes in front, and the fat form builds its halves the same way before Fat wraps
 * them. Thin images are written little-endian and the fat header big-endian, as the format has
 * them. The refusal cases start from the same builders and then cut or misplace the bytes.
 */
using System.Buffers.Binary;
using Purrnook.Desktop.Packaging;

namespace Purrnook.Desktop.Tests;

/// Reading the macOS version a library was built for, from small Mach-O files made here.
public sealed class MachOMinimumTests
{
    private const uint BuildVersion = 0x32;
    private const uint VersionMin = 0x24;
    private const uint Segment64 = 0x19;

    /// <summary>
    /// Two rules show in the rows: a build command for another platform is passed over, so iOS 17.0
    /// beside min 11.0 gives 11.0, and a fat file gives the highest of its slices, whichever
    /// command each one uses.
    /// </summary>
    [Theory]
    [InlineData("build 15.0", "15.0")]
    [InlineData("min 10.13", "10.13")]
    [InlineData("segment, build 12.3.1", "12.3.1")]
    [InlineData("build-ios 17.0, min 11.0", "11.0")]
    [InlineData("segment", null)]
    [InlineData("fat: build 12.0 | build 15.0", "15.0")]
    [InlineData("fat: build 14.0 | min 10.15", "14.0")]
    public void TheMinimumComesFromTheLoadCommands(string layout, string? expected)
    {
        var version = MachOMinimum.Read(Build(layout));

        Assert.Equal(expected, version == null ? null : MachOMinimum.Format(version));
    }

    [Theory]
    [InlineData("not a library at all")]
    [InlineData("truncated")]
    [InlineData("slice outside")]
    public void ADamagedFileIsRefusedNotGuessed(string kind)
    {
        // The cut at 40 bytes keeps the 32-byte header and just the first 8 bytes of a 72-byte
        // segment command. The shifted slice claims to start at 28 + 4096 = 4124 in a file of 84
        // bytes.
        var bytes = kind switch
        {
            "truncated" => Build("segment, build 15.0")[..40],
            "slice outside" => Fat([Build("build 15.0")], offsetShift: 4096),
            _ => System.Text.Encoding.ASCII.GetBytes(kind),
        };

        Assert.Throws<InvalidDataException>(() => MachOMinimum.Read(bytes));
    }

    // "fat: A | B" is a universal file of two thin ones; a thin one lists its commands by comma.
    private static byte[] Build(string layout)
    {
        if (layout.StartsWith("fat: ", StringComparison.Ordinal))
        {
            return Fat([.. layout[5..].Split(" | ").Select(Build)]);
        }

        var commands = layout.Split(", ").Select(Command).ToList();
        var header = new byte[32];
        BinaryPrimitives.WriteUInt32LittleEndian(header, 0xFEEDFACF);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(4), 0x0100000C);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(16), (uint)commands.Count);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(20), (uint)commands.Sum(c => c.Length));
        return [.. header, .. commands.SelectMany(c => c)];
    }

    private static byte[] Command(string text)
    {
        var parts = text.Split(' ');
        // The words follow the command number and size, so a build command is 8 + 16 = 24 bytes.
        // Its first word is the platform, the one difference between build and build-ios.
        var (command, words) = parts[0] switch
        {
            "build" => (BuildVersion, new uint[] { 1, Pack(parts[1]), Pack(parts[1]), 0 }),
            "build-ios" => (BuildVersion, new uint[] { 2, Pack(parts[1]), Pack(parts[1]), 0 }),
            "min" => (VersionMin, new uint[] { Pack(parts[1]), Pack(parts[1]) }),
            _ => (Segment64, new uint[16]),
        };
        var bytes = new byte[8 + (4 * words.Length)];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, command);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), (uint)bytes.Length);
        for (var i = 0; i < words.Length; i++)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(8 + (4 * i)), words[i]);
        }

        return bytes;
    }

    private static uint Pack(string version)
    {
        // The two added zeros let a version of one or two parts fill three places: "10.13" packs
        // to 0x000A0D00 and "12.3.1" to 0x000C0301.
        var v = version.Split('.').Select(uint.Parse).Concat([0u, 0u]).ToArray();
        return (v[0] << 16) | (v[1] << 8) | v[2];
    }

    private static byte[] Fat(byte[][] slices, int offsetShift = 0)
    {
        var header = new byte[8 + (20 * slices.Length)];
        BinaryPrimitives.WriteUInt32BigEndian(header, 0xCAFEBABE);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)slices.Length);
        var offset = header.Length;
        for (var i = 0; i < slices.Length; i++)
        {
            // The shift changes the recorded offset and leaves the slice where it is. With two
            // slices the header is 48 bytes, so the first is recorded at 48.
            BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(8 + (20 * i) + 8), (uint)(offset + offsetShift));
            BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(8 + (20 * i) + 12), (uint)slices[i].Length);
            offset += slices[i].Length;
        }

        return [.. header, .. slices.SelectMany(s => s)];
    }
}
