using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;

namespace Purrnook.Editor;

/// The editor's behaviour: the mouse selects, drags and (with the wheel or a corner handle) resizes; keys change the
/// drawing order, the type, the nesting, add and delete, undo, redo and save; the view and the panel
/// are rebuilt after every change, and the room file's changes on disk are offered for reload.
public sealed class EditorView : Component
{
    private const float WheelStep = 0.08f;

    private SceneObject? world;
    private List<EditorLayout.Placed> pieces = [];
    private Vector2? dragFrom;
    private Vector2 dragTotal;
    private (Vector2 From, Vector2 Centre, float Height)? resizing;
    private bool dirty = true;
    private int artIndex;
    private PaceTrial? trial;

    public RoomDocument Document { get; set; } = null!;

    /// The room file's folder, watched for the file changing under the editor.
    public FileWatch? Watch { get; set; }

    public EditorPanel Panel { get; set; } = null!;

    /// Where Esc with nothing selected leaves to, after saving (a room opened from My rooms); null
    /// when the editor was opened on its own.
    public Action? Back { get; set; }

    /// The picture picker, while it shows (I opens it).
    public ArtPicker? Picker { get; private set; }

    public Piece? Selection { get; private set; }

    /// The last line for the maker: a refusal, a save, a reload question.
    public string Status { get; private set; } = "";

    /// True while the file changed on disk and the maker has not answered whether to reload.
    public bool ReloadAsked { get; private set; }

    /// Pictures the maker can add, from the room's art folder.
    public IReadOnlyList<string> ArtNames { get; set; } = [];

    public string? PickedArt => ArtNames.Count == 0 ? null : ArtNames[artIndex % ArtNames.Count];

    /// The preference that remembers the maker hid the first-run hint strip.
    public const string HintsHiddenKey = "editor.hints_hidden";

    /// True while the strip of first things to try shows: from the first run until F1 hides it (F1
    /// brings it back).
    public bool HintsShown { get; private set; } = true;

    /// Applies an edit as the keys and mouse do: refused edits only set the status line.
    public void Edit(RoomEdit edit)
    {
        var refusal = Document.Apply(edit);
        Status = refusal == null ? "" : EditorText.ShowRefusal(refusal, Document.Room);
        dirty = true;
    }

    public void Select(Piece? piece)
    {
        Selection = piece;
        dirty = true;
    }

    protected override void OnCreated() => HintsShown = Preferences.GetInt(HintsHiddenKey) == 0;

    protected override void OnDestroyed() => Watch?.Dispose();

    protected override void OnUpdate()
    {
        Dropped();
        if (Picker is { IsDestroyed: false } && Picker.SceneObject is { IsDestroyed: false })
        {
            // The picker has the keys and the pointer; the room waits.
        }
        else
        {
            Picker = null;
            Keys();
            Pointer();
        }

        FileChanges();
        if (trial is { Done: true })
        {
            Status = trial.Result;
            trial = null;
            dirty = true;
        }

        if (dirty)
        {
            Redraw();
        }
    }

    private void Keys()
    {
        var control = Input.GetKey(Key.LeftControl);
        var shift = Input.GetKey(Key.LeftShift);
        if (control)
        {
            if (Input.GetKeyDown(Key.Z))
            {
                Status = Document.Undo() ? "" : Status;
                Reselect();
            }
            else if (Input.GetKeyDown(Key.Y))
            {
                Status = Document.Redo() ? "" : Status;
                Reselect();
            }
            else if (Input.GetKeyDown(Key.S))
            {
                Save();
            }

            return;
        }

        if (Input.GetKeyDown(Key.F1))
        {
            HintsShown = !HintsShown;
            Preferences.SetInt(HintsHiddenKey, HintsShown ? 0 : 1);
            Preferences.Save();
            dirty = true;
        }

        if (Input.GetKeyDown(Key.I) && ArtNames.Count > 0)
        {
            Picker = ArtPicker.Open(this);
            return;
        }

        if (Back != null && Selection == null && Input.GetKeyDown(Key.Escape))
        {
            Leave();
            return;
        }

        if (Input.GetKeyDown(Key.P))
        {
            Status = EditorPlay.Start(Document) ?? "";
            dirty = true;
            return;
        }

        if (Input.GetKeyDown(Key.H) && trial == null)
        {
            trial = PaceTrial.Start(Document.Room);
            Status = Strings.Get("editor.pacing");
            dirty = true;
        }

        if (ReloadAsked && Input.GetKeyDown(Key.R))
        {
            Reload();
        }

        if (Input.GetKeyDown(Key.Tab))
        {
            artIndex = ArtNames.Count == 0 ? 0 : (artIndex + (shift ? ArtNames.Count - 1 : 1)) % ArtNames.Count;
            dirty = true;
        }

        if (Input.GetKeyDown(Key.A) && PickedArt is { } art)
        {
            var at = PointerWorld();
            Edit(new AddEdit(art, at.X, at.Y, 1f));
        }

        if (Input.GetKeyDown(Key.E) && PickedArt is { } zoneArt)
        {
            var at = PointerWorld();
            var name = FreeName(Path.GetFileName(zoneArt));
            Edit(new AddEdit(zoneArt, at.X, at.Y, 1f, Zone: name));
            Select(Piece.ZoneNamed(name));
        }

        SelectionKeys(shift);
    }

    /// Adds <paramref name="art"/> at the middle of the room's overview, as a new item with its zone
    /// (selected, to be dragged into place) or as furniture.
    public void AddPiece(string art, bool asFurniture)
    {
        var at = Round(new Vector2(Document.Room.Cameras.Overview.X, Document.Room.Cameras.Overview.Y));
        artIndex = Math.Max(0, ArtNames.ToList().IndexOf(art));
        if (asFurniture)
        {
            Edit(new AddEdit(art, at.X, at.Y, 1f));
            return;
        }

        var name = FreeName(Path.GetFileName(art));
        Edit(new AddEdit(art, at.X, at.Y, 1f, Zone: name));
        Select(Piece.ZoneNamed(name));
    }

    // An SVG dropped on a player's room's editor becomes one of its own pictures, picked to add.
    private void Dropped()
    {
        var dropped = Input.DroppedFiles;
        if (dropped.Count == 0)
        {
            return;
        }

        if (PlayerRoomArt.OwnFolder(Document.Path) is not { } folder)
        {
            return;
        }

        foreach (var file in dropped)
        {
            if (PlayerRoomArt.AddOwn(folder, file, PlayerRoomArt.ReaderCheck, out var problem) is { } art)
            {
                ArtNames = [.. ArtNames.Where(n => n != art), art];
                artIndex = ArtNames.Count - 1;
                Status = Strings.Format("editor.own_added", art);
            }
            else
            {
                Status = Strings.Format("editor.own_refused", problem);
            }
        }

        dirty = true;
    }

    // Leaving for My rooms keeps the player's work: a room with changes is saved first.
    private void Leave()
    {
        if (Document.HasUnsavedChanges)
        {
            Save();
        }

        Back?.Invoke();
    }

    private void SelectionKeys(bool shift)
    {
        foreach (var (key, piece) in new[] { (Key.O, Piece.Overview), (Key.C, Piece.CloseUp), (Key.B, Piece.Box), (Key.K, Piece.Pan) })
        {
            if (Input.GetKeyDown(key))
            {
                Select(piece);
            }
        }

        if (Selection is not { } selected)
        {
            return;
        }

        var step = shift ? 0.5f : 0.05f;
        foreach (var (key, dx, dy) in new[] { (Key.Left, -step, 0f), (Key.Right, step, 0f), (Key.Up, 0f, step), (Key.Down, 0f, -step) })
        {
            if (Input.GetKeyDown(key))
            {
                Edit(new MoveEdit(selected, dx, dy));
            }
        }

        if (Input.GetKeyDown(Key.PageUp))
        {
            Edit(new OrderEdit(selected, 1));
        }
        else if (Input.GetKeyDown(Key.PageDown))
        {
            Edit(new OrderEdit(selected, -1));
        }
        else if (Input.GetKeyDown(Key.Delete) || Input.GetKeyDown(Key.Backspace))
        {
            Edit(new DeleteEdit(selected));
            Reselect();
        }
        else if (Input.GetKeyDown(Key.Escape))
        {
            Select(null);
        }
        else if (selected.Kind == PieceKind.Zone)
        {
            ZoneKeys(selected.Zone);
        }

        // Over the panel the wheel scrolls the problem list; only over the room does it resize.
        if (Input.ScrollDelta != 0f && !Purrnook.Engine.InputEvents.EventSystem.IsPointerOverUI() && Height(selected) is { } height)
        {
            Edit(new ResizeEdit(selected, MathF.Max(0.01f, MathF.Round(height * (1f + (WheelStep * Input.ScrollDelta)), 2))));
        }
    }

    private void ZoneKeys(string zone)
    {
        if (Input.GetKeyDown(Key.T))
        {
            Edit(TypeEdit.Next(Document.Room, zone));
        }
        else if (Input.GetKeyDown(Key.N))
        {
            var parent = EditorLayout.NestTarget(Document.Room, pieces, zone);
            if (parent == null)
            {
                Status = Strings.Format("editor.refuse.nest_where", zone);
                dirty = true;
            }
            else
            {
                Edit(new NestEdit(zone, parent));
            }
        }
        else if (Input.GetKeyDown(Key.U) && RoomTree.ParentOf(Document.Room, zone) is { } parent)
        {
            Edit(new NestEdit(zone, RoomTree.ParentOf(Document.Room, parent)));
        }
    }

    private void Pointer()
    {
        if (Input.Finger is not { } finger || finger.StartedOverGui)
        {
            return;
        }

        var point = World(finger.ScreenPosition);
        if (finger.Down && Selection is { } chosen && EditorDrawing.Bounds(Document.Room, pieces, chosen) is { } frame
            && EditorDrawing.OnHandle(frame, point) && Height(chosen) is { } startHeight)
        {
            resizing = (point, frame.Center, startHeight);
            dragFrom = null;
            return;
        }

        if (resizing is { } resize)
        {
            Resize(resize, point, finger.Up);
            return;
        }

        if (finger.Down)
        {
            Select(EditorLayout.Hit(Document.Room, pieces, point));
            dragFrom = Selection == null ? null : point;
            dragTotal = Vector2.Zero;
        }
        else if (dragFrom is { } from)
        {
            dragTotal = point - from;
            if (world != null)
            {
                // The whole view follows while dragging; the room changes once, on release, as one undo step.
                MovePreview(dragTotal);
            }

            if (finger.Up)
            {
                dragFrom = null;
                if (Selection is { } moved && dragTotal.Length() > 0.01f)
                {
                    Edit(new MoveEdit(moved, MathF.Round(dragTotal.X, 2), MathF.Round(dragTotal.Y, 2)));
                }
            }
        }
    }

    // A handle scales the piece about its centre by how much nearer or farther from it the pointer is
    // than where the drag began; like a move, the room changes once, on release.
    private void Resize((Vector2 From, Vector2 Centre, float Height) resize, Vector2 point, bool released)
    {
        var start = Vector2.Distance(resize.From, resize.Centre);
        var factor = start < 0.01f ? 1f : Vector2.Distance(point, resize.Centre) / start;
        var name = Selection?.ToString();
        foreach (var child in world?.Transform.Children ?? [])
        {
            if (child.SceneObject.Name == name)
            {
                child.LocalScale = new Vector3(factor, factor, 1f);
            }
        }

        if (released)
        {
            resizing = null;
            if (Selection is { } selected && MathF.Abs(factor - 1f) > 0.005f)
            {
                Edit(new ResizeEdit(selected, MathF.Max(0.01f, RoomTree.Snap(resize.Height * factor))));
            }
            else
            {
                dirty = true;
            }
        }
    }

    private void MovePreview(Vector2 by)
    {
        var name = Selection?.ToString();
        foreach (var child in world!.Transform.Children)
        {
            if (child.SceneObject.Name == name && pieces.FirstOrDefault(p => p.Piece == Selection) is { } placed)
            {
                child.LocalPosition = new Vector3(placed.Center + by, 0f);
            }
        }
    }

    private void FileChanges()
    {
        if (Watch == null)
        {
            return;
        }

        foreach (var path in Watch.TakeSettled())
        {
            if (path == Path.GetFullPath(Document.Path) && Purrnook.Game.Gameplay.Rooms.RoomContentFolder.ReadText(path, out _) is { } text && text != Document.SavedText)
            {
                ReloadAsked = true;
                Status = Strings.Get("editor.changed_on_disk");
                dirty = true;
            }
        }
    }

    private void Reload()
    {
        ReloadAsked = false;
        Status = Document.Reload(out var error) ? Strings.Get("editor.reloaded") : Strings.Format("editor.not_parsing", error);
        Reselect();
    }

    private void Save()
    {
        try
        {
            var problems = Document.Save();
            Status = problems.Count == 0 ? Strings.Get("editor.saved") : Strings.Format("editor.saved_with_problems", problems.Count);
            EngineLog.Info($"Room saved to {Document.Path} ({problems.Count} problem(s)).");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Status = e.Message;
            EngineLog.Error($"The room could not be saved to {Document.Path}: {e.Message}");
        }

        dirty = true;
    }

    private void Reselect()
    {
        if (Selection is { Kind: PieceKind.Zone } zone && RoomTree.FindZone(Document.Room, zone.Zone) == null)
        {
            Selection = null;
        }
        else if (Selection is { Kind: PieceKind.Art } art && RoomTree.FindArt(Document.Room, art) == null)
        {
            Selection = null;
        }

        dirty = true;
    }

    private float? Height(Piece piece) => piece.Kind switch
    {
        PieceKind.Zone => RoomTree.FindZone(Document.Room, piece.Zone)?.Height,
        PieceKind.Art => RoomTree.FindArt(Document.Room, piece)?.Height,
        PieceKind.Box => Document.Room.Box.Height,
        PieceKind.Overview => Document.Room.Cameras.Overview.Size,
        PieceKind.CloseUp => Document.Room.Cameras.CloseUp.Size,
        _ => Document.Room.Pan.MaxX - Document.Room.Pan.MinX,
    };

    private string FreeName(string stem)
    {
        for (var i = 1; ; i++)
        {
            var name = i == 1 ? stem : $"{stem}-{i}";
            if (RoomTree.FindZone(Document.Room, name) == null)
            {
                return name;
            }
        }
    }

    private void Redraw()
    {
        dirty = false;
        if (world != null)
        {
            DestroyNow(world);
        }

        (world, pieces) = EditorDrawing.Build(Document.Room, Selection);
        Panel.Show(this);
    }

    // Hand-written numbers stay short: new pieces land on a hundredth of a unit.
    private Vector2 PointerWorld() => Round(World(Input.PointerPosition));

    private static Vector2 Round(Vector2 point) => new(MathF.Round(point.X, 2), MathF.Round(point.Y, 2));

    private static Vector2 World(Vector2 screen) => Camera.Main?.ScreenToWorld(screen) ?? screen;
}
