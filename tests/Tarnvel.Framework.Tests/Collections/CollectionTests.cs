/*
 * Checks how the framework's collections count, remove, print and clear their members, and how a
 * BaseTickMono joins and leaves them. Collections are made directly with DataAsset.Create, or
 * through an AssetRegistry where the effect of loading matters.
 */
using Purrnook.Engine;
using Purrnook.Testing;
using Tarnvel.Collections;

namespace Tarnvel.Framework.Tests.Collections;

public sealed class CollectionTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void DuplicatesAreKeptAndRemoveTakesTheFirst()
    {
        var collection = DataAsset.Create<ObjectCollection>("objects");
        var item = new SceneObject("x");
        collection.Add(item);
        collection.Add(item);
        Assert.Equal(2, collection.Count);

        collection.Remove(item);
        // Removing something that was never added must do nothing: the count goes from 2 to 1 by
        // the first removal and stays there.
        collection.Remove(new SceneObject("stranger"));
        Assert.Equal(1, collection.Count);
    }

    [Fact]
    public void TextNamesTheItemType()
    {
        var collection = DataAsset.Create<TickCollection>("ticks");
        Assert.Equal("Collection<Tarnvel.Collections.ITick>(0)", collection.ToString());
    }

    [Fact]
    public void ClearOnPlayDecidesWhetherAuthoredMembersSurviveLoading()
    {
        var registry = new AssetRegistry();
        var kept = registry.Register<ObjectCollection>("kept", c =>
        {
            c.clearOnPlay = false;
            c.list.Add(new SceneObject("authored"));
        });
        // clearOnPlay is left at its default here. The member added in the callback is gone after
        // Register, so clearing comes after the callback has run.
        var cleared = registry.Register<ObjectCollection>("cleared", c => c.list.Add(new SceneObject("authored")));

        Assert.Equal(1, kept.Count);
        Assert.Equal(0, cleared.Count);
    }

    [Fact]
    public void TickMonoIsAMemberWhileEnabled()
    {
        var ticks = DataAsset.Create<TickCollection>("ticks");
        var late = DataAsset.Create<TickCollection>("late");
        var mono = engine.Spawn(() =>
        {
            var o = new SceneObject("t");
            var m = o.Add<BaseTickMono>();
            // Both collections are assigned while the tree is being built, because Spawn starts
            // the lifecycle afterwards and the component joins them when it is enabled.
            m.tickCollection = ticks;
            m.lateTickCollection = late;
            return o;
        }).Get<BaseTickMono>()!;

        Assert.True(ticks.Contains(mono));
        Assert.True(late.Contains(mono));
        mono.Enabled = false;
        // Adding the counts checks in one go that disabling took it out of both.
        Assert.Equal(0, ticks.Count + late.Count);
    }
}
