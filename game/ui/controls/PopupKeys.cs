using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.UI;
using Tarnvel.UI.Buttons;
using Tarnvel.UI.Popups;

namespace Dev.Scripts.UI.Controls;

/// What keys and pad buttons do to the top popup of either scene. A button is pressed as a tap would
/// press it, so its own rules (locks, stock, a greyed claim) still hold.
public static class PopupKeys
{
    /// Wheel notches per second at a full tilt of the right stick.
    public const float StickScrollSpeed = 14f;

    /// Wheel notches per press of Page Up or Page Down.
    public const float PageNotches = 6f;

    /// Whether a scene's keys and pad buttons may act on <paramref name="top"/> this frame. A new popup on
    /// top rests the ring first. While an overlay holds the player's attention (see KeyFocus) the keys
    /// wait and only the cursor taps, so the overlay is answered from the pad as from the mouse.
    public static bool KeysAct(PadCursor cursor, BasePopup top)
    {
        cursor.Follow(top);
        if (!KeyFocus.Covered())
        {
            return true;
        }

        if (Input.GetPadButtonDown(PadButton.A) || Input.GetKeyDown(Key.Enter))
        {
            cursor.Press();
        }

        return false;
    }

    /// The popup's shown button of that name (a popup may build one per row, only one shown).
    public static RippleButton? Button(BasePopup popup, string name)
    {
        RippleButton? hidden = null;
        foreach (var button in popup.SceneObject.FindAllInChildren<RippleButton>(includeInactive: true))
        {
            if (button.SceneObject.Name != name)
            {
                continue;
            }

            if (button.SceneObject.ActiveInHierarchy)
            {
                return button;
            }

            hidden ??= button;
        }

        return hidden;
    }

    /// The first answering button of a popup, in the order its template made them, the close button
    /// aside: the popup's own main answer (claim, retry, resume).
    public static RippleButton? FirstAnswering(BasePopup popup)
    {
        foreach (var button in popup.SceneObject.FindAllInChildren<RippleButton>())
        {
            if (button.SceneObject.Name != BasePopup.CloseButton && button.isInteractable && button.SceneObject.ActiveInHierarchy)
            {
                return button;
            }
        }

        return null;
    }

    public static void Close(BasePopup popup) => Button(popup, BasePopup.CloseButton)?.Press();

    /// The right stick and Page Up / Page Down scroll the popup's list, if it has one.
    public static void Scroll(BasePopup popup)
    {
        var notches = (PadCursor.WithoutDrift(Input.PadRightStick).Y * StickScrollSpeed * Time.UnscaledDeltaTime)
            + (Input.GetKeyDown(Key.PageUp) ? PageNotches : 0f) - (Input.GetKeyDown(Key.PageDown) ? PageNotches : 0f);
        if (notches == 0f)
        {
            return;
        }

        // A list held still (the home map's opening scroll) is not the player's to move yet.
        var list = popup.SceneObject.FindAllInChildren<ScrollRect>().FirstOrDefault(l => l.Vertical || l.Horizontal);
        list?.ScrollBy(notches);
    }
}
