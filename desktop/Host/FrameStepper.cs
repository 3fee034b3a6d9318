namespace Purrnook.Desktop.Host;

/// The window's frame pause: a developer freezes the game on one frame and steps it a frame at a time.
/// Pausing holds the whole frame loop (updates, routines, tweens, drawing); the window keeps showing the
/// last frame drawn.
public sealed class FrameStepper
{
    /// The frame time of a single step, whatever time passed while paused.
    public const float StepDelta = 1f / 60f;

    private bool stepRequested;

    public bool Paused { get; private set; }

    public void TogglePause()
    {
        Paused = !Paused;
        stepRequested = false;
    }

    /// Asks for one frame; ignored while running.
    public void Step() => stepRequested = Paused;

    /// Whether this turn of the loop runs a frame: always while running, once per asked step while paused.
    public bool RunsFrame()
    {
        if (!Paused)
        {
            return true;
        }

        var run = stepRequested;
        stepRequested = false;
        return run;
    }
}
