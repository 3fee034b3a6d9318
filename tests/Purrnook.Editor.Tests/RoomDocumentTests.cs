/*
 * Applies edits to a RoomDocument opened on a bathroom room file, and compares its text, problems
 * and file before and after. Apply returns null when it takes an edit and a short reason when it
 * refuses, which is why many checks expect null. The starting text is kept in `original`, the
 * measure for refused edits, full undo and failed saves. Edits wait in the document until Save
 * writes them, and Reload reads the file back in. A storage class that breaks off in the middle of
 * a write serves the failed save.
 */
using Purrnook.Editor;
using Tarnvel.DataStorage;

namespace Purrnook.Game.Tests.Editor;

/// Editing an open room: refusals, undo and redo, the live checker, and saving.
public sealed class RoomDocumentTests : IDisposable
{
    private readonly RoomDocument document;
    /// <summary>
    /// Handed out by the opening helper; this class deletes it with everything in it.
    /// </summary>
    private readonly string folder;
    private readonly string original;

    public RoomDocumentTests()
    {
        document = RoomTextTests.Open("03-bathroom", out folder);
        // Read from the file, yet later compared with document.Text as well, so opening a room
        // must not reformat it.
        original = File.ReadAllText(document.Path);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A label used only in the failure message, the edit, and a part of the refusal expected.
    /// </summary>
    public static TheoryData<string, RoomEdit, string> ImpossibleEdits => new()
    {
        { "a zone with no art", new AddEdit("", 0, 0, 1, Zone: "empty"), "needs art" },
        { "a zone whose name is taken", new AddEdit("rooms/03-bathroom/soap", 0, 0, 1, Zone: "duck"), "is taken" },
        { "a height of zero", new ResizeEdit(Piece.ZoneNamed("duck"), 0f), "more than zero" },
        { "a negative height", new ResizeEdit(Piece.Overview, -2f), "more than zero" },
        { "a zone under itself", new NestEdit("plant", "plant"), "inside itself" },
        { "a negative type", new TypeEdit("duck", -1), "negative" },
        { "a zone that is not there", new MoveEdit(Piece.ZoneNamed("ghost"), 1, 1), "not in the room" },
        { "deleting the box", new DeleteEdit(Piece.Box), "cannot be deleted" },
        { "a new piece with no height", new AddEdit("rooms/03-bathroom/soap", 0, 0, 0), "more than zero" },
        { "art under a zone that is not there", new AddEdit("rooms/03-bathroom/soap", 0, 0, 1, Owner: "ghost"), "not in the room" },
        { "an order for the box", new OrderEdit(Piece.Box, 1), "no drawing order" },
        { "an order for a zone that is not there", new OrderEdit(Piece.ZoneNamed("ghost"), 1), "not in the room" },
    };

    [Theory]
    [MemberData(nameof(ImpossibleEdits))]
    public void AnImpossibleEditIsRefusedWithAShortLineAndChangesNothing(string what, RoomEdit edit, string reason)
    {
        var refusal = document.Apply(edit);

        // If the edit is taken, refusal is null and the comparison is false, so the test fails
        // with its label instead of throwing.
        Assert.True(refusal?.Contains(reason, StringComparison.Ordinal) == true, $"{what}: {refusal}");
        // A refused edit must not leave an undo step that would do nothing.
        Assert.False(document.CanUndo);
        Assert.Equal(original, document.Text);
    }

    // Drags arrive as many small rounded steps; each sum must land back on a hundredth, or the file
    // fills with values like -0.85999995.
    public static TheoryData<string, Piece, float, float> DraggedPieces => new()
    {
        { "a zone with what it reveals", Piece.ZoneNamed("plant"), -0.05f, 0.03f },
        { "a top-level zone", Piece.ZoneNamed("duck"), 0.07f, -0.11f },
        { "an art piece", Piece.ArtOf("", 1), -0.13f, 0.09f },
        { "the box", Piece.Box, 0.03f, -0.07f },
        { "the close-up framing", Piece.CloseUp, -0.09f, 0.01f },
        { "the pan limits", Piece.Pan, 0.17f, 0f },
    };

    [Theory]
    [MemberData(nameof(DraggedPieces))]
    public void DraggingInSmallStepsWritesValuesOfTwoDecimals(string what, Piece piece, float dx, float dy)
    {
        // Puts the candle under the plant, so that the plant case drags a zone together with what
        // it reveals.
        Assert.Null(document.Apply(new NestEdit("candle", "plant")));
        // Forty steps of -0.05 come to -2. Floats cannot hold most hundredths exactly, so sums
        // that are not rounded drift away from two decimals.
        for (var i = 0; i < 40; i++)
        {
            Assert.Null(document.Apply(new MoveEdit(piece, dx, dy)));
        }

        Assert.Null(document.Apply(new ResizeEdit(Piece.Pan, 1.37f)));
        // Four decimals go in, so resizing has to round as well as moving.
        Assert.Null(document.Apply(new ResizeEdit(piece, 1.2345f)));

        Assert.True(document.Text != original, what);
        // The starting file may hold long decimals of its own; only ones the edits brought in
        // count against them.
        Assert.Empty(LongDecimals(document.Text).Except(LongDecimals(original)));
    }

    /// <summary>
    /// Finds numbers with three or more decimals: -0.85999995 matches, -0.86 does not.
    /// </summary>
    private static IEnumerable<string> LongDecimals(string text) =>
        System.Text.RegularExpressions.Regex.Matches(text, @"-?\d+\.\d{3,}").Select(m => m.Value);

    [Fact]
    public void NestingUnderOwnDescendantIsALoopAndIsRefused()
    {
        // With the candle under the plant, putting the plant under the candle would close a loop.
        // Neither zone is its own parent, so the refusal has to follow the chain upwards.
        Assert.Null(document.Apply(new NestEdit("candle", "plant")));

        var refusal = document.Apply(new NestEdit("plant", "candle"));

        Assert.Contains("inside itself", refusal);
        Assert.Equal("plant", RoomTree.ParentOf(document.Room, "candle"));
        // The refused edit left the plant at the top level, where the parent is null.
        Assert.Null(RoomTree.ParentOf(document.Room, "plant"));
    }

    [Fact]
    public void UndoWalksBackEveryKindOfEditAndRedoWalksForward()
    {
        // The order matters: the duck is moved before it is deleted, and the candle is nested
        // before a null parent brings it back to the top. The whole array is built before any edit
        // is applied, so TypeEdit.Next works from the starting room.
        RoomEdit[] edits =
        [
            new MoveEdit(Piece.ZoneNamed("duck"), 1, 0), new ResizeEdit(Piece.ArtOf("", 1), 2.5f), new OrderEdit(Piece.ZoneNamed("soap"), 1),
            TypeEdit.Next(document.Room, "candle"), new NestEdit("candle", "plant"), new NestEdit("candle", null),
            new AddEdit("rooms/03-bathroom/soap", 1, 1, 0.5f, Zone: "soap-b"), new DeleteEdit(Piece.ZoneNamed("duck")),
            new MoveEdit(Piece.CloseUp, 0, 0.5f), new ResizeEdit(Piece.Pan, 2f),
        ];
        // texts[i] is the text after i edits, so ten edits give eleven texts. Undoing from the
        // last must pass texts[9] down to texts[0], and redoing must pass texts[1] up to
        // texts[10].
        var texts = new List<string> { document.Text };
        foreach (var edit in edits)
        {
            Assert.Null(document.Apply(edit));
            texts.Add(document.Text);
        }

        for (var i = edits.Length - 1; i >= 0; i--)
        {
            Assert.True(document.Undo());
            Assert.Equal(texts[i], document.Text);
        }

        // With nothing left to undo the call returns false and leaves the text alone.
        Assert.False(document.Undo());
        Assert.Equal(original, document.Text);
        for (var i = 1; i <= edits.Length; i++)
        {
            Assert.True(document.Redo());
            Assert.Equal(texts[i], document.Text);
        }

        Assert.False(document.Redo());
    }

    [Fact]
    public void ANewEditAfterUndoDropsTheRedo()
    {
        document.Apply(new MoveEdit(Piece.ZoneNamed("duck"), 1, 0));
        document.Undo();

        // The undone move of the duck is waiting as a redo here; a fresh edit takes the history
        // another way, so it has to go.
        document.Apply(new MoveEdit(Piece.ZoneNamed("soap"), 0, 1));

        Assert.False(document.CanRedo);
    }

    [Theory]
    [InlineData("a zone moved outside the overview", "lies outside the overview framing")]
    [InlineData("a type no other zone shares", "has no other zone to swap with")]
    [InlineData("an art piece with missing art", "art")]
    public void TheCheckerRunsAfterEveryChangeAndUndoClearsWhatItFound(string change, string problem)
    {
        // The room starts with no problems, so what is found below comes from the edit.
        Assert.Empty(document.Problems);
        // Moves the duck 20 to the right, gives it a type no other zone has, or, for the remaining
        // label, adds a picture that does not exist.
        RoomEdit edit = change switch
        {
            "a zone moved outside the overview" => new MoveEdit(Piece.ZoneNamed("duck"), 20, 0),
            "a type no other zone shares" => new TypeEdit("duck", 9),
            _ => new AddEdit("rooms/03-bathroom/no-such-picture", 0, 0, 1),
        };

        // These edits are taken, not refused: they can be carried out, and the checker reports
        // what they leave wrong.
        Assert.Null(document.Apply(edit));

        Assert.Contains(document.Problems, p => p.Contains(problem, StringComparison.Ordinal));
        document.Undo();
        Assert.Empty(document.Problems);
    }

    [Fact]
    public void SavingWritesTheTextAndLeavesNoTemporaryFile()
    {
        document.Apply(new MoveEdit(Piece.Box, 0, 0.5f));

        var problems = document.Save();

        Assert.Empty(problems);
        Assert.Equal(document.Text, File.ReadAllText(document.Path));
        // Shows that the edit really changed the file, which the comparison with document.Text
        // alone would not.
        Assert.NotEqual(original, File.ReadAllText(document.Path));
        Assert.False(document.HasUnsavedChanges);
        // The room file must be the only file in the folder; a leftover temporary one would make a
        // second entry.
        Assert.Equal([document.Path], Directory.GetFiles(folder));
    }

    [Fact]
    public void ARoomWithProblemsCanBeSavedAndSaysSo()
    {
        document.Apply(new TypeEdit("duck", 9));

        // Save returns the problems it knows of but writes the file all the same, so unfinished
        // work is not lost.
        var problems = document.Save();

        Assert.Contains(problems, p => p.Contains("has no other zone to swap with", StringComparison.Ordinal));
        Assert.Contains("\"type\": 9", File.ReadAllText(document.Path));
    }

    [Fact]
    public void ASaveThatFailsMidWriteLeavesTheOldFileWhole()
    {
        // A second document on the same file, with storage whose writes break off.
        var failing = RoomDocument.Open(document.Path, out _, new FailingWrites())!;
        failing.Apply(new MoveEdit(Piece.Box, 0, 0.5f));

        Assert.Throws<IOException>(() => failing.Save());

        // Half of the new text did reach the disk, so the old file is whole only if Save writes
        // elsewhere first and replaces it at the end.
        Assert.Equal(original, File.ReadAllText(document.Path));
        // The half-written file has to be cleared away as well.
        Assert.Equal([document.Path], Directory.GetFiles(folder));
        // The edit still counts as unsaved, so the maker can try again.
        Assert.True(failing.HasUnsavedChanges);
    }

    // A room file that does not parse, or a folder where the file should be, opens nothing and says why.
    [Fact]
    public void AFileThatIsNoRoomOpensNothingAndSaysWhy()
    {
        var broken = Path.Combine(folder, "broken.json");
        File.WriteAllText(broken, "{ \"id\": ");
        // A folder with a room file's name: it exists, but fails on reading, before there is any
        // text to parse.
        var hollow = Directory.CreateDirectory(Path.Combine(folder, "hollow.json")).FullName;

        Assert.Null(RoomDocument.Open(broken, out var unparsed));
        Assert.Contains("line 1", unparsed);
        Assert.Null(RoomDocument.Open(hollow, out var unread));
        Assert.False(string.IsNullOrEmpty(unread));
    }

    [Fact]
    public void AReloadDropsTheRedo()
    {
        Assert.Null(document.Apply(new MoveEdit(Piece.Box, 1, 0)));
        Assert.True(document.Undo());
        Assert.True(document.CanRedo);

        // Nothing was saved, so the file still matches the document after the undo. The redo goes
        // even when the reload brings no new text.
        Assert.True(document.Reload(out _));

        Assert.False(document.CanRedo);
    }

    [Fact]
    public void ReloadTakesTheFileFromDiskAndABrokenFileKeepsTheRoom()
    {
        // Rewrites the box's y from -4.5 to -4. The check on Box.Y would also catch a Replace that
        // found no match.
        File.WriteAllText(document.Path, original.Replace("\"y\": -4.5, \"scale\"", "\"y\": -4, \"scale\"", StringComparison.Ordinal));
        Assert.True(document.Reload(out _));
        Assert.Equal(-4f, document.Room.Box.Y);

        File.WriteAllText(document.Path, "{ \"id\": ");
        Assert.False(document.Reload(out var error));
        Assert.Contains("line 1", error);
        // Still -4, the value of the last good reload, so a failed one replaces nothing.
        Assert.Equal(-4f, document.Room.Box.Y);
    }

    // The disk fills up half way through the new text.
    private sealed class FailingWrites : IStorageFiles
    {
        /// <summary>
        /// Only Create misbehaves; the other calls go to the real disk, so that clearing up after
        /// the failure can be checked there.
        /// </summary>
        public bool Exists(string path) => File.Exists(path);

        public void Delete(string path) => File.Delete(path);

        public void Move(string from, string to) => File.Move(from, to);

        public Stream Create(string path) => new Half(File.Create(path));

        public Stream OpenRead(string path) => File.OpenRead(path);

        /// <summary>
        /// A stream that can only be written to and fails on its first write; reading, seeking and
        /// setting the length are refused.
        /// </summary>
        private sealed class Half(FileStream inner) : Stream
        {
            public override bool CanRead => false;

            public override bool CanSeek => false;

            public override bool CanWrite => true;

            public override long Length => inner.Length;

            public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

            public override void Write(byte[] buffer, int offset, int count)
            {
                // Half the bytes, rounded down, are passed on before the error, so a partial file
                // is there to be cleaned up.
                inner.Write(buffer, offset, count / 2);
                throw new IOException("No space left on device");
            }

            public override void Flush() => inner.Flush();

            public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

            public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

            public override void SetLength(long value) => throw new NotSupportedException();

            protected override void Dispose(bool disposing)
            {
                // Closes the real file, which on Windows could not be deleted while this stream
                // held it open.
                inner.Dispose();
                base.Dispose(disposing);
            }
        }
    }
}
