/*
 * Drives scrolling through simulated pointer and wheel input, and checks that layout groups and
 * size fitters place and size their rectangles. Scroll tests get a viewport and content column
 * from List, change the input, step the engine and then read the content's AnchoredPosition. That
 * Y value grows as lower rows come into view, while the normalized position runs from 1 at the top
 * to 0 at the bottom. Layout tests call UiLayout.ForceRebuild to have results without waiting for
 * a frame.
 */
using System.Numerics;
using Purrnook.Engine.UI;

namespace Purrnook.Engine.Tests.UI;

public sealed class ScrollAndLayoutTests : IDisposable
{
    private readonly UiFixture ui = new(1080, 1920);

    public void Dispose() => ui.Dispose();

    [Fact]
    public void ScrollViewSnapsBackInsideItsBoundsAfterADrag()
    {
        var (scroll, content) = List(rows: 20, rowHeight: 100);
        var viewport = scroll.ViewRect;
        var start = content.AnchoredPosition;
        // The press lands 150 above the centre, inside the viewport's half height of 200. The drag
        // then runs 400 down and ends 250 below the centre, beyond the viewport's edge.
        var top = UiFixture.CentreOf(viewport) + new Vector2(0, 150);

        // Drag down past the top end: the content follows with resistance.
        ui.Engine.Runtime.Input.SetPointer(top, true);
        ui.Engine.Step();
        for (var i = 1; i <= 10; i++)
        {
            ui.Engine.Runtime.Input.MovePointer(top - new Vector2(0, 40 * i));
            ui.Engine.Step();
        }

        Assert.True(content.AnchoredPosition.Y < start.Y);
        ui.Engine.Runtime.Input.SetPointer(top - new Vector2(0, 400), false);
        // Sixty steps are one second, time enough for the content to spring back to where it
        // started.
        ui.Engine.Step(60);

        Assert.Equal(start.Y, content.AnchoredPosition.Y, 1);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 2);
    }

    /// <summary>
    /// Both cases make the same drag and differ only in the wait before release. Sixty still frames
    /// must use up the finger's speed, so that lifting it moves nothing.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(60, false)]
    public void ReleaseFlingsOnlyIfTheFingerWasStillMoving(int framesHeldStill, bool flings)
    {
        var (scroll, content) = List(rows: 40, rowHeight: 100);
        // Starting 150 below the centre, eight moves of 40 end 170 above it, so the finger stays
        // inside the viewport. The content can scroll 4000 − 400 = 3600 units, so no end stop cuts
        // the fling short.
        var start = UiFixture.CentreOf(scroll.ViewRect) - new Vector2(0, 150);
        ui.Engine.Runtime.Input.SetPointer(start, true);
        ui.Engine.Step();
        var finger = start;
        for (var i = 0; i < 8; i++)
        {
            finger += new Vector2(0, 40);
            ui.Engine.Runtime.Input.MovePointer(finger);
            ui.Engine.Step();
        }

        ui.Engine.Step(framesHeldStill);
        // Taken just before the release, so the distance covered by the drag itself does not count
        // as fling.
        var released = content.AnchoredPosition.Y;
        ui.Engine.Runtime.Input.SetPointer(finger, false);
        ui.Engine.Step(60);

        var travelled = content.AnchoredPosition.Y - released;
        if (flings)
        {
            Assert.True(travelled > 100f, $"a moving release travelled only {travelled}");
        }
        else
        {
            Assert.Equal(0f, travelled, 1);
        }
    }

    [Fact]
    public void WheelMovesTheContentAndStopsAtTheEnd()
    {
        var (scroll, content) = List(rows: 20, rowHeight: 100);
        var centre = UiFixture.CentreOf(scroll.ViewRect);
        ui.Engine.Runtime.Input.MovePointer(centre);
        var before = content.AnchoredPosition.Y;

        // A negative wheel value shows lower rows, at 60 units per unit of wheel: −2 moves the
        // content by 120.
        ui.Engine.Runtime.Input.AddScroll(-2f);
        ui.Engine.Step();
        Assert.Equal(before + 120f, content.AnchoredPosition.Y, 2);

        // This asks for 100 × 5 × 60 = 30000 units where only 1600 are available, so the content
        // must stop at its end.
        for (var i = 0; i < 100; i++)
        {
            ui.Engine.Runtime.Input.AddScroll(-5f);
            ui.Engine.Step();
        }

        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 2);
    }

    /// <summary>
    /// The scrollable range is the content height minus the viewport height, 1000 − 400 = 600. No
    /// step runs between the assignments, so the setter has to move the content at once.
    /// </summary>
    [Fact]
    public void NormalizedPositionMapsToTheContentRange()
    {
        var (scroll, content) = List(rows: 10, rowHeight: 100);
        scroll.VerticalNormalizedPosition = 0f;
        var bottom = content.AnchoredPosition.Y;
        scroll.VerticalNormalizedPosition = 1f;
        var topY = content.AnchoredPosition.Y;

        Assert.Equal(1000f - 400f, bottom - topY, 2);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// Sizes pass from the inside out: the text sets the label's size, and the label plus padding
    /// sets the panel's. Padding adds 20 + 20 across and 10 + 10 down, hence (40, 20), and the
    /// panel's initial 10×10 is replaced.
    /// </summary>
    [Fact]
    public void LayoutRebuildSizesAPanelToItsText()
    {
        var panel = ui.Panel("bubble", ui.Root, Vector2.Zero, new Vector2(10, 10));
        var group = panel.SceneObject.Add<HorizontalLayoutGroup>();
        group.Padding = new Vector4(20, 10, 20, 10);
        panel.SceneObject.Add<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        panel.SceneObject.GetAll<ContentSizeFitter>()[0].VerticalFit = FitMode.PreferredSize;
        var label = RectTransform.Create("label", panel);
        label.SceneObject.Add<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var text = label.SceneObject.Add<Text>();
        text.FontSize = 40f;
        text.Value = "Purr!";
        label.SceneObject.GetAll<ContentSizeFitter>()[0].VerticalFit = FitMode.PreferredSize;

        UiLayout.ForceRebuild(panel);

        var measured = text.PreferredSize;
        Assert.Equal(measured + new Vector2(40, 20), panel.Size);
        Assert.Equal(panel.WorldRect.Center.X, label.WorldRect.Center.X, 1);

        // This time nothing forces a rebuild, so the step alone must notice the longer text. The
        // variable measured still holds the old, shorter width.
        text.Value = "Purr purr purr!";
        ui.Engine.Step();
        Assert.True(panel.Size.X > measured.X + 40);
    }

    [Fact]
    public void VerticalGroupStacksRowsFromTheTop()
    {
        var panel = ui.Panel("column", ui.Root, Vector2.Zero, new Vector2(300, 500));
        var group = panel.SceneObject.Add<VerticalLayoutGroup>();
        group.Spacing = 10f;
        // All rows start on the same spot at the panel's centre, so any stacking found below is
        // the group's doing.
        var rows = Enumerable.Range(0, 3).Select(i => ui.Panel($"row{i}", panel, Vector2.Zero, new Vector2(300, 100))).ToArray();

        UiLayout.ForceRebuild(panel);

        var scale = ui.Canvas.ScaleFactor;
        Assert.Equal(panel.WorldRect.YMax, rows[0].WorldRect.YMax, 1);
        Assert.Equal(rows[0].WorldRect.Y - 10 * scale, rows[1].WorldRect.YMax, 1);
    }

    // A viewport of 600×400 with a content column of rows anchored to its top.
    private (ScrollRect Scroll, RectTransform Content) List(int rows, float rowHeight)
    {
        var view = ui.Panel("scroll", ui.Root, Vector2.Zero, new Vector2(600, 400));
        view.SceneObject.Add<Image>();
        view.SceneObject.Add<Mask>();
        var scroll = view.SceneObject.Add<ScrollRect>();
        var content = RectTransform.Create("content", view);
        // Anchored to the full top edge with its pivot there, the content takes the viewport's
        // width, and an anchored Y of 0 shows the first row. Its height is rows × rowHeight, for
        // example 2000 for 20 rows of 100.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0, rows * rowHeight);
        for (var i = 0; i < rows; i++)
        {
            var row = RectTransform.Create($"row {i}", content);
            row.AnchorMin = new Vector2(0, 1);
            row.AnchorMax = new Vector2(1, 1);
            row.Pivot = new Vector2(0.5f, 1f);
            // Rows repeat every rowHeight but are 4 shorter, which leaves a gap between them: with
            // 100, row 2 starts at −200 and is 96 high.
            row.SizeDelta = new Vector2(0, rowHeight - 4);
            row.AnchoredPosition = new Vector2(0, -i * rowHeight);
            row.SceneObject.Add<Image>();
        }

        scroll.Content = content;
        return (scroll, content);
    }
}
