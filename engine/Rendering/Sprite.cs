using System.Numerics;

namespace Purrnook.Engine.Rendering;

/// A region of a texture placed in world units: <see cref="PixelsPerUnit"/> pixels make one unit, and the
/// pivot (0..1 of the region, from the bottom left) sits at the object's position.
public sealed class Sprite
{
    public Sprite(string name, Texture texture, RectangleF? region = null, Vector2? pivot = null, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        Region = region ?? new RectangleF(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        Border = border;
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// The region in texture pixels; its Y counts from the top of the texture.
    public RectangleF Region { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// Nine-slice borders in pixels: left, bottom, right, top.
    public Vector4 Border { get; }

    /// Size in world units.
    public Vector2 Size => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    /// Local bounds around the object's position, accounting for the pivot.
    public Bounds2 Bounds
    {
        get
        {
            var size = Size;
            var min = -Pivot * size;
            return new Bounds2(min + size / 2f, size / 2f);
        }
    }

    public override string ToString() => $"Sprite '{Name}'";
}

/// A rectangle in floats: X and Y of its corner, then its size.
public readonly record struct RectangleF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public Vector2 Size => new(Width, Height);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;
}

/// Axis-aligned bounds in 2D: a centre and half-sizes.
public readonly record struct Bounds2(Vector2 Center, Vector2 Extents)
{
    public Vector2 Size => Extents * 2f;

    public Vector2 Min => Center - Extents;

    public Vector2 Max => Center + Extents;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
}
