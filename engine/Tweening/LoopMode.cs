namespace Purrnook.Engine.Tweening;

public enum LoopMode
{
    /// Each loop starts again from the start value.
    Restart,

    /// Loops alternate direction: start to end, then end to start.
    Yoyo,
}
