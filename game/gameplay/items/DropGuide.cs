using System.Globalization;
using System.Numerics;
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Rendering;

namespace Dev.Scripts.GamePlay;

/// What the room tells a player about the item in hand: the open spots that would take it glow while
/// it is held, and an item whose spot is still hidden under another names the one to place first.
public static class DropGuide
{
    public static void PickedUp(DraggableItem item)
    {
        var open = false;
        foreach (var zone in Zones())
        {
            var takes = IsOpen(zone) && item.CheckItem(zone);
            zone.Glow(takes);
            open |= takes;
        }

        if (!open && FirstNeeded(item) is { } first)
        {
            Say(item, Strings.Format("drop.first", NameOf(first, lowerCase: true)));
        }
    }

    public static void LetGo()
    {
        foreach (var zone in Zones())
        {
            zone.Glow(false);
        }
    }

    /// The still-empty zone whose placement reveals the item's own spot, or none when nothing hides it.
    public static ItemZone? FirstNeeded(DraggableItem item)
    {
        var parent = item.GetItemZone().Parent;
        while (parent != null && parent.IsCompleted)
        {
            parent = parent.Parent;
        }

        return parent;
    }

    /// The item's name in the player's language, from the zone it belongs to.
    public static string NameOf(ItemZone zone, bool lowerCase = false)
    {
        var name = Strings.Get("item." + zone.SceneObject.Name);
        return lowerCase ? name.ToLower(CultureInfo.GetCultureInfo(Strings.Language)) : name;
    }

    /// Shows a line beside the item, clear of the finger that holds it.
    public static void Say(DraggableItem item, string line)
    {
        var camera = Camera.Main;
        if (GamePopup.Instance?.caption is not { } caption || camera == null)
        {
            return;
        }

        var bounds = item.spriteRenderer.WorldBounds;
        var centre = camera.WorldToScreen(new Vector3(bounds.Center, 0f));
        var top = camera.WorldToScreen(new Vector3(bounds.Center.X, bounds.Center.Y + bounds.Extents.Y, 0f));
        caption.Show(line, centre, MathF.Max(top.Y - centre.Y, 0f) + Gap);
    }

    // Screen pixels between the item's edge and its caption.
    private const float Gap = 24f;

    private static bool IsOpen(ItemZone zone) => zone.SceneObject.ActiveInHierarchy && !zone.IsCompleted;

    private static ItemZone[] Zones() => LevelManager.Instance.itemZones;
}
