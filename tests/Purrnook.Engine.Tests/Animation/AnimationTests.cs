/*
 * Checks the animation components by stepping a real engine a set number of frames, at 60 frames a
 * second, and reading back the transforms. Each test builds its scene objects and clips in code. A
 * curve finds its part by name below the animated object, and an empty name means the object
 * itself.
 */
using System.Numerics;
using Purrnook.Engine.Animation;
using Purrnook.Engine.Tweening;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Animation;

public sealed class AnimationTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void QueuedAnimationStartsAfterTheFirstEndsPlusItsDelay()
    {
        var box = new SceneObject("box");
        var lid = new SceneObject("lid");
        lid.Transform.SetParent(box.Transform);
        var skeleton = box.Add<SkeletonAnimation>();
        skeleton.Data = new SkeletonData(
            "box",
            new AnimationClip("open", 0.5f, new PartCurve("lid", PartProperty.Rotation, new Keyframe(0f, Vector4.Zero), new Keyframe(0.5f, new Vector4(90, 0, 0, 0)))),
            new AnimationClip("idle", 1f, new PartCurve("lid", PartProperty.Position, new Keyframe(0f, Vector4.Zero), new Keyframe(1f, new Vector4(0, 1, 0, 0)))));

        skeleton.SetAnimation(0, "open", loop: false);
        // The "open" clip lasts 0.5 s, or 30 frames, and the delay adds 15. After 45 frames "open"
        // is therefore still current, and two frames later "idle" has taken over.
        skeleton.AddAnimation(0, "idle", loop: true, delay: 0.25f);

        engine.Step(30);
        Assert.Equal("open", skeleton.GetCurrent(0)!.Name);
        Assert.Equal(90f, lid.Transform.LocalEulerAngles.Z, 1);
        engine.Step(15);
        Assert.Equal("open", skeleton.GetCurrent(0)!.Name);
        engine.Step(2);
        Assert.Equal("idle", skeleton.GetCurrent(0)!.Name);
    }

    [Fact]
    public void ATrackPosedAFewTimesASecondHoldsItsPoseBetweenThemAndStillFollowsTheClip()
    {
        var box = new SceneObject("box");
        var lid = new SceneObject("lid");
        lid.Transform.SetParent(box.Transform);
        var skeleton = box.Add<SkeletonAnimation>();
        skeleton.Data = new SkeletonData(
            "box",
            new AnimationClip("breathe", 1f, new PartCurve("lid", PartProperty.Position, new Keyframe(0f, Vector4.Zero), new Keyframe(1f, new Vector4(0, 1, 0, 0)))));
        skeleton.SetAnimation(0, "breathe", loop: true)!.PosesPerSecond = 10f;

        // Sixty frames a second, ten poses: the lid moves on one frame in six and rests on the others.
        var heights = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            engine.Step(1);
            heights.Add(lid.Transform.LocalPosition.Y);
        }

        // Ten poses give only nine changes between neighbouring frames, because the first pose has
        // no earlier frame in the list to differ from; the 1 makes up for it.
        Assert.Equal(10, heights.Zip(heights.Skip(1), (a, b) => a != b).Count(moved => moved) + 1);
        // Index 31 is the 32nd frame, about 0.53 s in. The lid still rests on the pose from about
        // 0.5 s, halfway up.
        Assert.Equal(0.5f, heights[31], 2);
    }

    [Fact]
    public void UnknownAnimationIsOneLogErrorAndNothingPlays()
    {
        var skeleton = new SceneObject("cat").Add<SkeletonGraphic>();
        // A skeleton without clips, so no name can be found.
        skeleton.Data = new SkeletonData("cat");

        Assert.Null(skeleton.SetAnimation(0, "Pop_up", loop: true));
        Assert.Single(engine.Log.Errors);
        Assert.Null(skeleton.GetCurrent(0));
    }

    [Fact]
    public void AnimatorPlaysAStateFromItsStart()
    {
        var o = new SceneObject("gift");
        var animator = o.Add<Animator>();
        animator.AddState(new AnimationClip("LevelBox", 1f, new PartCurve("", PartProperty.Scale, new Keyframe(0f, new Vector4(1, 1, 1, 0)), new Keyframe(1f, new Vector4(2, 2, 1, 0), Ease.Linear))));

        animator.Play("LevelBox");
        engine.Step(30);
        // Half of a one-second linear clip from scale 1 to 2 gives 1.5.
        Assert.Equal(1.5f, o.Transform.LocalScale.X, 1);
        animator.Play("LevelBox");
        // No frame is stepped after the second Play, so Play itself must put the object back into
        // the clip's first pose.
        Assert.Equal(1f, o.Transform.LocalScale.X);
    }
}
