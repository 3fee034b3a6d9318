/*
 * Runs ProbeRequest against small servers on the loopback address: one that answers, one that
 * stays silent and one that never stops sending. A probe finishes only while frames are stepped,
 * so each test passes it through Run before looking at its result. Whatever a server has to do
 * meanwhile runs in the background.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Purrnook.Platform.Network;
using Purrnook.Testing;

namespace Purrnook.Platform.Tests.Network;

public sealed class ProbeRequestTests : IDisposable
{
    private readonly EngineFixture engine = new();
    /// <summary>
    /// Port 0 lets the system pick a free one. Address reads it back, so it is valid only after the
    /// constructor has started the listener.
    /// </summary>
    private readonly TcpListener server = new(IPAddress.Loopback, 0);

    public ProbeRequestTests() => server.Start();

    private string Address => $"http://127.0.0.1:{((IPEndPoint)server.LocalEndpoint).Port}/";

    public void Dispose()
    {
        server.Stop();
        engine.Dispose();
    }

    [Fact]
    public void AnAnsweringPageCountsAsOnline()
    {
        // The reply is served from another task because Run keeps the test's own thread busy
        // stepping frames.
        _ = Task.Run(async () =>
        {
            using var client = await server.AcceptTcpClientAsync();
            var stream = client.GetStream();
            _ = await stream.ReadAsync(new byte[1024]);
            await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 2\r\nConnection: close\r\n\r\nok"));
        });

        var probe = Run(ProbeRequest.Start(Address, TimeSpan.FromSeconds(5)));

        Assert.True(probe.Succeeded, probe.Error);
    }

    [Fact]
    public void APageThatNeverAnswersCountsAsOfflineAfterTheTimeout()
    {
        // The listener is open but nobody accepts: the system completes the connection by itself
        // and the request then waits for an answer until its 300 milliseconds are over.
        var probe = Run(ProbeRequest.Start(Address, TimeSpan.FromMilliseconds(300)));

        Assert.False(probe.Succeeded);
        Assert.Contains("did not answer", probe.Error, StringComparison.Ordinal);
    }

    [Fact]
    public async Task AnEndlessAnswerWithNoLengthFailsAtTheCapInsteadOfFillingMemory()
    {
        using var endless = new EndlessAnswerServer();

        var probe = Run(ProbeRequest.Start(endless.Address, TimeSpan.FromSeconds(8)));

        Assert.False(probe.Succeeded);
        Assert.Contains($"more than {HttpFetch.MaxBytes} bytes", probe.Error, StringComparison.Ordinal);
        // The count of bytes is read only after the server has finished, when it no longer
        // changes.
        await endless.Served.WaitAsync(TimeSpan.FromSeconds(5));
        Assert.True(endless.BytesSent < 16L * HttpFetch.MaxBytes, $"{endless.BytesSent} bytes were sent before the fetch stopped");
    }

    // The result lands on the main thread, at the start of a frame: step frames until it has.
    private ProbeRequest Run(ProbeRequest probe)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Ten seconds is longer than the longest probe timeout used here, 8 seconds, so a probe
        // can end by its own timeout first.
        while (!probe.IsDone && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(5);
            engine.Step();
        }

        Assert.True(probe.IsDone);
        return probe;
    }
}
