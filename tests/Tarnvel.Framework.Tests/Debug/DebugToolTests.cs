/*
 * Tests the debug helpers: the tap counter, the debug canvas and the example popups. The counter
 * is checked first with plain times, then through real pointer input on a screen element. The
 * canvas and popup tests step a running engine or popup fixture and look at what is left
 * afterwards. Each test builds its own engine or fixture where it needs one and disposes it at the
 * end.
 */
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Testing;
using Tarnvel.DebugUtils;
using Tarnvel.Framework.Tests.UI;
using Tarnvel.UI.Popups;
using Tarnvel.UI.Popups.Examples;

namespace Tarnvel.Framework.Tests.Debug;

public sealed class DebugToolTests
{
    [Theory]
    [InlineData(new[] { 0.1f }, 1)]
    [InlineData(new[] { 5f, 0.2f, 0.2f }, 3)]
    [InlineData(new[] { 5f, 0.5f }, 2)] // exactly half a second still counts as quick
    [InlineData(new[] { 5f, 0.2f, 0.51f }, 1)] // a slower tap starts again
    [InlineData(new[] { 5f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f }, 0)] // the tenth quick tap wraps
    [InlineData(new[] { 5f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f }, 1)]
    public void TapCounterCountsQuickTapsAndWrapsAtTen(float[] gaps, int count)
    {
        var caller = new DebugConsoleCaller();
        var now = 0f;
        foreach (var gap in gaps)
        {
            // Tap takes a point in time, not a gap, so the gaps are added up. With 5, 0.2 and 0.51
            // the taps fall at 5, 5.2 and 5.71, and the count goes 1, 2, 1.
            now += gap;
            caller.Tap(now);
        }

        Assert.Equal(count, caller.count);
        Assert.Equal(now, caller.lastTimeClick);
    }

    [Fact]
    public void TapsOnTheElementReachTheCounterAndOpenNothing()
    {
        Screen.SetSize(1080, 1920);
        using var engine = new EngineFixture();
        engine.Runtime.Renderer = new HeadlessRenderer();
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.Add<Canvas>();
        var corner = RectTransform.Create("corner", canvas);
        corner.SizeDelta = new(200, 200);
        corner.SceneObject.Add<Image>();
        var caller = corner.SceneObject.Add<DebugConsoleCaller>();
        // Counted after the whole setup, so any object created later by the taps or by Toggle
        // would show up as a difference.
        var objects = EngineObject.FindAll<SceneObject>().Count;

        for (var i = 0; i < 3; i++)
        {
            // One tap takes a frame with the pointer down and a frame with it up. The three taps
            // fall close enough together to count as quick.
            engine.Runtime.Input.SetPointer(corner.WorldRect.Center, true);
            engine.Step();
            engine.Runtime.Input.SetPointer(corner.WorldRect.Center, false);
            engine.Step();
        }

        Assert.Equal(3, caller.count);
        caller.Toggle();
        Assert.Equal(objects, EngineObject.FindAll<SceneObject>().Count);
        // The screen size is static and outlives this engine, so it is set again for the tests
        // that follow.
        Screen.SetSize(540, 960);
    }

    [Fact]
    public void TheDebugCanvasIsGoneBeforeItCouldBeSeen()
    {
        using var engine = new EngineFixture();
        var updates = 0;
        var canvas = engine.Spawn(() =>
        {
            var rect = RectTransform.Create("debug");
            rect.SceneObject.Add<Canvas>();
            rect.SceneObject.Add<DebugCanvas>();
            var child = RectTransform.Create("fps", rect);
            // The child would raise this number if the canvas survived until a first update. Zero
            // after three frames shows that it was removed before then.
            child.SceneObject.Add<Counter>().Tick = () => updates++;
            return rect.SceneObject;
        });

        engine.Step(3);

        Assert.True(canvas.IsDestroyed);
        Assert.Equal(0, updates);
    }

    [Fact]
    public void ExamplePopupsShowStackAndCloseThemselves()
    {
        using var popups = new PopupFixture(true, PopupFixture.Popup<Popup1>("Popup1"), PopupFixture.Popup<Popup2>("Popup2"), PopupFixture.Popup<Popup3>("Popup3"));
        var driver = new SceneObject("driver").Add<Test>();
        driver.controller = popups.Controller;

        driver.Show1();
        // Each popup is given time to settle before the next is requested, so the stack is
        // compared at rest.
        popups.Settle();
        driver.Show2();
        popups.Settle();
        Assert.Equal([typeof(Popup1), typeof(Popup2)], popups.Stack.Select(p => p.GetType()));
        driver.Show3();
        popups.Settle();
        Assert.Equal(3, popups.Stack.Count);

        popups.Controller.GetPopup<Popup3>()!.ClickTest();
        popups.Settle();

        // The click closes only the top popup, and the two beneath keep their order, oldest first.
        Assert.Equal([typeof(Popup1), typeof(Popup2)], popups.Stack.Select(p => p.GetType()));
        Assert.Contains("Click", popups.Engine.Log.Infos);
    }

    private sealed class Counter : Component
    {
        /// <summary>
        /// Starts as an empty action, so OnUpdate can call it without a null check.
        /// </summary>
        public Action Tick = () => { };

        protected override void OnUpdate() => Tick();
    }
}
