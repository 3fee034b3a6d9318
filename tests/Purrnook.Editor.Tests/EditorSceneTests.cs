/*
 * Plays a maker's session on the bathroom room and checks the document, the view, the panel and
 * the file after each step. The test class is built anew for each test, with its own engine, data
 * directory and opened room, so edits and saves don't leak between tests. The helpers turn world
 * points into screen points, set the input state and step frames; nothing reacts until a step
 * runs. The view field holds the editor found at the start, so tests that load the scene again or
 * come back from play must look the view up afresh.
 */
using System.Numerics;
using Purrnook.Editor;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;
using Purrnook.Game.Gameplay.Rooms;
using Purrnook.Game.Tests.Level;
using Purrnook.Testing;

namespace Purrnook.Game.Tests.Editor;

/// The editor scene driven headless through the same pointer, wheel and keys a window feeds.
public sealed class EditorSceneTests : IDisposable
{
    private readonly EngineFixture engine = EngineFixture.With(data => new RuntimeOptions { DataDirectory = data, ContentDirectory = ShippedContent.Root });
    private readonly RoomDocument document;
    private readonly string folder;
    private readonly EditorView view;

    public EditorSceneTests()
    {
        document = RoomTextTests.Open("03-bathroom", out folder);
        Scenes.Register(EditorScene.Definition(document));
        Scenes.Load(EditorScene.Name);
        // The scene needs frames to come up before its view can be found; the lookup below would
        // otherwise leave view null.
        engine.Step(3);
        view = EngineObject.FindFirst<EditorView>()!;
    }

    public void Dispose()
    {
        engine.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ClickingAZoneSelectsItAndDraggingMovesItAsOneUndoStep()
    {
        var duck = RoomTree.FindZone(document.Room, "duck")!;
        var start = new Vector2(duck.X, duck.Y);

        Drag(start, start + new Vector2(1f, 0.5f));

        Assert.Equal(Piece.ZoneNamed("duck"), view.Selection);
        // Reads the entry found before the drag, so the edit has to change that object in place.
        // After the undo the zone is looked up by name instead.
        Assert.Equal(start.X + 1f, duck.X, 2);
        Assert.Equal(start.Y + 0.5f, duck.Y, 2);
        Press(Key.Z, Key.LeftControl);
        Assert.Equal(start.X, RoomTree.FindZone(document.Room, "duck")!.X, 3);
        // One undo empties the history, which shows that the drag's several pointer moves were
        // recorded as a single step.
        Assert.False(document.CanUndo);
    }

    [Fact]
    public void TheWheelResizesAndKeysChangeOrderTypeAndDelete()
    {
        Click(At("soap"));
        var soap = RoomTree.FindZone(document.Room, "soap")!;
        var height = soap.Height;

        engine.Runtime.Input.AddScroll(2f);
        engine.Step(2);
        Press(Key.PageUp);
        Press(Key.T);
        var joined = RoomTree.FindZone(document.Room, "soap")!.Type;
        Press(Key.T);
        Press(Key.T);

        soap = RoomTree.FindZone(document.Room, "soap")!;
        Assert.True(soap.Height > height * 1.1f, $"{soap.Height} after the wheel, from {height}");
        // Tied to the shipped room: 21 is the soap's order there after one Page Up.
        Assert.Equal(21, soap.Order);
        // T moves the type on by one: the first press gives 1, a type other zones have, and two
        // more give 3, which the soap holds alone and so becomes a problem.
        Assert.Equal((1, 3), (joined, soap.Type));
        Assert.Contains(view.Document.Problems, p => p.Contains("type 3 has no other zone", StringComparison.Ordinal));

        Press(Key.Delete);
        Assert.Null(RoomTree.FindZone(document.Room, "soap"));
        Assert.Null(view.Selection);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void DraggingACornerHandleResizesAboutTheCentreAsOneUndoStep(float factor)
    {
        // The duck must be selected first, so that the press on its corner takes a handle.
        Click(At("duck"));
        var height = RoomTree.FindZone(document.Room, "duck")!.Height;
        var pieces = EditorLayout.Pieces(document.Room, (art, h) => Sprites.Get(art, h).Size);
        var frame = EditorDrawing.Bounds(document.Room, pieces, Piece.ZoneNamed("duck"))!.Value;
        // Y grows upwards, so this is the lower right corner.
        var corner = new Vector2(frame.Max.X, frame.Min.Y);

        // Scales the corner's offset from the centre. With factor 2, a corner 0.4 right of the
        // centre is dropped 0.8 right of it, and the height doubles while the centre stays.
        Drag(corner, frame.Center + ((corner - frame.Center) * factor));

        var duck = RoomTree.FindZone(document.Room, "duck")!;
        Assert.Equal(height * factor, duck.Height, 1);
        Assert.Equal(frame.Center.X, duck.X, 2);
        Press(Key.Z, Key.LeftControl);
        Assert.Equal(height, RoomTree.FindZone(document.Room, "duck")!.Height);
        Assert.False(document.CanUndo);
    }

    [Fact]
    public void AnImpossibleEditShowsItsLineAndTheRoomStays()
    {
        Click(At("candle"));
        Press(Key.N);

        Assert.Contains("put it over the item", view.Status);
        // A refused edit must leave no step behind, or Ctrl+Z would appear to do nothing.
        Assert.False(document.CanUndo);
    }

    [Fact]
    public void ClickingAProblemSelectsWhatItNames()
    {
        // Type 7 belongs to no other zone, so this makes exactly one problem, and Single below
        // relies on that. The selection is cleared so that only the click can set it.
        document.Apply(new TypeEdit("plant", 7));
        view.Select(null);
        engine.Step(2);
        var problem = EngineObject.FindAll<Purrnook.Engine.UI.Button>().Single(b => b.SceneObject.Name == "problem");

        // Panel rectangles are already in screen units, so this point goes to the pointer without
        // passing through the camera.
        var point = problem.RectTransform.WorldRect.Center;
        engine.Runtime.Input.SetPointer(point, true);
        engine.Step(2);
        engine.Runtime.Input.SetPointer(point, false);
        engine.Step(2);

        Assert.Equal(Piece.ZoneNamed("plant"), view.Selection);
    }

    [Fact]
    public void EveryProblemIsListedByItsItemAndTheWheelOverTheListScrollsItWithoutResizing()
    {
        var zones = RoomTree.AllZones(document.Room).Take(VisibleRowsAndMore).Select(z => z.Name).ToList();
        for (var i = 0; i < zones.Count; i++)
        {
            // Types from 40 up differ for each zone, so each one is alone in its type and earns
            // its own problem line.
            document.Apply(new TypeEdit(zones[i], 40 + i));
        }

        // With the duck selected, a wheel turn that got past the list would resize it, and the
        // height check at the end would catch that.
        Click(At("duck"));
        var height = RoomTree.FindZone(document.Room, "duck")!.Height;
        var panel = view.Panel;

        Assert.Equal(document.Problems.Count, panel.ShownProblems.Count);
        Assert.True(panel.ShownProblems.Count > EditorPanel.VisibleProblemRows);
        Assert.All(zones, zone => Assert.Contains(panel.ShownProblems, line => line.StartsWith(zone + " ·", StringComparison.Ordinal)));
        Assert.DoesNotContain(panel.ShownProblems, line => line.Contains("zones[", StringComparison.Ordinal));

        var rows = panel.ProblemScroll!.Content;
        var before = rows.AnchoredPosition;
        engine.Runtime.Input.SetPointer(((Purrnook.Engine.UI.RectTransform)panel.ProblemScroll.Transform).WorldRect.Center, false);
        // Gives the pointer a frame to arrive over the list before the wheel turns.
        engine.Step(1);
        engine.Runtime.Input.AddScroll(-3f);
        // Thirty frames leave time for the scroll to move the rows.
        engine.Step(30);

        Assert.NotEqual(before, panel.ProblemScroll.Content.AnchoredPosition);
        Assert.Equal(height, RoomTree.FindZone(document.Room, "duck")!.Height);
    }

    // The list stays where the maker scrolled it when the panel is drawn again after a change.
    [Fact]
    public void TheProblemListKeepsItsScrollWhenThePanelIsDrawnAgain()
    {
        var zones = RoomTree.AllZones(document.Room).Take(VisibleRowsAndMore).Select(z => z.Name).ToList();
        for (var i = 0; i < zones.Count; i++)
        {
            document.Apply(new TypeEdit(zones[i], 40 + i));
        }

        // Selects the overview first, so that pressing C later is a real change of selection and
        // makes the panel draw again.
        Press(Key.O);
        var panel = view.Panel;
        engine.Runtime.Input.SetPointer(((Purrnook.Engine.UI.RectTransform)panel.ProblemScroll!.Transform).WorldRect.Center, false);
        engine.Step(1);
        engine.Runtime.Input.AddScroll(-3f);
        engine.Step(30);
        var scrolled = panel.ProblemScroll.Content.AnchoredPosition;
        // Guards the last check: a list that never moved would also keep its place.
        Assert.NotEqual(Vector2.Zero, scrolled);

        Press(Key.C);

        Assert.Equal(Piece.CloseUp, view.Selection);
        // Asks the panel for its scroll again, since drawing may have put a new one in place of
        // the old.
        Assert.Equal(scrolled, panel.ProblemScroll!.Content.AnchoredPosition);
    }

    /// <summary>
    /// Three more than the list can show at once, so there is something to scroll to.
    /// </summary>
    private const int VisibleRowsAndMore = EditorPanel.VisibleProblemRows + 3;

    [Fact]
    public void ControlSSavesOnlyTheChangeAndAChangeOnDiskAsksBeforeReloading()
    {
        var original = File.ReadAllText(document.Path);
        Click(At("duck"));
        // Shift makes the arrow's step 0.5, which takes the duck from -1.95 to -1.45.
        Press(Key.Up, Key.LeftShift);
        Press(Key.S, Key.LeftControl);

        var saved = File.ReadAllText(document.Path);
        // Compares the whole text, so a save that reordered fields or changed spacing elsewhere
        // would fail too.
        Assert.Equal(original.Replace("\"y\": -1.95, \"height\": 0.8", "\"y\": -1.45, \"height\": 0.8", StringComparison.Ordinal), saved);

        File.WriteAllText(document.Path, saved.Replace("\"y\": -4.5, \"scale\"", "\"y\": -4, \"scale\"", StringComparison.Ordinal));
        view.Watch!.Report(document.Path);
        Wait(() => view.ReloadAsked);
        // The changed file has only raised the question so far; the room keeps its old box until R
        // is pressed.
        Assert.Equal(-4.5f, document.Room.Box.Y);
        Press(Key.R);

        Assert.Equal(-4f, document.Room.Box.Y);
        Assert.False(view.ReloadAsked);
    }

    [Fact]
    public void AFileThatStopsParsingKeepsTheRoomOnScreenAndSaysWhere()
    {
        // The third line lacks the colon after "name", and the status has to point at that line.
        File.WriteAllText(document.Path, "{\n  \"id\": \"03-bathroom\",\n  \"zones\": [ { \"name\" 1 } ]\n}");
        view.Watch!.Report(document.Path);
        Wait(() => view.ReloadAsked);
        Press(Key.R);

        Assert.Contains("line 3", view.Status);
        // A failed reload must not swap the room for an empty one.
        Assert.NotEmpty(document.Room.Zones);
    }

    [Fact]
    public void PlayNowPlaysTheRoomAsEditedAndF2ComesBackWithTheHistory()
    {
        Click(At("duck"));
        Press(Key.Up, Key.LeftShift);
        var movedTo = RoomTree.FindZone(document.Room, "duck")!.Y;

        Press(Key.P);
        // Loading the played room takes many frames, hence the larger limit. The zone is known by
        // the name of its scene object.
        Wait(() => EngineObject.FindAll<Dev.Scripts.GamePlay.ItemZone>().Any(z => z.SceneObject.Name == "duck"), frames: 2000);
        var zone = EngineObject.FindAll<Dev.Scripts.GamePlay.ItemZone>().First(z => z.SceneObject.Name == "duck");
        Assert.Equal(movedTo, zone.Transform.Position.Y, 2);
        // Played as edited, not as saved.
        Assert.Contains("\"x\": -1.4, \"y\": -1.95,", File.ReadAllText(document.Path));

        Press(Key.F2);
        // Waits for a new view, as the one in the field belonged to the scene that play replaced.
        Wait(() => EngineObject.FindFirst<EditorView>() != null, frames: 600);
        Assert.True(EngineObject.FindFirst<EditorView>()!.Document.CanUndo);

        // The move made before the play test is undone after it, on the editor that came back.
        Press(Key.Z, Key.LeftControl);
        engine.Step(2);
        Assert.Equal(-1.95f, RoomTree.FindZone(document.Room, "duck")!.Y, 3);
        // The drawing has to follow the undo as well as the room, so the sprite's own position is
        // read, to one decimal.
        Assert.Equal(-1.95f, EngineObject.FindAll<SpriteRenderer>().First(r => r.SceneObject.Name == "zone \"duck\"").Transform.Position.Y, 1);
    }

    [Theory]
    [InlineData("3", "content/levels/03-bathroom.json", null)]
    [InlineData("999", null, "there is no level 999")]
    [InlineData("-1", null, "there is no level -1 in the level table (it has 1 to")]
    [InlineData("0", null, "there is no level 0")]
    [InlineData("bathroom", null, "it is neither a level number nor a room file")]
    [InlineData("/no/such/folder/room.json", null, "there is no folder")]
    public void EditFindsALevelsCommittedRoomFileOrSaysWhyNot(string argument, string? endsWith, string? error)
    {
        var path = EditorScene.RoomPath(argument, out var reason);

        if (endsWith != null)
        {
            Assert.EndsWith(endsWith, path);
            // The ending alone could match another folder; this pins the path to the room file in
            // the content directory in use.
            Assert.Equal(Path.GetFullPath(Path.Combine(ShippedContent.Root, "levels", "03-bathroom.json")), path);
        }
        else
        {
            Assert.Null(path);
            Assert.StartsWith(error!, reason);
        }
    }

    [Fact]
    public void ARoomFileThatDoesNotExistYetOpensEmptyAndIsWrittenOnSave()
    {
        var path = Path.Combine(folder, "90-new.json");
        // A path with no file yet still gives a document, and nothing is written until Save.
        var fresh = RoomDocument.Open(path, out _)!;

        // Apply returns null when the edit is taken and a reason when it is refused.
        Assert.Null(fresh.Apply(new AddEdit("rooms/03-bathroom/duck", 0, 1, 1, Zone: "duck")));
        fresh.Save();

        var saved = Purrnook.Game.Gameplay.Rooms.RoomJson.Parse<Purrnook.Game.Gameplay.Rooms.RoomFile>(File.ReadAllText(path), out _)!;
        // The room's id comes from the file name without its extension: 90-new.json gives 90-new.
        Assert.Equal(("90-new", "duck"), (saved.Id, saved.Zones.Single().Name));
    }

    // What the keys leave in the room's file: a save after a zone was taken out and another put in
    // holds both changes, and a reload from disk is one more step Ctrl+Z walks back.
    [Fact]
    public void ASaveAfterDeletingOneZoneAndAddingAnotherKeepsBoth()
    {
        Click(At("duck"));
        Press(Key.Delete);
        var left = document.Room.Zones.Select(z => z.Name).ToList();
        Assert.DoesNotContain("duck", left);
        // Moves the pointer to a spot of the test's choosing, because E puts the new zone where
        // the pointer is.
        Point(new Vector2(1.5f, 0.5f));
        Press(Key.E);
        var added = Assert.Single(document.Room.Zones, z => !left.Contains(z.Name));
        Press(Key.S, Key.LeftControl);

        var saved = RoomJson.Parse<RoomFile>(File.ReadAllText(document.Path), out var error);
        Assert.True(saved != null, error);
        // Order counts here: the zones that were left keep their places and the new one comes
        // last.
        Assert.Equal([.. left, added.Name], saved.Zones.Select(z => z.Name));
        Assert.Equal(RoomJson.Write(document.Room), RoomJson.Write(saved));
        Assert.False(document.HasUnsavedChanges);
    }

    [Fact]
    public void AReloadFromDiskIsUndoneByControlZ()
    {
        var original = File.ReadAllText(document.Path);
        File.WriteAllText(document.Path, original.Replace("\"y\": -4.5, \"scale\"", "\"y\": -4, \"scale\"", StringComparison.Ordinal));
        // Tells the watch directly, so only the handling of a change is under test and not the
        // system's file events.
        view.Watch!.Report(document.Path);
        Wait(() => view.ReloadAsked);
        Press(Key.R);
        Assert.Equal(-4f, document.Room.Box.Y);

        Press(Key.Z, Key.LeftControl);
        Assert.Equal(-4.5f, document.Room.Box.Y);
        // Redo has to bring the reloaded room back, so the reload sits in the history like any
        // other edit.
        Press(Key.Y, Key.LeftControl);
        Assert.Equal(-4f, document.Room.Box.Y);
    }

    // Tab and Shift+Tab walk the pictures both ways round; A adds the picked one where the pointer
    // is, E adds a zone of it, selected, named after the picture and numbered when the name is taken.
    [Fact]
    public void TheArtKeysPickAddAndNameNewPieces()
    {
        // With no pictures to pick from, Tab must leave the pick empty and the panel shows a dash.
        view.ArtNames = [];
        Press(Key.Tab);
        Assert.Null(view.PickedArt);
        Assert.Equal(Strings.Format("editor.art", "-"), PanelText("art"));

        view.ArtNames = ["rooms/03-bathroom/soap", "rooms/shared/rug", "rooms/03-bathroom/plant"];
        // The pick starts on the first picture, so one Tab lands on the second. Two steps back
        // then go to the first and round to the last.
        Press(Key.Tab);
        Assert.Equal("rooms/shared/rug", view.PickedArt);
        Assert.Equal(Strings.Format("editor.art", "rooms/shared/rug"), PanelText("art"));
        Press(Key.Tab, Key.LeftShift);
        Press(Key.Tab, Key.LeftShift);
        Assert.Equal("rooms/03-bathroom/plant", view.PickedArt);

        var art = document.Room.Art.Count;
        Point(new Vector2(1.25f, -2.5f));
        Press(Key.A);
        Assert.Equal(art + 1, document.Room.Art.Count);
        // Compared exactly, so the point has to survive the way from world to screen and back
        // without drift.
        Assert.Equal((1.25f, -2.5f), (document.Room.Art[^1].X, document.Room.Art[^1].Y));

        Press(Key.E);
        // The shipped room already has a plant, so the new zone takes the next free number.
        Assert.Equal(Piece.ZoneNamed("plant-2"), view.Selection);
        // From the last picture two Tabs go round to the first and on to the rug. The first E then
        // makes "rug" and the second "rug-2".
        Press(Key.Tab);
        Press(Key.Tab);
        Press(Key.E);
        Press(Key.E);
        Assert.Equal(Piece.ZoneNamed("rug-2"), view.Selection);
        Assert.NotNull(RoomTree.FindZone(document.Room, "rug"));

        // Undone, the new zone is gone and so is its selection.
        Press(Key.Z, Key.LeftControl);
        Assert.Null(RoomTree.FindZone(document.Room, "rug-2"));
        Assert.Null(view.Selection);
    }

    // O, C, B and K select the framings, the box and the pan; arrows move the selection a small step,
    // with Shift a large one; Page Down lowers a zone; Esc lets go.
    [Fact]
    public void TheSelectionKeysPickTheFixedPiecesAndArrowsMoveThem()
    {
        var overview = document.Room.Cameras.Overview;
        // Kept as plain numbers, because a move may change the overview object itself.
        var (x, y) = (overview.X, overview.Y);
        Press(Key.O);
        Assert.Equal(Piece.Overview, view.Selection);
        Press(Key.Left);
        Press(Key.Down);
        Press(Key.Left, Key.LeftShift);
        // One small step and one large one to the left add up to 0.05 + 0.5 = 0.55; the single
        // step down is 0.05.
        Assert.Equal(x - 0.55f, document.Room.Cameras.Overview.X, 3);
        Assert.Equal(y - 0.05f, document.Room.Cameras.Overview.Y, 3);

        foreach (var (key, piece) in new[] { (Key.C, Piece.CloseUp), (Key.B, Piece.Box), (Key.K, Piece.Pan) })
        {
            Press(key);
            Assert.Equal(piece, view.Selection);
        }

        Press(Key.Escape);
        Assert.Null(view.Selection);

        Click(At("duck"));
        var order = RoomTree.FindZone(document.Room, "duck")!.Order;
        Press(Key.PageDown);
        Assert.Equal(order - 1, RoomTree.FindZone(document.Room, "duck")!.Order);
    }

    // F1 hides the strip of first things to try, and the editor opened again remembers it.
    [Fact]
    public void F1HidesTheHintsAndTheEditorRemembers()
    {
        Assert.True(view.HintsShown);
        Assert.NotNull(PanelPart("hints"));

        Press(Key.F1);
        Assert.False(view.HintsShown);
        Assert.Null(PanelPart("hints"));

        // Loading the scene again builds a new view. The field still holds the old one, so from
        // here on the test asks the view it finds and not the panel helpers.
        Scenes.Load(EditorScene.Name);
        engine.Step(3);
        var again = EngineObject.FindFirst<EditorView>()!;
        Assert.False(again.HintsShown);
        Press(Key.F1);
        Assert.True(again.HintsShown);

        // The second opening checks that showing the hints is remembered too, not only hiding
        // them.
        Scenes.Load(EditorScene.Name);
        engine.Step(3);
        Assert.True(EngineObject.FindFirst<EditorView>()!.HintsShown);
    }

    // The title marks unsaved changes; the status line carries the last message and then what is selected.
    [Fact]
    public void TheTitleMarksUnsavedChangesAndTheStatusNamesTheSelection()
    {
        var file = Path.GetFileName(document.Path);
        Assert.Equal(file, PanelText("title"));

        Click(At("duck"));
        // Built with the editor's own wording, so the test checks where the text appears and not
        // its phrasing.
        var duck = EditorText.Describe(Piece.ZoneNamed("duck"), document.Room, Strings.Get);
        Assert.Equal(duck, PanelText("status"));
        Press(Key.Up);
        Assert.Equal(file + " *", PanelText("title"));

        // N has nothing to nest the duck under here, which leaves a message for the status line to
        // put before the selection.
        Press(Key.N);
        Assert.Equal(view.Status + "  ·  " + duck, PanelText("status"));

        Press(Key.S, Key.LeftControl);
        Assert.Equal(file, PanelText("title"));
        Assert.Equal(Strings.Get("editor.saved") + "  ·  " + duck, PanelText("status"));
    }

    // A save says whether problems remain; a save the disk refuses says why and keeps the changes.
    [Fact]
    public void ASaveSaysWhatItKeptAndAFailedOneSaysWhy()
    {
        Assert.Equal(Strings.Get("editor.no_problems"), PanelText("no problems"));
        document.Apply(new TypeEdit("plant", 7));
        Press(Key.S, Key.LeftControl);
        // A problem doesn't stop a save; the message just counts what remains.
        Assert.Equal(Strings.Format("editor.saved_with_problems", 1), view.Status);
        Assert.Equal(Strings.Format("editor.problems", 1), PanelText("problems"));

        // A folder with this name blocks the save from writing its temporary file there, so the
        // save fails on any machine.
        Directory.CreateDirectory(document.Path + "-tmp");
        // Takes the problem away again, so a save that went through would say plain "saved", which
        // the next check rules out.
        document.Apply(new TypeEdit("plant", 0));
        Press(Key.S, Key.LeftControl);

        Assert.NotEqual(Strings.Get("editor.saved"), view.Status);
        Assert.NotEmpty(view.Status);
        Assert.True(document.HasUnsavedChanges);
        Assert.Contains(engine.Log.Errors, e => e.Contains("could not be saved", StringComparison.Ordinal));
    }

    // Everything the panel writes is on screen, inside its backing strip, and clear of every other line.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePanelsLinesSitOnScreenInsideTheirStripsAndNeverOverlap(bool problems)
    {
        if (problems)
        {
            document.Apply(new TypeEdit("plant", 7));
            document.Apply(new TypeEdit("duck", 8));
        }

        Click(At("duck"));
        // Brings up a message, so the status line is checked at its longer length.
        Press(Key.N);
        var lines = view.Panel.SceneObject.FindAllInChildren<Purrnook.Engine.UI.Text>().Where(t => t.Value.Length > 0).ToList();
        // Without a least count, an empty panel would pass the loops below untested.
        Assert.True(lines.Count >= (problems ? 8 : 6), $"{lines.Count} lines");
        var screen = new RectangleF(0, 0, Screen.Width, Screen.Height);
        var top = PanelPart("top")!.WorldRect;
        var bottom = PanelPart("bottom")!.WorldRect;
        foreach (var line in lines)
        {
            var box = line.RectTransform.WorldRect;
            Assert.True(Inside(box, screen), $"'{line.SceneObject.Name}' at {box} is off the screen");
            // The title and status belong to the top strip and lines under "hints" to their own;
            // any other line must sit in the bottom strip.
            var strip = line.SceneObject.Name is "title" or "status" ? top : line.SceneObject.Parent?.Name == "hints" ? PanelPart("hints")!.WorldRect : bottom;
            Assert.True(Inside(box, strip), $"'{line.SceneObject.Name}' at {box} is outside its strip {strip}");
            foreach (var other in lines.Where(o => o != line))
            {
                var o = other.RectTransform.WorldRect;
                // Line boxes are a line and a half tall: a pixel or two shared at their edges is no overlap.
                var across = MathF.Min(box.XMax, o.XMax) - MathF.Max(box.X, o.X);
                // Across and down are the shared width and height, negative where there is a gap.
                // Lines overlap only when both pass the limit, so two in one row or one column are
                // fine.
                var down = MathF.Min(box.YMax, o.YMax) - MathF.Max(box.Y, o.Y);
                Assert.False(across > 2f && down > 2f, $"'{line.SceneObject.Name}' at {box} overlaps '{other.SceneObject.Name}' at {o}");
            }
        }
    }

    // Mid-drag the drawing follows the pointer (moved, or scaled from a handle) while the room waits
    // for the release; a handle let go where it was taken changes nothing.
    [Fact]
    public void WhileDraggingTheDrawingFollowsAndTheRoomWaitsForTheRelease()
    {
        var start = At("duck");
        var camera = Camera.Main!;
        Click(start);
        // Holds the button down from here until the release, with no Drag helper, so that the
        // state in between can be read.
        engine.Runtime.Input.SetPointer(camera.WorldToScreen(new Vector3(start, 0)), true);
        engine.Step(2);
        engine.Runtime.Input.SetPointer(camera.WorldToScreen(new Vector3(start + new Vector2(1f, 0f), 0)), true);
        engine.Step(2);

        Assert.Equal(start.X + 1f, Drawn("duck").Position.X, 1);
        // Compared exactly: until the release the room must not have moved at all.
        Assert.Equal(start.X, RoomTree.FindZone(document.Room, "duck")!.X);
        engine.Runtime.Input.SetPointer(camera.WorldToScreen(new Vector3(start + new Vector2(1f, 0f), 0)), false);
        engine.Step(2);
        Assert.Equal(start.X + 1f, RoomTree.FindZone(document.Room, "duck")!.X, 2);
        // Empties the history again, so the CanUndo check at the end speaks only of the handle.
        Press(Key.Z, Key.LeftControl);

        var pieces = EditorLayout.Pieces(document.Room, (art, h) => Sprites.Get(art, h).Size);
        var frame = EditorDrawing.Bounds(document.Room, pieces, Piece.ZoneNamed("duck"))!.Value;
        var corner = new Vector2(frame.Max.X, frame.Min.Y);
        var height = RoomTree.FindZone(document.Room, "duck")!.Height;
        engine.Runtime.Input.SetPointer(camera.WorldToScreen(new Vector3(corner, 0)), true);
        engine.Step(2);
        engine.Runtime.Input.SetPointer(camera.WorldToScreen(new Vector3(frame.Center + ((corner - frame.Center) * 2f), 0)), true);
        engine.Step(2);
        // The corner is held at twice its distance from the centre, so the drawing is scaled by 2
        // while the room's height stays.
        Assert.Equal(2f, Drawn("duck").LocalScale.X, 1);
        Assert.Equal(height, RoomTree.FindZone(document.Room, "duck")!.Height);
        // Brings the handle back to where it was taken before letting go, which must record no
        // step and return the drawing to its own scale.
        engine.Runtime.Input.SetPointer(camera.WorldToScreen(new Vector3(corner, 0)), true);
        engine.Step(2);
        engine.Runtime.Input.SetPointer(camera.WorldToScreen(new Vector3(corner, 0)), false);
        engine.Step(2);
        Assert.False(document.CanUndo);
        Assert.Equal(1f, Drawn("duck").LocalScale.X, 2);
    }

    /// <summary>
    /// The drawing's object is named by the piece's text, such as zone "duck". Only active objects
    /// count, so a hidden one with the same name is passed over.
    /// </summary>
    private Purrnook.Engine.Transform Drawn(string zone) =>
        EngineObject.FindAll<Purrnook.Engine.Transform>().First(t => t.SceneObject.Name == Piece.ZoneNamed(zone).ToString() && t.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Allows half a unit on each side for rounding in the layout.
    /// </summary>
    private static bool Inside(RectangleF inner, RectangleF outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// Null means the panel doesn't show that part now, which the hints test relies on.
    /// </summary>
    private Purrnook.Engine.UI.RectTransform? PanelPart(string name) =>
        view.Panel.SceneObject.FindAllInChildren<Purrnook.Engine.UI.RectTransform>().FirstOrDefault(r => r.SceneObject.Name == name);

    /// <summary>
    /// Throws with the part's name when it is missing or holds no text, which tells more than a
    /// null would.
    /// </summary>
    private string PanelText(string name) => PanelPart(name)?.Get<Purrnook.Engine.UI.Text>()?.Value ?? throw new InvalidOperationException($"the panel shows no '{name}'");

    private Vector2 At(string zone)
    {
        var entry = RoomTree.FindZone(document.Room, zone)!;
        return new Vector2(entry.X, entry.Y);
    }

    private void Point(Vector2 world)
    {
        engine.Runtime.Input.SetPointer(Camera.Main!.WorldToScreen(new Vector3(world, 0)), false);
        engine.Step(2);
    }

    /// <summary>
    /// A drag of no length: the pointer goes down and up on one spot and no move is made.
    /// </summary>
    private void Click(Vector2 world) => Drag(world, world);

    /// <summary>
    /// Passes through the halfway point, so the editor sees a pointer under way and not one jump.
    /// From (0, 0) to (1, 0.5) it stops at (0.5, 0.25). Each position is held for two frames before
    /// the next.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        var camera = Camera.Main!;
        engine.Runtime.Input.SetPointer(camera.WorldToScreen(new Vector3(from, 0)), true);
        engine.Step(2);
        engine.Runtime.Input.SetPointer(camera.WorldToScreen(new Vector3((from + to) / 2f, 0)), true);
        engine.Step(2);
        engine.Runtime.Input.SetPointer(camera.WorldToScreen(new Vector3(to, 0)), true);
        engine.Step(2);
        engine.Runtime.Input.SetPointer(camera.WorldToScreen(new Vector3(to, 0)), false);
        engine.Step(2);
    }

    /// <summary>
    /// The key is down for one frame and up for the next, so pressing the same key twice counts as
    /// two presses. A modifier is held around it.
    /// </summary>
    private void Press(Key key, Key? held = null)
    {
        if (held is { } modifier)
        {
            engine.Runtime.Input.SetKey(modifier, true);
        }

        engine.Runtime.Input.SetKey(key, true);
        engine.Step(1);
        engine.Runtime.Input.SetKey(key, false);
        if (held is { } released)
        {
            engine.Runtime.Input.SetKey(released, false);
        }

        engine.Step(1);
    }

    private void Wait(Func<bool> condition, int frames = 200)
    {
        for (var i = 0; i < frames && !condition(); i++)
        {
            // Long waits sleep less per frame: 2000 frames at 1 ms and 200 at 10 ms both allow at
            // least two seconds.
            Thread.Sleep(frames > 200 ? 1 : 10);
            engine.Step(1);
        }

        Assert.True(condition());
    }
}
