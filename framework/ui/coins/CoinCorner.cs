/*
 * Slides a coin total in and out by its anchored X and plays coin flights towards it. Show and
 * Hide steer the slide, OnChanged writes the total, and FlyCoin starts one Flight routine per
 * payload. Each Flight scatters its coins, sends them to the counter, waits for the last one and
 * then completes the payload.
 */
using System.Collections;
using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Tweening;
using Purrnook.Engine.UI;
using Tarnvel.DataType;
using Tarnvel.Events;

namespace Tarnvel.UI;

/// A coin counter that slides in from the right; each granted payload bursts 5 to 9 coins around its
/// origin and flies them to the counter's left edge. Flights run side by side and each completes its
/// own payload. It shows the total; it never changes it.
public class CoinCorner : Component
{
    public const float HiddenX = 400f;

    public Text text = null!;
    public RectTransform rect = null!;
    public Template flyCoinPrefab = null!;

    /// <summary>
    /// Each enable puts the counter off to the right, so it stays there until Show is called.
    /// </summary>
    protected override void OnEnabled() => rect.AnchoredPosition = rect.AnchoredPosition with { X = HiddenX };

    public void OnChanged(ShortDouble value)
    {
        text.Value = value.ToString("0.#");
        UiLayout.ForceRebuild(rect);
    }

    public void Show()
    {
        // Stops a running slide first, or two tweens would pull X in opposite directions.
        Tween.KillTarget(rect);
        Tween.AnchorX(rect, 0f, 0.3f);
    }

    public void Hide()
    {
        Tween.KillTarget(rect);
        Tween.AnchorX(rect, HiddenX, 0.3f);
    }

    public void FlyCoin(FlyCoinData data) => StartRoutine(Flight(data));

    private IEnumerator Flight(FlyCoinData data)
    {
        yield return Wait.EndOfFrame;
        var space = Transform.Parent?.Parent ?? Transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 1 are bottom left and top left. The point is read once, so coins in the
        // air don't follow a counter that moves.
        var destination = CoinFlight.ToSpace(space, CoinFlight.Midpoint(corners[0], corners[1]));
        var start = CoinFlight.ToSpace(space, new Vector3(data.Position, 0f));
        var count = Rand.IntExclusive(5, 10);
        // Counts this flight's coins only, so overlapping flights can't complete each other's
        // payload.
        var arrived = new int[1];
        for (var i = 0; i < count; i++)
        {
            var coin = Instantiate(flyCoinPrefab, space)!.Transform;
            coin.LocalPosition = start;
            var u = Rand.InsideUnitCircle();
            var delay = Rand.Float(0.3f, 0.7f);
            var duration = Rand.Float(0.5f, 1f);
            // A coin takes from 0.3 + 0.3 + 0.5 = 1.1 s to 0.3 + 0.7 + 1 = 2 s.
            Tween.MoveLocal(coin, start + new Vector3(u * 200f, 0f), 0.3f).WithEase(Ease.OutQuad)
                .Then(Tween.MoveLocal(coin, destination, duration).WithDelay(delay).WithEase(Ease.InQuad))
                .OnComplete(() =>
                {
                    Destroy(coin.SceneObject);
                    arrived[0]++;
                });
        }

        if (arrived[0] < count)
        {
            yield return Wait.Until(() => arrived[0] >= count);
        }

        data.Complete();
    }
}
