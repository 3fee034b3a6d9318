namespace Purrnook.Engine.Rendering;

/// Draws nothing and counts what it was asked to draw: the renderer of tests, benchmarks and headless runs.
public sealed class HeadlessRenderer : IRenderBackend
{
    public int Frames { get; private set; }

    public int LastWorldItems { get; private set; }

    public void Render(RenderFrame frame)
    {
        Frames++;
        LastWorldItems = frame.World.Count;
    }
}
