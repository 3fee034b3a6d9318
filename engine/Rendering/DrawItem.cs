using System.Numerics;

namespace Purrnook.Engine.Rendering;

/// One quad to draw: a sprite region at a world transform, tinted and maybe flipped.
public struct DrawItem
{
    public Sprite Sprite;
    public Matrix4x4 World;
    public Color Color;
    public bool FlipX;
    public bool FlipY;
    public int SortingLayer;
    public int SortingOrder;

    // Tie-breakers: distance along the camera (farther first), then hierarchy order.
    public float Depth;
    public int Sequence;
}
