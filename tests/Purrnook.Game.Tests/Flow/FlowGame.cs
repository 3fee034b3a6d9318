using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.Services;
using Purrnook.Engine.UI;
using Purrnook.Game.Ads;
using Purrnook.Game.Ads.Screens;
using Purrnook.Game.Ads.Settings;
using Purrnook.Game.Authoring;
using Purrnook.Game.Tests.Ads;
using Purrnook.Platform.Ads;
using Purrnook.Platform.Clock;
using Purrnook.Platform.Consent;
using Purrnook.Platform.Notifications;
using Purrnook.Testing;
using Tarnvel.UI;
using Tarnvel.UI.Popups;

namespace Purrnook.Game.Tests.Flow;

/// The whole game over one data folder, launched as the executable does and driven through the pointer
/// on the real buttons. Ads fill from the mediation network only (so the splash never holds an ad) and
/// are closed or watched by the test; notifications are recorded. Launching again keeps the data folder,
/// as a player who quits and starts again.
public sealed class FlowGame : IDisposable
{
    public const float Frame = 0.02f;

    private readonly string data = Directory.CreateTempSubdirectory("purrnook-flow-").FullName;
    private EngineFixture? engine;

    public FlowGame() => DeviceClock.Use(() => Now);

    public DateTime Now { get; set; } = new(2026, 12, 23, 10, 0, 0);

    public EngineFixture Engine => engine ?? throw new InvalidOperationException("Not launched.");

    public ManualAdPresenter Ads { get; private set; } = new();

    public DesktopNotificationCenter Notifications { get; private set; } = null!;

    public string DataFolder => data;

    /// Starts the game; a returning player (the first level already played) lands on the home screen.
    /// <paramref name="prepare"/> runs on the fresh runtime before the first scene, to set saved progress.
    /// With <paramref name="noFill"/> neither ad network ever fills, as `--no-fill` runs the game; with
    /// <paramref name="splashFills"/> the direct network fills too, so the splash has an ad to show. With
    /// <paramref name="windowAds"/> the ads are the window's own sample screens (the banner strip drawn
    /// over the game, as a player sees it) instead of the test's hand-driven presenter.
    /// With <paramref name="level"/> the run opens that level directly, as the desktop's --level does.
    /// With <paramref name="askConsent"/> the window's own consent question waits for an answer.
    public void Launch(bool returning = true, Action? prepare = null, bool noFill = false, bool splashFills = false, bool windowAds = false, int? level = null, bool askConsent = false)
    {
        engine?.Dispose();
        Tarnvel.DataStorage.GameData.Clear();
        engine = new EngineFixture(new RuntimeOptions { DataDirectory = data, Seed = 7, Language = "en_US.UTF-8", PlayArea = GameStart.PlayArea, Landscape = GameStart.Landscape });
        Ads = new ManualAdPresenter();
        var settings = noFill ? AdSettings(splashFills).WithNoFill() : AdSettings(splashFills);
        var screens = windowAds || askConsent ? AdScreensBuilder.Create(settings.placeholder) : null;
        IAdPresenter presenter = windowAds ? screens!.Screens : Ads;
        IConsentPresenter consent = askConsent ? screens!.Consent : new AutoConsentPresenter(false);
        AdsRuntime.Install(engine.Runtime, settings, new PendingLoads(engine.Runtime), presenter, consent);
        Notifications = new DesktopNotificationCenter(Path.Combine(data, "notifications-test.json"), new SilentPresenter(), () => Now);
        Platform.Notifications.Notifications.Install(Notifications);
        if (returning)
        {
            Dev.Scripts.Full_Ads.GameData.FirstPlay = false;
        }

        prepare?.Invoke();
        if (level is { } only)
        {
            GameStart.StartLevel(only);
            return;
        }

        GameStart.Start();
        if (returning)
        {
            Until(() => Home() is { IsInteractable: true }, "the home screen");
        }
    }

    public HomePopup? Home() => HomeController()?.GetPopup<HomePopup>() is { SceneObject.ActiveInHierarchy: true } home ? home : null;

    public static HomePopupController? HomeController() => EngineObject.FindFirst<HomePopupController>();

    /// The popup on top of the home screen once its show animation let go of the pointer.
    public T Shown<T>(string what)
        where T : BasePopup
    {
        Until(() => HomeController()?.Current is T { IsInteractable: true }, what);
        return (T)HomeController()!.Current!;
    }

    /// A tap on the active button (or button face) of that name under <paramref name="under"/>.
    public void Press(SceneObject under, string name)
    {
        var target = under.FindAllInChildren<RectTransform>().FirstOrDefault(r => r.SceneObject.Name == name && r.SceneObject.ActiveInHierarchy && (r.Get<Button>() != null || r.Get<Tarnvel.UI.Buttons.RippleButton>() != null))
            ?? throw new InvalidOperationException($"No active button '{name}' under '{under.Name}'.");
        Press(target);
    }

    public void Press(RectTransform target)
    {
        var point = target.WorldRect.Center;
        Engine.Runtime.Input.SetPointer(point, true);
        Engine.Step(3, Frame);
        Engine.Runtime.Input.SetPointer(point, false);
        Engine.Step(2, Frame);
    }

    /// The sample store's own dialog, over everything while a purchase waits for the player.
    public void AnswerStore(bool buy)
    {
        Until(() => EngineObject.FindAll<Canvas>().Any(c => c.SceneObject.Name == "Sample Store"), "the store dialog");
        Press(EngineObject.FindAll<Canvas>().First(c => c.SceneObject.Name == "Sample Store").SceneObject, buy ? "buy" : "cancel");
    }

    /// Plays the level on screen to a win with the built-in level player, and waits for the popup that follows.
    public T WinLevel<T>()
        where T : BasePopup
    {
        Until(() => Dev.Scripts.Controller.GameController.Instance is { IsPlaying: true } && EngineObject.FindFirst<LoadingScreen>() is not { Loading: true }, "the level to start");
        var player = Purrnook.Game.Authoring.Play.LevelAutoplayer.Attach();
        Until(() => player.Result != null, "the level to be played");
        Assert.True(player.Result!.Won, "the built-in player wins the level");
        Until(() => Dev.Scripts.UI.GameScene.GamePopupController.Instance?.Current is T { IsInteractable: true }, typeof(T).Name);
        return (T)Dev.Scripts.UI.GameScene.GamePopupController.Instance!.Current!;
    }

    public void Seconds(float seconds) => Engine.Step((int)MathF.Round(seconds / Frame), Frame);

    // Rooms and scenes load off the main thread, so the wait is in real time as well as in frames. Each
    // try yields to that thread instead of sleeping: most waits are for frames alone (the loading bar,
    // the built-in player), and a sleep of a millisecond or more a try was half of these tests' time.
    public void Until(Func<bool> done, string what)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), $"Timed out waiting for {what}. Errors: {string.Join(" | ", Engine.Log.Errors)}");
            Engine.Step(5, Frame);
            Thread.Yield();
        }
    }

    public void Dispose()
    {
        engine?.Dispose();
        DeviceClock.Reset();
        DeleteData();
    }

    // Analytics and attribution lines are written off the frame and may land as the folder goes.
    private void DeleteData()
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                Directory.Delete(data, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 5)
            {
                Thread.Sleep(20);
            }
        }
    }

    private static AdsSettings AdSettings(bool splashFills) =>
        TestAdSettings.Make(latency: 0.2f, mediationFill: 1, directFill: splashFills ? 1 : 0, banners: false);

    private sealed class SilentPresenter : INotificationPresenter
    {
        public uint? Show(string title, string text) => 1;

        public void Close(uint id)
        {
        }
    }
}
