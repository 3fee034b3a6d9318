using Purrnook.Engine;
using Purrnook.Engine.Animation;

/// A preview holder for an animation clip while authoring; it removes itself as soon as it is created,
/// so a forgotten one costs nothing in play.
public class SampleAnim : Component
{
    public AnimationClip? clip;

    protected override void OnCreated() => EngineObject.Destroy(this);
}
