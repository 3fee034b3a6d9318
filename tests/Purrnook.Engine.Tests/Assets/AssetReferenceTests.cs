/*
 * Tests the life of an asset load, from the file read on another thread to the template built and
 * announced on the main one. Each test writes small room files under the fixture's data folder and
 * loads them through RoomLoader, which records how often and on which threads it was called. Loads
 * finish only while frames are stepped, so tests call StepUntilDone before looking at a result.
 * The failure tests cover a missing file, bad content, a failing build and a name that is refused.
 */
using System.Collections;
using Purrnook.Engine.Assets;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Assets;

public sealed class AssetReferenceTests : IDisposable
{
    /// <summary>
    /// Both directories point at the same root, so files written below DataRoot are the ones the
    /// asset lookup finds.
    /// </summary>
    private readonly EngineFixture engine = EngineFixture.With(root => new() { DataDirectory = root, ContentDirectory = root });
    private readonly RoomLoader loader = new();
    /// <summary>
    /// Taken while the test object is constructed, as the thread id that building and listeners are
    /// compared with.
    /// </summary>
    private readonly int mainThread = Environment.CurrentManagedThreadId;

    public AssetReferenceTests()
    {
        Directory.CreateDirectory(Path.Combine(engine.DataRoot, "rooms"));
        Write("rooms/kitchen", "kitchen");
        Write("rooms/garbled", "");
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ReadsOffTheMainThreadAndCompletesOnIt()
    {
        var reference = new AssetReference("rooms/kitchen", loader);
        var heardOn = -1;

        var load = reference.LoadAsync().OnCompleted(_ => heardOn = Environment.CurrentManagedThreadId);
        // No frame has been stepped yet, so the load may not count as loaded even if the read has
        // already finished.
        Assert.False(reference.IsLoaded);
        StepUntilDone(load);

        Assert.Equal(AssetLoadStatus.Succeeded, load.Status);
        Assert.NotEqual(mainThread, loader.ReadThread);
        Assert.Equal(mainThread, loader.BuildThread);
        Assert.Equal(mainThread, heardOn);
        Assert.Equal("kitchen", EngineObject.Instantiate(reference.Result!)!.Name);
    }

    [Fact]
    public void LoadsOnceAndReportsLoadedAcrossASceneLoad()
    {
        Scenes.Register(new SceneDefinition("Other", () => new SceneObject("other root")));
        var reference = new AssetReference("rooms/kitchen", loader);
        var first = reference.LoadAsync();
        Assert.Same(first, reference.LoadAsync());
        StepUntilDone(first);

        Scenes.Load("Other");
        engine.Step(2);
        var again = reference.LoadAsync();
        var calledAtOnce = false;
        // The load is already done, so the listener runs inside this call, with no further frame.
        again.OnCompleted(_ => calledAtOnce = true);

        Assert.True(reference.IsLoaded);
        Assert.Same(first, again);
        Assert.True(calledAtOnce);
        Assert.Equal(1, loader.Reads);
        Assert.NotNull(EngineObject.Instantiate(reference.Result!));
    }

    /// <summary>
    /// The cases fail at different stages: finding the file, reading it, building from it, and
    /// checking the name. The reason must reach load.Error in each.
    /// </summary>
    [Theory]
    [InlineData("rooms/attic", "there is no file rooms/attic.room")]
    [InlineData("rooms/garbled", "the room file is empty")]
    [InlineData("rooms/kitchen-unbuildable", "no builder")]
    [InlineData("../secrets", "not a valid asset name")]
    public void AMissingOrBadAssetFailsWithAReason(string name, string reason)
    {
        if (name.EndsWith("unbuildable", StringComparison.Ordinal))
        {
            Write(name, "unbuildable");
        }

        var reference = new AssetReference(name, loader);
        var heard = new List<AssetLoadStatus>();

        var load = reference.LoadAsync().OnCompleted(l => heard.Add(l.Status));
        StepUntilDone(load);
        // One frame more than needed, so that a second call of the listener would show up as a
        // second entry in the list.
        engine.Step();

        Assert.Equal([AssetLoadStatus.Failed], heard);
        Assert.Contains(reason, load.Error);
        Assert.False(reference.IsLoaded);
        Assert.Null(reference.Result);
    }

    [Fact]
    public void AFailedLoadIsTriedAgain()
    {
        var reference = new AssetReference("rooms/pantry", loader);
        // The file does not exist yet, so this load fails. Unlike a successful load, it must not
        // be handed out again by the next LoadAsync.
        StepUntilDone(reference.LoadAsync());
        Write("rooms/pantry", "pantry");

        var retry = reference.LoadAsync();
        StepUntilDone(retry);

        Assert.Equal(AssetLoadStatus.Succeeded, retry.Status);
    }

    [Fact]
    public void ARoutineWaitsForTheLoadAndAThrowingListenerHarmsNoOther()
    {
        var reference = new AssetReference("rooms/kitchen", loader);
        var host = new SceneObject("host").Add<Probe>();
        var load = reference.LoadAsync();
        // Registered before the routine starts waiting, so its exception could cut off the routine
        // if listeners were not isolated from each other.
        load.OnCompleted(_ => throw new InvalidOperationException("listener fault"));
        host.StartRoutine(host.Await(load));
        StepUntilDone(load);
        // Gives the waiting routine a frame in which to resume and set Seen.
        engine.Step();

        Assert.Equal("kitchen", host.Seen);
        Assert.Contains(engine.Log.Errors, e => e.Contains("listener fault"));
    }

    private void StepUntilDone(AssetLoad load)
    {
        // The sleep gives the reading thread time to run, and stepping lets the main thread take
        // over its result. After 2000 rounds the loop gives up, so a stuck load fails the assert
        // below instead of hanging the run.
        for (var i = 0; i < 2000 && !load.IsDone; i++)
        {
            engine.Step();
            Thread.Sleep(1);
        }

        Assert.True(load.IsDone, "the load never completed");
    }

    private void Write(string name, string text) => File.WriteAllText(Path.Combine(engine.DataRoot, name + ".room"), text);

    private sealed class Probe : Component
    {
        public string? Seen;

        public IEnumerator Await(AssetLoad load)
        {
            // Yielding the load suspends the routine until it is done; Result is null after a
            // failure, hence the null-conditional read.
            yield return load;
            Seen = load.Result?.Name;
        }
    }

    // A room file holds the name of its root object; "unbuildable" reads fine but cannot be built.
    private sealed class RoomLoader : AssetLoader<string>
    {
        /// <summary>
        /// Raised with Interlocked because Read runs off the main thread.
        /// </summary>
        private int reads;

        public int Reads => reads;

        public int ReadThread { get; private set; }

        public int BuildThread { get; private set; }

        public override string Extension => ".room";

        protected override string Read(string path)
        {
            Interlocked.Increment(ref reads);
            ReadThread = Environment.CurrentManagedThreadId;
            var text = File.ReadAllText(path).Trim();
            // Text is trimmed first, so a file of only white space counts as empty too.
            return text.Length > 0 ? text : throw new InvalidDataException("the room file is empty");
        }

        protected override Template Build(string name, string data)
        {
            BuildThread = Environment.CurrentManagedThreadId;
            // The file's text, not the asset name, becomes the name of the template and its root
            // object.
            return data == "unbuildable" ? throw new InvalidOperationException("no builder") : new Template(data, () => new SceneObject(data));
        }
    }
}
