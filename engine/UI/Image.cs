using System.Numerics;
using Purrnook.Engine.Rendering;

namespace Purrnook.Engine.UI;

public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// A sprite in a rectangle: stretched (simple, optionally keeping its aspect), nine-sliced by the sprite's
/// borders, or filled to <see cref="FillAmount"/> horizontally, vertically or round the clock.
/// With no sprite it draws a plain tinted rectangle.
public class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    public bool PreserveAspect { get; set; }

    /// A plain (sprite-less) backdrop drawn across the whole window, past the play area on a window of
    /// another shape, so a dim or a full-screen ad leaves no bright bands beside it. Presses still go by
    /// its rectangle.
    public bool FillsWindow { get; set; }

    public override Vector2 PreferredSize => Sprite != null ? new Vector2(Sprite.Region.Width, Sprite.Region.Height) * (100f / Sprite.PixelsPerUnit) : Vector2.Zero;

    internal override void Populate(UiDrawList list, float groupAlpha)
    {
        var color = FinalColor(groupAlpha);
        if (color.A <= 0f)
        {
            return;
        }

        var rect = DrawnRect();
        var uv = SpriteUv();
        var texture = Sprite?.Texture ?? Texture.White;
        var grey = Material.Grey;
        if (Type == ImageType.Sliced && Sprite != null && Sprite.Border != Vector4.Zero)
        {
            Sliced(list, rect, uv, texture, color, grey);
        }
        else if (Type == ImageType.Filled)
        {
            Filled(list, rect, uv, texture, color, grey);
        }
        else
        {
            Quad(list, texture, rect, uv, color, grey, FillsWindow && Sprite == null);
        }
    }

    // The local rectangle drawn into: the whole rect, or the sprite's aspect fitted inside it.
    private RectangleF DrawnRect()
    {
        var rect = Rect.Rect;
        if (!PreserveAspect || Sprite == null || Sprite.Region.Height <= 0f)
        {
            return rect;
        }

        var aspect = Sprite.Region.Width / Sprite.Region.Height;
        var width = rect.Width;
        var height = rect.Height;
        if (width / height > aspect)
        {
            width = height * aspect;
        }
        else
        {
            height = width / aspect;
        }

        var pivot = Rect.Pivot;
        return new RectangleF(rect.X + (rect.Width - width) * pivot.X, rect.Y + (rect.Height - height) * pivot.Y, width, height);
    }

    // The sprite's region as texture coordinates (u left to right, v from the top): x, y min and max.
    private Vector4 SpriteUv()
    {
        if (Sprite == null)
        {
            return new Vector4(0, 0, 1, 1);
        }

        var t = Sprite.Texture;
        var r = Sprite.Region;
        return new Vector4(r.X / t.Width, r.Y / t.Height, r.XMax / t.Width, r.YMax / t.Height);
    }

    private void Quad(UiDrawList list, Texture texture, RectangleF local, Vector4 uv, Color color, bool grey, bool fillsWindow = false)
    {
        list.AddQuad(
            texture,
            Vertex(local.X, local.Y, uv.X, uv.W),
            Vertex(local.X, local.YMax, uv.X, uv.Y),
            Vertex(local.XMax, local.YMax, uv.Z, uv.Y),
            Vertex(local.XMax, local.Y, uv.Z, uv.W),
            color,
            grey,
            fillsWindow);
    }

    private void Sliced(UiDrawList list, RectangleF rect, Vector4 uv, Texture texture, Color color, bool grey)
    {
        var sprite = Sprite!;
        var unitsPerPixel = 100f / sprite.PixelsPerUnit;
        var border = sprite.Border;
        // Borders shrink together when the rectangle is smaller than both of them.
        var shrinkX = Math.Min(1f, rect.Width / Math.Max(1e-4f, (border.X + border.Z) * unitsPerPixel));
        var shrinkY = Math.Min(1f, rect.Height / Math.Max(1e-4f, (border.Y + border.W) * unitsPerPixel));
        Span<float> xs = [rect.X, rect.X + border.X * unitsPerPixel * shrinkX, rect.XMax - border.Z * unitsPerPixel * shrinkX, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + border.Y * unitsPerPixel * shrinkY, rect.YMax - border.W * unitsPerPixel * shrinkY, rect.YMax];
        var tw = sprite.Texture.Width;
        var th = sprite.Texture.Height;
        Span<float> us = [uv.X, uv.X + border.X / tw, uv.Z - border.Z / tw, uv.Z];
        Span<float> vs = [uv.W, uv.W - border.Y / th, uv.Y + border.W / th, uv.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (xs[column + 1] <= xs[column] || ys[row + 1] <= ys[row])
                {
                    continue;
                }

                list.AddQuad(
                    texture,
                    Vertex(xs[column], ys[row], us[column], vs[row]),
                    Vertex(xs[column], ys[row + 1], us[column], vs[row + 1]),
                    Vertex(xs[column + 1], ys[row + 1], us[column + 1], vs[row + 1]),
                    Vertex(xs[column + 1], ys[row], us[column + 1], vs[row]),
                    color,
                    grey);
            }
        }
    }

    private void Filled(UiDrawList list, RectangleF rect, Vector4 uv, Texture texture, Color color, bool grey)
    {
        if (fillAmount <= 0f)
        {
            return;
        }

        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                {
                    var width = rect.Width * fillAmount;
                    var u = (uv.Z - uv.X) * fillAmount;
                    var local = FillOrigin == 1 ? rect with { X = rect.XMax - width, Width = width } : rect with { Width = width };
                    var uvs = FillOrigin == 1 ? uv with { X = uv.Z - u } : uv with { Z = uv.X + u };
                    Quad(list, texture, local, uvs, color, grey);
                    break;
                }

            case FillMethod.Vertical:
                {
                    var height = rect.Height * fillAmount;
                    var v = (uv.W - uv.Y) * fillAmount;
                    var local = FillOrigin == 1 ? rect with { Y = rect.YMax - height, Height = height } : rect with { Height = height };
                    var uvs = FillOrigin == 1 ? uv with { W = uv.Y + v } : uv with { Y = uv.W - v };
                    Quad(list, texture, local, uvs, color, grey);
                    break;
                }

            default:
                Radial(list, rect, uv, texture, color, grey);
                break;
        }
    }

    // Round the clock from the origin: each quarter of the rectangle around its centre is a quad from the
    // centre through the edge point where the sweep enters, the corner if it passes one, and the edge
    // point where it leaves.
    private void Radial(UiDrawList list, RectangleF rect, Vector4 uv, Texture texture, Color color, bool grey)
    {
        var centre = rect.Center;
        var sweep = fillAmount * 360f;
        var start = FillOrigin switch
        {
            1 => 0f,
            2 => 90f,
            3 => 180f,
            _ => 270f,
        };
        var direction = FillClockwise ? -1f : 1f;
        for (var quarter = 0; quarter < 4 && sweep > 0f; quarter++)
        {
            var span = MathF.Min(90f, sweep);
            var from = start + direction * quarter * 90f;
            var to = from + direction * span;
            var a = EdgePoint(rect, centre, from);
            var m = EdgePoint(rect, centre, QuarterCorner(rect, from, direction, span) ?? from + direction * span / 2f);
            var b = EdgePoint(rect, centre, to);
            list.AddQuad(texture, Mapped(rect, uv, centre), Mapped(rect, uv, a), Mapped(rect, uv, m), Mapped(rect, uv, b), color, grey);
            sweep -= span;
        }
    }

    // The angle of the rectangle's corner in the quarter the sweep covers, if the sweep reaches it.
    private static float? QuarterCorner(RectangleF rect, float from, float direction, float span)
    {
        var mid = (from + direction * span / 2f) * MathF.PI / 180f;
        var corner = MathF.Atan2(MathF.Sign(MathF.Sin(mid)) * rect.Height, MathF.Sign(MathF.Cos(mid)) * rect.Width) * 180f / MathF.PI;
        var reached = ((corner - from) * direction % 360f + 360f) % 360f;
        return reached <= span ? corner : null;
    }

    private static Vector2 EdgePoint(RectangleF rect, Vector2 centre, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var halfW = rect.Width / 2f;
        var halfH = rect.Height / 2f;
        var scale = MathF.Min(
            MathF.Abs(direction.X) > 1e-6f ? halfW / MathF.Abs(direction.X) : float.MaxValue,
            MathF.Abs(direction.Y) > 1e-6f ? halfH / MathF.Abs(direction.Y) : float.MaxValue);
        return centre + direction * scale;
    }

    private UiVertex Mapped(RectangleF rect, Vector4 uv, Vector2 local)
    {
        var tx = (local.X - rect.X) / rect.Width;
        var ty = (local.Y - rect.Y) / rect.Height;
        return Vertex(local.X, local.Y, uv.X + (uv.Z - uv.X) * tx, uv.W + (uv.Y - uv.W) * ty);
    }

    private UiVertex Vertex(float x, float y, float u, float v)
    {
        var world = Transform.TransformPoint(new Vector3(x, y, 0));
        return new UiVertex(new Vector2(world.X, world.Y), new Vector2(u, v));
    }
}
