namespace Purrnook.Engine.Rendering;

/// Turns a finished frame into pixels. The runtime builds the draw lists and calls <see cref="Render"/>
/// once per frame, at the draw stage.
public interface IRenderBackend
{
    void Render(RenderFrame frame);
}

/// What one frame draws: the world through the main camera (UI canvases follow it).
public sealed class RenderFrame
{
    public WorldDrawList World { get; } = new();

    /// The interface, drawn over the world.
    public UI.UiDrawList Ui { get; internal set; } = new();

    public Camera? Camera { get; internal set; }

    public Color Background => Camera?.BackgroundColor ?? Color.Black;
}
