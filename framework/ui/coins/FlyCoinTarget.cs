using System.Collections;
using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Tweening;
using Purrnook.Engine.UI;
using Tarnvel.Core;
using Tarnvel.Events;
using Tarnvel.UI;
using Tarnvel.Variables;

namespace Tarnvel.Scripts.Common;

/// A fixed coin target: each payload bursts <see cref="count"/> coins around its origin, then flies them
/// to the target's centre, following it if it moves. Overlapping flights each complete their own payload
/// when their own coins are in. Disabling removes every coin at once and completes nothing. With reduced
/// motion one coin flies straight and quickly, and the "+N" fades where it shows.
public class FlyCoinTarget : BaseMono
{
    /// The straight flight's seconds with reduced motion.
    public const float DirectSeconds = 0.35f;

    public RectTransform rect = null!;
    public Template flyCoinPrefab = null!;

    // the "+N" label a payload with an amount shows where its coins start; its first text shows N
    public Template? amountPrefab;
    public object? soundManager;
    public int count = 5;

    // the player's reduced-motion setting, read at each payload; none means full motion
    public BooleanVariable? reducedMotion;
    public readonly List<SceneObject> flyCoins = [];
    private readonly List<Routine> flights = [];

    public int FlightsRunning => flights.Count;

    public void FlyCoin(FlyCoinData data)
    {
        flights.RemoveAll(static r => !r.IsAlive);
        flights.Add(StartRoutine(Flight(data)));
    }

    public void PlayCoinSound() { }

    public override void DoDisable()
    {
        base.DoDisable();
        foreach (var flight in flights)
        {
            flight.Stop();
        }

        flights.Clear();
        Tween.KillTarget(this);
        foreach (var coin in flyCoins)
        {
            Destroy(coin);
        }

        flyCoins.Clear();
    }

    private IEnumerator Flight(FlyCoinData data)
    {
        yield return Wait.EndOfFrame;
        var space = rect.SceneObject.FindInParents<CanvasScaler>()?.Transform ?? rect.Root;
        var start = CoinFlight.ToSpace(space, new Vector3(data.Position, 0f));
        var direct = reducedMotion is { Value: true };
        ShowAmount(data.Amount, space, start, direct);
        var arrived = new int[1];
        var coins = direct ? 1 : count;
        for (var i = 0; i < coins; i++)
        {
            var made = Instantiate(flyCoinPrefab, space)!;
            var coinCanvas = made.Get<Canvas>();
            if (coinCanvas != null)
            {
                coinCanvas.SortingLayerName = "UI";
            }

            flyCoins.Add(made);
            var coin = made.Transform;
            coin.LocalScale = Vector3.One;
            coin.LocalPosition = start;
            if (direct)
            {
                Home(made, space, DirectSeconds, 0f, arrived);
                continue;
            }

            var u = Rand.InsideUnitCircle();
            var duration = Rand.Float(0.5f, 1f);
            Tween.MoveLocal(coin, start + new Vector3(u * 70f, 0f), 0.3f).WithEase(Ease.OutQuad).BelongsTo(this)
                .OnComplete(() => Home(made, space, duration, 0.2f, arrived));
        }

        if (arrived[0] < coins)
        {
            yield return Wait.Until(() => arrived[0] >= coins);
        }

        data.Complete();
    }

    // The number rises from where the coins start and fades as they fly, so a payment is read, not guessed.
    private void ShowAmount(int amount, Transform space, Vector3 start, bool still)
    {
        if (amount <= 0 || amountPrefab == null)
        {
            return;
        }

        var label = Instantiate(amountPrefab, space)!;
        flyCoins.Add(label);
        label.Transform.LocalScale = Vector3.One;
        label.Transform.LocalPosition = start + new Vector3(0f, 60f, 0f);
        if (label.FindInChildren<Text>() is { } text)
        {
            text.Value = "+" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        // Held where it shows when it must not rise. How long it shows is timed apart from the rise:
        // reduced motion ends a rise at once, and the number must still be read.
        Tween.MoveLocal(label.Transform, start + new Vector3(0f, still ? 60f : 200f, 0f), 1.2f).WithEase(Ease.OutQuad).BelongsTo(this);
        Tween.Value(0f, 1f, 1.2f, static _ => { }).BelongsTo(this)
            .OnComplete(() =>
            {
                flyCoins.Remove(label);
                Destroy(label);
            });
        if (label.Get<CanvasGroup>() is { } group)
        {
            Tween.Fade(group, 0f, 0.5f).WithDelay(0.7f).BelongsTo(this);
        }
    }

    // The destination is read again on every step, so the coins end on the target wherever it went.
    private void Home(SceneObject coin, Transform space, float duration, float delay, int[] arrived)
    {
        var from = coin.Transform.LocalPosition;
        Tween.Value(0f, 1f, duration, t =>
        {
            t = Math.Clamp(t, 0f, 1f);
            var to = Centre(space);
            coin.Transform.LocalPosition = new Vector3(from.X + t * (to.X - from.X), from.Y + t * (to.Y - from.Y), from.Z * (1f - t));
        }).WithDelay(delay).WithEase(Ease.InQuad).BelongsTo(this).OnComplete(() =>
        {
            flyCoins.Remove(coin);
            Destroy(coin);
            arrived[0]++;
        });
    }

    private Vector3 Centre(Transform space)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return CoinFlight.ToSpace(space, CoinFlight.Midpoint(corners[0], corners[2]));
    }
}
