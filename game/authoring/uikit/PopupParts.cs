using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using Tarnvel.UI.Layouts;
using Tarnvel.UI.Popups;
using static Purrnook.Game.Authoring.UIKit.GameUiStyle;

namespace Purrnook.Game.Authoring.UIKit;

/// The pieces every popup template is made of: the inactive popup root with its canvas and fade group,
/// the dimmed backdrop, the wooden panel that scales in, its ribbon title, and pressable buttons.
public static class PopupParts
{
    /// A popup as the editor saves it: inactive, full screen, with a canvas and a canvas group, kept
    /// inside the safe area so nothing of it sits under a banner strip.
    public static (T Popup, RectTransform Root) Root<T>(string name)
        where T : BasePopup, new()
    {
        var root = RectTransform.Create(name);
        root.Stretch();
        root.SceneObject.SetActive(false);
        root.SceneObject.Add<Canvas>();
        root.SceneObject.Add<CanvasGroup>();
        root.SceneObject.Add<SafeArea>().ticker = GameAssets.Current.Ticker;
        return (root.SceneObject.Add<T>(), root);
    }

    /// A dimmed backdrop that also stops presses reaching the level, and the centred panel that scales in;
    /// a panel taller or wider than the screen leaves room for is shown smaller, whole.
    public static RectTransform Window<T>(T popup, RectTransform root, float width, float height, string titleKey)
        where T : BasePopup
    {
        Ui.Panel(root, "Dim", UiPlace.Fill, color: Dim).FillsWindow = true;
        var fit = Ui.Rect(root, "Fit", UiPlace.Fill).SceneObject.Add<ShrinkToFit>();
        var panel = Ui.Panel(fit.Transform, "Panel", UiPlace.Centered(width, height), GameUiStyle.Panel).RectTransform;
        fit.Panel = panel;
        popup.animatedGroup = panel;
        var ribbon = Ui.Image(panel, "Ribbon", UiPlace.At(AnchorPreset.Top, 0, 40, 620, 150), "ui/ribbon");
        var title = Ui.Label(ribbon.RectTransform, "Title", UiPlace.At(AnchorPreset.Center, 0, 12, 460, 90), titleKey, Title);
        title.Color = OnButton;
        return panel;
    }

    /// A button that shrinks while pressed and acts on release, signalling the click sound on press.
    public static RippleButton Press(Transform parent, string name, UiPlace place, string colour, Event? click, Action onClick)
    {
        var face = Ui.Panel(parent, name, place, Button(colour));
        var button = face.SceneObject.Add<RippleButton>();
        button.buttonClickEvent = click;
        button.m_OnClick.Add(onClick);
        return button;
    }

    /// A pressable button with a caption from the string tables.
    public static (RippleButton Button, Text Caption) Captioned(Transform parent, string name, UiPlace place, string colour, string key, Event? click, Action onClick)
    {
        var button = Press(parent, name, place, colour, click, onClick);
        var caption = Ui.Label(button.Transform, "Caption", UiPlace.At(AnchorPreset.Stretch, 0, 6, -50, -30), key, Heading);
        caption.Color = OnButton;
        return (button, caption);
    }

    /// A round button with an icon (settings, zoom, close).
    public static RippleButton Round(Transform parent, string name, UiPlace place, string icon, Event click, Action onClick)
    {
        var face = Ui.Image(parent, name, place, "ui/round");
        var button = face.SceneObject.Add<RippleButton>();
        button.buttonClickEvent = click;
        button.m_OnClick.Add(onClick);
        var size = place.Size.Y * 0.56f;
        var glyph = Ui.Image(face.Transform, "Icon", UiPlace.Centered(size, size), icon);
        glyph.RaycastTarget = false;
        return button;
    }

    public static RippleButton Close(RectTransform panel, Event click, Action onClick)
    {
        var face = Ui.Image(panel, BasePopup.CloseButton, UiPlace.At(AnchorPreset.TopRight, 10, 10, 112, 112), "ui/close");
        var button = face.SceneObject.Add<RippleButton>();
        button.role = ButtonRole.Cancel;
        button.buttonClickEvent = click;
        button.m_OnClick.Add(onClick);
        return button;
    }

    public static Text Say(Transform parent, string name, UiPlace place, string key, float size, params object?[] args)
    {
        var text = Ui.Label(parent, name, place, key, size, args);
        text.Color = Ink;
        return text;
    }

    public static Text Number(Transform parent, string name, UiPlace place, string value, float size, Color colour)
    {
        var text = Ui.LiteralLabel(parent, name, place, value, size);
        text.Color = colour;
        return text;
    }

    public static Vector2 V(float x, float y) => new(x, y);
}
