/*
 * Drives the room editor through the engine's input, on a player's room made afresh in a temporary
 * folder for each test. The constructor picks a free id, writes the starting text, opens it as a
 * document and loads the editor scene with a callback that counts exits. Tests then press keys,
 * type, click or drop files, stepping the engine after each so that the view has taken the input
 * before it is checked. Results are read from the view, its document and the files on disk.
 */
using Purrnook.Editor;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Services;
using Purrnook.Engine.UI;
using Purrnook.Game.Gameplay.Rooms;
using Purrnook.Game.Tests.Level;
using Purrnook.Testing;

namespace Purrnook.Game.Tests.Editor;

/// A player's new room in the editor, as My rooms opens it: it starts on its backdrop alone, the
/// picture picker finds shipped pieces by typed name and adds the one clicked, an SVG dropped on the
/// window joins the room's own art only when the guarded check lets it, and Esc saves and leaves.
public sealed class PlayerRoomEditorTests : IDisposable
{
    private const string Backdrop = "rooms/02-kitchen/backdrop";

    private readonly EngineFixture engine = EngineFixture.With(data => new RuntimeOptions { DataDirectory = data, ContentDirectory = ShippedContent.Root });
    /// <summary>
    /// Holds the player's rooms and the files to be dropped. It is not the engine's data directory:
    /// the name used in the engine's options is the lambda's own parameter, filled by the fixture.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("purrnook-player-room-").FullName;
    private readonly string folder;
    private readonly EditorView view;
    /// <summary>
    /// Counts calls to the editor's leave callback, so a test can tell one exit from none or two.
    /// </summary>
    private int backs;

    public PlayerRoomEditorTests()
    {
        // The id is chosen while the data folder is still empty, which gives my-kitchen. Creating
        // the folder then takes that name, so a later call gives my-kitchen-2.
        var id = NewPlayerRoom.FreshId(data, Backdrop);
        folder = RoomFolders.Room(data, id)!;
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, RoomFolders.RoomFile), NewPlayerRoom.Text(id, Backdrop, out _));
        var document = RoomDocument.Open(Path.Combine(folder, RoomFolders.RoomFile), out _)!;
        // The scene has to be registered before it can be loaded by name, and the steps give it
        // time to build the view looked up below.
        Scenes.Register(EditorScene.Definition(document, () => backs++));
        Scenes.Load(EditorScene.Name);
        engine.Step(3);
        view = EngineObject.FindFirst<EditorView>()!;
    }

    public void Dispose()
    {
        engine.Dispose();
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void ANewRoomIsItsBackdropWithTheShippedRoomsColoursAndOnlyLacksItems()
    {
        var shipped = RoomJson.Parse<RoomFile>(File.ReadAllText(Path.Combine(ShippedContent.Root, "levels", "02-kitchen.json")), out _)!;
        var room = view.Document.Room;

        Assert.Equal("my-kitchen", room.Id);
        // Two things share one word here: the room's Backdrop is its colour, the constant is the
        // art name of the picture. Single also demands that this picture is the only art piece.
        Assert.Equal((shipped.Backdrop, Backdrop), (room.Backdrop, Assert.Single(room.Art).Art));
        Assert.EndsWith("the room has no zones", Assert.Single(view.Document.Problems), StringComparison.Ordinal);
        Assert.Equal(Strings.Get("room.02-kitchen.title"), room.Name);
        Assert.Equal("my-kitchen-2", NewPlayerRoom.FreshId(data, Backdrop));
        Assert.Equal(Strings.Get("room.02-kitchen.title") + " 2", NewPlayerRoom.Title("my-kitchen-2", Backdrop));
        // The kettle is a shipped picture too, so the refusal is about its not being a backdrop.
        Assert.Null(NewPlayerRoom.Text("x", "rooms/02-kitchen/kettle", out var refused));
        Assert.Contains("not one of the game's backdrops", refused, StringComparison.Ordinal);
    }

    [Fact]
    public void ThePickerNarrowsToTheTypedNameAndAClickAddsThatPieceAsAnItemOrWithShiftAsFurniture()
    {
        Press(Key.I);
        var picker = EngineObject.FindFirst<ArtPicker>()!;
        // Typed in capitals while the art names are in small letters, so the match has to ignore
        // case. The query itself keeps the letters as typed, KET after one Backspace.
        Type("KETT");
        Assert.All(picker.Shown, name => Assert.Contains("kett", name, StringComparison.Ordinal));
        Assert.Contains("rooms/02-kitchen/kettle", picker.Shown);
        Press(Key.Backspace);
        Assert.Equal("KET", picker.Query);

        ClickPiece(picker, picker.Shown.ToList().IndexOf("rooms/02-kitchen/kettle"));

        Assert.Null(EngineObject.FindFirst<ArtPicker>());
        var kettle = RoomTree.FindZone(view.Document.Room, "kettle");
        Assert.Equal("rooms/02-kitchen/kettle", kettle?.Art);
        Assert.Equal(Piece.ZoneNamed("kettle"), view.Selection);

        // The click closed the picker, so it is opened again and the new one looked up.
        Press(Key.I);
        picker = EngineObject.FindFirst<ArtPicker>()!;
        Type("fridge");
        // Shift stays down over both the press and the release of the click, then is let go so
        // that it does not colour later input.
        engine.Runtime.Input.SetKey(Key.LeftShift, true);
        ClickPiece(picker, 0);
        engine.Runtime.Input.SetKey(Key.LeftShift, false);
        Assert.Contains(view.Document.Room.Art, a => a.Art == "rooms/02-kitchen/fridge");
    }

    [Fact]
    public void WhilePickingTheRoomsKeysTypeAndEscClosesThePickerNotTheEditor()
    {
        Press(Key.I);
        // The letter goes in both ways the engine can receive it, as typed text and as a key. In
        // the editor itself T changes the selected piece's type.
        Type("t");
        Press(Key.T);
        Press(Key.Escape);

        Assert.Null(EngineObject.FindFirst<ArtPicker>());
        // With nothing selected Esc would leave the editor, so a count of zero shows that the
        // picker took the key.
        Assert.Equal(0, backs);
        Assert.False(view.Document.CanUndo);
    }

    /// <summary>
    /// File name, file text, and a part of the refusal expected in the status line; null means the
    /// file is accepted.
    /// </summary>
    public static TheoryData<string, string, string?> Drops => new()
    {
        { "Cat Sketch.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><circle r=\"4\"/></svg>", null },
        { "evil.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><script>alert(1)</script></svg>", "<script>" },
        { "far.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><image href=\"file:///etc/passwd\"/></svg>", "outside the picture" },
        { "notes.txt", "hello", "only .svg" },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void ADroppedSvgBecomesTheRoomsOwnArtOnlyWhenTheCheckPassesIt(string file, string text, string? refusal)
    {
        // The dropped file lies outside the room's folder, so accepting it has to mean copying it
        // in.
        var path = Path.Combine(data, file);
        File.WriteAllText(path, text);

        engine.Runtime.Input.DropFiles([path]);
        engine.Step(2);

        var own = Path.Combine(folder, RoomFolders.ArtFolder);
        if (refusal == null)
        {
            // Cat Sketch.svg becomes cat-sketch: small letters, with a hyphen for the space.
            Assert.Equal("own/cat-sketch", view.PickedArt);
            Assert.Equal(text, File.ReadAllText(Path.Combine(own, "cat-sketch.svg")));
            // Placing the piece makes the live checker look the picture up, which shows that the
            // copy is found under its new name.
            view.AddPiece("own/cat-sketch", asFurniture: false);
            Assert.DoesNotContain(view.Document.Problems, p => p.Contains("own/cat-sketch", StringComparison.Ordinal));
        }
        else
        {
            Assert.Contains(refusal, view.Status, StringComparison.Ordinal);
            // A missing art folder and an empty one both count as nothing kept. The existence test
            // comes first because listing a missing folder throws.
            Assert.False(Directory.Exists(own) && Directory.EnumerateFileSystemEntries(own).Any());
        }
    }

    [Fact]
    public void EscWithNothingSelectedSavesTheRoomAndLeavesWithFirstPressOnlyLettingGoOfTheSelection()
    {
        view.AddPiece("rooms/02-kitchen/kettle", asFurniture: false);

        // Adding a piece leaves it selected, so this first press only clears the selection.
        Press(Key.Escape);
        Assert.Equal(0, backs);
        Press(Key.Escape);

        Assert.Equal(1, backs);
        Assert.False(view.Document.HasUnsavedChanges);
        Assert.Contains("\"kettle\"", File.ReadAllText(view.Document.Path), StringComparison.Ordinal);
    }

    [Fact]
    public void ThePanelCallsTheRoomByItsNameAndSaysWhatTheSelectedItemPairsWith()
    {
        view.AddPiece("rooms/02-kitchen/jar-tea", asFurniture: false);
        // T acts on the piece just added. One press on each jar leaves the two with a shared type,
        // so the status of the selected beans names the tea.
        Press(Key.T);
        view.AddPiece("rooms/02-kitchen/jar-beans", asFurniture: false);
        Press(Key.T);
        engine.Step(2);

        Assert.StartsWith(view.Document.Room.Name!, PanelLine("title"), StringComparison.Ordinal);
        Assert.EndsWith(Strings.Format("editor.piece.pairs", "jar-tea"), PanelLine("status"), StringComparison.Ordinal);
    }

    [Fact]
    public void OnlyAPlayersRoomFolderCountsAsOne()
    {
        // The file must carry the room file's name and its folder must sit in the rooms folder.
        // The refused paths break this by another file name, a shipped level, and a parent folder
        // called elsewhere.
        Assert.Equal(folder, PlayerRoomArt.OwnFolder(Path.Combine(folder, RoomFolders.RoomFile)));
        Assert.Null(PlayerRoomArt.OwnFolder(Path.Combine(folder, "other.json")));
        Assert.Null(PlayerRoomArt.OwnFolder(Path.Combine(ShippedContent.Root, "levels", "02-kitchen.json")));
        Assert.Null(PlayerRoomArt.OwnFolder(Path.Combine(data, "elsewhere", "my-kitchen", RoomFolders.RoomFile)));
    }

    private string PanelLine(string name) =>
        view.Panel.SceneObject.FindAllInChildren<Text>().Single(t => t.SceneObject.Name == name).Value;

    /// <summary>
    /// The index is the piece's place in picker.Shown. Press and release fall in separate steps, so
    /// the engine sees the button go down and then up.
    /// </summary>
    private void ClickPiece(ArtPicker picker, int index)
    {
        var cell = picker.SceneObject.FindAllInChildren<RectTransform>().First(r => r.SceneObject.Name == "piece " + index);
        var point = cell.WorldRect.Center;
        engine.Runtime.Input.SetPointer(point, true);
        engine.Step(2);
        engine.Runtime.Input.SetPointer(point, false);
        engine.Step(2);
    }

    /// <summary>
    /// Sends characters only, with no key going down; Press does the opposite.
    /// </summary>
    private void Type(string text)
    {
        engine.Runtime.Input.AddText(text);
        engine.Step(2);
    }

    private void Press(Key key)
    {
        engine.Runtime.Input.SetKey(key, true);
        engine.Step(1);
        engine.Runtime.Input.SetKey(key, false);
        engine.Step(1);
    }
}
