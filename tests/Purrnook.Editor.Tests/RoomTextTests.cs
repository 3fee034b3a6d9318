/*
 * Checks that RoomText.Write, given a room's old text and its changed RoomFile, returns the old
 * text with only the changes put in. Most tests take one path: read a shipped room, parse it,
 * change the parsed room through an edit object or directly, write it against the text it came
 * from, then compare the result with an expectation cut from that same text by string replacement.
 * Two theories feed broken text straight to JsonSpan.Parse and check the error. Shipped files are
 * only read here: a test that needs a RoomDocument gets one from Open, which works on a copy.
 */
using Purrnook.Editor;
using Purrnook.Game.Gameplay.Rooms;
using Purrnook.Game.Tests.Level;

namespace Purrnook.Game.Tests.Editor;

/// Writing an edited room back into its hand-written text: only what changed changes.
public sealed class RoomTextTests
{
    private const string Bathroom = "03-bathroom";

    /// <summary>
    /// The cases come from the files on disk, so a room added to the levels folder is tested
    /// without a change here. "levels.json" sits in the same folder but is left out, as the tests
    /// parse each name as a RoomFile.
    /// </summary>
    public static TheoryData<string> ShippedRooms => [.. Directory.GetFiles(Path.Combine(ShippedContent.Root, "levels"), "*.json")
        .Select(Path.GetFileNameWithoutExtension).Where(name => name != "levels").Select(name => name!)];

    [Theory]
    [MemberData(nameof(ShippedRooms))]
    public void AnUnchangedRoomIsWrittenBackByteForByte(string room)
    {
        var text = Read(room);

        // Nothing changes between parse and write, so spacing, comments and number spelling must
        // all survive. The bathroom, for example, holds "height": 1.0, which must not come back as
        // 1.
        Assert.Equal(text, RoomText.Write(text, RoomJson.Parse<RoomFile>(text, out _)!));
    }

    [Theory]
    [MemberData(nameof(ShippedRooms))]
    public void EveryShippedRoomStillLoadsAfterAnEditAndItsUndoIsTheOriginalText(string room)
    {
        var document = Open(room, out var folder);
        var original = File.ReadAllText(document.Path);
        // The zone is taken from the room itself, because the test runs on each shipped room and
        // can't rely on a fixed name.
        var zone = RoomTree.AllZones(document.Room).Last().Name;

        Assert.Null(document.Apply(new MoveEdit(Piece.ZoneNamed(zone), 0.5f, 0.25f)));
        // Borrows the art of the room's first zone, so the new zone names a picture the room
        // already uses. The room must have at least one zone.
        Assert.Null(document.Apply(new AddEdit(document.Room.Zones[0].Art, 0, 0, 1, Zone: "added")));
        // The edited text has to be taken before the undos, which bring document.Text back to the
        // original.
        var edited = document.Text;
        var reread = RoomJson.Parse<RoomFile>(edited, out var error);
        // One undo for each of the two edits above; a further edit in this test needs its own.
        document.Undo();
        document.Undo();

        Assert.True(reread != null, error);
        Assert.Equal(original, document.Text);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ChangedNumbersAreTheOnlyBytesThatChange()
    {
        var text = Read(Bathroom);
        var room = RoomJson.Parse<RoomFile>(text, out _)!;
        Assert.Null(new ResizeEdit(Piece.ZoneNamed("duck"), 1.5f).Apply(room));
        Assert.Null(new MoveEdit(Piece.Box, 0, 0.5f).Apply(room));

        var written = RoomText.Write(text, room);

        // The duck's height goes from 0.8 to 1.5. The box moves up by 0.5, so its y goes from -4.5
        // to -4, which is written without a decimal part.
        var expected = text
            .Replace("\"name\": \"duck\", \"art\": \"rooms/03-bathroom/duck\", \"x\": -1.4, \"y\": -1.95, \"height\": 0.8,", "\"name\": \"duck\", \"art\": \"rooms/03-bathroom/duck\", \"x\": -1.4, \"y\": -1.95, \"height\": 1.5,")
            .Replace("\"box\": { \"x\": 0, \"y\": -4.5,", "\"box\": { \"x\": 0, \"y\": -4,");
        // Replace returns the text as it was when it finds nothing, so this catches a bathroom
        // file that no longer holds either of the quoted pieces.
        Assert.NotEqual(text, expected);
        Assert.Equal(expected, written);
    }

    [Fact]
    public void ADeletedZoneTakesOnlyItsOwnLine()
    {
        var text = Read(Bathroom);
        var room = RoomJson.Parse<RoomFile>(text, out _)!;
        Assert.Null(new DeleteEdit(Piece.ZoneNamed("candle")).Apply(room));
        // Single fails unless exactly one line names the candle. Split drops the line break, so it
        // is put back here; otherwise the expected text would keep an empty line. The comma after
        // the entry is on the same line and goes with it.
        var line = text.Split('\n').Single(l => l.Contains("\"name\": \"candle\"", StringComparison.Ordinal)) + "\n";

        Assert.Equal(text.Replace(line, ""), RoomText.Write(text, room));
    }

    [Fact]
    public void AnAddedZoneIsOneNewLineAfterTheLastInTheFilesStyle()
    {
        var text = Read(Bathroom);
        var room = RoomJson.Parse<RoomFile>(text, out _)!;
        Assert.Null(new AddEdit("rooms/03-bathroom/soap", 1.5f, -1, 0.5f, Zone: "soap-b").Apply(room));

        var written = RoomText.Write(text, room);

        // The end of the bath-mat entry, the last in the zone list. The new entry must add the
        // comma after it and start its own line at the same indent.
        var last = "\"x\": -2.4, \"y\": -4.6, \"height\": 0.54, \"order\": 20 }";
        Assert.Equal(
            text.Replace(last, last + ",\n    { \"name\": \"soap-b\", \"art\": \"rooms/03-bathroom/soap\", \"x\": 1.5, \"y\": -1, \"height\": 0.5, \"order\": 20 }"),
            written);
    }

    [Fact]
    public void NestingMovesTheEntryUnderItsNewParentAndKeepsTheComments()
    {
        var text = Read(Bathroom);
        var room = RoomJson.Parse<RoomFile>(text, out _)!;
        // The order of the two edits matters: the children of the plant are later expected as
        // candle, then soap.
        Assert.Null(new NestEdit("candle", "plant").Apply(room));
        Assert.Null(new NestEdit("soap", "plant").Apply(room));

        var written = RoomText.Write(text, room);
        var back = RoomJson.Parse<RoomFile>(written, out var error)!;

        Assert.True(back != null, error);
        // Both rooms are compared in their serialized form, which covers their whole written
        // content without fixing where the moved lines land in the text.
        Assert.Equal(RoomJson.Write(room), RoomJson.Write(back));
        // Everything before the "zones" key, comments included, must be the same characters as
        // before, since the edits touch only zones.
        Assert.StartsWith(text[..text.IndexOf("\"zones\"", StringComparison.Ordinal)], written);
        Assert.Equal(["candle", "soap"], RoomTree.FindZone(back, "plant")!.Children!.Zones.Select(z => z.Name));
        // A zone that has been nested but has no children of its own must read back with null
        // Children, not with an empty group.
        Assert.Null(RoomTree.FindZone(back, "candle")!.Children);
    }

    [Theory]
    [InlineData("{ \"id\": \"a\", \"zones\": [ { \"name\": \"z\" /* keep */ , } , ], }", "/* keep */")]
    [InlineData("{\n  // top\n  \"id\": \"a\",\n  \"zones\": []\n}", "// top")]
    public void CommentsAndTrailingCommasSurviveAChange(string text, string comment)
    {
        var room = RoomJson.Parse<RoomFile>(text, out _)!;
        room.Id = "b";

        var written = RoomText.Write(text, room);

        Assert.Contains(comment, written);
        Assert.Equal("b", RoomJson.Parse<RoomFile>(written, out _)!.Id);
        // Only the id value may differ: "a" becomes "b" while the comment, the spacing and the
        // stray commas stay. The quotes in the pattern keep Replace away from other letters a in
        // the text.
        Assert.Equal(text.Replace("\"a\"", "\"b\""), written);
    }

    /// <summary>
    /// Lines and columns count from 1. In the first case the text has 12 characters, so the missing
    /// end is reported at column 13, just past them. In the second, the 4 stands where a colon
    /// should be, at column 7. An unclosed comment is reported where it opens, at column 3, not
    /// where the text runs out.
    /// </summary>
    [Theory]
    [InlineData("{ \"id\": \"a\" ", "line 1, column 13")]
    [InlineData("{\n  \"id\": \"a\",\n  \"x\" 4\n}", "line 3, column 7")]
    [InlineData("{ /* never closed", "line 1, column 3")]
    public void TextThatDoesNotParseNamesItsLineAndColumn(string text, string where)
    {
        Assert.Null(JsonSpan.Parse(text, out var error));
        Assert.StartsWith(where, error);
    }

    // Where an edit lands in the file: each case changes the bathroom's zone list one way and names the
    // lines the file must then hold, in place of the ones it held.
    private const string Duck = "    { \"name\": \"duck\", \"art\": \"rooms/03-bathroom/duck\", \"x\": -1.4, \"y\": -1.95, \"height\": 0.8, \"order\": 20 },\n";
    /// <summary>
    /// Stands directly before the bath-mat in the file. Unlike Duck, these two constants hold no
    /// comma or line break at the end, so the cases that use them spell those out.
    /// </summary>
    private const string Plant = "    { \"name\": \"plant\", \"art\": \"rooms/03-bathroom/plant\", \"x\": 3.1, \"y\": 2.82, \"height\": 1.05, \"order\": 20 }";
    private const string BathMat = "    { \"name\": \"bath-mat\", \"art\": \"rooms/03-bathroom/bath-mat\", \"x\": -2.4, \"y\": -4.6, \"height\": 0.54, \"order\": 20 }";
    /// <summary>
    /// Only the tail of the shampoo's line, enough to find its type.
    /// </summary>
    private const string Shampoo = "\"x\": -3.5, \"y\": 2.14, \"height\": 1.11, \"type\": 1, \"order\": 20 }";
    /// <summary>
    /// The text expected for NewZone() with its default name, without indent or comma. The two must
    /// be changed together.
    /// </summary>
    private const string Rug = "{ \"name\": \"rug\", \"art\": \"rooms/shared/rug\", \"x\": 1, \"y\": 1, \"height\": 1, \"order\": 20 }";

    /// <summary>
    /// Each row holds a case name, the change, the text the file held and the text it must hold
    /// afterwards. Deleting the last zone also takes the comma of the one before it, so those rows
    /// start with ",\n". The type set to 0 stays in the text because the member was already there,
    /// whereas a new zone such as Rug is written without a type.
    /// </summary>
    public static TheoryData<string, Action<RoomFile>, string, string> ListEdits => new()
    {
        { "the first zone deleted", r => r.Zones.RemoveAt(0), Duck, "" },
        { "the last zone deleted", r => r.Zones.RemoveAt(r.Zones.Count - 1), ",\n" + BathMat, "" },
        { "the last two zones deleted", r => r.Zones.RemoveRange(r.Zones.Count - 2, 2), ",\n" + Plant + ",\n" + BathMat, "" },
        { "a zone put first", r => r.Zones.Insert(0, NewZone()), Duck, "    " + Rug + ",\n" + Duck },
        { "a zone put first and another last", r => { r.Zones.Insert(0, NewZone()); r.Zones.Add(NewZone("mat")); }, Duck + "$" + BathMat, "    " + Rug + ",\n" + Duck + "$" + BathMat + ",\n    " + Rug.Replace("\"rug\", \"art", "\"mat\", \"art", StringComparison.Ordinal) },
        { "a zone's type made unique", r => r.Zones.Single(z => z.Name == "shampoo").Type = 0, Shampoo, Shampoo.Replace("\"type\": 1,", "\"type\": 0,", StringComparison.Ordinal) },
        { "the finished pose taken away", r => r.Finished = null, "  \"finished\": [{\"art\": \"rooms/shared/cat-bed\", \"x\": 0, \"y\": -4.8, \"height\": 1.0, \"order\": 13}, {\"art\": \"rooms/shared/cat-curled\", \"x\": 0.05, \"y\": -4.55, \"height\": 0.75, \"order\": 14}],\n", "" },
        { "a tutorial added", r => r.Tutorial = new TutorialEntry { Items = ["duck", "soap"] }, "\"colliderSize\": 1", "\"colliderSize\": 1,\n  \"tutorial\": { \"items\": [\"duck\", \"soap\"] }" },
    };

    [Theory]
    [MemberData(nameof(ListEdits))]
    public void AListEditChangesOnlyTheLinesItConcerns(string what, Action<RoomFile> edit, string was, string becomes)
    {
        var text = Read(Bathroom);
        var room = RoomJson.Parse<RoomFile>(text, out _)!;
        edit(room);

        var expected = text;
        // A '$' splits both strings into pairs, so one row can check two distant places, as the
        // row that adds a zone at each end does. Zip stops at the shorter side, so both strings
        // need the same number of parts.
        foreach (var (from, to) in was.Split('$').Zip(becomes.Split('$')))
        {
            // Without this check a piece missing from the file would make Replace do nothing, and
            // the failure would seem to come from RoomText.Write.
            Assert.True(expected.Contains(from, StringComparison.Ordinal), $"{what}: the file has no '{from}'");
            expected = expected.Replace(from, to, StringComparison.Ordinal);
        }

        Assert.Equal(expected, RoomText.Write(text, room));
    }

    // Into an empty list or object an edit writes the values in the files' style: objects one a line,
    // plain values on one line, a short object on one line.
    [Fact]
    public void AnEmptyRoomFilledInIsWrittenInTheFilesStyle()
    {
        var text = "{\n  \"id\": \"t\",\n  \"art\": [],\n  \"zones\": [],\n  \"tutorial\": { \"items\": [] },\n  \"pan\": {}\n}\n";
        var room = RoomJson.Parse<RoomFile>(text, out var error);
        Assert.True(room != null, error);
        room.Zones.Add(NewZone());
        room.Tutorial!.Items.AddRange(["rug", "mat"]);
        room.Pan.MaxX = 0.5f;

        var written = RoomText.Write(text, room);

        Assert.Contains("\"zones\": [\n    " + Rug + "\n  ]", written);
        Assert.Contains("\"items\": [\"rug\", \"mat\"]", written);
        // Only the value that was set is written; the other pan values stay out of the text.
        Assert.Contains("\"pan\": { \"maxX\": 0.5 }", written);
        Assert.Equal(RoomJson.Write(room), RoomJson.Write(RoomJson.Parse<RoomFile>(written, out _)!));
    }

    // A new entry too long for one line is spread over lines, each member on its own, indented.
    [Fact]
    public void ANewEntryTooLongForALineGoesOneMemberALine()
    {
        var text = Read(Bathroom);
        var room = RoomJson.Parse<RoomFile>(text, out _)!;
        var zone = NewZone();
        // The art path alone is now 133 characters long, which forces the entry onto several
        // lines.
        zone.Art = "rooms/shared/" + new string('r', 120);
        room.Zones.Add(zone);

        var written = RoomText.Write(text, room);

        Assert.Contains(BathMat + ",\n    {\n      \"name\": \"rug\",\n      \"art\": ", written);
        Assert.Equal(RoomJson.Write(room), RoomJson.Write(RoomJson.Parse<RoomFile>(written, out _)!));
    }

    private static ZoneEntry NewZone(string name = "rug") => new() { Name = name, Art = "rooms/shared/rug", X = 1, Y = 1, Height = 1, Order = 20 };

    // Each way a hand-edited file can go wrong is named, never a crash, wherever it happens.
    [Theory]
    [InlineData("[1, 2] 3", "text after the end of the document")]
    [InlineData("[1] /", "text after the end of the document")]
    [InlineData("[1] //", null)]
    [InlineData("   ", "the document ends where a value should be")]
    [InlineData("{ id: 1 }", "a key in quotes or '}' was expected")]
    [InlineData("[1 /*/ 2]", "a comment is never closed")]
    [InlineData("/*/", "a comment is never closed")]
    [InlineData("[\"a", "a string is never closed")]
    [InlineData("[\"a\\\"b\"]", null)]
    [InlineData("[1, @]", "unexpected '@'")]
    public void EachFaultInTheTextIsNamed(string text, string? fault)
    {
        var spans = JsonSpan.Parse(text, out var error);

        if (fault == null)
        {
            Assert.True(spans != null, error);
        }
        else
        {
            Assert.Null(spans);
            // The message starts with the line and column, so only its end is compared.
            Assert.EndsWith(fault, error);
        }
    }

    private static string Read(string room) => File.ReadAllText(Path.Combine(ShippedContent.Root, "levels", room + ".json"));

    /// <summary>
    /// Copies a shipped room into a new temporary folder and opens the copy, so edits and saves
    /// can't reach the shipped file. The caller owns the folder and has to delete it.
    /// </summary>
    internal static RoomDocument Open(string room, out string folder)
    {
        folder = Directory.CreateTempSubdirectory("purrnook-edit-").FullName;
        var path = Path.Combine(folder, room + ".json");
        File.Copy(Path.Combine(ShippedContent.Root, "levels", room + ".json"), path);
        return RoomDocument.Open(path, out _)!;
    }
}
