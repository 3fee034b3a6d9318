/*
 * InputState uses each member's value as an array index, so values must run from zero without
 * gaps.
 */
namespace Purrnook.Engine.InputEvents;

/// The keys desktop shortcuts use.
public enum Key
{
    None,
    Escape,
    Enter,
    Space,
    Backspace,
    Tab,
    Left,
    Right,
    Up,
    Down,
    F1,
    F2,
    F3,
    F11,
    F12,
    A,
    D,
    H,
    M,
    P,
    R,
    S,
    W,
    Minus,
    Equal,
}
