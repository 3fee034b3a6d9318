using System.Numerics;
using Purrnook.Engine.Animation;
using Purrnook.Engine.Tweening;

namespace Purrnook.Game.Authoring.UIKit;

/// The keyframed motions of the interface's animated pictures: the cat popping up and breathing on
/// the win popup, and the gift box bursting open.
public static class MascotMotion
{
    public static SkeletonData Cat { get; } = new("cat",
        new AnimationClip("Pop_up", 0.5f,
            new PartCurve("", PartProperty.Scale,
                new Keyframe(0f, V(0.2f)), new Keyframe(0.3f, V(1.12f), Ease.OutQuad), new Keyframe(0.5f, V(1f), Ease.InOutSine))),
        new AnimationClip("Pop_up_loop", 1.6f,
            new PartCurve("", PartProperty.Scale,
                new Keyframe(0f, V(1f)), new Keyframe(0.8f, new Vector4(1.03f, 0.97f, 1f, 0f), Ease.InOutSine), new Keyframe(1.6f, V(1f), Ease.InOutSine))));

    public static SkeletonData Gift { get; } = new("gift",
        new AnimationClip("open", 0.45f,
            new PartCurve("", PartProperty.Scale,
                new Keyframe(0f, new Vector4(1.15f, 0.8f, 1f, 0f)), new Keyframe(0.2f, new Vector4(0.92f, 1.12f, 1f, 0f), Ease.OutQuad), new Keyframe(0.45f, V(1f), Ease.OutBack))));

    private static Vector4 V(float s) => new(s, s, 1f, 0f);
}
