using System.Numerics;
using Purrnook.Engine.Animation;
using Purrnook.Engine.Tweening;

namespace Purrnook.Game.Authoring.Rooms;

/// The box's four animations: it breathes while idle, bursts open on the first tap, hops its flaps
/// for each later item and squashes away after the last.
internal static class BoxSkeleton
{
    /// <summary>
    /// These paths repeat the child names BoxBuilder creates below the box object, so a rename
    /// there must be made here too.
    /// </summary>
    private const string Squash = "visual/squash";
    private const string HingeL = "visual/squash/hingeL";
    private const string HingeR = "visual/squash/hingeR";

    /// The idle loop: a 1.6 s breath and the rest of the loop held still.
    public const float IdleLoopSeconds = 8f;

    public static SkeletonData Data { get; } = new(
        "box",
        // One breath, then a still pause before the loop comes round: the box still looks alive, and
        // for most of each loop nothing moves, so an untouched level rests instead of redrawing.
        new AnimationClip(
            "box idle",
            IdleLoopSeconds,
            Curve(Squash, PartProperty.Scale, (0f, S(1, 1)), (0.8f, S(1.03f, 0.97f)), (1.6f, S(1, 1)), (IdleLoopSeconds, S(1, 1))),
            Curve(HingeL, PartProperty.Rotation, (0f, R(0)), (0.4f, R(4)), (0.8f, R(0)), (IdleLoopSeconds, R(0))),
            Curve(HingeR, PartProperty.Rotation, (0f, R(0)), (0.4f, R(-4)), (0.8f, R(0)), (IdleLoopSeconds, R(0)))),
        new AnimationClip(
            "box open",
            0.8f,
            Curve(Squash, PartProperty.Scale, (0f, S(1, 1)), (0.15f, S(1.1f, 0.9f)), (0.35f, S(0.95f, 1.06f)), (0.5f, S(1, 1))),
            Curve(HingeL, PartProperty.Rotation, (0f, R(0)), (0.35f, R(150)), (0.6f, R(125)), (0.8f, R(130))),
            Curve(HingeR, PartProperty.Rotation, (0f, R(0)), (0.35f, R(-150)), (0.6f, R(-125)), (0.8f, R(-130)))),
        new AnimationClip(
            "open out",
            0.3f,
            Curve(Squash, PartProperty.Scale, (0f, S(1, 1)), (0.1f, S(1.08f, 0.92f)), (0.3f, S(1, 1))),
            Curve(HingeL, PartProperty.Rotation, (0f, R(130)), (0.1f, R(115)), (0.3f, R(130))),
            Curve(HingeR, PartProperty.Rotation, (0f, R(-130)), (0.1f, R(-115)), (0.3f, R(-130)))),
        new AnimationClip(
            "disapear",
            0.5f,
            Curve(Squash, PartProperty.Scale, (0f, S(1, 1)), (0.15f, S(1.15f, 1.15f)), (0.5f, S(0, 0)))));

    /// <summary>
    /// Z stays 1, so only width and height change.
    /// </summary>
    private static Vector4 S(float x, float y) => new(x, y, 1, 0);

    private static Vector4 R(float degrees) => new(degrees, 0, 0, 0);

    /// <summary>
    /// Every key gets the same sine easing, so movement slows near each key.
    /// </summary>
    private static PartCurve Curve(string path, PartProperty property, params (float Time, Vector4 Value)[] keys) =>
        new(path, property, [.. keys.Select(k => new Keyframe(k.Time, k.Value, Ease.InOutSine))]);
}
