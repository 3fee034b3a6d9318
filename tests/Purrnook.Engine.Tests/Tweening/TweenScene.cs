using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Tweening;

/// A runtime with one object to tween, stepped in whole seconds of 0.05 s frames.
public sealed class TweenScene : IDisposable
{
    public const float Tick = 0.05f;

    public EngineFixture Engine { get; } = new();

    public Transform Item { get; } = new SceneObject("item").Transform;

    public void Seconds(float seconds) => Engine.Step((int)MathF.Round(seconds / Tick), Tick);

    public void Dispose() => Engine.Dispose();
}
