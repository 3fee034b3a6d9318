using System.Numerics;
using Purrnook.Engine.Rendering;

namespace Purrnook.Engine.UI;

public enum UiItemKind
{
    Quad,
    Text,
}

/// A corner of a quad: a screen position (pixels, bottom left origin) and a texture coordinate
/// (0..1, v from the top of the texture).
public struct UiVertex(Vector2 position, Vector2 uv)
{
    public Vector2 Position = position;
    public Vector2 Uv = uv;
}

/// One thing the interface draws: a textured quad (corners bottom left, top left, top right, bottom
/// right) or a text laid out in the quad's rectangle, optionally clipped to a screen rectangle.
public struct UiDrawItem
{
    public UiItemKind Kind;
    public Texture Texture;
    public UiVertex V0;
    public UiVertex V1;
    public UiVertex V2;
    public UiVertex V3;
    public Color Color;
    public bool Grey;
    public bool Clipped;
    public RectangleF Clip;

    // A plain backdrop that a window wider or taller than the play area shows across its whole width
    // and height (a popup's dim, a full-screen ad's veil); the quad's corners are then ignored.
    public bool FillsWindow;

    // Text only.
    public string Text;
    public string Font;
    public float FontSize;
    public TextAnchor Alignment;
    public bool Wrap;
    public float LineSpacing;
}

/// The interface's drawing for one frame, in order: canvases by sorting layer and order, then hierarchy.
/// Rebuilt into the same buffer each frame.
public sealed class UiDrawList
{
    private UiDrawItem[] items = new UiDrawItem[128];

    public int Count { get; private set; }

    public ReadOnlySpan<UiDrawItem> Items => items.AsSpan(0, Count);

    internal bool Clipped;
    internal RectangleF Clip;

    public void Clear() => Count = 0;

    internal void AddQuad(Texture texture, in UiVertex v0, in UiVertex v1, in UiVertex v2, in UiVertex v3, Color color, bool grey, bool fillsWindow = false)
    {
        ref var item = ref Next();
        item.FillsWindow = fillsWindow;
        item.Kind = UiItemKind.Quad;
        item.Texture = texture;
        item.V0 = v0;
        item.V1 = v1;
        item.V2 = v2;
        item.V3 = v3;
        item.Color = color;
        item.Grey = grey;
        item.Text = "";
    }

    internal void AddText(string text, string font, float size, TextAnchor alignment, bool wrap, float lineSpacing, ReadOnlySpan<Vector3> corners, Color color)
    {
        ref var item = ref Next();
        item.FillsWindow = false;
        item.Kind = UiItemKind.Text;
        item.Texture = Texture.White;
        item.V0 = new UiVertex(new Vector2(corners[0].X, corners[0].Y), default);
        item.V1 = new UiVertex(new Vector2(corners[1].X, corners[1].Y), default);
        item.V2 = new UiVertex(new Vector2(corners[2].X, corners[2].Y), default);
        item.V3 = new UiVertex(new Vector2(corners[3].X, corners[3].Y), default);
        item.Color = color;
        item.Text = text;
        item.Font = font;
        item.FontSize = size;
        item.Alignment = alignment;
        item.Wrap = wrap;
        item.LineSpacing = lineSpacing;
    }

    private ref UiDrawItem Next()
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        ref var item = ref items[Count++];
        item.Clipped = Clipped;
        item.Clip = Clip;
        return ref item;
    }
}
