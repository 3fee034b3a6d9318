using Purrnook.Engine.Audio;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Localization;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;
using Purrnook.Engine.Tweening;
using Purrnook.Engine.UI;

namespace Purrnook.Engine;

/// One running game: its scenes, its clock and its services. It has no window: a host (the desktop
/// loop, a test, a benchmark, a headless run) calls <see cref="Step"/> once per frame with the frame's
/// delta. Game code reaches the current runtime through the static facades (Time, Scenes, Preferences...).
public sealed class Runtime : IDisposable
{
    private static Runtime? current;
    private readonly FileLogSink? logFile;

    public Runtime(RuntimeOptions? options = null)
    {
        Options = options ?? new RuntimeOptions();
        State = RuntimeState.Take();
        current = this;
        Clock = new Clock();
        World = new World();
        Lifecycle = new Lifecycle(this);
        FrameLists = new FrameLists();
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCallScheduler(this);
        SceneLoader = new SceneLoader(this);
        MainThread = new MainThreadQueue();
        Folders = DataFolders.Resolve(Options.App, Options.Environment, Options.DataDirectory);
        Preferences = new PreferenceStore(Path.Combine(Folders.Config, PreferenceStore.FileName));
        App = new AppServices(Options);
        Random = new Random(Options.Seed);
        Content = Options.ContentDirectory ?? ContentFolder.Locate();
        Sprites = new HeadlessSpriteSource(Path.Combine(Content, "art"));
        Strings = new StringTables(Path.Combine(Content, "locales"), App.LanguageCode);
        Input = new InputState();
        Events = new EventSystem();
        Ui = new UiSystem();
        Events.UiRaycaster = Ui;
        Input.IsOverGui = Events.IsOverUi;
        Tweens = new TweenRunner();
        Audio = new AudioMixer();
        Hooks.Tweens += () => Tweens.UpdateAutomatic(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        if (Options.LogToFile)
        {
            logFile = new FileLogSink(Path.Combine(Folders.State, Options.App.LogFile));
            EngineLog.AddSink(logFile);
        }
    }

    /// The runtime game code currently talks to, or null.
    public static Runtime? Current => current;

    public RuntimeOptions Options { get; }

    public FrameHooks Hooks { get; } = new();

    public DataFolders Folders { get; }

    public PreferenceStore Preferences { get; }

    public AppServices App { get; }

    public bool InFrame { get; private set; }

    public bool IsQuitting { get; private set; }

    /// Set by game code that wants to close (App.Quit); the host finishes the frame, then calls <see cref="Quit"/>.
    public bool QuitRequested { get; internal set; }

    /// Raised after a scene has been built and its objects enabled.
    public event Action<Scene>? SceneActivated;

    internal Clock Clock { get; }

    internal RuntimeState State { get; }

    internal World World { get; }

    internal Lifecycle Lifecycle { get; }

    internal FrameLists FrameLists { get; }

    internal RoutineScheduler Routines { get; }

    internal DelayedCallScheduler DelayedCalls { get; }

    internal SceneLoader SceneLoader { get; }

    internal MainThreadQueue MainThread { get; }

    internal TweenRunner Tweens { get; }

    /// Raw input from the backend (or a test), read by game code through the static Input.
    public InputState Input { get; }

    public EventSystem Events { get; }

    public AudioMixer Audio { get; }

    /// Draws each frame; null skips building the draw lists at all.
    public IRenderBackend? Renderer { get; set; }

    public RenderFrame Frame { get; } = new();

    /// Where picture requests wait for a host that can read the window's pixels; null when there is
    /// none (headless), and then requests are answered "not saved".
    public CaptureQueue? Capture { get; set; }

    public UiSystem Ui { get; }

    /// Random numbers for the engine and the game (through Rand), seeded from the options.
    public Random Random { get; }

    /// The content folder (art, string tables, rooms) this runtime reads.
    public string Content { get; }

    /// The string tables and current language behind Strings.
    public StringTables Strings { get; }

    /// Serves Sprites.Get; a window replaces the headless source with one that rasterises.
    public SpriteSource Sprites { get; set; }

    internal static Runtime Require() =>
        current ?? throw new InvalidOperationException("No engine runtime is running; create a Runtime first.");

    /// Runs one frame: posted work, input, first-frame hooks, physics steps, updates, routines and
    /// delayed calls, automatic tweens, after-updates, drawing, end-of-frame waits, deferred destroys
    /// and scene activation, in that order.
    public void Step(float delta)
    {
        if (IsQuitting)
        {
            return;
        }

        current = this;
        Clock.BeginFrame(delta);
        InFrame = true;
        try
        {
            MainThread.Drain();
            Hooks.RunInput();
            Input.BeginFrame(Clock.UnscaledDeltaTime);
            Events.Process(Input);
            Lifecycle.RunFirstFrames();
            RunPhysicsSteps();
            Lifecycle.RunFirstFrames();
            FrameLists.RunUpdates();
            Routines.RunFrame();
            DelayedCalls.RunDue();
            Hooks.RunTweens();
            FrameLists.RunAfterUpdates();
            Hooks.RunDraw();
            Render();
            Audio.Flush();
            Routines.RunEndOfFrame();
            Lifecycle.ProcessDestroys();
            SceneLoader.RunActivation();
        }
        finally
        {
            InFrame = false;
        }
    }

    /// Steps <paramref name="frames"/> frames of <paramref name="delta"/> seconds each.
    public void Run(int frames, float delta = 1f / 60f)
    {
        for (var i = 0; i < frames && !IsQuitting; i++)
        {
            Step(delta);
        }
    }

    /// Queues work for the start of the next frame; safe from any thread.
    public void Post(Action work) => MainThread.Post(work);

    /// Tells every created component on an active object that the application paused or resumed (the
    /// desktop host pauses on minimising and on focus loss); a pause then writes the preference store,
    /// as every platform's store does, so a process ended while away keeps what was set.
    public void SendApplicationPause(bool paused)
    {
        foreach (var component in LiveComponents(static info => info.Pauses))
        {
            Lifecycle.Call(component, paused ? static c => c.OnApplicationPause(true) : static c => c.OnApplicationPause(false), "application pause");
        }

        if (paused)
        {
            Preferences.SaveIfChanged();
        }
    }

    /// Sends the quit notice, writes the preference store, then tears every scene down (disable and
    /// destroy hooks). Idempotent.
    public void Quit()
    {
        if (IsQuitting)
        {
            return;
        }

        current = this;
        foreach (var component in LiveComponents(static info => info.Quits))
        {
            Lifecycle.Call(component, static c => c.OnApplicationQuit(), "application quit");
        }

        // After the quit notices, so what they set is written too.
        Preferences.SaveIfChanged();
        IsQuitting = true;
        SceneLoader.Cancel();
        foreach (var scene in World.AllScenes().ToArray())
        {
            foreach (var root in scene.Roots.ToArray())
            {
                Lifecycle.DestroyNow(root);
            }
        }

        Routines.StopAll();
    }

    public void Dispose()
    {
        Quit();
        if (logFile != null)
        {
            EngineLog.RemoveSink(logFile);
            logFile.Dispose();
        }

        if (current == this)
        {
            current = null;
            WriteOutage.ForgetAll();
        }
    }

    internal SceneObject? Instantiate(Template template, Transform? parent) => InstantiateCore(template, parent).Root;

    internal T? Instantiate<T>(Template<T> template, Transform? parent)
        where T : Component => InstantiateCore(template, parent).Made as T;

    internal List<string> CheckWiring(Template template, Action<SceneObject>? inspect)
    {
        var problems = new List<string>();
        (SceneObject Root, Component? Made) made = default;
        var built = Lifecycle.Rehearse(
            () => made = template.Make(),
            () =>
            {
                if (made.Root is not null)
                {
                    var tree = made.Root.Transform.Root.SceneObject;
                    problems.AddRange(WiringCheck.Tree(tree));
                    inspect?.Invoke(tree);
                }
            },
            template.ToString());
        if (!built)
        {
            problems.Add("the builder failed (the log names the exception)");
        }
        else if (made.Root is null)
        {
            problems.Add("the builder built nothing");
        }

        return problems;
    }

    internal void RaiseSceneActivated(Scene scene) => SceneActivated?.Invoke(scene);

    private (SceneObject? Root, Component? Made) InstantiateCore(Template template, Transform? parent)
    {
        (SceneObject Root, Component? Made) made = default;
        var roots = Lifecycle.Build(() => made = template.Make(), template.ToString());
        if (roots == null)
        {
            return default;
        }

        if (made.Root is null)
        {
            EngineLog.Error($"{template} built nothing; nothing was instantiated.");
            return default;
        }

        var treeRoot = made.Root.Transform.Root.SceneObject;
        if (treeRoot.IsPlaced || treeRoot.IsDestroyed)
        {
            EngineLog.Error($"{template} returned an object it did not build; nothing was instantiated.");
            return default;
        }

        var unwired = WiringCheck.Tree(treeRoot);
        if (unwired.Count > 0)
        {
            Misuse.Report($"{template} left wiring unset: {string.Join("; ", unwired)}.");
        }

        if (Lifecycle.IsBuilding)
        {
            // Inside another builder: the outer build places everything at once.
            if (parent != null)
            {
                treeRoot.Transform.SetParent(parent, keepWorld: false);
            }

            return (made.Root, made.Made);
        }

        roots.Remove(treeRoot);
        roots.Insert(0, treeRoot);
        Lifecycle.Place(roots, World.Active, parent);
        return (made.Root, made.Made);
    }

    private void Render()
    {
        if (Renderer == null)
        {
            return;
        }

        var camera = Camera.Main;
        Frame.Camera = camera;
        Frame.World.Build(camera);
        Ui.Build();
        Frame.Ui = Ui.DrawList;
        Renderer.Render(Frame);
    }

    private void RunPhysicsSteps()
    {
        // A stalled frame can owe at most MaximumDelta of steps, so this loop is bounded.
        Clock.PhysicsAccumulator += Clock.DeltaTime;
        while (Clock.PhysicsAccumulator >= Clock.FixedDeltaTime - 1e-7)
        {
            Clock.PhysicsAccumulator -= Clock.FixedDeltaTime;
            Clock.InPhysicsStep = true;
            try
            {
                FrameLists.RunPhysicsSteps();
                Hooks.RunPhysicsStep();
            }
            finally
            {
                Clock.InPhysicsStep = false;
            }
        }
    }

    private List<Component> LiveComponents(Func<ComponentTypeInfo, bool> wants)
    {
        var all = new List<Component>();
        World.CollectAll(all, includeInactive: false);
        all.RemoveAll(c => !c.IsCreated || !wants(c.TypeInfo));
        return all;
    }
}
