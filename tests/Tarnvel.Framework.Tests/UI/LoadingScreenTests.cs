/*
 * Tests a loading screen that loads a registered scene in two modes: a launch with a progress bar,
 * and a level transition that pauses the game and fades out. The constructor registers a scene
 * whose factory counts its runs, then spawns a hand-built screen. A test calls Load, steps frames
 * of 1/60 s until the scene is activated, and calls OnLoadingFinished to let the screen close. The
 * build counter tells a scene still waiting from one that has been activated.
 */
using Purrnook.Engine;
using Purrnook.Engine.Animation;
using Purrnook.Engine.UI;
using Purrnook.Testing;
using Tarnvel.Core;
using Tarnvel.Events;
using Tarnvel.ObjectPooling;
using Tarnvel.UI;

namespace Tarnvel.Framework.Tests.UI;

public sealed class LoadingScreenTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly LoadingScreen screen;
    /// <summary>
    /// Goes up when the scene's factory runs, so it stays 0 for as long as activation is held back.
    /// </summary>
    private int builds;

    public LoadingScreenTests()
    {
        Scenes.Register(new SceneDefinition("GameScene", () => { builds++; _ = new SceneObject("level"); }));
        screen = engine.Spawn(BuildScreen).Get<LoadingScreen>()!;
        engine.Step();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The bar takes the smaller of elapsed / minTime and loadProgress / 0.9, capped at 1. With 4
    /// of 4 seconds gone but progress at 0.45, the result is 0.45 / 0.9 = 0.5. A minimum time of
    /// zero counts as already passed.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f, 0.9f, 0f)]
    [InlineData(2f, 4f, 0.9f, 0.5f)]
    [InlineData(4f, 4f, 0.45f, 0.5f)]
    [InlineData(5f, 4f, 0.9f, 1f)]
    [InlineData(1f, 0f, 0.9f, 1f)]
    public void LaunchBarShowsTheSlowerOfTimeAndLoading(float elapsed, float minTime, float loadProgress, float expected) =>
        Assert.Equal(expected, LoadingScreen.LaunchProgress(elapsed, minTime, loadProgress), 3);

    [Fact]
    public void LaunchingLoadActivatesAfterTheMinimumTimeAndClosesAtOnceWhenDone()
    {
        screen.Load(new LoadingScreenData { IsLaunching = true, Scene = "GameScene", MinLoadTime = 1f });
        // 30 frames are 0.5 s of the 1 s minimum, so the bar stands near one half. The 40 frames
        // further down carry the time past 1 s, and the scene is built.
        engine.Step(30);
        Assert.True(screen.Loading);
        Assert.Equal(0, builds);
        Assert.InRange(screen.progress.FillAmount, 0.45f, 0.55f);
        Assert.Equal($"{screen.progress.FillAmount * 100f:N0}%", screen.txtLoading.Value);

        engine.Step(40);
        Assert.Equal(1, builds);
        Assert.True(screen.canvas.ActiveSelf, "the screen stays up until the new scene says it is ready");

        screen.OnLoadingFinished();
        Assert.False(screen.Loading);
        Assert.False(screen.canvas.ActiveSelf);
    }

    [Fact]
    public void LevelTransitionPausesTheGameAndRestoresTheTimeScaleOnActivation()
    {
        // A value other than 1 shows that the earlier scale is restored, not merely reset to the
        // default.
        Time.Scale = 0.5f;
        screen.Load(new LoadingScreenData { IsLaunching = false, Scene = "GameScene", MinLoadTime = 1f, LaunchCondition = () => true });
        engine.Step(60);
        Assert.Equal(0f, Time.Scale);
        Assert.Equal(0, builds);

        // The wait ends although Time.Scale is 0, so it cannot be counted in scaled time.
        engine.Step(90);
        Assert.Equal(1, builds);
        Assert.Equal(0.5f, Time.Scale);
    }

    [Fact]
    public void LevelTransitionFadesOutOverOneSecondWhenFinished()
    {
        screen.Load(new LoadingScreenData { IsLaunching = false, Scene = "GameScene", MinLoadTime = 0f });
        engine.Step(120);
        screen.OnLoadingFinished();
        // Half of the one-second fade: Loading stays true and the alpha is between its ends.
        // Another 40 frames take it past the end.
        engine.Step(30);
        Assert.True(screen.Loading);
        Assert.InRange(screen.canvasGroup.Alpha, 0.05f, 0.95f);

        engine.Step(40);
        Assert.False(screen.Loading);
        Assert.False(screen.canvas.ActiveSelf);
    }

    [Fact]
    public void ARequestWhileLoadingIsIgnored()
    {
        var waiting = true;
        screen.Load(new LoadingScreenData { IsLaunching = true, Scene = "GameScene", MinLoadTime = 0.1f, LaunchCondition = () => !waiting });
        engine.Step(10);
        // The first request is still held by its condition, although its 0.1 s are over. This one
        // is a level transition, so accepting it could show up as a second build or a changed time
        // scale.
        screen.Load(new LoadingScreenData { IsLaunching = false, Scene = "GameScene", MinLoadTime = 0f });
        waiting = false;
        engine.Step(10);
        Assert.Equal(1, builds);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void AnUnknownSceneLeavesTheScreenClosed()
    {
        screen.Load(new LoadingScreenData { IsLaunching = true, Scene = "Nowhere", MinLoadTime = 1f });
        engine.Step(5);
        Assert.False(screen.Loading);
        Assert.False(screen.canvas.ActiveSelf);
        Assert.Contains(engine.Log.Errors, line => line.Contains("Nowhere"));
    }

    /// <summary>
    /// Builds the hierarchy and fills the fields the screen reads. Only the canvas child is
    /// switched off at the end; the root stays active, so the component on it can keep running
    /// while nothing is shown.
    /// </summary>
    private static SceneObject BuildScreen()
    {
        var root = new SceneObject("LoadingScreen");
        var screen = root.Add<LoadingScreen>();
        screen.pools = DataAsset.Create<Pools>("pools");
        var canvas = Child(root, "Canvas");
        screen.canvas = canvas;
        screen.canvasGroup = canvas.Add<CanvasGroup>();
        screen.launching = Child(canvas, "Launching");
        screen.progress = Child(screen.launching, "Bar").Add<Image>();
        screen.txtLoading = Child(screen.launching, "Percent").Add<Text>();
        screen.catFootAnim = Child(screen.launching, "CatFoot").Add<Animator>();
        screen.catFootAnim.AddState(new AnimationClip("CatFoot", 1f) { Loop = true });
        screen.loading = Child(canvas, "Transition");
        screen.logo = Child(screen.loading, "Logo").Transform;
        canvas.SetActive(false);
        return root;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }
}
