/*
 * Checks the font side of the desktop game, from raw font bytes through glyph lookup and measuring
 * to packing glyphs into an atlas. Some tests load the real content folder to prove the bundled
 * faces cover the shipped texts; the others use tiny fonts that TestFont assembles byte by byte,
 * so every advance and glyph number is known beforehand. Faces form a GlyphChain that is asked in
 * order, with a SystemFallback behind it for what the chain lacks. RecordingSource stands behind
 * that fallback and notes each query, and Inline makes the searches finish within the call, so the
 * order of Allow, Collect and Resolve is what these tests pin down.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json;
using Purrnook.Desktop.Fonts;
using Purrnook.Engine.Services;
using Purrnook.Testing;

namespace Purrnook.Desktop.Tests;

/// The bundled fonts against the texts they must draw, and the order in which faces are asked.
public sealed class FontTests : IDisposable
{
    private static readonly string Content = ContentFolder.Locate();
    /// <summary>
    /// xUnit makes a new instance for each test case, so each one gets its own empty folder and
    /// Dispose removes it with all that was written there.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("purrnook-fonts-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string> Languages => new(Purrnook.Engine.Localization.Languages.All);

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryTextOfALanguageHasItsGlyphsInTheBundle(string language)
    {
        // Only the faces listed for this language are asked. No system fallback takes part, so a
        // glyph that merely happens to be installed on the test machine cannot hide a gap in the
        // bundle.
        var chain = FontBundle.Load(Path.Combine(Content, "fonts")).Chain(language);
        // Room texts are the same whatever the language, so each language's chain has to cover
        // them as well as its own table.
        var texts = TableTexts(language).Concat(RoomTexts().Select(t => (Key: "a room file", Text: t)));

        // NFC first joins a letter and its combining mark where a composed character exists, so e
        // plus U+0301 is looked up as é. Going by runes rather than chars keeps a character beyond
        // U+FFFF as one codepoint instead of two surrogates that no face maps. Distinct then
        // reports a glyph once per key, however often the text repeats it.
        var missing = texts
            .SelectMany(t => t.Text.Normalize(NormalizationForm.FormC).EnumerateRunes().Select(r => (t.Key, Rune: r)))
            .Where(t => !GlyphChain.IsInvisible(t.Rune.Value) && !chain.Any(face => face.Has(t.Rune.Value)))
            .Select(t => $"U+{t.Rune.Value:X4} '{t.Rune}' in {t.Key}")
            .Distinct().ToList();

        Assert.True(missing.Count == 0, $"No bundled face of '{language}' has: {string.Join(", ", missing)}. Re-run tools/fonts/subset.py.");
    }

    [Fact]
    public void BundledFilesAreSingleTrueTypeFacesWithTheirLicence()
    {
        var fonts = Path.Combine(Content, "fonts");
        var files = Directory.GetFiles(fonts, "*.ttf");

        // Assert.All passes on an empty list, so an empty folder has to fail here.
        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            var data = File.ReadAllBytes(file);
            // raylib's rasteriser is surest with quadratic outlines; a CFF face here means the tool's conversion was skipped.
            Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(data));
            Assert.True(HasTable(data, "glyf") && !HasTable(data, "CFF "), $"{file} has no TrueType outlines");
        });
        Assert.Contains("SIL Open Font License", File.ReadAllText(Path.Combine(fonts, "OFL.txt")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFaceMapsCodepointsAndAdvancesFromItsOwnTables(bool fullRepertoire)
    {
        // TestFont uses 1000 units to the em, so an advance of 600 reads back as 0.6 and 550 as
        // 0.55. The cat at U+1F431 has metrics in both runs, but only the format 12 map has an
        // entry leading to them.
        var face = FontFace.Read("test", TestFont.Build(new() { ['A'] = 600, ['é'] = 550, [0x1F431] = 1000 }, fullRepertoire));

        Assert.True(face.Has('A'));
        Assert.Equal(0.6f, face.Advance('A'), 3);
        Assert.Equal(0.55f, face.Advance('é'), 3);
        // An unmapped codepoint has an advance of 0 from the face itself. The width of the missing
        // glyph is asked for separately: TestFont gives glyph 0 half an em, hence 0.5.
        Assert.False(face.Has('B'));
        Assert.Equal(0f, face.Advance('B'));
        Assert.Equal(0.5f, face.MissingAdvance, 3);
        // Only the full-repertoire map reaches past the Basic Multilingual Plane.
        Assert.Equal(fullRepertoire, face.Has(0x1F431));
    }

    [Theory]
    [InlineData("not a font at all, just some bytes")]
    [InlineData("")]
    public void BrokenFontDataIsRefused(string data)
    {
        Assert.Throws<InvalidDataException>(() => FontFace.Read("broken", Encoding.ASCII.GetBytes(data)));
        // Forty bytes hold the 12-byte header, the first 16-byte table record and 12 bytes of the
        // second. The header still promises five tables, so the reader meets the end of the data
        // inside the directory.
        var truncated = TestFont.Build(new() { ['A'] = 600 }, false)[..40];
        Assert.Throws<InvalidDataException>(() => FontFace.Read("truncated", truncated));
    }

    /// <summary>
    /// Both faces have A, so only their place in the list decides that latin draws it. The Hangul
    /// syllable is missing from the first face and falls through to the second.
    /// </summary>
    [Theory]
    [InlineData('A', "latin")]
    [InlineData('가', "hangul")]
    [InlineData('b', "latin")]
    public void TheFirstFaceOfTheListThatHasTheGlyphDrawsIt(int codepoint, string expected)
    {
        var latin = Face("latin", 'A', 'b');
        var hangul = Face("hangul", '가', 'A');
        var chain = new GlyphChain([latin, hangul], null);

        Assert.Equal(expected, chain.Resolve(codepoint).Face!.Name);
    }

    [Fact]
    public void InstalledFontsAreAskedOnlyForWhatTheBundleLacksAndOnlyOnceAllowed()
    {
        // Both sources have x but only the second has y, which shows the order in which they are
        // asked as well as the step from one to the next.
        var fontconfig = new RecordingSource(Face("fc", 'x'));
        var folders = new RecordingSource(Face("folder", 'x', 'y'));
        var system = new SystemFallback([fontconfig, folders], Inline);
        var chain = new GlyphChain([Face("bundle", 'a')], system);

        Assert.Equal("bundle", chain.Resolve('a').Face!.Name);
        // The lookup made before Allow is remembered although nothing is searched yet: the glyph
        // comes back unsettled, and x is what the first query holds once Allow is called.
        var before = chain.Resolve('x');
        Assert.False(before.Settled);
        Assert.Empty(fontconfig.Asked);

        system.Allow();
        Assert.Equal(["x"], fontconfig.Asked.Select(a => string.Concat(a.Select(c => (char)c))));
        Assert.Equal("x", string.Concat(system.Collect()!.Select(c => (char)c)));
        // The answer for x was already given once as unsettled, so it is dropped here before x is
        // resolved again.
        chain.Forget('x');
        Assert.Equal("fc", chain.Resolve('x').Face!.Name);

        // Fontconfig lacks y: the font folders answer it; nobody has z: a box stands in.
        chain.Resolve('y');
        chain.Resolve('z');
        system.Collect();
        Assert.Equal("folder", chain.Resolve('y').Face!.Name);
        // A glyph that no source has ends settled with a null face and the box's advance, which
        // sets it apart from one still being looked for.
        var z = chain.Resolve('z');
        Assert.Equal((null, true, GlyphChain.BoxAdvance), (z.Face, z.Settled, z.Advance));
        Assert.DoesNotContain(fontconfig.Asked.Concat(folders.Asked).SelectMany(a => a), c => c == 'a');
        // Although x was resolved before and after the search, fontconfig is asked for it in one
        // query only.
        Assert.Equal(1, fontconfig.Asked.Count(a => a.Contains('x')));
    }

    [Fact]
    public void WithoutASystemFallbackAMissingGlyphIsABoxAtOnce()
    {
        var glyph = new GlyphChain([Face("bundle", 'a')], null).Resolve('q');

        Assert.Equal((null, true), (glyph.Face, glyph.Settled));
        // A line break has no glyph either, yet it takes no width, unlike the box that stands in
        // for q.
        Assert.Equal(0f, new GlyphChain([Face("bundle", 'a')], null).Resolve('\n').Advance);
    }

    [Fact]
    public void FontFoldersAreSearchedForAFaceThatHasTheGlyphCollectionsIncludedAndHostileFilesPassed()
    {
        Directory.CreateDirectory(Path.Combine(folder, "sub"));
        File.WriteAllBytes(Path.Combine(folder, "a-latin.ttf"), TestFont.Build(new() { ['a'] = 500 }, false));
        File.WriteAllBytes(Path.Combine(folder, "notes.txt"), Encoding.ASCII.GetBytes("ア is not here"));
        File.WriteAllBytes(Path.Combine(folder, "broken.otf"), Encoding.ASCII.GetBytes("garbage"));
        // Read first (names sort first): a pipe would hang a plain read, a link to /dev/zero never end.
        HostileFiles.Make(Path.Combine(folder, "0-pipe.ttf"), HostileKind.Pipe);
        HostileFiles.Make(Path.Combine(folder, "0-zero.ttc"), HostileKind.EndlessDevice);
        // The first font of the collection has only b, so ア can only come from the second. That is
        // why the name expected below ends in #1, the index counted from zero.
        File.WriteAllBytes(Path.Combine(folder, "sub", "b-kana.ttc"), TestFont.Collection(
            TestFont.Build(new() { ['b'] = 500 }, false), TestFont.Build(new() { ['ア'] = 1000 }, true)));

        // One of the two folders does not exist and q is in none of the fonts. Neither may throw:
        // the missing folder adds nothing, and q is simply absent from the result.
        var found = new FontFolderSource([folder, Path.Combine(folder, "missing")]).Find(['a', 'ア', 'q']);

        Assert.Equal(["a", "ア"], found.Keys.Order().Select(c => char.ConvertFromUtf32(c)));
        Assert.EndsWith("a-latin.ttf", found['a'].Name);
        Assert.EndsWith("b-kana.ttc#1", found['ア'].Name);
        Assert.Equal(1f, found['ア'].Advance('ア'), 3);
    }

    [Fact]
    public void WithoutFontconfigOnThePathNothingIsStarted()
    {
        Assert.Null(FontconfigSource.FindProgram(Path.Combine(folder, "fc-match")));
        Assert.Empty(new FontconfigSource(Path.Combine(folder, "fc-match")).Find(['a']));
    }

    [Theory]
    [InlineData("ko", "ko")]
    [InlineData("pt-BR", "pt-BR")]
    [InlineData("pt-PT", "pt-BR")]
    [InlineData("xx", "en")]
    public void ALanguageTakesItsOwnListOrTheNearestOne(string language, string expected) =>
        Assert.Equal(expected, FontBundle.Load(Path.Combine(Content, "fonts")).ChainName(language));

    [Fact]
    public void AFaceThatCannotBeReadIsLeftOutAndTheNextAnswers()
    {
        // The manifest names, in this order, a file that is no font, a file that does not exist, a
        // path that climbs out of the folder, and the good face. Only the last may end up in the
        // chain, and a bundle folder that does not exist gives an empty chain instead of an
        // exception.
        File.WriteAllBytes(Path.Combine(folder, "good.ttf"), TestFont.Build(new() { ['a'] = 500 }, false));
        File.WriteAllText(Path.Combine(folder, "bad.ttf"), "not a font");
        File.WriteAllText(Path.Combine(folder, FontBundle.ManifestName), """{ "languages": { "en": ["bad.ttf", "gone.ttf", "../good.ttf", "good.ttf"] } }""");

        var chain = FontBundle.Load(folder).Chain("en");

        Assert.Equal(["good.ttf"], chain.Select(f => f.Name));
        Assert.Empty(FontBundle.Load(Path.Combine(folder, "nowhere")).Chain("en"));
    }

    [Fact]
    public void TextIsMeasuredFromTheFacesAndNeverAsksTheSystemBeforeTheFirstFrame()
    {
        var source = new RecordingSource(Face("installed", 'Z'));
        using var fonts = new FontLibrary(_ => [], FontBundle.Load(Path.Combine(Content, "fonts")), new SystemFallback([source], Inline));

        // Width has to grow in step with the size and add up over the text: twice the size or
        // twice the word is twice the width. Rounding each advance to whole pixels, or kerning
        // between the o and the second H, could break these equalities.
        var hello = fonts.LineWidth("Hello", "en", 40f);
        Assert.Equal(2 * hello, fonts.LineWidth("Hello", "en", 80f), 3);
        Assert.Equal(2 * hello, fonts.LineWidth("HelloHello", "en", 40f), 3);
        Assert.True(fonts.LineWidth("안녕", "ko", 40f) > 0f);

        // This test needs a codepoint that the bundle lacks. Should a bundled face ever gain
        // U+1D11E, nothing would be left to ask the system for and the last assertion would fail.
        fonts.Measure("\U0001D11E", "en", 40f, float.PositiveInfinity, 1f);
        Assert.Empty(source.Asked);
        fonts.AllowSystemFonts();
        Assert.Single(source.Asked);
    }

    [Fact]
    public void PackedGlyphsNeverOverlapAndKeepTheirPadding()
    {
        // The sizes mix tall, wide, tiny and large boxes, and 10 by 30 comes twice so that equal
        // sizes must still get separate places.
        var sizes = new[] { (10, 30), (40, 12), (25, 25), (3, 3), (60, 60), (10, 30) };

        var placed = GlyphAtlas.Pack(sizes, out var width, out var height);

        // Each box is widened by the padding on all four sides before it is compared. Padded boxes
        // that do not overlap therefore leave at least twice the padding between two neighbouring
        // glyphs, and the atlas edge keeps one padding free.
        var boxes = sizes.Zip(placed, (s, p) => (X0: p.X - GlyphAtlas.Padding, Y0: p.Y - GlyphAtlas.Padding, X1: p.X + s.Item1 + GlyphAtlas.Padding, Y1: p.Y + s.Item2 + GlyphAtlas.Padding)).ToList();
        Assert.All(boxes, b => Assert.True(b.X0 >= 0 && b.Y0 >= 0 && b.X1 <= width && b.Y1 <= height, $"{b} outside {width}x{height}"));
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                // Two boxes overlap only if they do so on both axes. The comparisons are strict,
                // so boxes that merely touch pass: one ending at 12 and another starting at 12
                // share no pixel.
                Assert.False(a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1, $"glyphs {i} and {j} overlap");
            }
        }
    }

    /// <summary>
    /// Runs the search on the calling thread and hands back a finished task, so the tests can check
    /// the result right after the call without waiting.
    /// </summary>
    private static Task Inline(Action action)
    {
        action();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Each codepoint gets half an em. The map is format 4, so a codepoint above U+FFFF would be
    /// left out of it, and one given twice makes ToDictionary throw.
    /// </summary>
    private static FontFace Face(string name, params int[] codepoints) =>
        FontFace.Read(name, TestFont.Build(codepoints.ToDictionary(c => c, _ => 500), false));

    /// <summary>
    /// Walks the table directory: the count is at byte 4, and the 16-byte records start at byte 12
    /// with their tag. Tags are four characters long, so a shorter one is padded with a space, as
    /// in "CFF ".
    /// </summary>
    private static bool HasTable(byte[] data, string tag)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
        return Enumerable.Range(0, tables).Any(i => Encoding.ASCII.GetString(data, 12 + i * 16, 4) == tag);
    }

    private static IEnumerable<(string Key, string Text)> TableTexts(string language)
    {
        using var table = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(Content, "locales", language + ".json")));
        // The list must be filled before the method returns, because the document is disposed then
        // and a lazy query would read it too late. GetString throws on a number or a nested
        // object, so this also holds the table to flat strings.
        return table.RootElement.EnumerateObject().Select(p => (Key: p.Name, Text: p.Value.GetString() ?? "")).ToList();
    }

    // Room files are shown by the editor (ids, art names), so their strings must draw too.
    private static IEnumerable<string> RoomTexts()
    {
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        foreach (var file in Directory.GetFiles(Path.Combine(Content, "levels"), "*.json"))
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file), options);
            foreach (var text in Strings(document.RootElement))
            {
                yield return text;
            }
        }

        // Gathers strings at any depth, property names included: { "id": "cat" } gives cat and
        // then id. Numbers, booleans and null give nothing.
        static IEnumerable<string> Strings(JsonElement element) => element.ValueKind switch
        {
            JsonValueKind.String => [element.GetString()!],
            JsonValueKind.Array => element.EnumerateArray().SelectMany(Strings).ToList(),
            JsonValueKind.Object => element.EnumerateObject().SelectMany(p => Strings(p.Value).Append(p.Name)).ToList(),
            _ => [],
        };
    }

    private sealed class RecordingSource(FontFace face) : IGlyphSource
    {
        public List<int[]> Asked { get; } = [];

        public Dictionary<int, FontFace> Find(IReadOnlyCollection<int> codepoints)
        {
            // Notes a copy of the query before answering, so a query that finds nothing is counted
            // too and later changes to the caller's collection do not alter the record.
            Asked.Add([.. codepoints]);
            return codepoints.Where(face.Has).ToDictionary(c => c, _ => face);
        }
    }
}

/// Builds the smallest font files our reader accepts: a character map, horizontal metrics and the
/// tables they rely on; no outlines, as nothing here rasterises.
internal static class TestFont
{
    /// <summary>
    /// Glyph numbers follow the sorted codepoints, starting at 1, since glyph 0 is the missing
    /// glyph: A and é become glyphs 1 and 2 of three. The maps, hmtx and the counts in hhea and
    /// maxp all rest on this numbering and must change together.
    /// </summary>
    public static byte[] Build(Dictionary<int, int> advances, bool fullRepertoire, int unitsPerEm = 1000)
    {
        var codepoints = advances.Keys.Order().ToArray();
        var head = new byte[54];
        BinaryPrimitives.WriteUInt32BigEndian(head, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), (ushort)unitsPerEm);
        var hhea = new byte[36];
        BinaryPrimitives.WriteUInt32BigEndian(hhea, 0x00010000);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), 800);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), -200);
        BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), (ushort)(codepoints.Length + 1));
        // Each glyph takes four bytes, the advance and then a side bearing left at zero. The first
        // entry is the missing glyph at half an em.
        var hmtx = new byte[(codepoints.Length + 1) * 4];
        BinaryPrimitives.WriteUInt16BigEndian(hmtx, (ushort)(unitsPerEm / 2));
        for (var i = 0; i < codepoints.Length; i++)
        {
            BinaryPrimitives.WriteUInt16BigEndian(hmtx.AsSpan((i + 1) * 4), (ushort)advances[codepoints[i]]);
        }

        // Version 0.5 of maxp is just the version and the glyph count, which suits a font without
        // outlines.
        var maxp = new byte[6];
        BinaryPrimitives.WriteUInt32BigEndian(maxp, 0x00005000);
        BinaryPrimitives.WriteUInt16BigEndian(maxp.AsSpan(4), (ushort)(codepoints.Length + 1));
        return Sfnt(("cmap", fullRepertoire ? Format12(codepoints) : Format4(codepoints)), ("head", head), ("hhea", hhea), ("hmtx", hmtx), ("maxp", maxp));
    }

    /// A collection (.ttc) of whole font files.
    public static byte[] Collection(params byte[][] fonts)
    {
        var header = 12 + fonts.Length * 4;
        var data = new byte[header];
        "ttcf"u8.CopyTo(data);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(8), (uint)fonts.Length);
        var body = new List<byte>();
        for (var i = 0; i < fonts.Length; i++)
        {
            // The position of this font in the finished file: with two fonts the header takes 20
            // bytes, so the first starts at 20.
            var at = header + body.Count;
            BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(12 + i * 4), (uint)at);
            // Table offsets inside a collection count from the collection's start.
            var font = (byte[])fonts[i].Clone();
            var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
            for (var t = 0; t < tables; t++)
            {
                // In a record the offset comes after the tag and the checksum, at byte 8. A first
                // table at 92 in a font placed at 20 is written as 112. The shift is made on a
                // clone, so the caller's font stays usable by itself.
                var offset = font.AsSpan(12 + t * 16 + 8);
                BinaryPrimitives.WriteUInt32BigEndian(offset, BinaryPrimitives.ReadUInt32BigEndian(offset) + (uint)at);
            }

            body.AddRange(font);
        }

        return [.. data, .. body];
    }

    private static byte[] Format4(int[] codepoints)
    {
        // Format 4 holds 16-bit codes only, so higher codepoints are dropped here. Glyph numbers
        // are still looked up in the full list below, or they would no longer match hmtx.
        var bmp = codepoints.Where(c => c <= 0xFFFF).ToArray();
        // The extra segment is the closing one at 0xFFFF that the format requires. Two codepoints
        // thus make 3 segments and a table of 16 + 3 * 8 = 40 bytes.
        var segments = bmp.Length + 1;
        var table = new byte[16 + segments * 8];
        BinaryPrimitives.WriteUInt16BigEndian(table, 4);
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(2), (ushort)table.Length);
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(6), (ushort)(segments * 2));
        for (var i = 0; i < segments; i++)
        {
            var (code, glyph) = i < bmp.Length ? (bmp[i], Array.IndexOf(codepoints, bmp[i]) + 1) : (0xFFFF, 0);
            // Each segment covers a single code, so the same value goes into the end codes at 14
            // and, past two bytes of padding, into the start codes. The range offsets at the end
            // stay zero, which means the glyph comes from the delta alone.
            BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(14 + i * 2), (ushort)code);
            BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(16 + segments * 2 + i * 2), (ushort)code);
            // The reader adds the delta to the code modulo 65536. A is 65 and glyph 1, so the
            // delta is -64, stored as 0xFFC0. For the closing segment 0xFFFF + 1 wraps to glyph 0.
            BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(16 + segments * 4 + i * 2), (ushort)(i < bmp.Length ? glyph - code : 1));
        }

        return Subtable(3, 1, table);
    }

    private static byte[] Format12(int[] codepoints)
    {
        var table = new byte[16 + codepoints.Length * 12];
        BinaryPrimitives.WriteUInt16BigEndian(table, 12);
        BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(4), (uint)table.Length);
        BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(12), (uint)codepoints.Length);
        for (var i = 0; i < codepoints.Length; i++)
        {
            // Each group is 12 bytes: first code, last code and the glyph of the first. One group
            // per codepoint makes first and last equal, and the groups ascend because Build sorted
            // the codepoints.
            BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(16 + i * 12), (uint)codepoints[i]);
            BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(20 + i * 12), (uint)codepoints[i]);
            BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(24 + i * 12), (uint)(i + 1));
        }

        return Subtable(3, 10, table);
    }

    private static byte[] Subtable(int platform, int encoding, byte[] subtable)
    {
        // Four bytes of header and one 8-byte record come before the subtable, hence its offset of
        // 12. Platform 3 with encoding 1 marks a map of the Basic Multilingual Plane, with
        // encoding 10 one of all Unicode.
        var cmap = new byte[12 + subtable.Length];
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(4), (ushort)platform);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(6), (ushort)encoding);
        BinaryPrimitives.WriteUInt32BigEndian(cmap.AsSpan(8), 12);
        subtable.CopyTo(cmap, 12);
        return cmap;
    }

    private static byte[] Sfnt(params (string Tag, byte[] Data)[] tables)
    {
        var directory = 12 + tables.Length * 16;
        // Tables start on four-byte boundaries, so each length is rounded up: 54 bytes of head
        // take 56 and 6 of maxp take 8. The directory records the true length, and the checksums
        // stay zero.
        var output = new byte[directory + tables.Sum(t => (t.Data.Length + 3) & ~3)];
        BinaryPrimitives.WriteUInt32BigEndian(output, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(output.AsSpan(4), (ushort)tables.Length);
        var at = directory;
        for (var i = 0; i < tables.Length; i++)
        {
            Encoding.ASCII.GetBytes(tables[i].Tag).CopyTo(output, 12 + i * 16);
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(12 + i * 16 + 8), (uint)at);
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(12 + i * 16 + 12), (uint)tables[i].Data.Length);
            tables[i].Data.CopyTo(output, at);
            at += (tables[i].Data.Length + 3) & ~3;
        }

        return output;
    }
}
