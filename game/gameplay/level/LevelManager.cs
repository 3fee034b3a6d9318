using System.Globalization;
using System.Numerics;
using _Root.Scripts.Pattern;
using Dev.Scripts.Controller;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Tweening;
using Tarnvel.Events;
using Tarnvel.Variables;

namespace Dev.Scripts.GamePlay;

/// The room's manager: makes one item per zone and hands them to the box, counts placements and
/// declares the win, serves the hint booster and switches between the overview and the close-up.
public class LevelManager : MonoSingleton<LevelManager>
{
    // must lie under the box, which collects its items from its own descendants
    public Transform draggableItemParent = null!;
    public Template<DraggableItem> itemPrefab = null!;
    public float colliderSize = 1f;
    public ItemZone[] itemZones = [];
    public List<DraggableItem> items = [];
    public VirtualCamera camZoomOut = null!;
    public VirtualCamera camZoomIn = null!;

    // the hint stock, the same asset as the hint button's
    public IntegerVariable hintValue = null!;

    // raises: the first room's tutorial listens, to end its first stage (`--wiring` lists who hears it)
    public Event itemDoneEvent = null!;
    public bool isZoomOut;
    public int count;

    // what the finished room gains where the box stood (a rug, a cat bed, the cat); none in some rooms
    public SceneObject? finishedArt;

    /// Seconds the finished room's new pictures take to fade in.
    public const float FinishedFadeSeconds = 0.6f;

    protected override void OnCreated()
    {
        camZoomOut.SceneObject.SetActive(true);
        camZoomIn.SceneObject.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        itemZones = [.. FindAllInChildren<ItemZone>(includeInactive: true)];
        isZoomOut = true;
        for (var order = 0; order < itemZones.Length; order++)
        {
            var item = Instantiate(itemPrefab, draggableItemParent)!;
            item.SceneObject.SetActive(true);
            itemZones[order].SetItem(item, order, colliderSize);
            items.Add(item);
        }

        BoxController.Instance.Init();
        for (var i = itemZones.Length - 1; i >= 0; i--)
        {
            itemZones[i].HideChildren();
        }

        CallLater(nameof(Zoom), 0.5f);
    }

    public void ItemDone()
    {
        count += 1;
        itemDoneEvent.Raise();
        if (count == itemZones.Length)
        {
            ShowFinishedArt();
            GameController.Instance?.WinGame();
        }
    }

    public string GetProcess() =>
        count.ToString(CultureInfo.InvariantCulture) + "/" + itemZones.Length.ToString(CultureInfo.InvariantCulture);

    public void Zoom()
    {
        if (GameController.Instance is { IsWinLose: true })
        {
            return;
        }

        isZoomOut = !isZoomOut;
        camZoomOut.SceneObject.SetActive(isZoomOut);
        camZoomIn.SceneObject.SetActive(!isZoomOut);
    }

    public void ZoomEnd()
    {
        camZoomOut.SceneObject.SetActive(true);
        camZoomIn.SceneObject.SetActive(false);
        if (camZoomOut.Transform.Parent is { } rig)
        {
            Tween.MoveLocal(rig, Vector3.Zero, 1f);

            // Reduced motion: the view cuts to the whole room instead of drifting there. The camera's
            // blend is not a tween, so it is cut here; no zoom follows a win, so it is left cutting.
            if (Tween.IsMotionReduced && EngineObject.FindFirst<CameraBrain>() is { } brain)
            {
                brain.BlendTime = 0f;
            }
        }
    }

    // The box has gone by now; its floor gets the room's finishing touch, faded in (at once with
    // reduced motion), before the camera pulls back and the room's picture is taken.
    private void ShowFinishedArt()
    {
        if (finishedArt == null)
        {
            return;
        }

        finishedArt.SetActive(true);
        if (Purrnook.Game.Prefs.PlayerComfort.ReducedMotion)
        {
            return;
        }

        foreach (var picture in finishedArt.FindAllInChildren<SpriteRenderer>())
        {
            picture.Alpha = 0f;
            Tween.Fade(picture, 1f, FinishedFadeSeconds);
        }
    }

    public void Hint()
    {
        var game = GameController.Instance;
        foreach (var zone in itemZones)
        {
            if (!zone.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            if (zone.CanHint())
            {
                game?.HintCount += 1;
                zone.Hint();
                return;
            }

            foreach (var item in items)
            {
                if (item.CheckItem(zone))
                {
                    game?.HintCount += 1;
                    item.Done(zone);
                    return;
                }
            }
        }

        // Nothing could be placed: give the hint back before the button takes it.
        hintValue.Value += 1;
    }
}
