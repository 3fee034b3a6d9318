/*
 * Pins down how single tweens behave: when the start value is read, delays, loops, clocks,
 * killing, pausing and callbacks. Each test gets a fresh TweenScene, sets up tweens on its item,
 * advances by frames of 0.05 s through Seconds and compares the transform with the value worked
 * out for that moment. Linear easing is used where a value in mid-flight is checked, so that it
 * follows directly from the elapsed share. Tweens on the manual clock move through
 * Tween.UpdateManual instead.
 */
using System.Numerics;
using Purrnook.Engine.Tests.Fixtures;
using Purrnook.Engine.Tweening;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Tweening;

public sealed class TweenBehaviourTests : IDisposable
{
    private readonly TweenScene scene = new();
    private readonly EngineFixture engine;
    private readonly Transform item;

    public TweenBehaviourTests()
    {
        engine = scene.Engine;
        item = scene.Item;
    }

    public void Dispose() => scene.Dispose();

    private void Seconds(float seconds) => scene.Seconds(seconds);

    [Fact]
    public void StartsFromTheValueFoundWhenItStarts()
    {
        var tween = Tween.MoveLocal(item, new Vector3(10, 0, 0), 1f).WithEase(Ease.Linear);
        // Moved after the tween was made but before its first frame. Halfway from 2 to 10 is 6; a
        // start read at creation would give 5.
        item.LocalPosition = new Vector3(2, 0, 0);

        Seconds(0.5f);

        Assert.Equal(6f, item.LocalPosition.X, 3);
        Assert.Equal(new Vector3(2, 0, 0), tween.StartValue);
    }

    [Fact]
    public void DelayHoldsTheStartAndFromOverridesIt()
    {
        item.LocalScale = new Vector3(5);
        Tween.Scale(item, 2f, 1f).From(new Vector3(1)).WithDelay(0.5f).WithEase(Ease.Linear);

        // During the delay the item keeps its own scale of 5; the From value is not applied yet.
        Seconds(0.45f);
        Assert.Equal(5f, item.LocalScale.X, 3);
        // One second has passed, half of it delay, so the tween is halfway from 1 to 2.
        Seconds(0.55f);
        Assert.Equal(1.5f, item.LocalScale.X, 3);
    }

    [Fact]
    public void RelativeAddsToTheStart()
    {
        item.LocalPosition = new Vector3(1, 1, 0);
        // The target is 1 + 3 = 4; taken as absolute it would be 3.
        Tween.MoveLocalY(item, 3f, 0.5f).Relative();
        Seconds(1f);
        Assert.Equal(4f, item.LocalPosition.Y, 3);
    }

    [Fact]
    public void YoyoLoopReturnsToItsStart()
    {
        var completions = 0;
        // Each direction counts as one loop, so two loops of 0.5 s go out and back, and completion
        // fires once after both.
        Tween.Scale(item, 2f, 0.5f).Looping(2, LoopMode.Yoyo).WithEase(Ease.Linear).OnComplete(() => completions++);

        Seconds(0.5f);
        Assert.Equal(2f, item.LocalScale.X, 3);
        Seconds(0.25f);
        Assert.Equal(1.5f, item.LocalScale.X, 3);
        Seconds(0.5f);
        Assert.Equal(1f, item.LocalScale.X, 3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void EndlessPulseKeepsItsPeriod()
    {
        var pulse = Tween.Scale(item, 1.2f, 0.5f).Forever(LoopMode.Yoyo).WithEase(Ease.InOutSine);

        // Checks both turning points of every 1 s cycle, so an error that builds up from loop to
        // loop would show.
        for (var cycle = 0; cycle < 20; cycle++)
        {
            Seconds(0.5f);
            Assert.Equal(1.2f, item.LocalScale.X, 3);
            Seconds(0.5f);
            Assert.Equal(1f, item.LocalScale.X, 3);
        }

        Assert.True(pulse.IsPlaying);
    }

    [Fact]
    public void EndlessPulseStaysOnBeatAfterHoursOfPlay()
    {
        // The manual clock lets the loop below feed 648,000 frames straight to the tween without
        // stepping the engine.
        Tween.Scale(item, 1.2f, 0.5f).Forever(LoopMode.Yoyo).WithEase(Ease.Linear).OnClock(TweenClock.Manual);

        // Three hours in 1/60 s frames; a float clock would have drifted by now.
        for (var i = 0; i < 3 * 3600 * 60; i++)
        {
            Tween.UpdateManual(1f / 60f, 1f / 60f);
        }

        // Works out the same triangle wave in double precision. The time modulo the 1 s period
        // gives the phase: 0 yields scale 1, 0.25 yields 1.1 and 0.5 yields 1.2. It multiplies the
        // float frame length, so that value's rounding is in the expected result too.
        var expected = 1f + 0.2f * (float)(1.0 - Math.Abs(((3 * 3600 * 60 * (double)(1f / 60f)) % 1.0) - 0.5) * 2.0);
        Assert.Equal(expected, item.LocalScale.X, 2);
    }

    [Fact]
    public void RestartLoopsJumpBackToTheStart()
    {
        Tween.MoveLocalX(item, 4f, 1f).Looping(3).WithEase(Ease.Linear);
        // Halfway through the second round, so X is 2 again.
        Seconds(1.5f);
        Assert.Equal(2f, item.LocalPosition.X, 3);
        // Time is now 3.5, past the third round, and the value stays at the end.
        Seconds(2f);
        Assert.Equal(4f, item.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void KillLeavesTheValueOrCompletesOnce(bool complete, float expectedX, int expectedCompletions)
    {
        var completions = 0;
        var kills = 0;
        var tween = Tween.MoveLocalX(item, 10f, 1f).WithEase(Ease.Linear).OnComplete(() => completions++).OnKill(() => kills++);
        Seconds(0.5f);

        tween.Kill(complete);
        // The first kill decides the outcome. Completing an already killed tween must neither move
        // X from 5 to 10 nor fire either callback again.
        tween.Kill(complete: true);
        tween.Complete();
        Seconds(1f);

        Assert.Equal(expectedX, item.LocalPosition.X, 3);
        Assert.Equal(expectedCompletions, completions);
        Assert.Equal(1, kills);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void CompletingBeforeItStartedStillLandsOnTheEnd()
    {
        item.LocalPosition = new Vector3(3, 0, 0);
        var tween = Tween.MoveLocalX(item, 10f, 1f).WithDelay(5f);
        // Still in its delay, the tween has not read a start yet; completing reads 3 first and
        // then jumps to 10.
        tween.Complete();
        Assert.Equal(10f, item.LocalPosition.X);
        Assert.Equal(3f, ((PropertyTween<float>)tween).StartValue);
    }

    [Fact]
    public void KillingATargetsTweensStopsOnlyThose()
    {
        var other = new SceneObject("other").Transform;
        var owner = new SceneObject("owner").Add<OwnerProbe>();
        Tween.MoveLocalX(item, 10f, 1f);
        Tween.MoveLocalY(item, 10f, 1f);
        Tween.MoveLocalX(other, 10f, 1f);
        // BelongsTo makes owner a second handle: KillTarget(owner) stops this tween although it
        // scales other.
        Tween.Scale(other, 3f, 1f).BelongsTo(owner);
        Tween.MoveLocalZ(other, 10f, 1f).WithId("TweenIdY");

        Tween.KillTarget(item);
        Tween.KillTarget(owner);
        Tween.KillId("TweenIdY");
        Seconds(0.5f);

        // The kills came before the first frame, so stopped tweens left their values untouched. Of
        // five tweens two go by item, one by owner and one by id, which leaves the X move of
        // other.
        Assert.Equal(Vector3.Zero, item.LocalPosition);
        Assert.NotEqual(0f, other.LocalPosition.X);
        Assert.Equal(0f, other.LocalPosition.Z);
        Assert.Equal(1f, other.LocalScale.X);
        Assert.Equal(1, Tween.ActiveCount);
        Assert.False(Tween.IsTweening(item));
        Assert.True(Tween.IsTweening(other));
    }

    [Fact]
    public void UnscaledTweensRunAtTimeScaleZeroAndScaledOnesFreeze()
    {
        var popup = new SceneObject("popup").Transform;
        Tween.Scale(item, 2f, 0.5f);
        Tween.Scale(popup, 2f, 0.5f).Unscaled();
        Time.Scale = 0f;

        // Frames keep coming at time scale 0, but the scaled delta is 0, so only the unscaled
        // tween reaches its end.
        Seconds(1f);

        Assert.Equal(1f, item.LocalScale.X);
        Assert.Equal(2f, popup.LocalScale.X);
    }

    [Fact]
    public void ManualTweenMovesOnlyWhenUpdatedByHand()
    {
        Tween.MoveLocalX(item, 1f, 1f).OnClock(TweenClock.Manual).WithEase(Ease.Linear);
        Seconds(1f);
        Assert.Equal(0f, item.LocalPosition.X);

        // The two arguments differ to show which one counts: a scaled tween advances by the first,
        // 0.25, and not by 0.9.
        Tween.UpdateManual(0.25f, 0.9f);
        Assert.Equal(0.25f, item.LocalPosition.X, 4);
    }

    [Fact]
    public void KillingInsideACompletionCallbackIsSafe()
    {
        var other = new SceneObject("other").Transform;
        Tweener? follower = null;
        // Kills and adds tweens while the tween update is under way, including the very tween that
        // is completing. The follower is made after KillAll, so it must live on and reach 5, while
        // the Y move is cut short.
        Tween.MoveLocalX(item, 1f, 0.1f).OnComplete(() =>
        {
            Tween.KillAll();
            Tween.KillTarget(item, complete: true);
            follower = Tween.MoveLocalX(other, 5f, 0.1f);
        });
        Tween.MoveLocalY(other, 5f, 1f);

        Seconds(0.5f);

        Assert.Equal(1f, item.LocalPosition.X);
        Assert.Equal(5f, other.LocalPosition.X, 3);
        Assert.False(follower!.IsActive);
        Assert.True(other.LocalPosition.Y < 5f);
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void TweenOfADestroyedObjectStopsQuietly()
    {
        var kills = 0;
        var tween = Tween.MoveLocalX(item, 1f, 1f).OnKill(() => kills++);
        Seconds(0.2f);
        // The tween's target goes away in mid-flight; the tween must end by itself, with one kill
        // callback and no logged error.
        EngineObject.Destroy(item.SceneObject);
        Seconds(0.5f);

        Assert.False(tween.IsActive);
        Assert.Equal(1, kills);
        Assert.Empty(engine.Log.Errors);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void RotationTakesTheShortWayRound()
    {
        item.LocalEulerAngles = new Vector3(0, 0, 350);
        // From 350 to 10 the short way is 20 degrees through 360, so the midpoint is 0. Plain
        // interpolation of the numbers would pass 180.
        Tween.RotateLocal(item, new Vector3(0, 0, 10), 1f).WithEase(Ease.Linear);
        Seconds(0.5f);
        Assert.Equal(0f, item.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void SnappingRoundsTheValue()
    {
        var seen = new List<float>();
        // Frames of 0.05 s move the raw value by 0.5, so without snapping half numbers would reach
        // the list.
        Tween.Value(0f, 10f, 1f, seen.Add).WithEase(Ease.Linear).Snapping();
        Seconds(1f);
        Assert.All(seen, v => Assert.Equal(MathF.Round(v), v));
    }

    [Fact]
    public void ValueTweenWithStateCallsBackWithoutCapture()
    {
        var box = new float[1];
        // The array is passed along as state because a static lambda cannot capture it.
        Tween.Value(box, 0f, 1f, 0.5f, static (b, v) => b[0] = v);
        Seconds(0.6f);
        Assert.Equal(1f, box[0]);
    }

    [Fact]
    public void PausedTweenHoldsAndResumes()
    {
        var tween = Tween.MoveLocalX(item, 1f, 1f).WithEase(Ease.Linear);
        Seconds(0.25f);
        tween.Pause();
        // The paused second must not count: 0.25 s before it and 0.25 s after it make 0.5.
        Seconds(1f);
        Assert.Equal(0.25f, item.LocalPosition.X, 3);
        tween.Play();
        Seconds(0.25f);
        Assert.Equal(0.5f, item.LocalPosition.X, 3);
    }

    private sealed class OwnerProbe : Component
    {
    }
}
