using System.Numerics;
using System.Text;

namespace Purrnook.Engine.UI;

/// A string drawn in its rectangle with a named font. With <see cref="BestFit"/> the size shrinks (down
/// to <see cref="MinSize"/>) until the text fits. Strings are kept in composed form (NFC), so a font
/// finds each accented letter as one glyph.
public class Text : Graphic
{
    private string text = "";

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => text;
        set
        {
            var composed = (value ?? "").Normalize(NormalizationForm.FormC);
            if (composed != text)
            {
                text = composed;
                UiLayout.MarkDirty();
            }
        }
    }

    /// The font name that follows the interface language (the window draws it in that language's font).
    public const string LanguageFont = "Default";

    /// A language code ("ko") for that language's font, or <see cref="LanguageFont"/>.
    public string Font { get; set; } = LanguageFont;

    public float FontSize { get; set; } = 40f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool Wrap { get; set; } = true;

    public bool BestFit { get; set; }

    public float MinSize { get; set; } = 10f;

    public float LineSpacing { get; set; } = 1f;

    private (string Text, float Size, Vector2 Area, float Fitted) fitCache = ("", -1f, default, 0f);

    /// The size asked for: the font size times the player's text size.
    public float WantedSize => FontSize * TextMetrics.Scale;

    /// The size actually drawn (smaller than <see cref="WantedSize"/> when best fit shrank it).
    public float DrawnSize
    {
        get
        {
            if (!BestFit)
            {
                return WantedSize;
            }

            var area = Rect.Size;
            var wanted = WantedSize;
            if (ReferenceEquals(fitCache.Text, text) && fitCache.Size == wanted && fitCache.Area == area)
            {
                return fitCache.Fitted;
            }

            var fitted = Fit(area, wanted);
            fitCache = (text, wanted, area, fitted);
            return fitted;
        }
    }

    private float Fit(Vector2 area, float wanted)
    {
        for (var size = wanted; size > MinSize; size -= 1f)
        {
            var measured = Measure(size, Wrap ? area.X : float.PositiveInfinity);
            if (measured.X <= area.X + 0.5f && measured.Y <= area.Y + 0.5f)
            {
                return size;
            }
        }

        return MinSize;
    }

    /// Unwrapped width and height at the font size; layouts size panels to it.
    public override Vector2 PreferredSize => Measure(WantedSize, float.PositiveInfinity);

    internal override void Populate(UiDrawList list, float groupAlpha)
    {
        var color = FinalColor(groupAlpha);
        if (color.A <= 0f || text.Length == 0)
        {
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        Rect.GetWorldCorners(corners);
        var scale = Transform.WorldScale.Y;
        list.AddText(text, Font, DrawnSize * scale, Alignment, Wrap, LineSpacing, corners, color);
    }

    private Vector2 Measure(float size, float maxWidth) => TextMetrics.Measurer.Measure(text, Font, size, maxWidth, LineSpacing);
}
