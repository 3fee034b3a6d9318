using System.Numerics;
using Purrnook.Engine.Animation;
using Purrnook.Engine.Tweening;

namespace Dev.Scripts.GamePlay.Rooms;

/// The named loops a placed item may play instead of standing still; each moves the part "part".
public static class RoomMotions
{
    public static readonly string[] Names = ["sway", "bob", "breathe"];

    public static bool Exists(string name) => Array.IndexOf(Names, name) >= 0;

    public static SkeletonData For(string name) => new(name, Clip(name));

    private static AnimationClip Clip(string name) => name switch
    {
        "sway" => Loop(name, 2.4f, PartProperty.Rotation, new Vector4(-4, 0, 0, 0), new Vector4(4, 0, 0, 0)),
        "bob" => Loop(name, 1.6f, PartProperty.Position, new Vector4(0, 0, 0, 0), new Vector4(0, 0.08f, 0, 0)),
        _ => Loop(name, 2f, PartProperty.Scale, new Vector4(1, 1, 1, 0), new Vector4(1.04f, 0.97f, 1, 0)),
    };

    private static AnimationClip Loop(string name, float seconds, PartProperty property, Vector4 a, Vector4 b) =>
        new(name, seconds, new PartCurve("part", property,
            new Keyframe(0f, a, Ease.InOutSine), new Keyframe(seconds / 2f, b, Ease.InOutSine), new Keyframe(seconds, a)));
}
