using Purrnook.Engine.Tweening;

namespace Purrnook.Engine.UI;

/// Something a canvas draws in its rectangle: tinted by <see cref="Color"/> (and a state tint that
/// buttons set), hit by raycasts when <see cref="RaycastTarget"/> is on.
public abstract class Graphic : Component, IColorTarget, IAlphaTarget
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public bool RaycastTarget { get; set; } = true;

    public UiMaterial Material { get; set; } = UiMaterial.Default;

    /// A multiplier a selectable's transition sets (normal, pressed, disabled tints).
    public Color StateTint { get; set; } = Color.White;

    public RectTransform Rect => (RectTransform)Transform;

    /// Adds this graphic's drawing to the list, with the alpha its canvas groups leave it.
    internal abstract void Populate(UiDrawList list, float groupAlpha);

    internal Color FinalColor(float groupAlpha) =>
        new(Color.R * StateTint.R, Color.G * StateTint.G, Color.B * StateTint.B, Color.A * StateTint.A * groupAlpha);

    /// The size the graphic would like (its sprite's, or its text's); layouts and fitters read it.
    public virtual System.Numerics.Vector2 PreferredSize => Rect.Size;
}
