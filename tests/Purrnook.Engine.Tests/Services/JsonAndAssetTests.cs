/*
 * Covers JSON conversion of plain records and the life of data assets, from registration under a
 * name through lookup to destruction. The engine fixture is made anew for each test, and the
 * destruction test steps it to let a frame end.
 */
using Purrnook.Engine.Tests.Fixtures;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Services;

public sealed class JsonAndAssetTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void PlainRecordsWithPublicFieldsRoundTrip()
    {
        var record = new DailyRecord { day = 3, claimed = true, note = "ok", amounts = [1, 2] };
        var back = Json.FromJson<DailyRecord>(Json.ToJson(record))!;

        Assert.Equal(3, back.day);
        Assert.True(back.claimed);
        Assert.Equal("ok", back.note);
        Assert.Equal([1, 2], back.amounts);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ broken")]
    [InlineData(null)]
    public void MalformedTextGivesNull(string? text) => Assert.Null(Json.FromJson<DailyRecord>(text));

    [Fact]
    public void RegistryNamesAssetsConfiguresThenRunsAfterLoad()
    {
        var registry = new AssetRegistry();
        // The configure callback sets Rows to 5 before OnAfterLoad copies it. Were the hook to run
        // first, RowsSeenAfterLoad would be 0.
        var asset = registry.Register<Table>("CoinTable", t => t.Rows = 5);

        Assert.Equal("CoinTable", asset.Name);
        Assert.Equal(5, asset.RowsSeenAfterLoad);
        Assert.Same(asset, registry.Get<Table>("CoinTable"));
        Assert.Throws<InvalidOperationException>(() => registry.Register<Table>("CoinTable"));
        Assert.Throws<KeyNotFoundException>(() => registry.Get<Table>("Missing"));
    }

    [Fact]
    public void DestroyedAssetTestsAsGoneAfterTheFrame()
    {
        var asset = DataAsset.Create<Table>("t");
        EngineObject.Destroy(asset);
        // Destroy only marks the asset here; it still tests as live until the frame is stepped.
        Assert.True(asset.IsLive());
        engine.Step();
        Assert.False(asset.IsLive());
    }

    public sealed class DailyRecord
    {
        public int day;
        public bool claimed;
        public string note = "";
        public int[] amounts = [];
    }

    private sealed class Table : DataAsset
    {
        public int Rows;
        /// <summary>
        /// Starting at -1 tells a hook that never ran from one that ran while Rows was still 0.
        /// </summary>
        public int RowsSeenAfterLoad = -1;

        protected internal override void OnAfterLoad() => RowsSeenAfterLoad = Rows;
    }
}
