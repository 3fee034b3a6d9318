using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.UI;
using Tarnvel.UI.Buttons;
using Tarnvel.UI.Popups;

namespace Purrnook.Game.UI.Controls;

/// The one rule by which keys and pad buttons answer either scene: the popup controller's top popup
/// owns them, and the first row of <see cref="KeyBindings"/> whose key went down and that finds
/// something to do acts. A button is pressed as a tap would press it, so its own rules (locks, stock,
/// a greyed claim) still hold.
public static class PopupKeys
{
    /// Wheel notches per second at a full tilt of the right stick.
    public const float StickScrollSpeed = 14f;

    /// Wheel notches per press of Page Up or Page Down.
    public const float PageNotches = 6f;

    /// Answers this frame's keys and pad buttons in <paramref name="scene"/>. A new popup on top rests
    /// the ring first. While a layer over every scene holds the keys (a consent question, an ad, the
    /// store's question) they wait and only the cursor taps, so the layer is answered from the pad as
    /// from the mouse. <paramref name="extraTargets"/> adds what the cursor may settle on besides the
    /// top popup's buttons (a level's items and spots).
    public static void Answer(KeyScene scene, BasePopupController? controller, PadCursor cursor, Func<BasePopup, IEnumerable<Vector2>>? extraTargets = null)
    {
        if (controller?.Current is not { } top)
        {
            return;
        }

        cursor.Follow(top);
        if (controller.Focused == null)
        {
            cursor.Targets = null;

            // Enter taps only where the player can see the ring: a hidden cursor may rest on the store
            // question's Buy.
            if (Input.GetPadButtonDown(PadButton.A) || (Input.GetKeyDown(Key.Enter) && cursor.InUse))
            {
                cursor.Press();
            }

            return;
        }

        // Handed anew only when the popup on top changes, and the rows walked without a query, so a
        // frame in which no key goes down allocates nothing.
        if (cursor.Targets?.Target is not TargetsOf current || current.Top != top || current.Extra != extraTargets)
        {
            cursor.Targets = new TargetsOf(top, extraTargets).List;
        }

        KeyContext? keys = null;
        var bindings = KeyBindings.All;
        for (var i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            if ((binding.Scene & scene) != 0 && binding.Act != null && binding.Pressed() && binding.Act(keys ??= new KeyContext(top, cursor)))
            {
                return;
            }
        }

        StickScroll(top);
    }

    /// The centres of the top popup's buttons a tap would press now.
    public static IEnumerable<Vector2> Targets(BasePopup popup) =>
        popup.SceneObject.FindAllInChildren<RippleButton>()
            .Where(static b => b.isInteractable && b.Transform is RectTransform)
            .Select(static b => ((RectTransform)b.Transform).WorldRect.Center)
            .Where(PadCursor.OnScreen);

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

    private sealed class TargetsOf(BasePopup top, Func<BasePopup, IEnumerable<Vector2>>? extra)
    {
        public BasePopup Top => top;

        public Func<BasePopup, IEnumerable<Vector2>>? Extra => extra;

        public IEnumerable<Vector2> List() => extra == null ? Targets(top) : Targets(top).Concat(extra(top));
    }

    /// Page Up and Page Down scroll the popup's list, if it has one.
    public static bool Scroll(BasePopup popup) =>
        ScrollBy(popup, (Input.GetKeyDown(Key.PageUp) ? PageNotches : 0f) - (Input.GetKeyDown(Key.PageDown) ? PageNotches : 0f));

    private static void StickScroll(BasePopup popup) =>
        ScrollBy(popup, PadCursor.WithoutDrift(Input.PadRightStick).Y * StickScrollSpeed * Time.UnscaledDeltaTime);

    private static bool ScrollBy(BasePopup popup, float notches)
    {
        if (notches == 0f)
        {
            return false;
        }

        // A list held still (the home map's opening scroll) is not the player's to move yet.
        var list = popup.SceneObject.FindAllInChildren<ScrollRect>().FirstOrDefault(l => l.Vertical || l.Horizontal);
        list?.ScrollBy(notches);
        return list != null;
    }
}
