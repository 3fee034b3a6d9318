using System.Numerics;
using Purrnook.Engine.Tweening;

namespace Purrnook.Engine.Animation;

/// What a curve animates on a part: local position (x, y, z), z rotation in degrees (x), local scale
/// (x, y, z) or tint colour (r, g, b, a).
public enum PartProperty
{
    Position,
    Rotation,
    Scale,
    Color,
}

/// A value at a time; <see cref="Ease"/> shapes the way from this key to the next.
public readonly record struct Keyframe(float Time, Vector4 Value, Ease Ease = Ease.Linear);

/// One property of one part (a child found by its name path, "" for the animated object itself).
public sealed class PartCurve(string path, PartProperty property, params Keyframe[] keys)
{
    public string Path { get; } = path;

    public PartProperty Property { get; } = property;

    public Keyframe[] Keys { get; } = keys.OrderBy(k => k.Time).ToArray();

    public Vector4 Evaluate(float time)
    {
        if (Keys.Length == 0)
        {
            return Vector4.Zero;
        }

        if (time <= Keys[0].Time)
        {
            return Keys[0].Value;
        }

        for (var i = 0; i < Keys.Length - 1; i++)
        {
            var from = Keys[i];
            var to = Keys[i + 1];
            if (time < to.Time)
            {
                var t = (time - from.Time) / (to.Time - from.Time);
                return Vector4.Lerp(from.Value, to.Value, Easing.Evaluate(from.Ease, t));
            }
        }

        return Keys[^1].Value;
    }
}

/// A named animation: curves over parts, lasting <see cref="Duration"/> seconds.
public sealed class AnimationClip(string name, float duration, params PartCurve[] curves)
{
    public string Name { get; } = name;

    public float Duration { get; } = Math.Max(0f, duration);

    public IReadOnlyList<PartCurve> Curves { get; } = curves;

    /// For animator states: whether the state loops once it reaches its end.
    public bool Loop { get; init; }
}

/// The animations of one skeleton, by name.
public sealed class SkeletonData(string name, params AnimationClip[] animations)
{
    private readonly Dictionary<string, AnimationClip> byName = animations.ToDictionary(a => a.Name);

    public string Name { get; } = name;

    public IEnumerable<string> AnimationNames => byName.Keys;

    public AnimationClip? Find(string animation) => byName.GetValueOrDefault(animation);
}
