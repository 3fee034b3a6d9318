/*
 * Exercises event channels, their listeners and the dispatcher: call order, duplicate
 * registration, changes made while a raise is running, and payload delivery. Listen spawns a scene
 * object whose EventListener answers the shared channel by adding its label to heard, so a test
 * reads the sequence of calls straight from that list. Recorder does the same without a scene
 * object, for tests that call AddListener and RemoveListener themselves. Disabling or destroying a
 * spawned listener is how the other tests take it off the channel.
 */
using Purrnook.Engine;
using Purrnook.Testing;
using Tarnvel.Events;

namespace Tarnvel.Framework.Tests.Events;

public sealed class EventChannelTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly Event channel = DataAsset.Create<Event>("channel");
    private readonly List<string> heard = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void RaiseCallsListenersNewestFirst()
    {
        Listen("A");
        Listen("B");
        Listen("C");

        channel.Raise();

        Assert.Equal(["C", "B", "A"], heard);
    }

    [Fact]
    public void AddingTwiceKeepsOneEntryAndOneRemoveTakesIt()
    {
        var probe = new Recorder("A", heard);
        channel.AddListener(probe);
        channel.AddListener(probe);
        // This raise must add a single "A" despite the two registrations; after one removal the
        // next raise adds nothing.
        channel.Raise();
        channel.RemoveListener(probe);
        channel.Raise();

        Assert.Equal(["A"], heard);
        Assert.Equal(0, channel.ListenerCount);
    }

    [Fact]
    public void ListenerThatDisablesItselfMidRaiseLeavesTheOthersCalledOnce()
    {
        Listen("A");
        var quitter = Listen("B");
        Listen("C");
        // Listen has already added the label callback, so "B" is recorded before the listener
        // switches itself off. The first raise gives C, B, A and the second C, A.
        quitter.response!.Add(() => quitter.Enabled = false);

        channel.Raise();
        channel.Raise();

        Assert.Equal(["C", "B", "A", "C", "A"], heard);
    }

    [Fact]
    public void ListenerEnabledDuringARaiseWaitsForTheNextOne()
    {
        var late = Listen("late");
        late.Enabled = false;
        // Enabling "late" mid-raise registers it after "A", so it is the newest on the second
        // raise and is called first: "A", then "late", "A".
        Listen("A").response!.Add(() => late.Enabled = true);

        channel.Raise();
        Assert.Equal(["A"], heard);
        channel.Raise();
        Assert.Equal(["A", "late", "A"], heard);
    }

    [Fact]
    public void DisabledOrDestroyedListenerIsNotInTheList()
    {
        var gone = Listen("gone");
        Listen("kept");
        EngineObject.DestroyNow(gone.SceneObject);

        channel.Raise();

        Assert.Equal(["kept"], heard);
    }

    [Fact]
    public void CombinedListenerAnswersEachRaiseOfEachChannel()
    {
        var other = DataAsset.Create<Event>("other");
        var combined = engine.Spawn(() =>
        {
            var o = new SceneObject("combined");
            var l = o.Add<CombinedEventListener>();
            l.events = [channel, other];
            l.response = new EventResponse();
            l.response.Add(() => heard.Add("combined"));
            return o;
        });

        channel.Raise();
        other.Raise();
        other.Raise();
        combined.SetActive(false);
        channel.Raise();

        // One raise of channel and two of other make three; the raise after deactivation must add
        // none.
        Assert.Equal(3, heard.Count);
    }

    [Fact]
    public void ListenerWithoutResponseDoesNothing()
    {
        engine.Spawn(() =>
        {
            var o = new SceneObject("mute");
            // The response is left unassigned, and the raise must still log no error.
            o.Add<EventListener>().@event = channel;
            return o;
        });

        channel.Raise();
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void DispatcherRaisesOnceBeforeItsFirstFrame()
    {
        Listen("A");
        var dispatcher = engine.Spawn(() =>
        {
            var o = new SceneObject("dispatcher");
            var d = o.Add<EventDispatcher>();
            d.@event = channel;
            d.dispatchOnEnable = true;
            return o;
        }).Get<EventDispatcher>()!;

        // Spawning raises nothing yet; the first step does. Switching the dispatcher off and on
        // afterwards must not raise again, even over three more frames, while a direct Dispatch
        // call still does.
        Assert.Empty(heard);
        engine.Step();
        dispatcher.Enabled = false;
        dispatcher.Enabled = true;
        engine.Step(3);

        Assert.Equal(["A"], heard);
        dispatcher.Dispatch();
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void PayloadReachesTheResponse()
    {
        var numbers = DataAsset.Create<IntegerEvent>("numbers");
        var got = new List<int>();
        engine.Spawn(() =>
        {
            var o = new SceneObject("numbers");
            var l = o.Add<IntegerEventListener>();
            l.@event = numbers;
            l.response = new IntegerEventResponse();
            l.response.Add(got.Add);
            return o;
        });

        numbers.Raise(7);
        Assert.Equal([7], got);
    }

    private EventListener Listen(string label) =>
        engine.Spawn(() =>
        {
            var o = new SceneObject(label);
            var l = o.Add<EventListener>();
            l.@event = channel;
            l.response = new EventResponse();
            l.response.Add(() => heard.Add(label));
            return o;
        }).Get<EventListener>()!;

    private sealed class Recorder(string label, List<string> heard) : IEventListener
    {
        public void OnEventRaised() => heard.Add(label);
    }
}
