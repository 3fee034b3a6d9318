using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;

namespace Purrnook.Editor;

/// The editor's picture picker over the room: the pieces whose name holds what was typed, as
/// thumbnails; a click adds the piece as an item (Shift and click, as furniture), Esc closes. While it
/// shows, the keys type into its search instead of editing the room.
public sealed class ArtPicker : Component
{
    /// Thumbnails on one page: the first ones that match; typing more narrows them.
    public const int Columns = 6;
    public const int Rows = 4;

    private static readonly Color Ink = Color.FromHex("#FFF8EA");
    private static readonly Color Shade = new(0.12f, 0.08f, 0.06f, 0.93f);
    private static readonly Color Cell = new(0.96f, 0.91f, 0.82f, 1f);

    private RectTransform? content;
    private bool dirty = true;

    // The key that opened the picker typed its letter in the same frame; that letter is no search.
    private bool opening = true;

    public EditorView View { get; private set; } = null!;

    public string Query { get; private set; } = "";

    /// The pieces shown now, in order.
    public IReadOnlyList<string> Shown { get; private set; } = [];

    public static ArtPicker Open(EditorView view)
    {
        var canvas = Ui.Canvas("Art picker", sortingOrder: 60);
        var picker = canvas.SceneObject.Add<ArtPicker>();
        picker.View = view;
        return picker;
    }

    public void Close() => Destroy(SceneObject);

    /// Adds the shown piece at <paramref name="index"/> and closes.
    public void Choose(int index, bool asFurniture)
    {
        if (index >= 0 && index < Shown.Count)
        {
            View.AddPiece(Shown[index], asFurniture);
            Close();
        }
    }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            Close();
            return;
        }

        var typed = opening ? "" : Input.TypedText;
        opening = false;
        if (typed.Length > 0)
        {
            Query += typed;
            dirty = true;
        }

        if (Input.GetKeyDown(Key.Backspace) && Query.Length > 0)
        {
            Query = Query[..^1];
            dirty = true;
        }

        if (dirty)
        {
            Build();
        }
    }

    private void Build()
    {
        dirty = false;
        if (content != null)
        {
            DestroyNow(content.SceneObject);
        }

        var matches = PlayerRoomArt.Matching(View.ArtNames, Query).ToList();
        Shown = [.. matches.Take(Columns * Rows)];
        content = Ui.Rect(Transform, "content", UiPlace.Fill);
        var back = Ui.Panel(content, "shade", UiPlace.Fill, color: Shade);
        back.RaycastTarget = true;
        Line(content, "search", Strings.Format("editor.picker.title", Query + "_"), -30, 44);
        Line(content, "help", Matches(matches.Count), -95, 28);

        var grid = Ui.Rect(content, "grid", new UiPlace(AnchorPreset.Stretch, new(0, -70), new(-60, -300)));
        var size = grid.Size;
        var cell = MathF.Min(size.X / Columns, size.Y / Rows);
        for (var i = 0; i < Shown.Count; i++)
        {
            var (row, column) = (i / Columns, i % Columns);
            var x = ((column + 0.5f - (Columns / 2f)) * cell);
            var y = -((row + 0.5f) * cell);
            var index = i;
            var button = Ui.Button(grid, "piece " + i, UiPlace.At(AnchorPreset.Top, x, y, cell - 12, cell - 12), sprite: null, color: Cell);
            button.OnClick.Add(() => Choose(index, Input.GetKey(Key.LeftShift)));
            var picture = Ui.Image(button.Transform, "picture", new UiPlace(AnchorPreset.Stretch, new(0, 14), new(-20, -48)), Shown[i]);
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            var name = Ui.LiteralLabel(button.Transform, "name", UiPlace.At(AnchorPreset.StretchBottom, 0, 4, -8, 30), Shown[i][(Shown[i].LastIndexOf('/') + 1)..], 22);
            name.Color = Color.FromHex("#4A3426");
            name.BestFit = true;
            name.MinSize = 12f;
        }
    }

    private string Matches(int count) => count == 0 ? Strings.Format("editor.picker.none", Query) : Strings.Get("editor.picker");

    private static void Line(Transform parent, string name, string value, float y, float size)
    {
        var text = Ui.LiteralLabel(parent, name, UiPlace.At(AnchorPreset.StretchTop, 0, y, -60, size * 1.5f), value, size);
        text.Color = Ink;
        text.BestFit = true;
        text.MinSize = 14f;
        text.Alignment = TextAnchor.MiddleLeft;
    }
}
