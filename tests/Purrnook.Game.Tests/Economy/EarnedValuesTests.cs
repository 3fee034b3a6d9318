/*
 * Covers where earned values (stars, first play, removed ads, the daily record) are kept: in the
 * data file first, with the older preferences as a fallback. One test starts from a copied save
 * folder, one fills the disk to see the order of the two writes, and one gives both stores
 * different answers. GameData and the device clock are static, so the constructor points them at
 * this test's disk and date, and Dispose resets them.
 */
using Purrnook.Engine.Services;
using Purrnook.Game.Authoring;
using Purrnook.Game.Economy;
using Purrnook.Platform.Clock;
using Purrnook.Testing;
using Tarnvel.DataStorage;

namespace Purrnook.Game.Tests.Economy;

public sealed class EarnedValuesTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly FullDisk disk = new();

    public EarnedValuesTests()
    {
        GameData.Clear();
        GameData.Reopen(disk);
        // The day is fixed so that the claim in the copied save counts as today's. On a later day
        // the ladder would open at step 0 instead of 1.
        DeviceClock.Use(() => new DateTime(2026, 12, 23, 18, 0, 0));
    }

    public void Dispose()
    {
        DeviceClock.Reset();
        GameData.Clear();
        engine.Dispose();
    }

    [Fact]
    public void AFolderSavedByTheEarlierBuildCarriesOverAndANewWinKeepsIt()
    {
        // Two levels won, the free rung claimed, ads removed: the earlier build kept all but the
        // levels and coins in preferences.json.
        CopyEarlierSave();
        var assets = GameAssets.Current;
        Assert.Equal((3, 3, 0), (EarnedValues.Stars(0), EarnedValues.Stars(1), EarnedValues.Stars(2)));
        Assert.False(EarnedValues.FirstPlay);
        Assert.False(EarnedValues.CanShowAds);
        Assert.Equal(1, DailyLadder.Open().Step);
        Assert.Equal(3, assets.MaxLevel.Value);
        Assert.Equal(240, (double)assets.MoneyValue.Value);

        // Record takes the level's number while Stars takes an index from zero, so level 3 with 2
        // stars shows up at index 2 in the list below.
        new WinRecord(assets.CountGame, assets.CurrentLevel, assets.MaxLevel, assets.StarCount, assets.StarReward).Record(3, 2, 20);
        Restart();
        Assert.Equal([3, 3, 2, 0], Enumerable.Range(0, 4).Select(EarnedValues.Stars));
        Assert.False(EarnedValues.CanShowAds);
        Assert.Equal(1, DailyLadder.Open().Step);
    }

    /// <summary>
    /// Each case holds a label for failures, the action that earns the value, and the key expected
    /// in the data file. Stars for index 6, for example, are stored under "star-level_6".
    /// </summary>
    public static TheoryData<string, Action, string> EachValue => new()
    {
        { "stars", () => EarnedValues.SetStars(6, 2), "star-level_6" },
        { "first play", () => EarnedValues.FirstPlay = false, "FirstPlay" },
        { "removed ads", () => EarnedValues.CanShowAds = false, UtilGame.KEY_REMOVEADS },
        { "daily record", () => EarnedValues.DailyRecord = "{\"currentStep\":1}", "daily_reward" },
    };

    [Theory]
    [MemberData(nameof(EachValue))]
    public void EachValueIsInTheDataFileAndItsPreferenceKeyFollowsOnlyOnceTheFileHoldsIt(string what, Action earn, string dataKey)
    {
        disk.Full = true;
        earn();
        Assert.False(OnDisk().ContainsKey(dataKey), what);
        // While the data file cannot be written, the preference must not be written either, or the
        // two stores would disagree after a restart.
        Assert.Equal(0, PreferenceKeysOnDisk());

        disk.Full = false;
        GameData.Save();
        Assert.True(OnDisk().ContainsKey(dataKey), what);
        // Each case earns a single value, so exactly one of the watched preference keys may
        // appear.
        Assert.Equal(1, PreferenceKeysOnDisk());
    }

    [Fact]
    public void TheDataFileOutranksAnOlderPreference()
    {
        // Reading the empty record first shows that a missing value is not remembered: the
        // preference set afterwards is still found.
        Assert.Equal("", EarnedValues.DailyRecord);
        UtilGame.SetDataInt(EarnedValues.StarsKey, 1, "4");
        UtilGame.SetDataBool(UtilGame.KEY_REMOVEADS, false, "none");
        Purrnook.Engine.Preferences.SetString(EarnedValues.DailyKey, "{\"currentStep\":2}");
        Assert.Equal(1, EarnedValues.Stars(4));
        Assert.Equal("{\"currentStep\":2}", EarnedValues.DailyRecord);

        GameData.Set("star-level_4", 3);
        // The value under this key says whether ads may be shown, so true here means that ads are
        // on, against the false in the preference.
        GameData.Set(UtilGame.KEY_REMOVEADS, true);
        GameData.Set(EarnedValues.DailyKey, "{\"currentStep\":4}");
        Assert.Equal(3, EarnedValues.Stars(4));
        Assert.True(EarnedValues.CanShowAds);
        Assert.Equal("{\"currentStep\":4}", EarnedValues.DailyRecord);
    }

    // Before anything reads the preferences, which load on first use.
    private void CopyEarlierSave()
    {
        var from = Path.Combine(AppContext.BaseDirectory, "Economy", "EarlierSave");
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(engine.DataRoot, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to, overwrite: true);
        }

        Restart();
    }

    // A new process: the data file is read again from disk.
    private void Restart()
    {
        GameData.Clear();
        GameData.Reopen(disk);
    }

    private static DataStorage OnDisk() => new("data.dat");

    // Composed preference keys written to disk for the values under test.
    private int PreferenceKeysOnDisk()
    {
        // A new store reads the preference file from disk, so values held only in the engine's
        // memory do not count.
        var store = new PreferenceStore(engine.Runtime.Preferences.FilePath);
        string[] keys = [UtilGame.ComposeKey("star-level", 6), UtilGame.ComposeKey("FirstPlay", "none"), UtilGame.ComposeKey(UtilGame.KEY_REMOVEADS, "none")];
        // The daily record uses its plain key, unlike the three composed ones, and is counted
        // separately.
        return keys.Count(store.HasKey) + (store.HasKey("daily_reward") ? 1 : 0);
    }
}
