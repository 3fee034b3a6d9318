/*
 * Runs tween sequences in simulated time and checks step order, callbacks, loops, early kills and
 * waiting. TweenScene supplies the engine and one item; a test builds its sequence, advances in
 * frames of 0.05 s through Seconds, then reads the item's transform. Times in the tests are
 * therefore multiples of a frame.
 */
using System.Collections;
using System.Numerics;
using Purrnook.Engine.Tests.Fixtures;
using Purrnook.Engine.Tweening;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    private readonly TweenScene scene = new();
    private readonly EngineFixture engine;
    private readonly Transform item;

    public SequenceTests()
    {
        engine = scene.Engine;
        item = scene.Item;
    }

    public void Dispose() => scene.Dispose();

    private void Seconds(float seconds) => scene.Seconds(seconds);

    [Fact]
    public void StepsRunInOrderAndCallbacksFireOnTime()
    {
        var marks = new List<string>();
        // Timeline: the X move fills 0 to 0.5 and the first callback fires at 0.5. The Y move runs
        // from 0.5 to 1, with the scale joined to its start and done at 0.75. The interval then
        // lasts until 1.5, where the last callback fires.
        var sequence = Tween.Sequence()
            .Append(Tween.MoveLocalX(item, 1f, 0.5f).WithEase(Ease.Linear))
            .AppendCallback(() => marks.Add($"mid {Time.SinceStart:0.00}"))
            .Append(Tween.MoveLocalY(item, 1f, 0.5f).WithEase(Ease.Linear))
            .Join(Tween.Scale(item, 2f, 0.25f).WithEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => marks.Add($"end {Time.SinceStart:0.00}"));
        sequence.OnComplete(() => marks.Add("complete"));

        Seconds(0.25f);
        Assert.Equal(new Vector3(0.5f, 0, 0), Round(item.LocalPosition));
        Assert.Equal(1f, item.LocalScale.X, 3);

        // Now at 0.75: the Y move is halfway, while the shorter joined scale has ended.
        Seconds(0.5f);
        Assert.Equal(new Vector3(1f, 0.5f, 0), Round(item.LocalPosition));
        Assert.Equal(2f, item.LocalScale.X, 3);
        Assert.Equal(["mid 0.50"], marks);

        // Now at 1.75, past the end at 1.5; the sequence's own completion comes after its last
        // callback.
        Seconds(1f);
        Assert.Equal(["mid 0.50", "end 1.50", "complete"], marks);
        Assert.Equal(1.5f, sequence.LoopDuration, 4);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void LaterStepReadsItsStartWhenReached()
    {
        Tween.Sequence()
            .Append(Tween.Scale(item, 1.1f, 0.25f).WithEase(Ease.Linear))
            .Append(Tween.Scale(item, 1f, 0.25f).WithEase(Ease.Linear));

        Seconds(0.25f);
        Assert.Equal(1.1f, item.LocalScale.X, 3);
        // Now at 0.4, which is 0.15 / 0.25 = 60% into the second step: 1.1 - 0.6 * 0.1 = 1.04. Had
        // that step read its start when it was built, it would run from 1 to 1 and show 1.
        Seconds(0.15f);
        Assert.Equal(1.04f, item.LocalScale.X, 3);
        Seconds(0.25f);
        Assert.Equal(1f, item.LocalScale.X, 3);
    }

    [Fact]
    public void InsertPlacesAStepAtATime()
    {
        Tween.Sequence()
            .Append(Tween.MoveLocalX(item, 2f, 1f).WithEase(Ease.Linear))
            .Insert(0.5f, Tween.MoveLocalY(item, 1f, 0.5f).WithEase(Ease.Linear));

        Seconds(0.5f);
        Assert.Equal(0f, item.LocalPosition.Y, 3);
        // The inserted step runs from 0.5 to 1 alongside the X move, so at 0.75 it is halfway.
        Seconds(0.25f);
        Assert.Equal(0.5f, item.LocalPosition.Y, 3);
    }

    [Fact]
    public void RestartLoopRewindsTheSteps()
    {
        var rounds = 0;
        Tween.Sequence()
            .AppendCallback(() => rounds++)
            .Append(Tween.MoveLocalX(item, 1f, 0.5f).WithEase(Ease.Linear))
            .Append(Tween.MoveLocalY(item, 1f, 0.5f).WithEase(Ease.Linear))
            .Looping(3);

        // A round lasts 1 s, so this is 0.25 s into the second: X is halfway again, Y is back at 0
        // and the leading callback has fired twice.
        Seconds(1.25f);
        Assert.Equal(new Vector3(0.5f, 0, 0), Round(item.LocalPosition));
        Assert.Equal(2, rounds);
        // Time is now 3.25, past the third round, so the item rests at the end values and no
        // fourth round is counted.
        Seconds(2f);
        Assert.Equal(new Vector3(1, 1, 0), Round(item.LocalPosition));
        Assert.Equal(3, rounds);
    }

    [Fact]
    public void ThenChainsTwoTweensWithAStatefulCompletion()
    {
        var zone = new Zone();
        // The two steps take 0.5 s together. The static lambda cannot capture, so zone is handed
        // over as state.
        Tween.Scale(item, 1.1f, 0.25f)
            .Then(Tween.Scale(item, 1f, 0.25f).WithEase(Ease.OutBounce))
            .OnComplete(zone, static z => z.Swapped = true);

        Seconds(0.6f);
        Assert.True(zone.Swapped);
        Assert.Equal(1f, item.LocalScale.X, 3);
    }

    [Fact]
    public void KillingASequenceWithCompleteRunsTheRemainingCallbacks()
    {
        var marks = new List<string>();
        var sequence = Tween.Sequence()
            .Append(Tween.MoveLocalX(item, 1f, 1f))
            .AppendCallback(() => marks.Add("after move"))
            .OnComplete(() => marks.Add("complete"));
        Seconds(0.2f);

        // Only 0.2 s of the move have run. Completing must jump to its end and fire the callback
        // still ahead before the sequence's own completion.
        sequence.Kill(complete: true);

        Assert.Equal(1f, item.LocalPosition.X);
        Assert.Equal(["after move", "complete"], marks);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void RoutinesAndAwaitWaitForATween()
    {
        // A routine and an await watch the same tween: both must still wait at 0.25 s and be
        // finished at 0.75 s.
        var host = new SceneObject("host").Add<Host>();
        var tween = Tween.MoveLocalX(item, 1f, 0.5f);
        var routine = host.StartRoutine(WaitFor(tween));
        var awaited = false;
        _ = AwaitIt(tween, () => awaited = true);

        Seconds(0.25f);
        Assert.True(routine.IsAlive);
        Assert.False(awaited);
        Seconds(0.5f);
        Assert.False(routine.IsAlive);
        Assert.True(awaited);
    }

    [Fact]
    public void ATweenJoinsOnlyOneSequence()
    {
        var step = Tween.MoveLocalX(item, 1f, 1f);
        Tween.Sequence().Append(step);
        // The step already belongs to the first sequence, so the second one must refuse it.
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(step));
    }

    private static IEnumerator WaitFor(Tweener tween)
    {
        yield return tween;
    }

    private static async Task AwaitIt(Tweener tween, Action then)
    {
        await tween;
        then();
    }

    /// <summary>
    /// Frame times add up with small float errors and Vector3 equality is exact, so components are
    /// rounded to three decimals first.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    private sealed class Zone
    {
        public bool Swapped;
    }

    private sealed class Host : Component
    {
    }
}
