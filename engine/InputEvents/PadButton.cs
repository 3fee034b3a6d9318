namespace Purrnook.Engine.InputEvents;

/// The gamepad buttons the game answers, named by their place on a common pad.
public enum PadButton
{
    A,
    B,
    X,
    Y,
    LeftShoulder,
    RightShoulder,
    Start,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}
