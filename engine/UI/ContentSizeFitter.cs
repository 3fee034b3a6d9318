namespace Purrnook.Engine.UI;

public enum FitMode
{
    Unconstrained,
    PreferredSize,
}

/// Sizes its rectangle to its content's preferred size on the axes asked for.
public class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    internal void Fit()
    {
        var rect = (RectTransform)Transform;
        var preferred = UiLayout.PreferredSize(rect);
        var size = rect.Size;
        if (HorizontalFit == FitMode.PreferredSize)
        {
            size.X = preferred.X;
        }

        if (VerticalFit == FitMode.PreferredSize)
        {
            size.Y = preferred.Y;
        }

        rect.SetSize(size);
    }
}
