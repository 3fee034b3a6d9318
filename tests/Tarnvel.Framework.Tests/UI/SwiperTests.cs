/*
 * Tests a swiper that scrolls through pages and snaps to one of them when a drag ends. Swiper
 * builds a view with content and probe pages, and Drag feeds pointer positions to the engine one
 * frame at a time, so the real input path is used. Pages have positions from 0 to 1 along the
 * scroll axis, spaced by the swiper's step, and the tests compare those with the index and scroll
 * position after release. Pages and labels write their hooks to one shared log, which makes their
 * relative order visible.
 */
using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Testing;
using Tarnvel.UI.SwipeUI;

namespace Tarnvel.Framework.Tests.UI;

public sealed class SwiperTests : IDisposable
{
    private const float PageWidth = 400f;
    /// <summary>
    /// One more than the event system's threshold, so that the first move is sure to turn the press
    /// into a drag.
    /// </summary>
    private const float EventSystemThreshold = Purrnook.Engine.InputEvents.EventSystem.DragThreshold + 1f;
    private readonly EngineFixture engine;
    private readonly RectTransform canvas;
    private readonly List<string> log = [];

    public SwiperTests()
    {
        Screen.SetSize(1080, 1920);
        engine = new EngineFixture();
        engine.Runtime.Renderer = new HeadlessRenderer();
        canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.Add<CanvasScaler>();
        canvas.SceneObject.Add<Canvas>();
    }

    public void Dispose()
    {
        engine.Dispose();
        Screen.SetSize(540, 960);
    }

    /// A horizontal swiper one page wide, its content <paramref name="contentPages"/> pages wide.
    private BaseSwiper Swiper(int pages, int? contentPages = null, bool horizontal = true)
    {
        var view = RectTransform.Create("swiper", canvas);
        view.SizeDelta = new Vector2(PageWidth, PageWidth);
        view.SceneObject.Add<Image>();
        var content = RectTransform.Create("content", view);
        // contentPages makes the content wider than its pages need, so there is something to
        // scroll even with one page or none.
        var across = PageWidth * (contentPages ?? pages);
        // Anchors and pivot sit at the start edge, left or bottom, so the content grows away from
        // page 0 as pages are added.
        content.AnchorMin = content.AnchorMax = content.Pivot = horizontal ? new Vector2(0, 0.5f) : new Vector2(0.5f, 0);
        content.SizeDelta = horizontal ? new Vector2(across, PageWidth) : new Vector2(PageWidth, across);
        for (var i = 0; i < pages; i++)
        {
            var page = RectTransform.Create("page" + i, content);
            page.AnchorMin = page.AnchorMax = page.Pivot = new Vector2(0, 0);
            page.AnchoredPosition = horizontal ? new Vector2(PageWidth * i, 0) : new Vector2(0, PageWidth * i);
            page.SizeDelta = new Vector2(PageWidth, PageWidth);
            page.SceneObject.Add<Image>();
            page.SceneObject.Add<ProbePage>().Log = log;
            page.SceneObject.Add<ProbeLabel>().Log = log;
        }

        var swiper = view.SceneObject.Add<BaseSwiper>();
        // Content and axis have to be set before Initialize, which works out the step and page
        // positions and sends the first hooks.
        swiper.Content = content;
        swiper.Horizontal = horizontal;
        swiper.Vertical = !horizontal;
        swiper.Initialize();
        return swiper;
    }

    /// Presses near the screen's right edge, passes the drag threshold, then moves left by
    /// <paramref name="pixels"/> in equal steps, so the content moves by exactly that much.
    private void Drag(BaseSwiper swiper, float pixels, int frames)
    {
        // 400 * 0.45 = 180 to the right of the centre, still within the view's half width of 200,
        // so the press hits the view.
        var press = swiper.ViewRect.WorldRect.Center + new Vector2(PageWidth * 0.45f, 0);
        engine.Runtime.Input.SetPointer(press, true);
        engine.Step();
        // Crossing the threshold gets a frame of its own, and the distance is measured from here.
        // Otherwise the content would miss part of the requested movement.
        var start = press - new Vector2(EventSystemThreshold, 0);
        engine.Runtime.Input.MovePointer(start);
        engine.Step();
        for (var i = 1; i <= frames; i++)
        {
            engine.Runtime.Input.MovePointer(start - new Vector2(pixels * i / frames, 0));
            engine.Step();
        }

        // Releases at the last drag position, so letting go adds no movement.
        engine.Runtime.Input.SetPointer(start - new Vector2(pixels, 0), false);
        engine.Step();
    }

    [Theory]
    [InlineData(0.6f, 2, 0.5f)]
    [InlineData(0.625f, 2, 0.5f)] // exactly halfway: the even page
    [InlineData(0.375f, 2, 0.5f)] // halfway between 1 and 2: the even page again
    [InlineData(0.12f, 0, 0f)]
    [InlineData(0.9f, 4, 1f)]
    public void ReleasingADragSnapsToTheNearestPage(float releaseAt, int page, float snapped)
    {
        var swiper = Swiper(5);
        Assert.Equal(0.25f, swiper.step);

        // Five pages of 400 leave 4 * 400 = 1600 to scroll. For 0.6 the drag is 960, and 0.6 /
        // 0.25 = 2.4 rounds to page 2; 0.625 gives 2.5 and 0.375 gives 1.5, which both round to 2.
        Drag(swiper, releaseAt * 4 * PageWidth, frames: 20);
        // The index is settled on release, before the content has moved there; the 90 frames give
        // the snap time to finish.
        Assert.Equal(page, swiper.CurrentIndex);
        engine.Step(90);

        Assert.Equal(snapped, swiper.HorizontalNormalizedPosition, 3);
        Assert.Equal(new Vector2(snapped, 0), swiper.CurrentPage!.Position);
        Assert.Equal(0f, swiper.Velocity.Length(), 3);
    }

    [Theory]
    [InlineData(120f, 0)] // a short flick is not enough to leave the page
    [InlineData(700f, 2)] // a long one lands on the nearest page, not further along its momentum
    public void AFlickSnapsToTheNearestPageToo(float pixels, int page)
    {
        var swiper = Swiper(5);

        // Two frames make the drag fast, so leftover momentum would show. 120 / 1600 = 0.075 is
        // 0.3 of a step and stays on page 0; 700 / 1600 = 0.4375 is 1.75 steps and goes to page 2.
        Drag(swiper, pixels, frames: 2);
        engine.Step(90);

        Assert.Equal(page, swiper.CurrentIndex);
        Assert.Equal(page * 0.25f, swiper.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void ChangingPageTellsLabelsBeforePagesAndOnlyOnChange()
    {
        var swiper = Swiper(3);
        // Initialize tells every page its state: the current one is shown, the others are
        // dismissed.
        Assert.Equal(["page0 label show", "page0 show", "page1 label dismiss", "page1 dismiss", "page2 label dismiss", "page2 dismiss"], log);
        log.Clear();

        swiper.CurrentIndex = 0;
        Assert.Empty(log);
        swiper.CurrentIndex = 2;
        // Page 1 is told to dismiss again although it was not shown, so page hooks have to bear
        // being repeated.
        Assert.Equal(["page0 label dismiss", "page0 dismiss", "page1 label dismiss", "page1 dismiss", "page2 label show", "page2 show"], log);
    }

    [Fact]
    public void OnePageNeverSnaps()
    {
        var swiper = Swiper(1, contentPages: 3);
        // A single page has no neighbour to measure a distance to, so the step is 0 and a drag
        // stays where it is left. Here 300 of 800 is 0.375, above the 0.3 checked below.
        Assert.Equal(0f, swiper.step);

        Drag(swiper, 300, frames: 10);
        engine.Step(60);

        Assert.Equal(0, swiper.CurrentIndex);
        Assert.Equal(0, swiper.IndexAt(new Vector2(0.8f, 0)));
        Assert.True(swiper.HorizontalNormalizedPosition > 0.3f);
    }

    [Fact]
    public void NoPagesIsQuiet()
    {
        var swiper = Swiper(0, contentPages: 3);

        Drag(swiper, 300, frames: 10);
        engine.Step(10);

        Assert.Null(swiper.CurrentPage);
        Assert.Equal(0, swiper.CurrentIndex);
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void AVerticalSwiperPlacesPagesUpItsHeight()
    {
        var swiper = Swiper(3, horizontal: false);

        Assert.Equal([new Vector2(0, 0), new Vector2(0, 0.5f), new Vector2(0, 1)], swiper.pages.Select(p => p.Position));
        // Only Y counts on a vertical swiper: 0.6 / 0.5 = 1.2 rounds to page 1, while the X of 0.9
        // would have given page 2.
        Assert.Equal(1, swiper.IndexAt(new Vector2(0.9f, 0.6f)));
    }

    private sealed class ProbePage : BasePage
    {
        /// <summary>
        /// Set right after the component is added and before Initialize, since the first hooks
        /// already write to it.
        /// </summary>
        public List<string> Log = null!;

        public override void OnBeginShow() => Log.Add(Name + " show");

        public override void OnBeginDismiss() => Log.Add(Name + " dismiss");
    }

    /// <summary>
    /// Sits on the same object as the page, so both log the same name and the word label tells them
    /// apart.
    /// </summary>
    private sealed class ProbeLabel : BasePageLabel
    {
        public List<string> Log = null!;

        public override void OnBeginShow() => Log.Add(Name + " label show");

        public override void OnBeginDismiss() => Log.Add(Name + " label dismiss");
    }
}
