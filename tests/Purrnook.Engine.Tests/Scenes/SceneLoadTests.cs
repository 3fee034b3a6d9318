/*
 * Tests loading scenes by name, directly or asynchronously, and what becomes of the objects
 * already there. Scenes are registered with a builder and optional assets, and the shared CallLog
 * records the hooks of the probes in them. Scenes.Load swaps the scene immediately when called
 * between frames, but at the end of the frame when called from an update. LoadAsync advances with
 * engine.Step and can be held before activation.
 */
using Purrnook.Engine.Tests.Fixtures;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.SceneFlow;

public sealed class SceneLoadTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly CallLog log = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AsyncLoadReportsProgressHoldsActivationThenActivates()
    {
        // The test completes these sources itself, so each asset finishes at a known frame.
        var art = new TaskCompletionSource();
        var sound = new TaskCompletionSource();
        Scenes.Register(new SceneDefinition(
            "Room",
            BuildRoomScene,
            [new SceneAsset("art", _ => art.Task), new SceneAsset("sound", _ => sound.Task)]));

        var load = Scenes.LoadAsync("Room")!;
        load.AllowActivation = false;
        var completions = 0;
        load.Completed += _ => completions++;

        engine.Step();
        Assert.Equal(0f, load.Progress);
        art.SetResult();
        engine.Step();
        // Assets make up the first 0.9 of the progress, shared equally here: one of two gives 0.9
        // / 2 = 0.45. The rest comes with activation, so a held load stays at 0.9 with IsDone
        // false.
        Assert.Equal(0.45f, load.Progress, 3);
        sound.SetResult();
        engine.Step(3);
        Assert.Equal(0.9f, load.Progress, 3);
        Assert.False(load.IsDone);
        Assert.NotEqual("Room", Scenes.Active.Name);

        load.AllowActivation = true;
        engine.Step();

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal(1, completions);
        Assert.Equal("Room", Scenes.Active.Name);
        // Activation runs the created and enabled hooks; the room.first entry has to wait for the
        // next step.
        Assert.Equal(["room.created", "room.enabled"], log.Calls);
        engine.Step();
        Assert.Equal("room.first", log.Calls[^1]);
    }

    [Fact]
    public void FailedAssetIsLoggedAndTheSceneStillLoads()
    {
        Scenes.Register(new SceneDefinition("Room", BuildRoomScene, [new SceneAsset("broken", _ => throw new IOException("missing file"))]));
        var load = Scenes.LoadAsync("Room")!;
        // The limit of 200 frames turns a load that does not end into a failed assertion instead
        // of a hang.
        for (var i = 0; i < 200 && !load.IsDone; i++)
        {
            engine.Step();
            Thread.Sleep(1);
        }

        Assert.True(load.IsDone);
        Assert.Contains(engine.Log.Errors, e => e.Contains("broken") && e.Contains("missing file"));
    }

    [Fact]
    public void SingleLoadDestroysEverythingButTheKeepAliveScene()
    {
        Scenes.Register(new SceneDefinition("Room", BuildRoomScene));
        var kept = engine.Spawn(() =>
        {
            var o = new SceneObject("kept");
            o.Add<Probe>().With("kept", log);
            return o;
        });
        var dropped = engine.Spawn(() =>
        {
            var o = new SceneObject("dropped");
            o.Add<Probe>().With("dropped", log);
            return o;
        });
        Scenes.KeepAlive(kept);
        // Drops the hooks logged while spawning, so the list below holds only what the load
        // causes.
        log.Clear();

        Assert.True(Scenes.Load("Room"));

        Assert.True(kept.IsLive());
        Assert.False(dropped.IsLive());
        // The old scene's object is disabled and destroyed before the new scene's hooks run, and
        // kept logs nothing at all.
        Assert.Equal(["dropped.disabled", "dropped.destroyed", "room.created", "room.enabled"], log.Calls);
        // The room's probe was created later, yet kept comes last in the search, so creation order
        // does not decide the result here.
        Assert.Same(kept, EngineObject.FindAll<Probe>()[^1].SceneObject);
    }

    [Fact]
    public void LoadRequestedDuringAFrameHappensAtItsEnd()
    {
        Scenes.Register(new SceneDefinition("Room", BuildRoomScene));
        var loader = new SceneObject("loader").Add<LoadOnUpdate>();

        engine.Step();

        // The old scene is still active right after the request; the swap, which destroys the
        // loader as well, is done by the time Step returns.
        Assert.Equal("Untitled", loader.SceneNameAfterRequest);
        Assert.Equal("Room", Scenes.Active.Name);
        Assert.False(loader.IsLive());
    }

    [Fact]
    public void UnregisteredSceneIsOneLogErrorAndNothingChanges()
    {
        var before = Scenes.Active;
        Assert.False(Scenes.Load("Nowhere"));
        Assert.Null(Scenes.LoadAsync("Nowhere"));
        engine.Step();

        Assert.Equal(2, engine.Log.Errors.Count(e => e.Contains("'Nowhere'")));
        Assert.Same(before, Scenes.Active);
    }

    [Fact]
    public void KeepAliveRequestedInsideABuilderIsHonouredOnPlacement()
    {
        Scenes.Register(new SceneDefinition("Room", BuildRoomScene));
        var singleton = engine.Spawn(() =>
        {
            var o = new SceneObject("persistent");
            // Called while the builder is still running, so the request has to be remembered until
            // the object is placed in a scene.
            Scenes.KeepAlive(o);
            return o;
        });

        Scenes.Load("Room");
        Assert.True(singleton.IsLive());
        Assert.True(singleton.Scene!.IsKeepAlive);
    }

    /// <summary>
    /// Its single probe writes the "room." entries that the tests look for, which shows when the
    /// new scene's hooks ran.
    /// </summary>
    private void BuildRoomScene()
    {
        var room = new SceneObject("room");
        room.Add<Probe>().With("room", log);
    }

    private sealed class LoadOnUpdate : Component
    {
        public string? SceneNameAfterRequest;

        protected internal override void OnUpdate()
        {
            Scenes.Load("Room");
            SceneNameAfterRequest = Scenes.Active.Name;
        }
    }
}
