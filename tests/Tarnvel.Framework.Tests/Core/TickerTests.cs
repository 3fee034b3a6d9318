/*
 * Tests how Ticker sends the frame phases to its subscribers through a TickerMono driver object.
 * Subscribers come in two kinds: TickingEntity, which subscribes through its flags when enabled,
 * and Recorder, which a test subscribes by hand. Both write to the shared calls list, so its order
 * shows the order of dispatch. Most tests change subscriptions, step the engine, and then compare
 * that list.
 */
using Purrnook.Engine;
using Purrnook.Testing;
using Tarnvel.Core;

namespace Tarnvel.Framework.Tests.Core;

public sealed class TickerTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly Ticker ticker = DataAsset.Create<Ticker>("Ticker");
    private readonly List<string> calls = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void PhasesRunEarlyTickFixedLate()
    {
        Entity("e", all: true);

        // A frame of 0.02 yields one fixed tick, and that tick is dispatched ahead of the early
        // phase.
        engine.Step(1, 0.02f);

        Assert.Equal(["e.fixed", "e.early", "e.tick", "e.late"], calls);
    }

    [Fact]
    public void DriverIsMadeOnFirstSubscribeOnlyAndSurvivesSceneLoads()
    {
        Assert.Null(EngineObject.FindFirst<TickerMono>());
        // Removing an unknown subscriber must not create the driver; only a subscription may.
        ticker.UnsubTick(new Recorder("x", calls));
        Assert.Null(EngineObject.FindFirst<TickerMono>());

        Entity("e");
        engine.Step();
        Scenes.Register(new SceneDefinition("Next", () => { }));
        Scenes.Load("Next");

        var driver = EngineObject.FindFirst<TickerMono>()!;
        Assert.Equal("Ticker", driver.SceneObject.Name);
        Assert.Same(ticker, driver.Ticker);
        Assert.True(driver.SceneObject.Scene!.IsKeepAlive);
    }

    [Fact]
    public void DestroyedDriverIsRemadeByTheNextSubscribe()
    {
        Entity("a");
        var first = EngineObject.FindFirst<TickerMono>()!;
        // Only the driver is destroyed. Entity a never subscribes again, yet it ticks under the
        // second driver, so its subscription is held outside the driver object.
        EngineObject.DestroyNow(first.SceneObject);

        Entity("b");
        engine.Step();

        var second = EngineObject.FindFirst<TickerMono>()!;
        Assert.NotSame(first, second);
        Assert.Equal(["a.tick", "b.tick"], calls);
    }

    [Fact]
    public void SubscribingDuringATickStartsNextFrame()
    {
        var late = new Recorder("late", calls);
        // Subscribes the second recorder from inside the first one's tick, while the dispatch is
        // running.
        var early = new Recorder("early", calls) { OnTick = () => ticker.SubTick(late) };
        ticker.SubTick(early);

        engine.Step();
        // Cleared so that the second frame does not subscribe the late recorder again. Frame one
        // then gives early, and frame two gives early and late.
        early.OnTick = null;
        engine.Step();

        Assert.Equal(["early.tick", "early.tick", "late.tick"], calls);
    }

    [Fact]
    public void UnsubscribingALaterOneDuringTheDispatchStillTicksItThisFrame()
    {
        var later = new Recorder("later", calls);
        // The hook stays set for both frames. In the first, later is removed but still ticks; in
        // the second, the removal finds nothing and only first ticks.
        var first = new Recorder("first", calls) { OnTick = () => ticker.UnsubTick(later) };
        ticker.SubTick(first);
        ticker.SubTick(later);

        engine.Step(2);

        Assert.Equal(["first.tick", "later.tick", "first.tick"], calls);
    }

    [Fact]
    public void SubscribingTwiceTicksTwiceAndEachUnsubscribeRemovesOne()
    {
        var twice = new Recorder("t", calls);
        ticker.SubTick(twice);
        ticker.SubTick(twice);
        engine.Step();
        ticker.UnsubTick(twice);
        engine.Step();

        // Two ticks in the first frame and one in the second, since a single unsubscribe removes a
        // single entry.
        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void ThrowingSubscriberSkipsTheRestOfThatDispatchOnly()
    {
        var thrower = new Recorder("bad", calls);
        ticker.SubTick(thrower);
        ticker.SubTick(new Recorder("after", calls));
        // Recorder logs before it runs the hook, so "bad.tick" appears even in the frame that
        // throws, while "after.tick" is missing from it.
        thrower.OnTick = () => throw new InvalidOperationException("tick failed");

        engine.Step();
        thrower.OnTick = null;
        engine.Step();

        Assert.Equal(["bad.tick", "bad.tick", "after.tick"], calls);
        // The exception ends up in the error log and does not escape from Step, so the next frame
        // runs normally.
        Assert.Single(engine.Log.Errors, e => e.Contains("tick failed"));
    }

    [Fact]
    public void DisablingUnsubscribesExactlyTheFlaggedPhases()
    {
        var entity = Entity("e", all: true);
        entity.Enabled = false;
        engine.Step(3, 0.02f);
        Assert.Empty(calls);

        entity.Enabled = true;
        engine.Step(1, 0.02f);
        // One call for each of the four phases, so enabling again subscribes once and leaves no
        // duplicates.
        Assert.Equal(4, calls.Count);
    }

    /// <summary>
    /// The ticker and flags are set inside the builder because enabling the entity is what
    /// subscribes it. Without all, only the plain tick phase is flagged.
    /// </summary>
    private TickingEntity Entity(string label, bool all = false) =>
        engine.Spawn(() =>
        {
            var o = new SceneObject(label);
            var e = o.Add<TickingEntity>();
            e.Label = label;
            e.Calls = calls;
            e.ticker = ticker;
            e.tick = true;
            e.earlyTick = e.lateTick = e.fixedTick = all;
            return o;
        }).Get<TickingEntity>()!;

    private sealed class TickingEntity : BaseMono
    {
        public string Label = "";
        public List<string> Calls = [];

        public override void EarlyTick() => Calls.Add($"{Label}.early");

        public override void Tick() => Calls.Add($"{Label}.tick");

        public override void LateTick() => Calls.Add($"{Label}.late");

        public override void FixedTick() => Calls.Add($"{Label}.fixed");
    }

    /// <summary>
    /// Implements IEntity directly and not through BaseMono, so nothing subscribes it automatically
    /// and the test controls when that happens.
    /// </summary>
    private sealed class Recorder(string label, List<string> calls) : IEntity
    {
        public Action? OnTick;

        public void Tick()
        {
            calls.Add($"{label}.tick");
            OnTick?.Invoke();
        }

        public void BindVariable() { }

        public void ListenEvents() { }

        public void DoEnable() { }

        public void Initialize() { }

        public void EarlyTick() { }

        public void LateTick() { }

        public void FixedTick() { }

        public void CleanUp() { }

        public void DoDisable() { }

        public void StopListenEvents() { }

        public void UnbindVariable() { }
    }
}
