/*
 * Checks that tweens of position, scale and rotation jump to their end while the reduced-motion
 * switch is on, and that value tweens keep their timing. The constructor hands Tween a callback
 * that reads the reduced field, so a test flips the switch by assigning that field. Start builds a
 * motion by name and Reading returns the one number it changes. The tests start a tween, step
 * frames through the scene, then assert.
 */
using System.Numerics;
using Purrnook.Engine.Tweening;

namespace Purrnook.Engine.Tests.Tweening;

public sealed class ReducedMotionTests : IDisposable
{
    private readonly TweenScene scene = new();
    private bool reduced = true;

    public ReducedMotionTests() => Tween.ReduceMotionWhen(() => reduced);

    public void Dispose() => scene.Dispose();

    public static TheoryData<string> Motions => ["move", "move-local-x", "scale", "rotate-local", "delayed-scale"];

    private Tweener Start(string motion)
    {
        var item = scene.Item;
        return motion switch
        {
            "move" => Tween.Move(item, new Vector3(4, 0, 0), 2f),
            "move-local-x" => Tween.MoveLocalX(item, 4f, 2f),
            "scale" => Tween.Scale(item, 4f, 2f),
            "rotate-local" => Tween.RotateLocal(item, new Vector3(0, 0, 40), 2f),
            "delayed-scale" => Tween.Scale(item, 4f, 2f).WithDelay(3f),
            _ => throw new ArgumentOutOfRangeException(nameof(motion)),
        };
    }

    /// <summary>
    /// Scaled so that every motion ends at 4 and one expected value serves them all: the rotation's
    /// 40 degrees divided by 10 gives 4.
    /// </summary>
    private static float Reading(string motion, Transform item) => motion switch
    {
        "move" or "move-local-x" => item.LocalPosition.X,
        "rotate-local" => item.LocalEulerAngles.Z / 10f,
        _ => item.LocalScale.X,
    };

    [Theory]
    [MemberData(nameof(Motions))]
    public void AMotionShowsItsEndOnTheFirstUpdateAndCompletes(string motion)
    {
        var completed = 0;
        var tween = Start(motion).OnComplete(() => completed++);

        // One 0.05 s frame, far short of the 2 s duration and of the 3 s delay, so the delay must
        // be skipped too.
        scene.Seconds(TweenScene.Tick);

        Assert.Equal(4f, Reading(motion, scene.Item), 3);
        Assert.Equal(1, completed);
        Assert.True(tween.IsComplete);
        Assert.False(Tween.IsTweening(scene.Item));
    }

    [Theory]
    [MemberData(nameof(Motions))]
    public void WithTheSwitchOffTheSameMotionTakesItsTime(string motion)
    {
        reduced = false;
        var tween = Start(motion);

        scene.Seconds(0.5f);

        Assert.True(tween.IsActive);
        Assert.NotEqual(4f, Reading(motion, scene.Item), 3);
    }

    [Fact]
    public void AnEndlessSwayHoldsItsStartAndStops()
    {
        scene.Item.LocalPosition = new Vector3(1, 2, 0);
        // An endless tween has no end to jump to, so it must stop without counting as complete. At
        // 1.3 s an unreduced sway would be inside its third 0.5 s leg, away from Y = 2.
        var sway = Tween.MoveLocalY(scene.Item, 5f, 0.5f).Forever(LoopMode.Yoyo);

        scene.Seconds(1.3f);

        Assert.Equal(new Vector3(1, 2, 0), scene.Item.LocalPosition);
        Assert.False(sway.IsActive);
        Assert.False(sway.IsComplete);
    }

    [Fact]
    public void FadesAndValuesKeepTheirTimeAndEndTheSame()
    {
        var values = new List<float>();
        // The switch is on here, yet the value must still be near 0.5 halfway through its second.
        Tween.Value(0f, 1f, 1f, values.Add).WithEase(Ease.Linear);

        scene.Seconds(0.5f);
        Assert.InRange(values[^1], 0.4f, 0.6f);

        scene.Seconds(0.6f);
        Assert.Equal(1f, values[^1]);
    }

    [Fact]
    public void TheSwitchIsAskedAtEachUpdateSoAChangeAppliesToTweensAlreadyRunning()
    {
        reduced = false;
        // Linear ease makes the position exact: 0.5 s of 2 s towards 4 is 1.
        Tween.MoveLocalX(scene.Item, 4f, 2f).WithEase(Ease.Linear);
        scene.Seconds(0.5f);
        Assert.Equal(1f, scene.Item.LocalPosition.X, 3);
        Assert.False(Tween.IsMotionReduced);

        reduced = true;
        scene.Seconds(TweenScene.Tick);

        Assert.True(Tween.IsMotionReduced);
        Assert.Equal(4f, scene.Item.LocalPosition.X, 3);
    }

    [Fact]
    public void APausedMotionStaysWhereItIsUntilPlayed()
    {
        var tween = Start("move-local-x");
        // Paused before its first update, so the jump to the end must wait for Play.
        tween.Pause();

        scene.Seconds(0.5f);
        Assert.Equal(0f, scene.Item.LocalPosition.X);

        tween.Play();
        scene.Seconds(TweenScene.Tick);
        Assert.Equal(4f, scene.Item.LocalPosition.X, 3);
    }
}
