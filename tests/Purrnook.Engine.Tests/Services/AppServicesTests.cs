/*
 * Tests what the static App class reports for a given engine: language, address opening, identity
 * and network state. There is no shared fixture: each test starts its own engine and reads App
 * before the using declaration ends it. Delegates in the options stand in for the environment, the
 * URL opener and the reachability probe.
 */
using Purrnook.Engine.Services;
using Purrnook.Engine.Tests.Fixtures;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Services;

public sealed class AppServicesTests
{
    /// <summary>
    /// LC_ALL wins over LANG when set. The encoding and any @ suffix are cut off and the underscore
    /// becomes a hyphen, so zh_CN.GB2312@stroke gives zh-CN. C and an unset value fall back to en,
    /// while sw-KE is kept as a code and only its enum value is Unknown.
    /// </summary>
    [Theory]
    [InlineData("ko_KR.UTF-8", null, "ko-KR", DeviceLanguage.Korean)]
    [InlineData("pt_BR.UTF-8", null, "pt-BR", DeviceLanguage.Portuguese)]
    [InlineData("en_US.UTF-8", "vi_VN.UTF-8", "vi-VN", DeviceLanguage.Vietnamese)]
    [InlineData("C", null, "en", DeviceLanguage.English)]
    [InlineData(null, null, "en", DeviceLanguage.English)]
    [InlineData("sw_KE", null, "sw-KE", DeviceLanguage.Unknown)]
    [InlineData("zh_CN.GB2312@stroke", null, "zh-CN", DeviceLanguage.Chinese)]
    public void DeviceLanguageComesFromLcAllThenLang(string? lang, string? lcAll, string code, DeviceLanguage language)
    {
        var env = new Dictionary<string, string?> { ["LANG"] = lang, ["LC_ALL"] = lcAll };
        using var engine = new EngineFixture(new RuntimeOptions { Environment = n => env.GetValueOrDefault(n), DataDirectory = Path.GetTempPath() });

        Assert.Equal(code, App.LanguageCode);
        Assert.Equal(language, App.Language);
    }

    [Fact]
    public void LanguageOverrideWins()
    {
        // The environment answers ko_KR.UTF-8 to any name asked, so the explicit DataDirectory
        // keeps that text from being taken for a folder.
        using var engine = new EngineFixture(new RuntimeOptions { Language = "ru", Environment = _ => "ko_KR.UTF-8", DataDirectory = Path.GetTempPath() });
        Assert.Equal(DeviceLanguage.Russian, App.Language);
    }

    [Theory]
    [InlineData("https://example.org/page", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:help@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("; rm -rf ~", false)]
    [InlineData("market://details?id=x", false)]
    public void OnlyWebAndMailAddressesAreOpened(string address, bool opened)
    {
        var seen = new List<Uri>();
        // seen.Add takes the place of the real opener, so nothing is launched and the list shows
        // what was let through.
        using var engine = new EngineFixture(new RuntimeOptions { UrlOpener = seen.Add, DataDirectory = Path.GetTempPath() });

        Assert.Equal(opened, App.OpenUrl(address));
        Assert.Equal(opened ? 1 : 0, seen.Count);
        // A refusal returns false, leaves the opener uncalled and logs one warning; an accepted
        // address logs none.
        Assert.Equal(opened ? 0 : 1, engine.Log.Warnings.Count());
    }

    [Fact]
    public void IdentifierAndVersionComeFromTheBuild()
    {
        using var engine = new EngineFixture();
        Assert.Equal("com.tarnvel.purrnook", App.Identifier);
        // The pattern is anchored at the start only, so a suffix after the three numbers is
        // accepted.
        Assert.Matches(@"^\d+\.\d+\.\d+", App.Version);
    }

    [Fact]
    public void ReachabilityCanBeStoodIn()
    {
        using var engine = new EngineFixture(new RuntimeOptions { Reachability = () => NetworkReachability.NotReachable, DataDirectory = Path.GetTempPath() });
        Assert.Equal(NetworkReachability.NotReachable, App.Reachability);
    }
}
