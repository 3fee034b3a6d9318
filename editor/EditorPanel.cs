using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;

namespace Purrnook.Editor;

/// The editor's interface over the room: the file and its state at the top (and, until the maker
/// hides it, a strip of the first things to try), the checker's problems in a scrolling list (click one
/// to select what it names), the picked art and the keys at the bottom.
public sealed class EditorPanel : Component
{
    /// Problem rows visible at once; the rest scroll.
    public const int VisibleProblemRows = 6;

    private const float RowHeight = 58f;

    private static readonly Color Ink = Color.FromHex("#FFF8EA");
    private static readonly Color Shade = new(0.16f, 0.11f, 0.08f, 0.82f);
    private static readonly Color HintShade = new(0.24f, 0.36f, 0.30f, 0.9f);
    private static readonly Color ProblemShade = new(0.55f, 0.12f, 0.16f, 0.88f);

    private RectTransform? content;
    private RectTransform? problemRows;
    private RectangleF safeArea;

    /// Every problem line as shown (in the player's language, zones by their item), for tests and the status.
    public IReadOnlyList<string> ShownProblems { get; private set; } = [];

    /// The problem list, scrolled by the wheel or a drag when it holds more than fits.
    public ScrollRect? ProblemScroll { get; private set; }

    public static EditorPanel Create()
    {
        var canvas = Ui.Canvas("Editor panel", sortingOrder: 50);
        return canvas.SceneObject.Add<EditorPanel>();
    }

    public void Show(EditorView view)
    {
        // A rebuilt panel keeps the list where the maker scrolled it, so clicking the tenth problem
        // does not jump the list back to the first.
        var scrolled = problemRows?.AnchoredPosition ?? Vector2.Zero;
        if (content != null)
        {
            DestroyNow(content.SceneObject);
        }

        content = Ui.Rect(Transform, "content", UiPlace.Fill);
        KeepInSafeArea();
        var document = view.Document;
        // A player's room is called by its name; a shipped one by its file, as the maker knows it.
        var name = PlayerRoomArt.OwnFolder(document.Path) is { } own ? document.Room.Name ?? Path.GetFileName(own) : Path.GetFileName(document.Path);
        var title = name + (document.HasUnsavedChanges ? " *" : "");
        Ui.Panel(content, "top", UiPlace.At(AnchorPreset.StretchTop, 0, 0, 0, 150), color: Shade);
        Line(content, "title", title, AnchorPreset.StretchTop, -10, 44);
        var selection = view.Selection == null ? "" : "  ·  " + EditorText.Describe(view.Selection, document.Room, Strings.Get) + Pairs(view.Selection, document.Room);
        Line(content, "status", view.Status.Length > 0 ? view.Status + selection : selection.TrimStart(' ', '·'), AnchorPreset.StretchTop, -70, 34);
        if (view.HintsShown)
        {
            var strip = Ui.Panel(content, "hints", UiPlace.At(AnchorPreset.StretchTop, 0, -150, 0, 96), color: HintShade);
            Line(strip.Transform, "text", Strings.Get("editor.hints"), AnchorPreset.StretchTop, -8, 28, lines: 2);
        }

        ShownProblems = [.. document.Problems.Select(problem => EditorText.ShowProblem(problem, document.Room))];
        // A room opened from My rooms says, under the picked art, how to add pictures and go back.
        var playerRoom = view.Back != null;
        var firstRow = playerRoom ? 215f : 170f;
        const float header = 46f;
        var visible = Math.Clamp(ShownProblems.Count, 1, VisibleProblemRows);
        var listHeight = visible * RowHeight;
        var bottom = firstRow + listHeight + (ShownProblems.Count > 0 ? header : 0f) + 10f;
        Ui.Panel(content, "bottom", UiPlace.At(AnchorPreset.StretchBottom, 0, 0, 0, bottom), color: Shade);
        Line(content, "help", Strings.Get("editor.help"), AnchorPreset.StretchBottom, 10, 26, lines: 2);
        Line(content, "art", Strings.Format("editor.art", view.PickedArt ?? "-"), AnchorPreset.StretchBottom, 105, 30);
        if (playerRoom)
        {
            Line(content, "player room", Strings.Get("editor.myroom_help"), AnchorPreset.StretchBottom, 155, 26);
        }

        ProblemScroll = null;
        problemRows = null;
        if (ShownProblems.Count == 0)
        {
            Line(content, "no problems", Strings.Get("editor.no_problems"), AnchorPreset.StretchBottom, firstRow, 32);
            return;
        }

        Line(content, "problems", Strings.Format("editor.problems", ShownProblems.Count), AnchorPreset.StretchBottom, firstRow + listHeight, 30);
        var list = Ui.Rect(content, "problem list", UiPlace.At(AnchorPreset.StretchBottom, 0, firstRow, 0, listHeight));
        list.SceneObject.Add<Mask>();
        ProblemScroll = list.SceneObject.Add<ScrollRect>();
        Ui.Panel(list, "catch", UiPlace.Fill, color: new Color(1f, 1f, 1f, 0f)).RaycastTarget = true;
        problemRows = Ui.Rect(list, "rows", UiPlace.At(AnchorPreset.StretchTop, 0, 0, 0, ShownProblems.Count * RowHeight));
        ProblemScroll.Content = problemRows;
        ProblemScroll.Horizontal = false;
        problemRows.AnchoredPosition = scrolled;
        for (var i = 0; i < ShownProblems.Count; i++)
        {
            var button = Ui.Button(problemRows, "problem", UiPlace.At(AnchorPreset.StretchTop, 0, -i * RowHeight, -40, RowHeight - 6), sprite: null, color: ProblemShade);
            var target = ProblemTarget.Find(document.Room, document.Problems[i]);
            button.OnClick.Add(() => view.Select(target));
            var label = Ui.LiteralLabel(button.Transform, "text", UiPlace.Inset(6), ShownProblems[i], 28);
            label.Color = Ink;
            label.Alignment = TextAnchor.MiddleLeft;
        }
    }

    // A selected item that shares its type says which items it swaps with, so pairing two with T shows.
    private static string Pairs(Piece selected, Purrnook.Game.Gameplay.Rooms.RoomFile room)
    {
        if (selected.Kind != PieceKind.Zone || RoomTree.FindZone(room, selected.Zone) is not { Type: > 0 } zone)
        {
            return "";
        }

        var others = RoomTree.AllZones(room).Where(z => z.Type == zone.Type && z.Name != zone.Name).Select(z => z.Name).ToList();
        return others.Count == 0 ? "" : "  ·  " + Strings.Format("editor.piece.pairs", string.Join(", ", others));
    }

    // Clear of a banner strip, which may arrive after the panel was built.
    protected override void OnUpdate()
    {
        if (content != null && Screen.SafeArea != safeArea)
        {
            KeepInSafeArea();
        }
    }

    private void KeepInSafeArea()
    {
        safeArea = Screen.SafeArea;
        var (w, h) = (Math.Max(1f, Screen.Width), Math.Max(1f, Screen.Height));
        content!.AnchorMin = new Vector2(safeArea.X / w, safeArea.Y / h);
        content.AnchorMax = new Vector2((safeArea.X + safeArea.Width) / w, (safeArea.Y + safeArea.Height) / h);
    }

    private static void Line(Transform parent, string name, string value, AnchorPreset anchor, float y, float size, int lines = 1)
    {
        var text = Ui.LiteralLabel(parent, name, UiPlace.At(anchor, 0, y, -40, size * 1.4f * lines), value, size);
        text.Wrap = lines > 1;
        text.Color = Ink;
        text.Alignment = TextAnchor.MiddleLeft;
    }
}
