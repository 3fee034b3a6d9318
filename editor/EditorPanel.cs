using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;

namespace Purrnook.Editor;

/// The editor's interface over the room: the file and its state at the top, the checker's problems
/// (click one to select what it names), the picked art and the keys at the bottom.
public sealed class EditorPanel : Component
{
    public const int MaxProblemsShown = 6;

    private static readonly Color Ink = Color.FromHex("#FFF8EA");
    private static readonly Color Shade = new(0.16f, 0.11f, 0.08f, 0.82f);
    private static readonly Color ProblemShade = new(0.55f, 0.12f, 0.16f, 0.88f);

    private RectTransform? content;

    /// The problem lines as last shown, for tests and the status.
    public IReadOnlyList<string> ShownProblems { get; private set; } = [];

    public static EditorPanel Create()
    {
        var canvas = Ui.Canvas("Editor panel", sortingOrder: 50);
        return canvas.SceneObject.Add<EditorPanel>();
    }

    public void Show(EditorView view)
    {
        if (content != null)
        {
            DestroyNow(content.SceneObject);
        }

        content = Ui.Rect(Transform, "content", UiPlace.Fill);
        var document = view.Document;
        var title = Path.GetFileName(document.Path) + (document.HasUnsavedChanges ? " *" : "");
        Ui.Panel(content, "top", UiPlace.At(AnchorPreset.StretchTop, 0, 0, 0, 150), color: Shade);
        Line(content, "title", title, AnchorPreset.StretchTop, -10, 44);
        var selection = view.Selection == null ? "" : "  ·  " + view.Selection;
        Line(content, "status", view.Status.Length > 0 ? view.Status + selection : selection.TrimStart(' ', '·'), AnchorPreset.StretchTop, -70, 34);

        ShownProblems = [.. document.Problems.Take(MaxProblemsShown)];
        const float rowHeight = 58f;
        const float firstRow = 170f;
        var bottom = firstRow + (Math.Max(ShownProblems.Count, 1) * rowHeight) + 10f;
        Ui.Panel(content, "bottom", UiPlace.At(AnchorPreset.StretchBottom, 0, 0, 0, bottom), color: Shade);
        Line(content, "help", Strings.Get("editor.help"), AnchorPreset.StretchBottom, 10, 26, lines: 2);
        Line(content, "art", Strings.Format("editor.art", view.PickedArt ?? "-"), AnchorPreset.StretchBottom, 105, 30);
        var y = firstRow;
        if (ShownProblems.Count == 0)
        {
            Line(content, "no problems", Strings.Get("editor.no_problems"), AnchorPreset.StretchBottom, y, 32);
        }

        foreach (var problem in ShownProblems.Reverse())
        {
            var shown = problem[(problem.IndexOf(": ", StringComparison.Ordinal) + 2)..];
            var button = Ui.Button(content, "problem", UiPlace.At(AnchorPreset.StretchBottom, 0, y, -40, rowHeight - 6), sprite: null, color: ProblemShade);
            var target = ProblemTarget.Find(document.Room, problem);
            button.OnClick.Add(() => view.Select(target));
            var label = Ui.LiteralLabel(button.Transform, "text", UiPlace.Inset(6), shown, 28);
            label.Color = Ink;
            label.Alignment = TextAnchor.MiddleLeft;
            y += rowHeight;
        }
    }

    private static void Line(RectTransform parent, string name, string value, AnchorPreset anchor, float y, float size, int lines = 1)
    {
        var text = Ui.LiteralLabel(parent, name, UiPlace.At(anchor, 0, y, -40, size * 1.4f * lines), value, size);
        text.Wrap = lines > 1;
        text.Color = Ink;
        text.Alignment = TextAnchor.MiddleLeft;
    }
}
