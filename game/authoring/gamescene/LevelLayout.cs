using Purrnook.Engine;
using Purrnook.Engine.UI;
using Purrnook.Game.Authoring.UIKit;
using Tarnvel.UI.Popups;

namespace Purrnook.Game.Authoring.GameScene;

/// The level's two arrangements: the phone-shaped one of a tall window and the one of a wide window,
/// where the HUD sits in the corners and the popups are wide cards with a picture beside their words.
/// Each part names both of its places and follows the window when it turns.
public static class LevelLayout
{
    /// Puts <paramref name="part"/> at the current layout's place now and whenever the window turns.
    public static T Turn<T>(T part, UiPlace portrait, UiPlace landscape)
        where T : Component
    {
        ShapePlace.On(part, portrait, landscape);
        return part;
    }

    /// A level popup's window: the portrait card, or in a wide window a wider, lower one.
    public static RectTransform Window<T>(T popup, RectTransform root, float width, float height, float wideWidth, float wideHeight, string titleKey)
        where T : BasePopup
    {
        var panel = PopupParts.Window(popup, root, width, height, titleKey);
        return Turn(panel, UiPlace.Centered(width, height), UiPlace.Centered(wideWidth, wideHeight));
    }

    /// A wide card's left side, for its picture: a square well <paramref name="size"/> across,
    /// centred on the left third.
    public static UiPlace Picture(float wideWidth, float size, float y = 0f) => UiPlace.At(AnchorPreset.Left, (wideWidth / 6f) - (size / 2f), y, size, size);

    /// A place in a wide card's right two thirds, centred across them: <paramref name="y"/> from the
    /// card's top (negative, downwards).
    public static UiPlace Right(float wideWidth, float y, float width, float height) => UiPlace.At(AnchorPreset.Top, wideWidth / 6f, y, width, height);

    /// As <see cref="Right"/>, from the card's bottom (positive, upwards).
    public static UiPlace RightBottom(float wideWidth, float y, float width, float height) => UiPlace.At(AnchorPreset.Bottom, wideWidth / 6f, y, width, height);
}
