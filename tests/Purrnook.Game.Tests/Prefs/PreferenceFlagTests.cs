/*
 * Checks the game's flags and composed preference keys: their defaults on an empty store, their
 * persistence on each write and their separation from plain keys. Each test gets its own
 * EngineFixture, whose field initializer runs before the constructor clears the static data store.
 * Dispose tears the runtime down again.
 */
using Purrnook.Engine;
using Purrnook.Engine.Services;
using Purrnook.Testing;
using Flags = Dev.Scripts.Full_Ads.GameData;

namespace Purrnook.Game.Tests.Prefs;

public sealed class PreferenceFlagTests : IDisposable
{
    private readonly EngineFixture engine = new();

    // The flags share the data file's store, opened in this test's folder.
    public PreferenceFlagTests() => Tarnvel.DataStorage.GameData.Clear();

    public void Dispose()
    {
        // The callback is static, so one left set would outlive its test and run in the next.
        Flags.OnMusicChanged = null;
        engine.Dispose();
    }

    [Fact]
    public void FreshInstallDefaults()
    {
        Assert.True(Flags.CanShowAds);
        Assert.True(Flags.FirstPlay);
        Assert.False(UtilGame.GetDataBool(UtilGame.KEY_NEWVERSION, false, "none"));
        Assert.Equal(0, UtilGame.GetDataInt("star-level", 0, 7));
        Assert.Equal(100, Flags.Coin);
        Assert.True(Flags.Music);
    }

    [Fact]
    public void KeysAreComposedWithTheChildAndTheApplicationIdentifier()
    {
        // The child is written as the string "7" and read as the number 7; both compose to
        // star-level_7_ plus the identifier.
        UtilGame.SetDataInt("star-level", 3, "7");

        Assert.Equal(3, UtilGame.GetDataInt("star-level", 0, 7));
        Assert.Equal(0, UtilGame.GetDataInt("star-level", 0, 8));
        Assert.True(Preferences.HasKey("star-level_7_" + App.Identifier));
        Assert.False(Preferences.HasKey("star-level"));
    }

    [Fact]
    public void EveryWriteIsOnDiskAtOnce()
    {
        Flags.FirstPlay = false;
        Flags.CanShowAds = false;

        // A second store on the same path sees only what reached the file. The default of 1 tells
        // a missing key from a stored 0.
        var reopened = new PreferenceStore(engine.Runtime.Preferences.FilePath);
        Assert.Equal(0, reopened.GetInt("FirstPlay_none_" + App.Identifier, 1));
        Assert.Equal(0, reopened.GetInt("KEY_REMOVEADS_AAA_none_" + App.Identifier, 1));
    }

    [Fact]
    public void PlainKeysAndComposedKeysDoNotSeeEachOther()
    {
        Preferences.SetInt("Rate", 5);
        Assert.Equal(0, Flags.Rate);
        Flags.Rate = 2;
        Assert.Equal(5, Preferences.GetInt("Rate"));
    }

    [Fact]
    public void MusicSwitchCallsBackOnceAfterStoring()
    {
        var seen = new List<bool>();
        Flags.OnMusicChanged = () => seen.Add(Flags.Music);

        Flags.Music = false;

        Assert.Equal([false], seen);
        // With no callback the write must still go through, and the list keeps its one entry.
        Flags.OnMusicChanged = null;
        Flags.Music = true;
        Assert.Single(seen);
    }

    [Theory]
    [InlineData(NetworkReachability.NotReachable, false)]
    [InlineData(NetworkReachability.ViaCarrierData, true)]
    [InlineData(NetworkReachability.ViaLocalAreaNetwork, true)]
    public void NetworkConnection(NetworkReachability reachability, bool connected)
    {
        using var offline = new EngineFixture(new RuntimeOptions { Reachability = () => reachability, DataDirectory = engine.DataRoot });
        Assert.Equal(connected, UtilGame.IsConnectionNetwork());
    }
}
