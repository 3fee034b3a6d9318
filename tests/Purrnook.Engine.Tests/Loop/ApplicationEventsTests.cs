/*
 * Drives a runtime through pause, resume and quit and checks who is told, in which order, and what
 * reaches the disk. Listener builds objects whose AppListener writes to the shared call log, so a
 * test compares one list holding the calls of all its objects. QuitSetter changes a preference
 * from inside the quit notice, which shows whether saving comes after the notices. The last test
 * replaces the fixture's runtime with one that logs to a file.
 */
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;
using Purrnook.Engine.Tests.Fixtures;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Loop;

public sealed class ApplicationEventsTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly CallLog log = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void PauseReachesCreatedComponentsOnActiveObjectsOnly()
    {
        var awake = engine.Spawn(() => Listener("awake"));
        var hidden = engine.Spawn(() => Listener("hidden"));
        hidden.SetActive(false);
        var disabled = engine.Spawn(() => Listener("disabled"));
        disabled.Get<AppListener>()!.Enabled = false;
        // Drops whatever the set-up logged, so that the list below holds pause calls only.
        log.Clear();

        engine.Runtime.SendApplicationPause(true);
        engine.Runtime.SendApplicationPause(false);

        // A disabled component on an active object is still told, while an inactive object is not.
        // The first send reaches both listeners before the second begins.
        Assert.Equal(["awake.pause True", "disabled.pause True", "awake.pause False", "disabled.pause False"], log.Calls);
    }

    /// A value set and never saved by the game reaches the disk when the application pauses (or loses
    /// focus, which the desktop host reports as a pause) and when it quits, after the quit notices; a
    /// resume writes nothing, and a run that never changed a preference leaves no file.
    [Theory]
    [InlineData("pause", true)]
    [InlineData("resume", false)]
    [InlineData("quit", true)]
    public void ThePreferenceStoreIsWrittenOnPauseAndQuit(string moment, bool written)
    {
        var file = engine.Runtime.Preferences.FilePath;
        engine.Runtime.Run(2);
        // Two frames without a changed preference must leave no file, so a file found later comes
        // from the value set below.
        Assert.False(File.Exists(file));
        engine.Spawn(() => new SceneObject("quitter")).Add<QuitSetter>();
        Preferences.SetInt("claimed", 1);

        switch (moment)
        {
            case "pause":
                engine.Runtime.SendApplicationPause(true);
                break;
            case "resume":
                engine.Runtime.SendApplicationPause(false);
                break;
            default:
                engine.Runtime.Quit();
                // A new store reads the file itself, so the value must be on disk and not just in
                // the running store's memory. Finding 2 here means the save ran after the quit
                // notices.
                Assert.Equal(2, new PreferenceStore(file).GetInt("set at quit"));
                break;
        }

        // After a resume nothing was saved, and the new store falls back to 0 for the unknown key.
        Assert.Equal(written ? 1 : 0, new PreferenceStore(file).GetInt("claimed"));
    }

    [Fact]
    public void QuitSendsTheNoticeThenTearsEverythingDown()
    {
        engine.Spawn(() => Listener("a"));
        var kept = engine.Spawn(() => Listener("k"));
        Scenes.KeepAlive(kept);
        Assert.True(App.IsPlaying);

        engine.Runtime.Quit();

        // Both objects get the quit notice before either is torn down, so a handler can still use
        // other objects. The kept object is torn down last, and disabled comes before destroyed.
        Assert.Equal(["a.quit", "k.quit", "a.disabled", "a.destroyed", "k.disabled", "k.destroyed"], log.Calls);
        Assert.False(App.IsPlaying);
        // A frame stepped after quitting must add no call to the six already logged.
        engine.Step();
        Assert.Equal(6, log.Calls.Count);
    }

    [Fact]
    public void QuitRequestIsLeftToTheHost()
    {
        // App.Quit only raises a request. The host has to see QuitRequested and call Runtime.Quit
        // itself.
        App.Quit();
        Assert.True(engine.Runtime.QuitRequested);
        Assert.False(engine.Runtime.IsQuitting);
    }

    [Fact]
    public void LogFileInTheStateFolderWhenAsked()
    {
        // The fixture's runtime is closed first, so that the one created below is the only one
        // running.
        engine.Runtime.Dispose();
        var folder = Path.Combine(engine.DataRoot, "with-log");
        using (new Runtime(new RuntimeOptions { App = new("Tidy", "tidy", "TIDY_DATA_DIR"), DataDirectory = folder, LogToFile = true }))
        {
            EngineLog.Warning("the cat is on the keyboard");
        }

        // Read after the using block, once the runtime is disposed. The file name follows the
        // lower-case "tidy" given in the options.
        var text = File.ReadAllText(Path.Combine(folder, "state", "tidy.log"));
        Assert.Contains("[warning] the cat is on the keyboard", text);
    }

    private SceneObject Listener(string label)
    {
        var o = new SceneObject(label);
        o.Add<AppListener>().With(label, log);
        return o;
    }

    private sealed class AppListener : Probe
    {
        /// <summary>
        /// Left empty so that creation and enabling log nothing. The quit test compares its whole
        /// log without clearing it and relies on this.
        /// </summary>
        protected internal override void OnCreated()
        {
        }

        protected internal override void OnEnabled()
        {
        }

        protected internal override void OnApplicationPause(bool paused) => Log.Add($"{Label}.pause {paused}");

        protected internal override void OnApplicationQuit() => Log.Add($"{Label}.quit");
    }

    private sealed class QuitSetter : Component
    {
        protected internal override void OnApplicationQuit() => Preferences.SetInt("set at quit", 2);
    }
}
