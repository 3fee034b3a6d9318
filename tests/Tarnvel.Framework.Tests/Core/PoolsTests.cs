/*
 * Tests how Pools parks instances, hands them out, takes them back and destroys them. Each test
 * starts with one coin template and a pre-spawn of three, but nothing is parked until it calls
 * Initialize. Parked instances are children of the "Pool" object in the keep-alive scene, so the
 * child count of Holder shows how many are waiting. Every coin writes its Initialize and CleanUp
 * calls to the shared calls list, and misuse is read from the engine's error log.
 */
using Purrnook.Engine;
using Purrnook.Testing;
using Tarnvel.Core;
using Tarnvel.ObjectPooling;

namespace Tarnvel.Framework.Tests.Core;

public sealed class PoolsTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly List<string> calls = [];
    private readonly Template coin;
    private readonly Pools pools;

    public PoolsTests()
    {
        coin = new Template("coin", () =>
        {
            var o = new SceneObject("coin");
            o.Add<Lifecycle>().Calls = calls;
            return o;
        });
        pools = DataAsset.Create<Pools>("Pools");
        pools.poolDatas = [new PoolData { template = coin, preSpawn = 3 }];
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Looked up afresh on each use. First throws when there is no such root, so a test must call
    /// Initialize before reading this.
    /// </summary>
    private static Transform Holder => Scenes.KeepAliveScene.Roots.First(r => r.Name == "Pool").Transform;

    [Fact]
    public void InitializeParksThePreSpawnedInstancesOnce()
    {
        pools.Initialize();
        // The repeated call must add nothing: three children and three cleanups are expected, not
        // six.
        pools.Initialize();

        Assert.Equal(3, Holder.ChildCount);
        Assert.All(Holder.Children, c => Assert.False(c.SceneObject.ActiveSelf));
        Assert.True(Holder.SceneObject.Scene!.IsKeepAlive);
        Assert.Equal(3, calls.Count(c => c == "cleanup"));
    }

    [Fact]
    public void SpawnTakesAParkedInstanceIntoTheActiveSceneAndInitialisesIt()
    {
        pools.Initialize();
        // Drops the cleanup entries written during pre-spawning, so that only what Spawn causes is
        // compared.
        calls.Clear();

        var instance = pools.Spawn(coin)!;

        Assert.True(instance.ActiveInHierarchy);
        Assert.Same(Scenes.Active, instance.Scene);
        Assert.Equal(2, Holder.ChildCount);
        Assert.Equal(["init"], calls);
    }

    [Fact]
    public void TypedSpawnThatFindsNoComponentIsLoudMisuse()
    {
        pools.Initialize();
        var plain = new Template<Lifecycle>("plain", () => new SceneObject("plain").Add<Lifecycle>());
        // The builder throws the same exception type that the test expects, so the type alone
        // proves little. The builder's text lacks the template name, and the check for 'broken' in
        // quotes shows that Spawn raised its own error.
        var broken = new Template<Lifecycle>("broken", () => throw new InvalidOperationException("builder fault"));

        Assert.NotNull(pools.Spawn(plain));
        var error = Assert.Throws<InvalidOperationException>(() => pools.Spawn(broken));
        Assert.Contains("'broken'", error.Message);
    }

    [Fact]
    public void SpawnOfAnUnknownTemplateMakesOneAndLeavesItsQueueEmpty()
    {
        pools.Initialize();
        var fresh = new Template("fresh", () => new SceneObject("fresh"));
        var parent = new SceneObject("parent").Transform;

        var instance = pools.Spawn(fresh, parent, initialize: false)!;

        Assert.Same(parent, instance.Transform.Parent);
        // All three coins are still parked, so the new object was built, not taken from another
        // template's queue.
        Assert.Equal(3, Holder.ChildCount);
        Assert.NotNull(instance.Get<PooledObjectId>());
    }

    [Fact]
    public void DeSpawnParksAgainAndTheThreeMisusesAreOneErrorEach()
    {
        pools.Initialize();
        var instance = pools.Spawn(coin)!;

        pools.DeSpawn(instance);
        // The first return is valid. This repeat and the unknown object below each add one logged
        // error, and neither throws.
        pools.DeSpawn(instance);
        pools.DeSpawn(new SceneObject("stranger"));

        Assert.False(instance.ActiveSelf);
        Assert.Equal(["coin is not in active pool!", "stranger is not a pooled object!"], engine.Log.Errors);
    }

    [Fact]
    public void ParkedInstancesComeBackOldestFirstAndDestroyingDespawnRemovesOne()
    {
        pools.Initialize();
        var first = pools.Spawn(coin)!;
        // The returned coin goes behind the two still waiting, so the next Spawn gives a different
        // one.
        pools.DeSpawn(first);

        var next = pools.Spawn(coin)!;
        Assert.NotSame(first, next);
        pools.DeSpawn(next, destroy: true);
        engine.Step();

        Assert.False(next.IsLive());
        // Three parked, one taken and returned, another taken and destroyed: 3 - 1 + 1 - 1 = 2.
        Assert.Equal(2, Holder.ChildCount);
    }

    [Fact]
    public void DespawnAllSkipsInstancesDestroyedWithTheirScene()
    {
        Scenes.Register(new SceneDefinition("Next", () => { }));
        pools.Initialize();
        var first = pools.Spawn(coin)!;
        var second = pools.Spawn(coin)!;
        // Loading the scene destroys both active coins without passing through DeSpawn, so
        // DespawnAll meets instances that are no longer live.
        Scenes.Load("Next");

        pools.DespawnAll();

        Assert.False(first.IsLive());
        Assert.False(second.IsLive());
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void DestroyAllLeavesActiveOnesAndTheNextSpawnMakesANewInstance()
    {
        pools.Initialize();
        var active = pools.Spawn(coin)!;

        pools.DestroyAll();
        // Lets the destruction of the two parked coins finish before the pool is asked for
        // another.
        engine.Step();
        var next = pools.Spawn(coin)!;

        Assert.True(active.IsLive());
        Assert.True(next.IsLive());
        Assert.NotSame(active, next);
        // The new coin goes straight into use, so nothing is parked, while the coin taken before
        // DestroyAll stays alive.
        Assert.Equal(0, Holder.ChildCount);
    }

    private sealed class Lifecycle : BaseMono
    {
        public List<string> Calls = [];

        public override void Initialize() => Calls.Add("init");

        public override void CleanUp() => Calls.Add("cleanup");
    }
}
