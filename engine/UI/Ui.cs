using Purrnook.Engine.Localization;
using Purrnook.Engine.Rendering;

namespace Purrnook.Engine.UI;

/// Small builders for interface templates, so a popup reads top to bottom like the screen it builds:
/// each makes one child object under <c>parent</c>, places it, and hands back its main component.
public static class Ui
{
    /// A root canvas scaled from the runtime's play-area shape. With <paramref name="landscape"/> its
    /// templates arrange themselves for the landscape shape too; else it keeps to a portrait column.
    public static Canvas Canvas(string name, int sortingOrder = 0, bool landscape = false)
    {
        var rect = RectTransform.Create(name);
        rect.SceneObject.Add<CanvasScaler>().FollowsLandscape = landscape;
        var canvas = rect.SceneObject.Add<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// An empty rectangle, to group or lay out children.
    public static RectTransform Rect(Transform parent, string name, UiPlace place)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Place(place);
        return rect;
    }

    /// An empty rectangle placed by the current layout: <paramref name="portrait"/> in a tall window,
    /// <paramref name="landscape"/> in a wide one, following the window when it turns.
    public static RectTransform Rect(Transform parent, string name, UiPlace portrait, UiPlace landscape)
    {
        var rect = RectTransform.Create(name, parent);
        var place = rect.SceneObject.Add<ShapePlace>();
        place.Portrait = portrait;
        place.Landscape = landscape;
        rect.Place(place.Current);
        return rect;
    }

    /// A panel: the sprite nine-sliced by its borders (a plain tinted rectangle with no sprite).
    public static Image Panel(Transform parent, string name, UiPlace place, Sprite? sprite = null, Color? color = null)
    {
        var image = Rect(parent, name, place).SceneObject.Add<Image>();
        image.Sprite = sprite;
        image.Type = sprite != null && sprite.Border != default ? ImageType.Sliced : ImageType.Simple;
        image.Color = color ?? Color.White;
        return image;
    }

    /// An image of the art named <paramref name="artName"/>, drawn at the rectangle's height with its
    /// own aspect. A stretched rectangle may not know its height while its template is built: give the
    /// height it will show at as <paramref name="canvasHeight"/>.
    public static Image Image(Transform parent, string name, UiPlace place, string artName, float? canvasHeight = null)
    {
        var rect = Rect(parent, name, place);
        var image = rect.SceneObject.Add<Image>();
        var height = canvasHeight ?? rect.Size.Y;
        image.Sprite = Sprites.Ui(artName, height > 0f ? height : 100f);
        image.PreserveAspect = true;
        return image;
    }

    /// A text showing the string-table <paramref name="key"/> (with its arguments), shrinking to fit,
    /// that follows language changes.
    public static Text Label(Transform parent, string name, UiPlace place, string key, float fontSize, params object?[] args)
    {
        var text = LiteralLabel(parent, name, place, "", fontSize);
        text.SceneObject.Add<LocalizedText>().Show(key, args);
        return text;
    }

    /// A text composed in code (a number, a time) rather than read from the tables.
    public static Text LiteralLabel(Transform parent, string name, UiPlace place, string value, float fontSize)
    {
        var text = Rect(parent, name, place).SceneObject.Add<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.BestFit = true;
        text.MinSize = MathF.Min(text.MinSize, fontSize);
        text.Wrap = false;
        return text;
    }

    /// A button on a panel: the panel is its tinted graphic, <paramref name="onClick"/> its first listener.
    public static Button Button(Transform parent, string name, UiPlace place, Sprite? sprite, Action? onClick = null, Color? color = null)
    {
        var panel = Panel(parent, name, place, sprite, color);
        var button = panel.SceneObject.Add<Button>();
        button.TargetGraphic = panel;
        if (onClick != null)
        {
            button.OnClick.Add(onClick);
        }

        return button;
    }

    /// A particle effect drawn with the canvas (a burst on a popup); sizes and speeds in canvas units.
    public static ParticleSystem Particles(Transform parent, string name, UiPlace place, Sprite sprite)
    {
        var rect = Rect(parent, name, place);
        var particles = rect.SceneObject.Add<ParticleSystem>();
        particles.Sprite = sprite;
        rect.SceneObject.Add<ParticleGraphic>();
        return particles;
    }
}
