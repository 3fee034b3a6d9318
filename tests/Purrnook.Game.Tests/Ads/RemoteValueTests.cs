/*
 * Tests how remote config values reach the game: defaults when a fetch fails, server values read
 * from a JSON file in the config folder, and the copies that RootManager and the second loader
 * keep. Fetches finish on a worker thread, so the tests step frames with AdsFixture.Until, waiting
 * for a log line or a changed value source, before they assert. The last test checks ConfigValue's
 * text conversions alone.
 */
using Dev.Scripts.Full_Ads;
using Purrnook.Platform.RemoteConfig;
using Tarnvel.RemoteConfig;

namespace Purrnook.Game.Tests.Ads;

public sealed class RemoteValueTests
{
    [Fact]
    public void WithoutServerValuesTheLoggerDefaultsAreInForce()
    {
        using var ads = new AdsFixture();
        ads.Until(() => ads.Logged("Fetch failed for unknown reason"));

        var remote = RemoteConfigService.DefaultInstance;
        Assert.Equal(60, remote.GetValue("inter_delay").LongValue);
        Assert.True(remote.GetValue("LevelNew").BooleanValue);
        Assert.False(remote.GetValue("OnRate").BooleanValue);
        Assert.Contains("Fetch encountered an error.", ads.Engine.Log.Infos);
    }

    [Fact]
    public void TheFirstScenesSecondLoaderRunsBesideTheLoggerAndBothDefaultsStayInForce()
    {
        using var ads = new AdsFixture();
        var loader = Tarnvel.Scripts.AdsLib.RemoteConfig.Instance;
        Assert.NotNull(loader);
        // Waits for both loaders, as either may finish first. The second one logs a failure or, on
        // success, its ShowMrec line.
        ads.Until(() => ads.Logged("Fetch failed for unknown reason") && ads.Engine.Log.Infos.Any(l => l.StartsWith("Fetch failed: ", StringComparison.Ordinal) || l.StartsWith("ShowMrec: ", StringComparison.Ordinal)));

        var remote = RemoteConfigService.DefaultInstance;
        Assert.Equal(5, remote.GetValue("levelshowinter").DoubleValue);
        Assert.Equal(90, remote.GetValue("TimeMiniGame").DoubleValue);
        Assert.True(remote.GetValue("LevelNew").BooleanValue);
        // The loaders disagree on this key: the logger's 60 holds here, while
        // SecondLoaderCopiesItsValues gets 8 once the logger is destroyed.
        Assert.Equal(60, remote.GetValue("inter_delay").LongValue);
    }

    [Fact]
    public void ServerValuesFromTheConfigFolderAreFetchedAndActivated()
    {
        using var ads = new AdsFixture(configure: s =>
        {
            // The configure callback runs after the engine exists, which WriteConfigFile needs to
            // find the folder, and before the services are installed, so the file is in place for
            // the fetch.
            s.remoteConfig.file = "remote.json";
            AdsFixture.WriteConfigFile("remote.json", """{"inter_delay": 25, "LevelNew": false, "InterSplash": "3"}""");
        });
        ads.Until(() => RemoteConfigService.DefaultInstance.GetValue("inter_delay").Source == ValueSource.RemoteValue);

        var remote = RemoteConfigService.DefaultInstance;
        Assert.Equal(25, remote.GetValue("inter_delay").DoubleValue);
        Assert.False(remote.GetValue("LevelNew").BooleanValue);
        Assert.Equal(ValueSource.RemoteValue, remote.GetValue("LevelNew").Source);
        // The server file has no OnRate, so its default stays in force beside the fetched values.
        Assert.False(remote.GetValue("OnRate").BooleanValue);
    }

    /// <summary>
    /// Text that is not a number, such as "abc", stores 1 and logs the fallback line instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData("3", 3, "InterSplash 3")]
    [InlineData("abc", 1, "InterSplash_defaul 1")]
    [InlineData("", 1, "InterSplash_defaul 1")]
    public void RootManagerStoresTheSplashValueOrOne(string server, int stored, string line)
    {
        using var ads = new AdsFixture(configure: s =>
        {
            s.remoteConfig.file = "remote.json";
            AdsFixture.WriteConfigFile("remote.json", $$"""{"InterSplash": "{{server}}"}""");
        });
        ads.Until(() => RemoteConfigService.DefaultInstance.GetValue("InterSplash").Source == ValueSource.RemoteValue);

        ads.Root.Remote();

        Assert.Equal(stored, GameData.InterSplash);
        // The fallback 1 goes only to GameData; xData stays 0 unless the server's text parsed.
        Assert.Equal(server == "3" ? 3 : 0, ads.Root.xData);
        Assert.Contains(line, ads.Engine.Log.Infos);
    }

    /// <summary>
    /// The question count is not a plain copy: a server value of 3 gives 6, while 0 gives the same
    /// 9 as no value. The delay passes through unchanged, 20 to 20, and is 8 when the server sends
    /// none.
    /// </summary>
    [Theory]
    [InlineData(null, 9.0, 8.0)]
    [InlineData("""{"TestLevel69": 3, "inter_delay": 20}""", 6.0, 20.0)]
    [InlineData("""{"TestLevel69": 0}""", 9.0, 8.0)]
    public void SecondLoaderCopiesItsValues(string? server, double questions, double interDelay)
    {
        using var ads = new AdsFixture(configure: s =>
        {
            s.remoteConfig.file = "remote.json";
            // With no server text the named file is not written, and the wait below also accepts a
            // failed fetch.
            if (server != null)
            {
                AdsFixture.WriteConfigFile("remote.json", server);
            }
        });
        // Removes the logger first, since its own inter_delay default of 60 would otherwise hide
        // the second loader's 8.
        Purrnook.Engine.EngineObject.DestroyNow(HandleFireBase.Instance!.SceneObject);
        var loader = Tarnvel.Scripts.AdsLib.RemoteConfig.Instance!;
        ads.Until(() => ads.Logged("ShowMrec: False") || ads.Engine.Log.Infos.Any(l => l.StartsWith("Fetch failed: ", StringComparison.Ordinal)));

        Assert.Equal((questions, interDelay), (loader.numberOfQuestions, loader.TimeInterAds));
        Assert.Equal(interDelay, RemoteConfigService.DefaultInstance.GetValue("inter_delay").DoubleValue);
    }

    /// <summary>
    /// A form the text does not fit reads as zero or false rather than throwing: "2.5" has no whole
    /// value, and "True" is not a flag because only the lower-case word counts here.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2.5, 0L, false)]
    [InlineData("true", 0.0, 0L, true)]
    [InlineData("True", 0.0, 0L, false)]
    [InlineData("42", 42.0, 42L, false)]
    [InlineData("abc", 0.0, 0L, false)]
    public void ConfigValueHoldsEveryForm(string text, double number, long whole, bool flag)
    {
        var value = new ConfigValue(text);

        Assert.Equal((text, text, number, whole, flag), (value.DefaultValue, value.StringValue, value.DoubleValue, value.LongValue, value.BooleanValue));
    }
}
