using System.Numerics;
using Purrnook.Engine.Rendering;

namespace Purrnook.Engine.UI;

/// A whole texture (or the <see cref="UvRect"/> part of it) stretched over the rectangle.
public class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// The part of the texture shown, in 0..1 (x, y from the top, width, height).
    public RectangleF UvRect { get; set; } = new(0, 0, 1, 1);

    internal override void Populate(UiDrawList list, float groupAlpha)
    {
        var color = FinalColor(groupAlpha);
        if (color.A <= 0f)
        {
            return;
        }

        var r = Rect.Rect;
        var uv = UvRect;
        list.AddQuad(
            Texture ?? Texture.White,
            Vertex(r.X, r.Y, uv.X, uv.YMax),
            Vertex(r.X, r.YMax, uv.X, uv.Y),
            Vertex(r.XMax, r.YMax, uv.XMax, uv.Y),
            Vertex(r.XMax, r.Y, uv.XMax, uv.YMax),
            color,
            Material.Grey);
    }

    private UiVertex Vertex(float x, float y, float u, float v)
    {
        var world = Transform.TransformPoint(new Vector3(x, y, 0));
        return new UiVertex(new Vector2(world.X, world.Y), new Vector2(u, v));
    }
}
