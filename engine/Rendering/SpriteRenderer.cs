/*
 * Holds what drawing a sprite needs and works out the sprite's world extent when asked. It draws
 * nothing itself: WorldDrawList reads these properties each frame and passes over a renderer with
 * no sprite or with zero alpha. Alpha is only a view onto Color, so both tween targets change the
 * same tint.
 */
using System.Numerics;
using Purrnook.Engine.Tweening;

namespace Purrnook.Engine.Rendering;

/// Draws a sprite at its object's transform, tinted, optionally flipped, ordered by sorting layer and order.
public class SpriteRenderer : Component, IColorTarget, IAlphaTarget
{
    private string sortingLayerName = "Default";

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value;
            // The index is resolved only when the name is set; until then SortingLayer is 0
            // without a lookup.
            SortingLayer = SortingLayers.IndexOf(value);
        }
    }

    public int SortingLayer { get; private set; }

    public int SortingOrder { get; set; }

    /// The sprite's bounds in world space (axis-aligned around the rotated sprite).
    public Bounds2 WorldBounds
    {
        get
        {
            if (Sprite == null)
            {
                var p = Transform.Position;
                return new Bounds2(new Vector2(p.X, p.Y), Vector2.Zero);
            }

            var local = Sprite.Bounds;
            var matrix = Transform.LocalToWorld;
            // Rotation can make any corner the extreme one, so all four are transformed: a 2 by 2
            // sprite turned 45 degrees spans about 2.83 each way.
            var a = Corner(local.Min.X, local.Min.Y, matrix);
            var b = Corner(local.Max.X, local.Max.Y, matrix);
            var c = Corner(local.Min.X, local.Max.Y, matrix);
            var d = Corner(local.Max.X, local.Min.Y, matrix);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new Bounds2((min + max) / 2f, (max - min) / 2f);
        }
    }

    private static Vector2 Corner(float x, float y, in Matrix4x4 matrix)
    {
        var world = Vector3.Transform(new Vector3(x, y, 0f), matrix);
        return new Vector2(world.X, world.Y);
    }
}
