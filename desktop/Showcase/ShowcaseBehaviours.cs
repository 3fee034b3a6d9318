/*
 * Pointer reactions for showcase objects: one component drags its object under the pointer, the
 * other answers a click with particles, a sound and a squash, and both kill the running tween
 * first so that two never fight over the scale.
 */
using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Audio;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Tweening;

namespace Purrnook.Desktop.Showcase;

/// Follows the pointer while dragged, popping up in size while held.
internal sealed class Draggable : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private Vector3 offset;

    public void OnPointerDown(PointerEvent pointer)
    {
        // Keeps the grabbed spot under the pointer instead of snapping the centre to it. Grabbed
        // at x 1.5, an object at 1.7 stores 0.2; dragged to 3, it lands at 3.2.
        offset = Transform.Position - new Vector3(Camera.Main!.ScreenToWorld(pointer.Position), Transform.Position.Z);
        Tween.KillTarget(Transform);
        Tween.Scale(Transform, 1.15f, 0.15f).WithEase(Ease.OutBack);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var world = Camera.Main!.ScreenToWorld(pointer.Position);
        Transform.Position = new Vector3(world, Transform.Position.Z) + offset;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        Tween.KillTarget(Transform);
        Tween.Scale(Transform, 1f, 0.3f).WithEase(Ease.OutBounce);
    }
}

/// A click bursts the particle effect, squashes the object and plays a pop.
internal sealed class BurstOnClick : Component, IPointerClickHandler
{
    public ParticleSystem Effect = null!;
    public AudioSource Sound = null!;
    public AudioClip Pop = null!;

    public void OnPointerClick(PointerEvent pointer)
    {
        Effect.Play();
        Sound.PlayOneShot(Pop);
        Tween.KillTarget(Transform);
        // A killed tween leaves the scale where it was, so fast clicks would otherwise start from
        // a half-squashed shape.
        Transform.LocalScale = Vector3.One;
        Tween.Scale(Transform, new Vector3(1.2f, 0.85f, 1f), 0.1f).Then(Tween.Scale(Transform, 1f, 0.4f).WithEase(Ease.OutElastic));
    }
}
