using System.Numerics;
using Purrnook.Engine.Animation;
using Purrnook.Engine.Tweening;

namespace Purrnook.Game.Gameplay.Rooms;

/// The named loops a part of a placed item may play: each moves the pivot it sits on.
public static class RoomMotions
{
    /// The one animation every zone skeleton has.
    public const string Clip = "alive";

    public static readonly string[] Names = ["", "sway", "swing", "bob", "breathe"];

    public static bool Exists(string name) => Array.IndexOf(Names, name) >= 0;

    /// The zone's skeleton: part i is the child "p{i}", moving as its motion says.
    public static SkeletonData For(ZoneAnimation animation)
    {
        var curves = new List<PartCurve>();
        var length = 2.4f;
        for (var i = 0; i < animation.Parts.Count; i++)
        {
            if (Curve("p" + i, animation.Parts[i], out var curve, out var seconds))
            {
                curves.Add(curve);
                length = seconds;
            }
        }

        return new SkeletonData("zone", new AnimationClip(Clip, length, [.. curves]));
    }

    private static bool Curve(string path, AnimationPart part, out PartCurve curve, out float seconds)
    {
        var (property, from, to, time) = part.Motion switch
        {
            "sway" => (PartProperty.Rotation, R(-4), R(4), 2.4f),
            "swing" => (PartProperty.Rotation, R(-10), R(10), 1.2f),
            "bob" => (PartProperty.Position, new Vector4(part.PivotX, part.PivotY, 0, 0), new Vector4(part.PivotX, part.PivotY + 0.08f, 0, 0), 1.6f),
            "breathe" => (PartProperty.Scale, new Vector4(1, 1, 1, 0), new Vector4(1.04f, 0.97f, 1, 0), 2f),
            _ => (PartProperty.Position, Vector4.Zero, Vector4.Zero, 0f),
        };
        seconds = time;
        curve = new PartCurve(path, property, new Keyframe(0f, from, Ease.InOutSine), new Keyframe(time / 2f, to, Ease.InOutSine), new Keyframe(time, from));
        return time > 0f;
    }

    private static Vector4 R(float degrees) => new(degrees, 0, 0, 0);
}
