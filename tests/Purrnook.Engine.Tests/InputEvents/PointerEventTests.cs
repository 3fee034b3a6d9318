/*
 * Checks how pointer input turns into events on scene objects and into the state of Input.Finger.
 * Press, Move and Release each set the pointer and then run one frame, and receivers append
 * "label.event" lines to a log shared by the test. Item builds objects that the pointer can hit,
 * and ScreenOf turns their world positions into screen points through the main camera. Comparing
 * the whole log also proves that no other receiver was called.
 */
using System.Numerics;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Physics;
using Purrnook.Engine.Rendering;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Pointer;

public sealed class PointerEventTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly List<string> log = [];
    private readonly Camera camera;

    public PointerEventTests()
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        // Items lie in the plane z = 0, so the camera stands back from it.
        o.Transform.Position = new Vector3(0, 0, -10);
        camera = o.Add<Camera>();
    }

    public void Dispose() => engine.Dispose();

    private Vector2 ScreenOf(float x, float y) => camera.WorldToScreen(new Vector3(x, y, 0));

    [Fact]
    public void PressOnOverlappingCollidersGoesToTheTopmost()
    {
        Item("under", Vector2.Zero, order: 1);
        // Both items cover the same point; the higher sorting order alone must decide, and "under"
        // must get no event.
        Item("over", Vector2.Zero, order: 5);

        Tap(ScreenOf(0, 0));

        Assert.Equal(["over.down", "over.up", "over.click"], log);
    }

    [Fact]
    public void UiAbovePointerTakesThePressButRawColliderCallbackStillFires()
    {
        var item = Item("item", Vector2.Zero, order: 1);
        // The item carries both a Receiver and a raw probe. Under the UI the Receiver must stay
        // silent while the raw callbacks still run.
        item.SceneObject.Add<RawProbe>().Log = log;
        var button = new SceneObject("button");
        button.Add<Receiver>().Setup("button", log);
        engine.Runtime.Events.UiRaycaster = new FakeUi(button);

        Tap(ScreenOf(0, 0));

        // Drag callbacks are filtered out, so the check fixes only the order of presses, releases
        // and the click.
        Assert.Equal(["button.down", "raw.pressed", "button.up", "button.click", "raw.released"], log.Where(l => !l.StartsWith("raw.dragged")));
        Assert.True(EventSystem.IsPointerOverUI(ScreenOf(0, 0)));
    }

    [Fact]
    public void DragStaysWithTheReceiverOfThePress()
    {
        Item("dragged", Vector2.Zero, order: 1);
        Item("passed over", new Vector2(2, 0), order: 9);

        Press(ScreenOf(0, 0));
        // The pointer travels in steps of 0.2 to the centre of the other item, whose order of 9
        // beats the dragged item's 1.
        for (var x = 0.2f; x <= 2f; x += 0.2f)
        {
            Move(ScreenOf(x, 0));
        }

        Release(ScreenOf(2, 0));

        // The press has bound the pointer, so even the release over the other item goes to the
        // dragged one. A press that became a drag gives no click.
        Assert.All(log, l => Assert.StartsWith("dragged.", l));
        Assert.Contains("dragged.begin", log);
        Assert.Contains("dragged.end", log);
        Assert.DoesNotContain("dragged.click", log);
    }

    [Fact]
    public void QuickClickBetweenFramesIsStillOnePressAndOneRelease()
    {
        Item("item", Vector2.Zero, order: 1);
        var at = ScreenOf(0, 0);
        // Press and release both arrive before a frame runs. The input must keep them apart, or
        // the press would be overwritten by the release and lost.
        engine.Runtime.Input.SetPointer(at, true);
        engine.Runtime.Input.SetPointer(at, false);
        engine.Step();
        // Read between the two steps, because the finger must exist in the frame that shows the
        // press.
        var finger = Input.Finger;
        engine.Step();

        Assert.NotNull(finger);
        Assert.Equal(["item.down", "item.up", "item.click"], log);
    }

    [Fact]
    public void FingerPhasesAndTap()
    {
        var phases = new List<TouchPhase>();
        engine.Runtime.Input.SetPointer(new Vector2(10, 10), true);
        engine.Step();
        phases.Add(Input.Finger!.Phase);
        engine.Step();
        phases.Add(Input.Finger!.Phase);
        // A shift of 4 along x is enough to report Moved, yet small enough for the release to
        // still count as a tap.
        engine.Runtime.Input.MovePointer(new Vector2(14, 10));
        engine.Step();
        phases.Add(Input.Finger!.Phase);
        engine.Runtime.Input.SetPointer(new Vector2(14, 10), false);
        engine.Step();
        phases.Add(Input.Finger!.Phase);
        var tapped = Input.Finger!.Tap;
        // The finger stays readable in the frame that ends it and is gone one frame later.
        engine.Step();

        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended], phases);
        Assert.True(tapped);
        Assert.Null(Input.Finger);
    }

    private void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    private void Press(Vector2 at)
    {
        engine.Runtime.Input.SetPointer(at, true);
        engine.Step();
    }

    /// <summary>
    /// Changes only the position, so a pointer that was pressed stays pressed, which is what makes
    /// a drag.
    /// </summary>
    private void Move(Vector2 at)
    {
        engine.Runtime.Input.MovePointer(at);
        engine.Step();
    }

    private void Release(Vector2 at)
    {
        engine.Runtime.Input.SetPointer(at, false);
        engine.Step();
    }

    /// <summary>
    /// The collider gives the pointer something to hit, the sprite's sorting order ranks
    /// overlapping items, and the receiver logs under the item's name.
    /// </summary>
    private Receiver Item(string name, Vector2 at, int order)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(at, 0);
        o.Add<BoxCollider2D>();
        o.Add<SpriteRenderer>().SortingOrder = order;
        var receiver = o.Add<Receiver>();
        receiver.Setup(name, log);
        return receiver;
    }

    private sealed class Receiver : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        private string label = "";
        private List<string> log = [];

        /// <summary>
        /// Must run before any pointer event, since until then the lines go to the component's
        /// private list and the test can't see them.
        /// </summary>
        public void Setup(string name, List<string> into)
        {
            label = name;
            log = into;
        }

        public void OnPointerDown(PointerEvent pointer) => log.Add($"{label}.down");

        public void OnPointerUp(PointerEvent pointer) => log.Add($"{label}.up");

        public void OnPointerClick(PointerEvent pointer) => log.Add($"{label}.click");

        public void OnBeginDrag(PointerEvent pointer) => log.Add($"{label}.begin");

        public void OnDrag(PointerEvent pointer) => log.Add($"{label}.drag");

        public void OnEndDrag(PointerEvent pointer) => log.Add($"{label}.end");
    }

    private sealed class RawProbe : Component, IColliderPointerHandler
    {
        public List<string> Log = [];

        public void OnColliderPressed() => Log.Add("raw.pressed");

        public void OnColliderDragged() => Log.Add("raw.dragged");

        public void OnColliderReleased() => Log.Add("raw.released");
    }

    /// <summary>
    /// Acts as a UI that covers the whole screen: any point hits the same object, and the count of
    /// 1 agrees with that.
    /// </summary>
    private sealed class FakeUi(SceneObject hit) : IUiRaycaster
    {
        public SceneObject? Raycast(Vector2 screenPoint) => hit;

        public int CountHits(Vector2 screenPoint) => 1;
    }
}
