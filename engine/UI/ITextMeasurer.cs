using System.Numerics;

namespace Purrnook.Engine.UI;

/// Measures text with the real font: the desktop supplies one; headless runs use an estimate.
public interface ITextMeasurer
{
    /// The size in pixels of <paramref name="text"/> at <paramref name="size"/>, wrapped at
    /// <paramref name="maxWidth"/> when it is finite.
    Vector2 Measure(string text, string font, float size, float maxWidth, float lineSpacing);
}

/// A monospace estimate: every character is 0.55 em wide, every line 1.2 em high.
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, string font, float size, float maxWidth, float lineSpacing)
    {
        var advance = size * 0.55f;
        var lineHeight = size * TextMetrics.LineHeight * lineSpacing;
        var widest = 0f;
        var lines = 0;
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            var length = (end < 0 ? text.Length : end) - start;
            var width = length * advance;
            if (float.IsFinite(maxWidth) && maxWidth > 0f && width > maxWidth)
            {
                var perLine = Math.Max(1, (int)(maxWidth / advance));
                lines += (length + perLine - 1) / perLine;
                widest = Math.Max(widest, perLine * advance);
            }
            else
            {
                lines++;
                widest = Math.Max(widest, width);
            }

            if (end < 0)
            {
                break;
            }

            start = end + 1;
        }

        return new Vector2(widest, Math.Max(1, lines) * lineHeight);
    }
}

public static class TextMetrics
{
    /// A line's height per unit of font size, for measuring and drawing alike.
    public const float LineHeight = 1.2f;

    public static ITextMeasurer Measurer
    {
        get => RuntimeState.Current.TextMeasurer;
        set => RuntimeState.Current.TextMeasurer = value;
    }

    /// The player's text size, 1 to 1.5: every text starts this much larger than its font size, and
    /// one that shrinks to fit still keeps within its box.
    public static float Scale
    {
        get => RuntimeState.Current.TextScale;
        set
        {
            value = Math.Clamp(value, 1f, 1.5f);
            if (value != RuntimeState.Current.TextScale)
            {
                RuntimeState.Current.TextScale = value;
                UiLayout.MarkDirty();
            }
        }
    }
}
