/*
 * Tests a tab controller that pairs buttons with tabs by order and shows one tab at a time. The
 * constructor builds three buttons and three tabs under one group but leaves Initialize to the
 * tests, so a test can change the group first. Tests then call Show, or press a button through
 * simulated pointer input, and read which tab objects are active. All probes write to one log, so
 * the order of hooks across buttons and tabs can be compared exactly.
 */
using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Testing;
using Tarnvel.UI.Tabs;

namespace Tarnvel.Framework.Tests.UI;

public sealed class TabGroupTests : IDisposable
{
    private readonly EngineFixture engine;
    private readonly List<string> log = [];
    private readonly BaseTabController controller;
    private readonly List<Button> buttons = [];

    public TabGroupTests()
    {
        Screen.SetSize(1080, 1920);
        engine = new EngineFixture();
        engine.Runtime.Renderer = new HeadlessRenderer();
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.Add<CanvasScaler>();
        canvas.SceneObject.Add<Canvas>();
        var group = RectTransform.Create("shop", canvas);
        group.Stretch();
        controller = group.SceneObject.Add<BaseTabController>();
        for (var i = 0; i < 3; i++)
        {
            var button = RectTransform.Create("button" + i, group);
            // Centres lie 300 apart and the buttons are 250 wide, which leaves gaps of 50, so a
            // click at one centre hits just that button.
            button.AnchoredPosition = new Vector2(-300 + 300 * i, 800);
            button.SizeDelta = new Vector2(250, 120);
            button.SceneObject.Add<Image>();
            var tabButton = button.SceneObject.Add<ProbeTabButton>();
            tabButton.Log = log;
            var engineButton = button.SceneObject.Add<Button>();
            // The controller learns of clicks through the tab button, so the engine button's click
            // has to be passed on to it.
            engineButton.OnClick.Add(tabButton.OnClicked);
            buttons.Add(engineButton);
        }

        // Tabs are created in the same order as the buttons, and that order gives each its index:
        // button1 opens tab1.
        for (var i = 0; i < 3; i++)
        {
            var tab = RectTransform.Create("tab" + i, group);
            tab.SceneObject.Add<ProbeTab>().Log = log;
        }
    }

    public void Dispose()
    {
        engine.Dispose();
        Screen.SetSize(540, 960);
    }

    /// <summary>
    /// Read afresh from the tab objects on each use, so it shows the state after the latest step.
    /// </summary>
    private bool[] Visible => controller.tabs.Select(t => t.SceneObject.ActiveSelf).ToArray();

    /// <summary>
    /// Press and release get a frame each at the same point, so the input system sees both changes
    /// and reports a click.
    /// </summary>
    private void Click(int index)
    {
        var at = buttons[index].Get<RectTransform>()!.WorldRect.Center;
        engine.Runtime.Input.SetPointer(at, true);
        engine.Step();
        engine.Runtime.Input.SetPointer(at, false);
        engine.Step();
    }

    [Fact]
    public void InitializePairsButtonsWithTabsAndLeavesNothingShown()
    {
        controller.Initialize();

        Assert.Equal([0, 1, 2], controller.tabs.Select(t => t.Index));
        Assert.Equal([0, 1, 2], controller.tabButtons.Select(b => b.Index));
        Assert.Equal([false, false, false], Visible);
        // The set-up runs in three passes: all tabs are instantiated, then all buttons deselected,
        // then all tabs dismissed. OnInstantiate can therefore rely on no other hook having
        // reached its tab.
        Assert.Equal(
            ["tab0 OnInstantiate", "tab1 OnInstantiate", "tab2 OnInstantiate",
             "button0 OnDeselected", "button1 OnDeselected", "button2 OnDeselected",
             "tab0 OnBeginDismiss", "tab0 OnDismissed", "tab1 OnBeginDismiss", "tab1 OnDismissed", "tab2 OnBeginDismiss", "tab2 OnDismissed"],
            log);
    }

    [Fact]
    public void ShowingATabHidesTheOthersWithTheHooksInOrder()
    {
        controller.Initialize();
        controller.Show(1);
        Assert.Equal([false, true, false], Visible);
        Assert.Same(controller.tabs[1], controller.CurrentTab);
        log.Clear();

        Click(2);

        Assert.Equal([false, false, true], Visible);
        Assert.Equal(2, controller.currentTab);
        // Each button is told its state, even button0, which was not selected. Among the tabs,
        // only the one leaving and the one arriving get hooks, and the old tab is fully dismissed
        // before the new one begins to show.
        Assert.Equal(
            ["button0 OnDeselected", "button1 OnDeselected", "button2 OnSelected",
             "tab1 OnBeginDismiss", "tab1 OnDismissed", "tab2 OnBeginShow", "tab2 OnShown"],
            log);
        Assert.False(controller.tabs[1].IsActiveAndEnabled);
    }

    [Fact]
    public void ShowingTwiceStillChangesTabOncePerClick()
    {
        controller.Initialize();
        controller.Show(0);
        // A repeated Show must not make the controller listen to the buttons twice, or the single
        // click below would log its hooks twice.
        controller.Show(0);
        log.Clear();

        Click(1);

        Assert.Single(log, l => l == "tab1 OnBeginShow");
        Assert.Single(log, l => l == "button1 OnSelected");
    }

    [Fact]
    public void DismissHidesEverythingAndStopsFollowingTheButtons()
    {
        controller.Initialize();
        controller.Show(0);
        controller.Dismiss();
        Assert.Equal([false, false, false], Visible);
        log.Clear();

        Click(1);

        // After Dismiss a click reaches neither tabs nor buttons, not even as a selection change.
        Assert.Empty(log);
        controller.Resume();
        // Resume is passed to each tab, hidden ones included, so OnResume must not assume that its
        // tab is visible.
        Assert.Equal(["tab0 OnResume", "tab1 OnResume", "tab2 OnResume"], log);
    }

    /// <summary>
    /// 3 is the first index past the end, -1 lies below the start and 99 is far outside.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(99)]
    public void ATabIndexOutsideTheTabsIsRefusedWithAWarning(int index)
    {
        controller.Initialize();
        controller.Show(1);
        log.Clear();

        controller.Show(index);

        // The index is checked before anything is touched: no hook runs, and tab 1 stays current
        // and visible.
        Assert.Empty(log);
        Assert.Equal([false, true, false], Visible);
        Assert.Equal(1, controller.currentTab);
        Assert.Single(engine.Log.Warnings, w => w.Contains($"has no tab {index}"));
        // The refused call leaves the controller listening, so buttons still change tabs.
        Click(0);
        Assert.Equal([true, false, false], Visible);
    }

    [Fact]
    public void AGroupWithMoreButtonsThanTabsPairsWhatItCanAndSaysSo()
    {
        // Added before Initialize so that pairing meets four buttons and three tabs. The mismatch
        // is logged as an error but does not throw, and the three full pairs keep working.
        var extra = RectTransform.Create("button3", controller.Transform);
        extra.SceneObject.Add<ProbeTabButton>().Log = log;

        controller.Initialize();
        controller.Show(2);

        Assert.Single(engine.Log.Errors, e => e.Contains("4 buttons but 3 tabs"));
        Assert.Equal([false, false, true], Visible);
        // A controller with no tabs yields null for an index out of range instead of throwing.
        Assert.Null(new BaseTabController { currentTab = 5 }.CurrentTab);
    }

    private sealed class ProbeTab : BaseTab
    {
        /// <summary>
        /// Must be set before Initialize, because OnInstantiate already writes to it.
        /// </summary>
        public List<string> Log = null!;

        public override void OnInstantiate() => Log.Add(Name + " OnInstantiate");

        public override void OnBeginShow() => Log.Add(Name + " OnBeginShow");

        public override void OnShown() => Log.Add(Name + " OnShown");

        public override void OnResume() => Log.Add(Name + " OnResume");

        public override void OnBeginDismiss() => Log.Add(Name + " OnBeginDismiss");

        public override void OnDismissed() => Log.Add(Name + " OnDismissed");
    }

    private sealed class ProbeTabButton : BaseTabButton
    {
        public List<string> Log = null!;

        public override void OnSelected() => Log.Add(Name + " OnSelected");

        public override void OnDeselected() => Log.Add(Name + " OnDeselected");
    }
}
