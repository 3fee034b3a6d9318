using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;

namespace Dev.Scripts.UI.Controls;

/// Whether something drawn over every scene's popups holds the player's attention: the consent question,
/// a full-screen ad, the store's purchase question, the offline notice. While one does, the game's keys
/// and pad buttons wait; the cursor still taps, so the overlay answers it as it answers the mouse.
public static class KeyFocus
{
    /// Canvases from this sorting order up are drawn over every scene's popups.
    public const int OverlayOrder = 900;

    public static bool Covered()
    {
        var hit = EventSystem.Current.UiRaycaster?.Raycast(Screen.Size / 2f);
        return hit?.FindInParents<Canvas>() is { SortingOrder: >= OverlayOrder };
    }
}
