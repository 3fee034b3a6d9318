/*
 * Tests the order in which entities, data assets, launchers and singletons run their lifecycle
 * steps, and the check that finds unset fields in a template. Small private subclasses record each
 * step in the shared calls list, which the tests compare as one ordered sequence. Objects are
 * built inside a builder passed to Spawn or a Template, so their recorders are set up before the
 * engine enables them. The engine fixture is created for each test and disposed after it.
 */
using _Root.Scripts.Pattern;
using Purrnook.Engine;
using Purrnook.Testing;
using Tarnvel.Core;
using Tarnvel.Events;
using Tarnvel.ObjectPooling;

namespace Tarnvel.Framework.Tests.Core;

public sealed class EntityAndLauncherTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly List<string> calls = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void EnableAndDisableRunTheEntityStepsInOrderAndReverse()
    {
        var entity = engine.Spawn(() =>
        {
            var o = new SceneObject("e");
            // The list is assigned inside the builder. "bind" is expected as the first entry, so
            // enabling happens only after this assignment.
            o.Add<StepEntity>().Calls = calls;
            return o;
        }).Get<StepEntity>()!;

        entity.Enabled = false;

        Assert.Equal(["bind", "listen", "enable", "disable", "stop listening", "unbind"], calls);
    }

    [Fact]
    public void DataAssetEnableSkipsTheEnableHook()
    {
        var asset = DataAsset.Create<StepAsset>("asset");
        // The list is swapped in before Enable, because steps recorded earlier would land in the
        // asset's own default list.
        asset.Calls = calls;
        asset.Enable();
        asset.Disable();
        Assert.Equal(["bind", "listen", "stop listening", "unbind"], calls);
    }

    [Fact]
    public void LauncherInstantiatesEveryTemplateBeforeInitialisingInHierarchyOrder()
    {
        var first = new Template("first", () =>
        {
            var a = new SceneObject("A");
            a.Add<InitEntity>().Setup("A", calls);
            var b = new SceneObject("B");
            b.Add<InitEntity>().Setup("B", calls);
            // B is inactive, so it never reports "B.enabled", yet "B.init" is expected:
            // initialising reaches inactive children while enabling does not.
            b.SetActive(false);
            b.Transform.SetParent(a.Transform);
            return a;
        });
        var second = new Template("second", () =>
        {
            var c = new SceneObject("C");
            c.Add<InitEntity>().Setup("C", calls);
            return c;
        });
        var pools = DataAsset.Create<Pools>("Pools");

        engine.Spawn(() =>
        {
            var o = new SceneObject("launcher");
            var launcher = o.Add<BaseLauncher>();
            launcher.templates = [first, second];
            launcher.pools = pools;
            // Spawning alone is not enough here; the test starts the launcher's work through this
            // explicit Initialize call.
            return o;
        }).Get<BaseLauncher>()!.Initialize();

        // Both enabled entries come before the first init, so the second template is already
        // instantiated when A initialises. Initialising then goes parent, child, next template: A,
        // B, C.
        Assert.Equal(["A.enabled", "C.enabled", "A.init", "B.init", "C.init"], calls);
        Assert.NotNull(Scenes.Active.Roots.FirstOrDefault(r => r.Name == "launcher"));
    }

    [Fact]
    public void LauncherRaisesTheLaunchRequestBeforeItsFirstFrame()
    {
        var loading = DataAsset.Create<LoadingScreenEvent>("LoadingScreen");
        var requests = new List<LoadingScreenData>();
        // The listener is attached before the launcher is spawned, so a request raised at any
        // point up to the end of the step is caught.
        loading.AddListener(new Catch<LoadingScreenData>(requests.Add));
        engine.Spawn(() =>
        {
            var o = new SceneObject("launcher");
            var launcher = o.Add<Launcher>();
            launcher.pools = DataAsset.Create<Pools>("Pools");
            launcher.loadingScreenEvent = loading;
            return o;
        });

        engine.Step();

        var request = Assert.Single(requests);
        Assert.True(request.IsLaunching);
        Assert.Equal("GameScene", request.Scene);
        Assert.Equal(4f, request.MinLoadTime);
        Assert.Null(request.LaunchCondition);
        Assert.Equal(60, Time.TargetFrameRate);
    }

    [Fact]
    public void MonoSingletonMakesATempInstanceAndStopsAfterQuit()
    {
        // No Hub exists yet, so reading Instance creates an object to hold one. The second read
        // has to return that same component, not create another.
        var made = Hub.Instance;
        Assert.Equal("Temp Instance of " + typeof(Hub).FullName, made.SceneObject.Name);
        Assert.Same(made, Hub.Instance);

        engine.Runtime.Quit();
        // After quitting, the getter returns null instead of building a new temporary object
        // during shutdown.
        Assert.Null(Hub.Instance);
    }

    [Fact]
    public void SecondMonoSingletonDestroysItsObjectAtOnce()
    {
        var first = new SceneObject("first").Add<Hub>();
        var second = new SceneObject("second").Add<Hub>();

        Assert.Same(first, Hub.Instance);
        // No Step comes before this check, so the duplicate's object must be destroyed as soon as
        // the component is added.
        Assert.False(second.SceneObject.IsLive());
    }

    [Fact]
    public void SecondSingletonSkipsInitAndGoesAtTheEndOfTheFrame()
    {
        // The counter is static and outlives a test, so it is reset before the two roots are
        // added.
        Root.Inits = 0;
        var first = new SceneObject("first").Add<Root>();
        var second = new SceneObject("second").Add<Root>();

        Assert.Equal(1, Root.Inits);
        // Unlike the MonoSingleton duplicate, this one is still live until the frame ends, which
        // is why a Step separates the two checks.
        Assert.True(second.SceneObject.IsLive());
        engine.Step();
        Assert.False(second.SceneObject.IsLive());
        Assert.Same(first, Root.Instance);
    }

    // A tick flag without a dispatcher, or a launcher without its pool, would fail only when the scene
    // runs; the template that built it fails instead, naming the field.
    [Theory]
    [InlineData("entity", false, false, null)]
    [InlineData("ticking entity", true, false, "'ticker'")]
    [InlineData("ticking entity with its ticker", true, true, null)]
    [InlineData("launcher", false, false, "'pools'")]
    public void TickingEntitiesNeedTheirTickerAndLaunchersTheirPool(string what, bool ticks, bool wired, string? missing)
    {
        // The template is never spawned by the test; it is only handed to WiringCheck, which
        // reports the unset fields as text.
        var template = new Template(what, () =>
        {
            var o = new SceneObject("o");
            // The row's label also selects the component: "launcher" builds a BaseLauncher whose
            // pools field stays unset, and any other label builds a StepEntity.
            var entity = what == "launcher" ? o.Add<BaseLauncher>() : (BaseMono)o.Add<StepEntity>();
            entity.tick = ticks;
            entity.ticker = wired ? DataAsset.Create<Ticker>("Ticker") : null;
            return o;
        });

        var unset = WiringCheck.Template(template);

        // The "ticking entity" row expects the single entry "StepEntity on 'o': 'ticker'". A null
        // in the missing column means that an empty list is expected, as when the tick flag is off
        // and no ticker is needed.
        Assert.Equal(missing is null ? [] : [$"{(what == "launcher" ? "BaseLauncher" : "StepEntity")} on 'o': {missing}"], unset);
    }

    private sealed class StepEntity : BaseMono
    {
        public List<string> Calls = [];

        public override void BindVariable() => Calls.Add("bind");

        public override void ListenEvents() => Calls.Add("listen");

        public override void DoEnable() => Calls.Add("enable");

        public override void DoDisable() => Calls.Add("disable");

        public override void StopListenEvents() => Calls.Add("stop listening");

        public override void UnbindVariable() => Calls.Add("unbind");
    }

    private sealed class StepAsset : BaseSO
    {
        public List<string> Calls = [];

        public override void BindVariable() => Calls.Add("bind");

        public override void ListenEvents() => Calls.Add("listen");

        public override void StopListenEvents() => Calls.Add("stop listening");

        public override void UnbindVariable() => Calls.Add("unbind");
    }

    private sealed class InitEntity : BaseMono
    {
        private string label = "";
        private List<string> calls = [];

        /// <summary>
        /// Has to be called inside the builder. An entry made before it would go to the private
        /// default list under an empty label.
        /// </summary>
        public void Setup(string name, List<string> log)
        {
            label = name;
            calls = log;
        }

        public override void DoEnable() => calls.Add($"{label}.enabled");

        public override void Initialize() => calls.Add($"{label}.init");
    }

    private sealed class Hub : MonoSingleton<Hub>
    {
    }

    private sealed class Root : Singleton<Root>
    {
        /// <summary>
        /// Static, so one number covers both instances and shows whether the second one ran Init.
        /// </summary>
        public static int Inits;

        public override void Init() => Inits++;
    }

    /// <summary>
    /// Adapts a delegate to the listener interface, so a test can collect raised values with a
    /// list's Add method.
    /// </summary>
    private sealed class Catch<T>(Action<T> onRaised) : IEventListener<T>
    {
        public void OnEventRaised(T value) => onRaised(value);
    }
}
