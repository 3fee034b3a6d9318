using System.Numerics;

namespace Purrnook.Engine.Tweening;

/// A rectangle whose anchored position can be tweened.
public interface IAnchoredPositionTarget
{
    Vector2 AnchoredPosition { get; set; }
}

/// Something with an opacity (a canvas group, an image, a sprite renderer).
public interface IAlphaTarget
{
    float Alpha { get; set; }
}

/// Something with a tint colour.
public interface IColorTarget
{
    Color Color { get; set; }
}
