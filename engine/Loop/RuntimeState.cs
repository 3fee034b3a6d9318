using Purrnook.Engine.Physics;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;

namespace Purrnook.Engine;

/// The registries behind the static facades (Screen, Camera.Main, canvases, layers, sorting layers,
/// layout dirtiness, the text measurer, debug lines, physics scratch lists), one set per runtime, so a
/// second runtime (a test, a tool, the level checker) starts from nothing. What a host or test sets
/// while no runtime is running is held aside and taken by the next runtime created.
internal sealed class RuntimeState
{
    private static RuntimeState detached = new();

    public readonly List<Camera> Cameras = [];
    public readonly List<VirtualCamera> VirtualCameras = [];
    public readonly List<Canvas> Canvases = [];
    public readonly ScreenState Screen = new();
    public readonly List<string> SortingLayerNames = ["Default"];
    public readonly string?[] LayerNames = new string?[32];
    public readonly List<DebugLine> DebugLines = [];
    public readonly List<List<Collider2D>> PhysicsScratch = [];
    public bool LayoutDirty = true;
    public ITextMeasurer TextMeasurer = new EstimatedTextMeasurer();
    public float TextScale = 1f;
    public int PhysicsDepth;

    private RuntimeState()
    {
        LayerNames[Layers.Default] = "Default";
        LayerNames[Layers.UI] = "UI";
    }

    /// The current runtime's state, or the one held aside while none runs.
    public static RuntimeState Current => Runtime.Current?.State ?? detached;

    /// Hands a new runtime what was set while none ran, and starts a fresh set aside.
    public static RuntimeState Take()
    {
        var taken = detached;
        detached = new RuntimeState();
        return taken;
    }
}
