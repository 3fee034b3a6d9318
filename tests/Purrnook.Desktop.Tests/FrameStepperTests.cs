/*
 * Checks how pausing decides whether a frame runs, taking one stepper through a running, paused,
 * stepped and resumed sequence.
 */
using Purrnook.Desktop.Host;

namespace Purrnook.Desktop.Tests;

public sealed class FrameStepperTests
{
    [Fact]
    public void PausedItRunsOneFramePerStepAndAStepAskedWhileRunningIsNotKept()
    {
        var stepper = new FrameStepper();
        stepper.Step();
        Assert.True(stepper.RunsFrame());

        stepper.TogglePause();
        Assert.False(stepper.RunsFrame());
        stepper.Step();
        stepper.Step();
        // Two steps asked before a frame still give one frame: true, then false twice.
        Assert.Equal([true, false, false], [stepper.RunsFrame(), stepper.RunsFrame(), stepper.RunsFrame()]);

        // Resuming drops a pending step, so the next pause starts with none.
        stepper.Step();
        stepper.TogglePause();
        stepper.TogglePause();
        Assert.False(stepper.RunsFrame());
        stepper.TogglePause();
        Assert.True(stepper.RunsFrame() && stepper.RunsFrame());
    }
}
