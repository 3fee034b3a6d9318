/*
 * Checks how ArtLibrary turns SVG files into textures and keeps them in a disk cache, how
 * FontCollection takes one face out of a font collection, and how TextLines breaks text. The cache
 * tests share a pattern: one library draws a picture and fills the cache folder, the test may then
 * change the art or the cached entry, and a new library on the same folders shows what is reused
 * or drawn again. EngineFixture supplies the data folder and the log that the warnings and errors
 * are read from. The font and line tests need no files and build their input in memory.
 */
using System.Buffers.Binary;
using Purrnook.Desktop.Art;
using Purrnook.Desktop.Fonts;
using Purrnook.Testing;

namespace Purrnook.Desktop.Tests;

public sealed class ArtAndFontTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly string art;

    /// <summary>
    /// xUnit builds a new instance for each test case, so both pictures are written before every
    /// one. Field initialisers run first, which is why engine.DataRoot can be used here.
    /// </summary>
    public ArtAndFontTests()
    {
        art = Path.Combine(engine.DataRoot, "art");
        Directory.CreateDirectory(art);
        File.WriteAllText(Path.Combine(art, "square.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 10"><rect width="20" height="10" fill="#ff0000"/></svg>""");
        File.WriteAllText(Path.Combine(art, "broken.svg"), "this is not an svg");
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void SvgIsRasterisedAtTheAskedHeightAndCachedOnDisk()
    {
        var cache = Path.Combine(engine.DataRoot, "cache");
        var first = new ArtLibrary(art, cache);
        var texture = first.Get("square", 40);

        // The viewBox is 20 by 10, so a height of 40 scales it by 4 and the width becomes 80.
        Assert.Equal((80, 40), (texture.Width, texture.Height));
        Assert.Equal([255, 0, 0, 255], texture.Pixels![..4]);
        Assert.Single(Directory.GetFiles(cache));

        // A new library holds no texture of its own yet, so the picture has to come from the
        // folders it shares with the first.
        var second = new ArtLibrary(art, cache);
        Assert.Equal(1, second.Preload([("square", 40)]));
        Assert.Equal(texture.Pixels, second.Get("square", 40).Pixels);
    }

    [Fact]
    public void TranslucentArtReadsBackFromTheCacheExactlyAsDrawn()
    {
        File.WriteAllText(Path.Combine(art, "veil.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><circle cx="5" cy="5" r="4" fill="#3E2A20" fill-opacity="0.35"/></svg>""");
        var cache = Path.Combine(engine.DataRoot, "cache");
        var drawn = new ArtLibrary(art, cache).Get("veil", 64).Pixels!;

        var read = new ArtLibrary(art, cache);
        Assert.Equal(1, read.Preload([("veil", 64)]));
        Assert.Equal(drawn, read.Get("veil", 64).Pixels);
        // Every fourth byte is an alpha. At least one must lie strictly between 0 and 255 (0.35 of
        // 255 is about 89), or the comparison above would say nothing about translucent pixels.
        Assert.Contains(drawn.Where((_, i) => i % 4 == 3), alpha => alpha is > 0 and < 255);
    }

    [Fact]
    public void AFailedCacheWriteLeavesNoTemporaryFileBehind()
    {
        var cache = Path.Combine(engine.DataRoot, "cache");
        new ArtLibrary(art, cache).Get("square", 40);
        // Assert.Single returns the one path it finds, so the test needs no knowledge of how cache
        // files are named.
        var cached = Assert.Single(Directory.GetFiles(cache));
        // A folder where the cached picture goes: the write gets as far as its temporary file, then fails.
        File.Delete(cached);
        Directory.CreateDirectory(cached);

        var texture = new ArtLibrary(art, cache).Get("square", 40);

        Assert.Equal(40, texture.Height);
        Assert.Contains(engine.Log.Warnings, w => w.Contains("Could not cache rasterised art", StringComparison.Ordinal));
        // GetFiles leaves out folders, so the one standing in the picture's place is not counted
        // and a leftover temporary file would be.
        Assert.Empty(Directory.GetFiles(cache));
    }

    [Theory]
    [InlineData(HostileKind.Pipe)]
    [InlineData(HostileKind.EndlessDevice)]
    public void ACachedPictureThatIsNoFileIsDrawnAgainNotWaitedOn(HostileKind kind)
    {
        var cache = Path.Combine(engine.DataRoot, "cache");
        new ArtLibrary(art, cache).Get("square", 40);
        var cached = Assert.Single(Directory.GetFiles(cache));
        File.Delete(cached);
        HostileFiles.Make(cached, kind);

        var texture = new ArtLibrary(art, cache).Get("square", 40);

        Assert.Equal([255, 0, 0, 255], texture.Pixels![..4]);
        // The entry at the same path must now be a regular file, so the redrawn picture has
        // replaced the pipe or device.
        Assert.Equal(Purrnook.Engine.Services.FileKind.Regular, Purrnook.Engine.Services.FileKinds.Of(cached));
    }

    [Fact]
    public void WhileASaveFailsArtIsDrawnButNotCached()
    {
        var cache = Path.Combine(engine.DataRoot, "cache");
        // The outage is not handed to the library, which has to learn of the failed save through
        // state the two share.
        new Purrnook.Engine.Services.WriteOutage("The saved game", isSave: true).Failed("Could not save the game: No space left on device");

        Assert.Equal(40, new ArtLibrary(art, cache).Get("square", 40).Height);

        Assert.False(Directory.Exists(cache) && Directory.EnumerateFileSystemEntries(cache).Any());
    }

    [Fact]
    public void ChangedArtIsRasterisedAgain()
    {
        var cache = Path.Combine(engine.DataRoot, "cache");
        new ArtLibrary(art, cache).Get("square", 40);
        File.WriteAllText(Path.Combine(art, "square.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="#00ff00"/></svg>""");

        var texture = new ArtLibrary(art, cache).Get("square", 40);

        Assert.Equal(40, texture.Width);
        Assert.Equal([0, 255, 0, 255], texture.Pixels![..4]);
        // Name and height are the same in both calls, so two files mean that the cache name also
        // depends on the art itself.
        Assert.Equal(2, Directory.GetFiles(cache).Length);
    }

    [Theory]
    [InlineData("broken")]
    [InlineData("missing")]
    public void BrokenOrMissingArtIsOneErrorAndAPlaceholder(string name)
    {
        var texture = new ArtLibrary(art, Path.Combine(engine.DataRoot, "cache")).Get(name, 32);

        Assert.Contains("missing", texture.Name);
        Assert.Single(engine.Log.Errors, e => e.Contains($"'{name}'"));
    }

    [Fact]
    public void FirstFaceOfACollectionBecomesAStandaloneFont()
    {
        // A collection of one face with two tables, laid out with the face directory after the header.
        var tableA = "AAAA"u8.ToArray();
        var tableB = "BBBBBB"u8.ToArray();
        // Header 16, face directory 12, two records of 16, table A 4, and table B's 6 bytes padded
        // to 8: 72 bytes in all. The records therefore start at 28 and 44, and the tables at 60
        // and 64.
        var collection = new byte[16 + 12 + 32 + 4 + 8];
        "ttcf"u8.CopyTo(collection);
        BinaryPrimitives.WriteUInt32BigEndian(collection.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(collection.AsSpan(8), 1);
        BinaryPrimitives.WriteUInt32BigEndian(collection.AsSpan(12), 16);
        BinaryPrimitives.WriteUInt32BigEndian(collection.AsSpan(16), 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(collection.AsSpan(20), 2);
        WriteRecord(collection, 28, "aaaa", 60, tableA.Length);
        WriteRecord(collection, 44, "bbbb", 64, tableB.Length);
        tableA.CopyTo(collection, 60);
        tableB.CopyTo(collection, 64);

        var face = FontCollection.FirstFace(collection);

        Assert.False(FontCollection.IsCollection(face));
        Assert.Equal(2, BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(4)));
        // The standalone face starts at 0: 12 bytes of directory, 16 of the first record, then 8
        // to the second record's offset field. The offset is read, not assumed, because the tables
        // move when the collection header goes.
        var offsetB = (int)BinaryPrimitives.ReadUInt32BigEndian(face.AsSpan(12 + 16 + 8));
        Assert.Equal(tableB, face.AsSpan(offsetB, tableB.Length).ToArray());
        // 40 bytes end inside the first table record, which spans 28 to 43.
        Assert.Throws<InvalidDataException>(() => FontCollection.FirstFace(collection[..40]));
    }

    [Theory]
    [InlineData("Tidy the whole room now", 10f, new[] { "Tidy the", "whole room", "now" })]
    [InlineData("整理房间", 2.5f, new[] { "整理", "房间" })]
    [InlineData("one\ntwo", 100f, new[] { "one", "two" })]
    [InlineData("고양이 방을 정리해요", 9.5f, new[] { "고양이 방을", "정리해요" })]
    [InlineData("整理。房间", 2.5f, new[] { "整", "理。", "房间" })]
    [InlineData("Supercalifragilistic", 8f, new[] { "Supercal", "ifragili", "stic" })]
    [InlineData("a Supercalifragilistic b", 8f, new[] { "a", "Supercal", "ifragili", "stic b" })]
    public void LinesBreakAtSpacesOrBetweenIdeographs(string text, float width, string[] expected)
    {
        // A character measures 1, or 1.2 when the line holds one above U+3000. At width 2.5 two
        // ideographs (2.4) fit and three (3.6) do not. In the case with a full stop, 理 moves down
        // with it, so that no line starts with the stop.
        Assert.Equal(expected, TextLines.Break(text, width, line => line.Length * (line.Any(c => c > 0x3000) ? 1.2f : 1f)));
    }

    /// <summary>
    /// Writes one 16-byte table record: tag at 0, offset at 8, length at 12, numbers big-endian.
    /// Bytes 4 to 7, the checksum, stay zero.
    /// </summary>
    private static void WriteRecord(byte[] data, int at, string tag, int offset, int length)
    {
        System.Text.Encoding.ASCII.GetBytes(tag).CopyTo(data, at);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(at + 8), (uint)offset);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(at + 12), (uint)length);
    }
}
