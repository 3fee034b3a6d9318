using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Tweening;
using Tarnvel.Core;
using Tarnvel.Utils;

namespace Tarnvel.Common;

/// Breathes the object's scale between its own size and <see cref="scale"/> times it, for as long as it
/// is enabled. The size it starts from is captured once, so enabling it again never lets the scale drift.
public class PulseAnimation : BaseMono
{
    public float scale = 1.2f;
    public float duration = 0.2f;
    public bool randomStart;
    public Ease ease = Ease.Linear;
    public Vector3 originalScale;
    public bool setScale;

    public override void DoEnable()
    {
        base.DoEnable();
        if (randomStart)
        {
            duration = ToolkitRandom.Range(0.15f, 1f);
        }

        if (!setScale)
        {
            originalScale = Transform.LocalScale;
            setScale = true;
        }

        DoScale();
    }

    public override void DoDisable()
    {
        base.DoDisable();
        Tween.KillTarget(this);
    }

    /// A pooled pulse stops at once, before the pool parks it.
    public override void CleanUp()
    {
        base.CleanUp();
        Tween.KillTarget(this);
    }

    private void DoScale()
    {
        Tween.KillTarget(this);
        Transform.LocalScale = originalScale;
        Tween.Scale(Transform, originalScale * scale, duration)
            .WithEase(ease)
            .Forever(LoopMode.Yoyo)
            .BelongsTo(this);
    }
}
