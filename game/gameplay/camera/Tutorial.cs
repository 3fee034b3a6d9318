using Dev.Scripts.Controller;
using Purrnook.Engine;
using Purrnook.Engine.Physics;
using Purrnook.Engine.Tweening;

namespace Dev.Scripts.GamePlay;

/// Guides a first-time player: a hand on the box until an item is out, then a hand that travels from
/// that item to its zone until it is placed; after the fifth placement the guidance is gone.
public class Tutorial : Component
{
    public Collider2D box = null!;
    public SceneObject boxHand = null!;
    public SceneObject hintHand = null!;
    public int stage;
    public int countItem;
    public Transform? item;
    public Transform? zone;

    /// Placements the guidance lasts for.
    public const int GuidedItems = 5;

    // Only a first-time player is guided: once level 1 is won, replaying it is a level like any other,
    // against its countdown, so the guide leaves at once and its listeners with it.
    protected override void OnFirstFrame()
    {
        if (DataManager.Instance != null && DataManager.Instance.MaxLevel.Value > 1)
        {
            SceneObject.SetActive(false);
            return;
        }

        boxHand.SetActive(true);
        hintHand.SetActive(false);
    }

    // listens: the box's release event, with the released item's object
    public void StartStage1(SceneObject dItem)
    {
        stage = 1;
        box.Enabled = false;
        item = dItem.Transform;
        zone = dItem.Get<DraggableItem>()?.GetItemZone().Transform;
        boxHand.SetActive(false);
        CallLater(nameof(MoveHand), 1f);
    }

    // listens: the box's unselect event, so the hand comes back after a missed drop
    public void MoveHand()
    {
        if (stage != 1 || item == null || zone == null)
        {
            return;
        }

        hintHand.SetActive(true);
        hintHand.Transform.Position = item.Position;
        Tween.KillTarget(hintHand.Transform);
        Tween.Move(hintHand.Transform, zone.Position, 2f).Forever(LoopMode.Restart);
    }

    // listens: the box's select event
    public void HideHand() => hintHand.SetActive(false);

    // listens: the level manager's item-done event
    public void DoneStage1()
    {
        stage = 0;
        countItem += 1;
        boxHand.SetActive(true);
        hintHand.SetActive(false);
        box.Enabled = true;
        if (countItem > GuidedItems - 1)
        {
            SceneObject.SetActive(false);
        }
    }
}
