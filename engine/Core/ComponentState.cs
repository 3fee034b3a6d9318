namespace Purrnook.Engine;

/// Where a component is in its life: one value, changed only by the lifecycle.
internal enum ComponentState : byte
{
    /// Made by a builder or Add; no hook has run (its object was never active in a placed tree).
    Built,

    /// Its creation hook ran; it is not enabled and its first frame is still to come.
    Created,

    /// Its enable hook ran; it waits for its first frame.
    Enabled,

    /// Enabled and past its first frame: it is in the per-frame lists it overrides.
    Started,

    /// Disabled after its first frame; enabling it again does not repeat the first frame.
    Stopped,

    Destroyed,
}
