using System.Globalization;
using System.Numerics;
using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Rendering;

namespace Purrnook.Game.Gameplay.Items;

/// What the room tells a player about the item in hand: the open spots that would take it glow while
/// it is held, and picking it up names it, or, when its spot is still hidden under another, names the
/// one to place first.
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

        var line = !open && FirstNeeded(item) is { } first
            ? Strings.Format("drop.first", NameOf(first, lowerCase: true))
            : Strings.Get(item.nameKey);
        Say(item.spriteRenderer, line);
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

    /// The string-table key of the name of the item made for a zone.
    public static string NameKey(ItemZone zone) => "item." + zone.SceneObject.Name;

    /// The item's name in the player's language, from the zone it belongs to.
    public static string NameOf(ItemZone zone, bool lowerCase = false)
    {
        var name = Strings.Get(NameKey(zone));
        return lowerCase ? name.ToLower(CultureInfo.GetCultureInfo(Strings.Language)) : name;
    }

    /// Shows a line beside a picture of the room, clear of the finger or pointer over it.
    public static void Say(SpriteRenderer picture, string line) => Place(picture, line);

    /// Keeps the line beside the item as it is dragged, so the finger never slides under it.
    public static void Dragged(DraggableItem item) => Place(item.spriteRenderer, null);

    private static void Place(SpriteRenderer picture, string? line)
    {
        var camera = Purrnook.Engine.Rendering.Camera.Main;
        if (GamePopup.Instance?.caption is not { } caption || camera == null)
        {
            return;
        }

        var bounds = picture.WorldBounds;
        var centre = camera.WorldToScreen(new Vector3(bounds.Center, 0f));
        var top = camera.WorldToScreen(new Vector3(bounds.Center.X, bounds.Center.Y + bounds.Extents.Y, 0f));
        var clearance = MathF.Max(top.Y - centre.Y, 0f) + Gap;
        if (line == null)
        {
            caption.Follow(centre, clearance);
        }
        else
        {
            caption.Show(line, centre, clearance);
        }
    }

    // Screen pixels between the item's edge and its caption.
    private const float Gap = 24f;

    private static bool IsOpen(ItemZone zone) => zone.SceneObject.ActiveInHierarchy && !zone.IsCompleted;

    private static ItemZone[] Zones() => LevelManager.Instance.itemZones;
}
