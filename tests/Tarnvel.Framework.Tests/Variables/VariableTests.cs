/*
 * Tests variables that raise events, save themselves and stand behind a reference or a listener.
 * Savable ones keep their value in the static GameData store, which outlives a test, so it is
 * cleared both before and after each one. Spy turns a plain callback into an event listener.
 */
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Testing;
using Tarnvel.DataStorage;
using Tarnvel.DataType;
using Tarnvel.Variables;

namespace Tarnvel.Framework.Tests.Variables;

public sealed class VariableTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly AssetRegistry assets = new();

    public VariableTests() => GameData.Clear();

    public void Dispose()
    {
        GameData.Clear();
        engine.Dispose();
    }

    [Fact]
    public void NonSavableStartsAtItsInitialValueAndRaisesOnAssign()
    {
        var level = assets.Register<IntegerVariable>("Level", v =>
        {
            v.initializeValue = 1;
            v.isRaiseEvent = true;
        });
        var raised = new List<int>();
        level.AddListener(new Spy<int>(raised.Add));

        Assert.Equal(1, level.Value);
        level.Value = 4;
        // Assigning the same value again still raises the event, so listeners cannot take a call
        // as proof of a change.
        level.Value = 4;

        Assert.Equal([4, 4], raised);
        Assert.Equal("4", level.ToString());
    }

    [Fact]
    public void SavableReadsAndWritesTheGameDataUnderItsId()
    {
        var coins = assets.Register<ShortDoubleVariable>("Coins", v =>
        {
            v.initializeValue = 100;
            v.isSavable = true;
            v.isRaiseEvent = true;
        });
        var raised = 0;
        coins.AddListener(new Spy<ShortDouble>(_ => raised++));

        // Nothing is stored yet, so the initial value is read.
        Assert.Equal(100d, coins.Value.Value);
        coins.Value = 250;
        coins.Value = 250;

        // The default 0 would come back had nothing been written. No id is set above, and the
        // value is found under the asset's name.
        Assert.Equal(250d, GameData.Get<ShortDouble>("Coins", 0).Value);
        Assert.Equal(2, raised);
        Assert.Equal("250", coins.ToString());
    }

    [Fact]
    public void IdDifferentFromNameIsReportedWhenChecked()
    {
        using var log = new LogCapture();
        assets.Register<FloatVariable>("Volume", v => v.id = "volume");
        // The mismatch is reported through the log, not by an exception, so the capture has to be
        // open before the check.
        assets.CheckAll();
        Assert.Equal(["Variable error: Volume"], log.Errors);
    }

    [Fact]
    public void ReferenceUsesTheConstantUnlessToldOtherwise()
    {
        var variable = assets.Register<IntegerVariable>("Stock", v => v.initializeValue = 9);
        var reference = new IntegerReference { constantValue = 3, variable = variable };

        Assert.Equal(3, reference.Value);
        // While useVariable is false a write does not reach the shared variable, which keeps 9.
        reference.Value = 5;
        Assert.Equal(9, variable.Value);

        reference.useVariable = true;
        Assert.Equal(9, reference.Value);
        reference.Value = 11;
        Assert.Equal(11, variable.Value);
    }

    [Fact]
    public void VariableListenerWithSetOnEnableGetsTheCurrentValueAtOnce()
    {
        var level = assets.Register<IntegerVariable>("Level", v => v.initializeValue = 6);
        var got = new List<int>();
        engine.Spawn(() =>
        {
            var o = new SceneObject("label");
            var l = o.Add<IntegerVariableListener>();
            // Event, flag and response must be in place when this factory returns, because the
            // listener needs them on being enabled; the 6 then arrives without an assignment or an
            // explicit step.
            l.@event = level;
            l.setOnEnable = true;
            l.response = new();
            l.response.Add(got.Add);
            return o;
        });

        Assert.Equal([6], got);
    }

    private sealed class Spy<T>(Action<T> onRaised) : Tarnvel.Events.IEventListener<T>
    {
        public void OnEventRaised(T value) => onRaised(value);
    }
}
