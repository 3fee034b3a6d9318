/*
 * Names the states InputState gives a finger; Finger derives Down and Up from them.
 */
namespace Purrnook.Engine.InputEvents;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
