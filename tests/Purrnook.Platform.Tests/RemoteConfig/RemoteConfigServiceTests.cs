/*
 * Runs RemoteConfigService against a file on disk, a loopback HTTP server and a socket that stays
 * silent, and checks which values it then gives. The usual path is to build a service from a
 * RemoteConfigSource of file, address and timeout, set defaults, fetch, and read values or Info.
 * Fetching and activating are separate steps, and the first test reads values on both sides of
 * activation. xUnit makes a new instance for each case, so the engine, its data folder and its
 * captured log are not shared between cases.
 */
using System.Net;
using System.Net.Sockets;
using Purrnook.Platform.RemoteConfig;
using Purrnook.Testing;

namespace Purrnook.Platform.Tests.RemoteConfig;

public sealed class RemoteConfigServiceTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public async Task DefaultsFirstThenFetchedValuesOnlyOnceActivated()
    {
        // InterSplash is a number in quotes and must come back as the text 3, while OnRate is left
        // out so that its default has to show through.
        var file = Write("""{"inter_delay": 30, "LevelNew": false, "InterSplash": "3"}""");
        var service = new RemoteConfigService(new RemoteConfigSource(file, null, TimeSpan.FromSeconds(1)));
        await service.SetDefaultsAsync(new Dictionary<string, object> { ["inter_delay"] = 60, ["LevelNew"] = true, ["OnRate"] = false });

        await service.FetchAsync(TimeSpan.Zero);
        // The file says 30, but until ActivateAsync runs the fetched value is held back and the
        // default of 60 is still read.
        Assert.Equal(60, service.GetValue("inter_delay").LongValue);
        Assert.Equal(LastFetchStatus.Success, service.Info.LastFetchStatus);

        Assert.True(await service.ActivateAsync());
        Assert.Equal(30, service.GetValue("inter_delay").LongValue);
        Assert.False(service.GetValue("LevelNew").BooleanValue);
        Assert.Equal(ValueSource.DefaultValue, service.GetValue("OnRate").Source);
        Assert.Equal("3", service.GetValue("InterSplash").StringValue);
        // A key with neither a fetched value nor a default still gives a value object, marked
        // StaticValue.
        Assert.Equal(ValueSource.StaticValue, service.GetValue("unknown").Source);
        // Nothing was fetched since the last activation, so there is nothing new to put in force
        // and the answer is false.
        Assert.False(await service.ActivateAsync());
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{"inter_delay": {"nested": 1}}""")]
    [InlineData(null)]
    public async Task ABadOrMissingServerFileKeepsTheValuesInForceWithOneLine(string? text)
    {
        // The null row uses a path that is never written, which makes it the missing-file case;
        // the other rows write their bad text to a real file.
        var file = text == null ? Path.Combine(engine.DataRoot, "absent.json") : Write(text);
        var service = new RemoteConfigService(new RemoteConfigSource(file, null, TimeSpan.FromSeconds(1)));
        await service.SetDefaultsAsync(new Dictionary<string, object> { ["inter_delay"] = 60 });

        await Assert.ThrowsAsync<RemoteConfigException>(() => service.FetchAsync(TimeSpan.Zero));
        // Activating after a failed fetch must not disturb the default either, so it is done
        // before the value is read.
        await service.ActivateAsync();

        Assert.Equal(60, service.GetValue("inter_delay").LongValue);
        Assert.Equal((LastFetchStatus.Failure, FetchFailureReason.Error), (service.Info.LastFetchStatus, service.Info.LastFetchFailureReason));

        // No file at all is the desktop's ordinary state: a debug line, not a warning at every start.
        Assert.Single(text == null ? engine.Log.Debugs : engine.Log.Warnings, l => l.StartsWith("Remote configuration not fetched", StringComparison.Ordinal));
        // The check above only counts lines with the expected opening; this one also rules out
        // other warnings, such as a second one about the same file.
        Assert.Equal(text == null ? 0 : 1, engine.Log.Warnings.Count());
    }

    [Theory]
    [InlineData(HostileKind.Pipe)]
    [InlineData(HostileKind.EndlessDevice)]
    [InlineData(HostileKind.Oversized)]
    public async Task AServerFileThatIsNoFileOrTooLargeIsRefusedUnreadAndKept(HostileKind kind)
    {
        var file = Path.Combine(engine.DataRoot, "server.json");
        HostileFiles.Make(file, kind);
        var service = new RemoteConfigService(new RemoteConfigSource(file, null, TimeSpan.FromSeconds(1)));
        await service.SetDefaultsAsync(new Dictionary<string, object> { ["inter_delay"] = 60 });

        // The wait is capped at ten seconds so that a fetch stuck on the pipe or the endless
        // device ends in a TimeoutException, which is not the expected type, instead of hanging
        // the run.
        var fetch = service.FetchAsync(TimeSpan.Zero);
        await Assert.ThrowsAsync<RemoteConfigException>(() => fetch.WaitAsync(TimeSpan.FromSeconds(10)));

        Assert.Equal(60, service.GetValue("inter_delay").LongValue);
        Assert.Contains("is not read", Assert.Single(engine.Log.Warnings));
        // Beside lists every name that starts with server.json, so a single entry shows that no
        // copy was set aside.
        Assert.Single(HostileFiles.Beside(file));
    }

    [Fact]
    public async Task AnEndlessAnswerFailsAtTheCapAndKeepsTheValuesInForce()
    {
        using var endless = new EndlessAnswerServer();
        // Eight seconds leaves room for the size cap to end the fetch before the timeout does; the
        // message checked below tells the two apart.
        var service = new RemoteConfigService(new RemoteConfigSource(null, endless.Address, TimeSpan.FromSeconds(8)));
        await service.SetDefaultsAsync(new Dictionary<string, object> { ["inter_delay"] = 60 });

        var failure = await Assert.ThrowsAsync<RemoteConfigException>(() => service.FetchAsync(TimeSpan.Zero));

        Assert.Contains("more than", failure.Message, StringComparison.Ordinal);
        // Waiting for the server loop to end means that BytesSent has stopped growing when it is
        // read.
        await endless.Served.WaitAsync(TimeSpan.FromSeconds(5));
        // The server counts what it handed to its socket, which can run ahead of what the client
        // read because of buffering, so the bound is a loose multiple of the cap.
        Assert.True(endless.BytesSent < 16L * Purrnook.Platform.Network.HttpFetch.MaxBytes, $"{endless.BytesSent} bytes sent");
        Assert.Equal(60, service.GetValue("inter_delay").LongValue);
    }

    [Fact]
    public async Task AnAddressThatNeverAnswersTimesOut()
    {
        // The listener never accepts, but the system still completes the connection from its
        // backlog, so the client connects and then waits for an answer that does not come.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var address = $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/config.json";
        var service = new RemoteConfigService(new RemoteConfigSource(null, address, TimeSpan.FromMilliseconds(300)));

        var failure = await Assert.ThrowsAsync<RemoteConfigException>(() => service.FetchAsync(TimeSpan.Zero));

        Assert.Contains("did not answer", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task OnlyHttpAddressesAreFetched()
    {
        var service = new RemoteConfigService(new RemoteConfigSource(null, "file:///etc/passwd", TimeSpan.FromSeconds(1)));

        var failure = await Assert.ThrowsAsync<RemoteConfigException>(() => service.FetchAsync(TimeSpan.Zero));

        // The message is checked as well as the type, so a failure from trying to open the path
        // would not pass for a refusal of the scheme.
        Assert.Contains("only http and https", failure.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Text that does not fit a form gives zero or false: "true" is 0 as a number but true as a
    /// flag, "1" is good in all three forms, and "abc" fits none.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2.5, 2L, false)]
    [InlineData("true", 0.0, 0L, true)]
    [InlineData("1", 1.0, 1L, true)]
    [InlineData("abc", 0.0, 0L, false)]
    public void ValuesConvertToEveryFormWithoutFailing(string text, double number, long whole, bool flag)
    {
        var value = new RemoteValue(text, ValueSource.RemoteValue);

        Assert.Equal((number, whole, flag), (value.DoubleValue, value.LongValue, value.BooleanValue));
    }

    private string Write(string text)
    {
        // The random name keeps files apart, and placing them in DataRoot means they are deleted
        // with the engine fixture.
        var path = Path.Combine(engine.DataRoot, "remote-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, text);
        return path;
    }
}
