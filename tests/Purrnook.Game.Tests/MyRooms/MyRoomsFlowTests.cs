/*
 * Plays the My rooms screens through a FlowGame whose data, documents and downloads folders all
 * lie below the game's own data folder. The constructor installs a PlayerRoomKeeper on those
 * folders, and the tests then seed a room if they need one, launch, press buttons or drop files,
 * and compare the screen's status line with what is on disk. Seeding comes before launching, and
 * an import has to be waited for through the popup's Importing flag, as it runs over several
 * frames.
 */
using System.IO.Compression;
using Purrnook.Editor;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Localization;
using Purrnook.Engine.UI;
using Purrnook.Game.Authoring.HomeScene;
using Purrnook.Game.Gameplay.Rooms;
using Purrnook.Game.Tests.Flow;
using Purrnook.Game.UI.HomeScene.MyRooms;

namespace Purrnook.Game.Tests.MyRooms;

/// The player's own rooms from the home screen, through the real map entry, popups and buttons, the
/// editor's side keeping the rooms in the data folder: make one, go back to it, delete it after the
/// question, share it as one file and take it back by dropping that file on the window.
public sealed class MyRoomsFlowTests : IDisposable
{
    private readonly FlowGame game = new();

    /// <summary>
    /// Keeper is static, so it is set here, before a test launches the game, and cleared in
    /// Dispose. The game field is initialised before this body runs, which lets the folder
    /// properties use its DataFolder.
    /// </summary>
    public MyRoomsFlowTests() => PlayerRooms.Keeper = new PlayerRoomKeeper(Data, Shared, [Downloads]);

    private string Data => Path.Combine(game.DataFolder, "data");

    private string Rooms => RoomFolders.Rooms(Data);

    private string Shared => Path.Combine(game.DataFolder, "documents");

    private string Downloads => Path.Combine(game.DataFolder, "downloads");

    public void Dispose()
    {
        // Both values are static and would otherwise carry this test's folders and return request
        // into the next test.
        PlayerRooms.Keeper = null;
        PlayerRooms.ReturnToMyRooms = false;
        game.Dispose();
    }

    [Fact]
    public void ANewRoomStartsOnThePickedBackdropInTheEditorAndEscSavesAndComesBackToIt()
    {
        var screen = OpenFromTheMap();
        Assert.True(screen.emptyLine.ActiveSelf);
        Assert.All(screen.roomButtons, b => Assert.False(b.ActiveSelf));

        game.Press(screen.SceneObject, MyRoomsPopup.NewButton);
        var backdrops = game.Shown<NewRoomPopup>("the backdrops");
        var picked = backdrops.At(1)!;
        // The caption is not below the choice button but beside it, so the search goes up to the
        // parent and picks the text object called Name. The title key comes from the second part
        // of the art path: a path beginning rooms/02-kitchen/ gives room.02-kitchen.title.
        var caption = backdrops.choices[1].Transform.Parent!.SceneObject.FindAllInChildren<Text>().Single(t => t.SceneObject.Name == "Name");
        Assert.Equal(Strings.Get("room." + picked.Split('/')[1] + ".title"), caption.Value);
        // The same index as At(1) above; taking the second choice shows that the pick is honoured
        // and not just the first backdrop used.
        game.Press(backdrops.SceneObject, NewRoomPopup.ChoiceButton + 1);
        game.Until(() => EngineObject.FindFirst<EditorView>() != null, "the editor");

        var view = EngineObject.FindFirst<EditorView>()!;
        var folder = Assert.Single(Directory.GetDirectories(Rooms));
        Assert.Equal(Path.Combine(folder, RoomFolders.RoomFile), view.Document.Path);
        Assert.Equal(picked, Assert.Single(view.Document.Room.Art).Art);
        view.AddPiece("rooms/02-kitchen/kettle", asFurniture: false);
        // Clears the selection, so Escape reaches an editor with nothing selected and leaves it.
        view.Select(null);
        PressKey(Key.Escape);

        var back = game.Shown<MyRoomsPopup>("My rooms again");
        Assert.Equal(Path.GetFileName(folder), back.Chosen?.Id);
        // Read back from disk and not from the open document, so it proves that leaving saved the
        // piece. The zone's name is the last part of its art path, kettle.
        var saved = RoomJson.Parse<RoomFile>(File.ReadAllText(Path.Combine(folder, RoomFolders.RoomFile)), out _)!;
        Assert.Equal("kettle", Assert.Single(saved.Zones).Name);
    }

    [Fact]
    public void DeleteAsksFirstKeepLeavesTheRoomAndDeleteTakesItsFolder()
    {
        var id = Seed("den");
        var screen = OpenFromTheMap();

        game.Press(screen.SceneObject, MyRoomsPopup.DeleteButton);
        var question = game.Shown<DeleteRoomPopup>("the delete question");
        Assert.Contains(screen.Chosen!.Name, question.question.Value, StringComparison.Ordinal);
        game.Press(question.SceneObject, DeleteRoomPopup.KeepButton);
        screen = game.Shown<MyRoomsPopup>("My rooms after Keep");
        Assert.True(Directory.Exists(Path.Combine(Rooms, id)));

        game.Press(screen.SceneObject, MyRoomsPopup.DeleteButton);
        game.Press(game.Shown<DeleteRoomPopup>("the question again").SceneObject, DeleteRoomPopup.ConfirmButton);
        screen = game.Shown<MyRoomsPopup>("My rooms after Delete");

        Assert.False(Directory.Exists(Path.Combine(Rooms, id)));
        Assert.Empty(screen.Rooms);
        Assert.True(screen.emptyLine.ActiveSelf);
        // The message shows the id with its hyphens as spaces, so my-den is reported as "my den".
        Assert.Equal(Strings.Format("myrooms.deleted", id.Replace('-', ' ')), screen.Status);
    }

    // Enter answers a popup's main button: on the question that is Keep, so no key deletes a room.
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void NoKeyAnswersTheDeleteQuestionWithDelete(Key key)
    {
        var id = Seed("den");
        var screen = OpenFromTheMap();
        game.Press(screen.SceneObject, MyRoomsPopup.DeleteButton);
        game.Shown<DeleteRoomPopup>("the delete question");

        PressKey(key);

        // Same, not merely equal in type: the key must uncover the popup that was open before the
        // question.
        Assert.Same(screen, game.Shown<MyRoomsPopup>("My rooms after the key"));
        Assert.True(Directory.Exists(Path.Combine(Rooms, id)));
    }

    [Fact]
    public void ShareWritesOneFileAndDroppingItOnTheHomeScreenBringsTheRoomBack()
    {
        var id = Seed("bath");
        var screen = OpenFromTheMap();

        game.Press(screen.SceneObject, MyRoomsPopup.ShareButton);

        var pack = Assert.Single(Directory.GetFiles(Shared));
        Assert.Equal(id + RoomPack.Extension, Path.GetFileName(pack));
        Assert.Contains(Path.GetFileName(pack), screen.Status, StringComparison.Ordinal);
        // With the room's folder gone, only the dropped pack can bring it back. My rooms is closed
        // as well, so the drop lands on the home screen and has to open the popup itself.
        Directory.Delete(Path.Combine(Rooms, id), recursive: true);
        screen.Close();
        game.Until(() => FlowGame.HomeController()!.Current is not MyRoomsPopup, "My rooms to close");

        var line = Drop(pack);

        Assert.Equal(Strings.Format("myrooms.imported", id.Replace('-', ' ')), line);
        Assert.True(File.Exists(Path.Combine(Rooms, id, RoomFolders.RoomFile)));
        Assert.Equal(id, game.Shown<MyRoomsPopup>("My rooms").Chosen?.Id);
    }

    /// <summary>
    /// These texts name the cases in the test report and also select them: the test makes the
    /// climbing pack for one that starts with "a pack" and the picture otherwise, so rewording them
    /// can change what is tested.
    /// </summary>
    public static TheoryData<string> RefusedDrops => ["a pack whose entry climbs out of its folder", "a picture, not a pack"];

    [Theory]
    [MemberData(nameof(RefusedDrops))]
    public void ADropThatIsNoGoodRoomSaysSoInOneLineAndAddsNothing(string dropped)
    {
        var id = Seed("study");
        var file = dropped.StartsWith("a pack", StringComparison.Ordinal) ? ClimbingPack() : Svg();
        game.Launch();
        // Taken after the launch, so files written while starting do not count as a change.
        // Sorted, because the file system promises no order. The seeded room makes sure that the
        // Rooms folder exists to be listed.
        var before = Directory.GetFileSystemEntries(Rooms, "*", SearchOption.AllDirectories).Order().ToList();

        var line = Drop(file);

        // An empty reason leaves just the fixed opening of the refusal, which the real line must
        // start with. This holds only while the reason comes last in the translated text.
        var expected = dropped.StartsWith("a pack", StringComparison.Ordinal)
            ? Strings.Format("myrooms.refused", "")
            : Strings.Get("myrooms.not_a_pack");
        Assert.StartsWith(expected, line, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', line);
        Assert.Equal(before, Directory.GetFileSystemEntries(Rooms, "*", SearchOption.AllDirectories).Order());
        Assert.Equal([id], game.Shown<MyRoomsPopup>("My rooms").Rooms.Select(r => r.Id));
    }

    [Fact]
    public void ImportSaysWhereItLookedAndThenTakesTheNewestPackFromDownloads()
    {
        var id = Seed("kitchen");
        var screen = OpenFromTheMap();
        // No pack has been put anywhere yet, so this first press can only report the folders it
        // searched.
        game.Press(screen.SceneObject, MyRoomsPopup.ImportButton);
        Assert.Contains(Downloads, screen.Status, StringComparison.Ordinal);
        Assert.Contains(Shared, screen.Status, StringComparison.Ordinal);

        Directory.CreateDirectory(Downloads);
        Assert.Null(RoomPack.Export(Data, id, Path.Combine(Downloads, "old" + RoomPack.Extension)));
        var newest = Path.Combine(Downloads, "from-a-friend" + RoomPack.Extension);
        File.Copy(Path.Combine(Downloads, "old" + RoomPack.Extension), newest);
        // A copy keeps its source's write time, so both packs would tie; moving this one a minute
        // ahead makes it clearly the newest.
        File.SetLastWriteTimeUtc(newest, DateTime.UtcNow.AddMinutes(1));
        Directory.Delete(Path.Combine(Rooms, id), recursive: true);
        game.Press(screen.SceneObject, MyRoomsPopup.ImportButton);

        // Must be read straight after the press, while the import is still running; its result
        // replaces this line.
        Assert.Equal(Strings.Format("myrooms.checking", "from-a-friend" + RoomPack.Extension), screen.Status);
        game.Until(() => !screen.Importing, "the import");
        Assert.Equal([id], screen.Rooms.Select(r => r.Id));
    }

    // A shipped room copied in as a player's room under a new id, before the game starts.
    private string Seed(string name)
    {
        var id = "my-" + name;
        var shipped = RoomJson.Parse<RoomFile>(File.ReadAllText(Path.Combine(Level.ShippedContent.Root, "levels", "03-bathroom.json")), out _)!;
        // The id inside the file is kept equal to the folder's name, as in a room the player made.
        shipped.Id = id;
        Directory.CreateDirectory(Path.Combine(Rooms, id));
        File.WriteAllText(Path.Combine(Rooms, id, RoomFolders.RoomFile), RoomJson.Write(shipped));
        return id;
    }

    private MyRoomsPopup OpenFromTheMap()
    {
        game.Launch();
        var home = game.Home()!;
        // The entry sits under the last chapter: scroll the map to its end first, as a player would.
        home.levels.Vertical = true;
        // The furthest scroll is the content's height less the visible height: content 3000 high
        // in a view of 1200 gives 1800.
        home.levelContent.AnchoredPosition = new System.Numerics.Vector2(0, home.levelContent.Size.Y - home.levels.ViewRect.Size.Y);
        game.Seconds(0.2f);
        game.Press(home.SceneObject, LevelMapTemplate.MyRoomsButton);
        return game.Shown<MyRoomsPopup>("My rooms");
    }

    // The window's file drop, as the desktop feeds it; the line My rooms shows once it is checked.
    private string Drop(string file)
    {
        game.Engine.Runtime.Input.DropFiles([file]);
        game.Seconds(0.1f);
        var screen = game.Shown<MyRoomsPopup>("My rooms after the drop");
        game.Until(() => !screen.Importing, "the import");
        return screen.Status;
    }

    private void PressKey(Key key)
    {
        // Down for two frames and up for two, so the game sees both the press and the release, and
        // a later press of the same key counts as new.
        game.Engine.Runtime.Input.SetKey(key, true);
        game.Engine.Step(2, FlowGame.Frame);
        game.Engine.Runtime.Input.SetKey(key, false);
        game.Engine.Step(2, FlowGame.Frame);
    }

    private string ClimbingPack()
    {
        var path = Path.Combine(game.DataFolder, "climbing" + RoomPack.Extension);
        // The block closes the archive before its path is handed out, since a zip's directory is
        // written on closing. The entry's writer, declared inside, is closed before the archive.
        using (var zip = ZipFile.Open(path, ZipArchiveMode.Create))
        {
            using var entry = new StreamWriter(zip.CreateEntry("../outside.json").Open());
            entry.Write("{}");
        }

        return path;
    }

    private string Svg()
    {
        var path = Path.Combine(game.DataFolder, "cat.svg");
        File.WriteAllText(path, "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"/>");
        return path;
    }
}
