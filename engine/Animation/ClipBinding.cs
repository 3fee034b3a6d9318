/*
 * Writes a clip's curve values at a given time onto the transforms and tints under one root. The
 * first Apply of a clip looks up its targets; later calls reuse them. Properties without a curve
 * are left alone, so clips applied in turn blend only by overwriting.
 */
using System.Numerics;
using Purrnook.Engine.Tweening;

namespace Purrnook.Engine.Animation;

/// Applies clips to the parts under a root, resolving each curve's path once per clip and caching it.
internal sealed class ClipBinding(Transform root)
{
    private readonly Dictionary<AnimationClip, (PartCurve Curve, Transform? Part, IColorTarget? Tint)[]> bound = [];

    public void Apply(AnimationClip clip, float time)
    {
        if (!bound.TryGetValue(clip, out var targets))
        {
            targets = clip.Curves.Select(c =>
            {
                var part = Resolve(c.Path);
                return (c, part, part?.SceneObject.Get<IColorTarget>());
            }).ToArray();
            // Paths that found nothing are stored as null too, so a part added or renamed after
            // this is not picked up for the clip.
            bound.Add(clip, targets);
        }

        foreach (var (curve, part, tint) in targets)
        {
            if (part == null || part.IsDestroyed)
            {
                continue;
            }

            var value = curve.Evaluate(time);
            switch (curve.Property)
            {
                case PartProperty.Position:
                    part.LocalPosition = new Vector3(value.X, value.Y, value.Z);
                    break;
                case PartProperty.Rotation:
                    part.LocalRotation = EulerAngles.FromZ(value.X);
                    break;
                case PartProperty.Scale:
                    part.LocalScale = new Vector3(value.X, value.Y, value.Z);
                    break;
                // A part without a tint matches no case, so its colour curve has no effect.
                case PartProperty.Color when tint != null:
                    tint.Color = new Color(value.X, value.Y, value.Z, value.W);
                    break;
            }
        }
    }

    private Transform? Resolve(string path)
    {
        var node = root;
        // Each name is looked up from the node found before it; an empty path has no names and
        // ends at the root.
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var next = node.FindChild(name);
            if (next == null)
            {
                return null;
            }

            node = next;
        }

        return node;
    }
}
