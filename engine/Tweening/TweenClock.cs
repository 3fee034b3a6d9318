namespace Purrnook.Engine.Tweening;

/// Which time drives a tween.
public enum TweenClock
{
    /// Scaled game time: frozen while the time scale is 0.
    Scaled,

    /// Real time: popups, loading screens and buttons move while the game is paused.
    Unscaled,

    /// Only <see cref="Tween.UpdateManual"/> advances it (with the scaled delta it is given).
    Manual,
}
