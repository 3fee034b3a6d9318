namespace Purrnook.Engine;

/// Anything a routine can yield to wait on: it resumes in the first frame where KeepWaiting is false.
/// Tweens, scene loads and web requests implement it.
public interface IWaitCondition
{
    bool KeepWaiting { get; }
}
