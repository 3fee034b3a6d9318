/*
 * Exercises a vertical list whose rows can be hidden and shown, with the rows below sliding to
 * close or reopen the gap. The constructor spawns a canvas with three rows, and each test hides or
 * shows items, steps the engine when the change is animated, and compares the rows' Y positions.
 * Screen size is global state, so Dispose puts it back after the engine is gone.
 */
using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Testing;
using Tarnvel.UI.Layouts;

namespace Tarnvel.Framework.Tests.UI;

public sealed class AccordionTests : IDisposable
{
    private readonly EngineFixture engine;
    private readonly VerticalLayoutGroupCustom group;

    public AccordionTests()
    {
        Screen.SetSize(1080, 1920);
        engine = new EngineFixture();
        engine.Runtime.Renderer = new HeadlessRenderer();
        group = engine.Spawn(() =>
        {
            var canvas = RectTransform.Create("Canvas");
            canvas.SceneObject.Add<Canvas>();
            var list = RectTransform.Create("list", canvas);
            var g = list.SceneObject.Add<VerticalLayoutGroupCustom>();
            g.spacing = 10;
            for (var i = 0; i < 3; i++)
            {
                var row = RectTransform.Create("row" + i, list);
                row.SizeDelta = new Vector2(600, 100);
                // Rows are placed by hand at the pitch the group is expected to keep: height 100
                // plus spacing 10 gives 0, -110 and -220.
                row.AnchoredPosition = new Vector2(0, -110 * i);
                row.SceneObject.Add<VerticalLayoutItem>().tweenId = "row" + i;
            }

            return canvas.SceneObject;
        }).FindInChildren<VerticalLayoutGroupCustom>()!;
    }

    public void Dispose()
    {
        engine.Dispose();
        Screen.SetSize(540, 960);
    }

    private float[] Ys => group.items.Select(i => i.rt.AnchoredPosition.Y).ToArray();

    [Fact]
    public void TheGroupSetsItsItemsUpWhenCreated()
    {
        Assert.True(group.initialized);
        Assert.Equal([0, 1, 2], group.items.Select(i => i.Index));
        Assert.All(group.items, i => Assert.Equal(100f, i.Height));
        Assert.All(group.items, i => Assert.True(i.Showing));
    }

    [Fact]
    public void ClosingAnItemLetsTheOnesBelowCloseTheGapAndOpeningPushesThemBack()
    {
        var first = group.items[0];

        first.Hide(animated: false, groupAnimated: false, null);
        Assert.Equal(Vector3.Zero, first.rt.LocalScale);
        // Each row below moves up by one pitch: -110 becomes 0 and -220 becomes -110. The hidden
        // row keeps its position and shrinks to zero scale.
        Assert.Equal([0f, 0f, -110f], Ys);

        first.Show(animated: false, groupAnimated: false, null);
        Assert.Equal(Vector3.One, first.rt.LocalScale);
        Assert.Equal([0f, -110f, -220f], Ys);
    }

    [Fact]
    public void AnimatedMovesAddUpAndCompleteOnce()
    {
        var completed = 0;
        group.items[0].Hide(animated: true, groupAnimated: true, () => completed++);
        engine.Step(10);
        // The second hide begins while the first slide is still running. The last row must gain
        // both shifts, -220 + 110 + 110 = 0, so a new slide may not cancel what remains of the old
        // one.
        group.items[1].Hide(animated: true, groupAnimated: true, () => completed++);
        engine.Step(60);

        Assert.Equal(2, completed);
        Assert.Equal(0f, group.items[2].rt.AnchoredPosition.Y, 3);
        Assert.Equal(0f, group.items[1].rt.LocalScale.X, 3);
        Assert.Equal(0f, group.items[1].rt.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void ShowingWhatIsShownChangesNothingAndCallsNothing()
    {
        var called = false;
        // Neither Show nor Toggle may run its callback when the item is already in the requested
        // state.
        group.items[1].Show(animated: true, groupAnimated: true, () => called = true);
        group.items[1].Toggle(show: true, animated: false, groupAnimated: false, () => called = true);
        engine.Step(60);

        Assert.False(called);
        Assert.Equal([0f, -110f, -220f], Ys);
        group.items[1].Hide();
        // A repeated Hide must not shift the rows again; counted twice, it would bring the last
        // row to 0 instead of -110.
        group.items[1].Hide();
        engine.Step(60);
        Assert.Equal([0f, -110f, -110f], Ys);
    }

    [Fact]
    public void ItemsSharingATweenIdDoNotStopEachOthersSlides()
    {
        // With one id shared by all items, a slide that stopped others by id would leave a row
        // short of its place.
        foreach (var item in group.items)
        {
            item.tweenId = "";
        }

        group.items[0].Hide();
        engine.Step(60);

        Assert.Equal([0f, 0f, -110f], Ys);
    }
}
