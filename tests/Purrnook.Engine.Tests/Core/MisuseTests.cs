/*
 * Checks that misusing the engine throws at the call and names what was misused. Each case name
 * selects an action, and the cases share one setup: a lamp with a component, and a tween appended
 * to a sequence.
 */
using System.Collections;
using Purrnook.Engine.Tweening;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Core;

/// Tests run a debug engine, where each misuse throws at its caller with a message naming the object.
public sealed class MisuseTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    public static TheoryData<string, string> Sites => new()
    {
        { "destroy later", "'lamp'" },
        { "destroy now", "'lamp'" },
        { "routine on inactive", "'lamp'" },
        { "complete in sequence", "sequence" },
    };

    [Theory]
    [MemberData(nameof(Sites))]
    public void MisuseThrowsNamingTheCulprit(string site, string named)
    {
        var lamp = new SceneObject("lamp");
        var owner = lamp.Add<Owner>();
        var step = Tween.MoveX(lamp.Transform, 2f, 1f);
        var sequence = Tween.Sequence().Append(step);
        engine.Step();

        // The last arm serves "complete in sequence": the step belongs to a sequence, so
        // completing it on its own is the misuse.
        Action misuse = site switch
        {
            "destroy later" => () => EngineObject.Destroy(lamp.Transform),
            "destroy now" => () => EngineObject.DestroyNow(lamp.Transform),
            "routine on inactive" => () =>
            {
                // Deactivating inside the action leaves the lamp active in the other cases.
                lamp.SetActive(false);
                owner.StartRoutine(Idle());
            }
            ,
            _ => step.Complete,
        };

        var error = Assert.Throws<InvalidOperationException>(misuse);
        Assert.Contains(named, error.Message);
        // A refused call must change nothing: the sequence still runs and the lamp survives.
        Assert.True(sequence.IsActive);
        Assert.False(lamp.IsDestroyed);
    }

    private static IEnumerator Idle()
    {
        yield return null;
    }

    private sealed class Owner : Component
    {
    }
}
