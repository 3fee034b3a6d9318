/*
 * Tests web requests against unsupported addresses, a server whose answer never ends and a small
 * local server. Completion shows up while the engine steps, so the network tests alternate a step
 * with a short sleep until the request is done or the tries run out.
 */
using System.Net;
using System.Net.Sockets;
using Purrnook.Engine.Tests.Fixtures;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Services;

public sealed class WebRequestTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("file:///etc/hostname")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("not a url")]
    public void OtherSchemesFailOnTheNextFrameWithoutFetching(string url)
    {
        var request = WebRequest.Get(url);
        // Even an address refused at once is not done yet, which leaves the caller time to attach
        // a Completed handler.
        Assert.False(request.IsDone);

        engine.Step();

        Assert.True(request.IsDone);
        Assert.False(request.Succeeded);
        Assert.Contains("http", request.Error);
    }

    [Fact]
    public async Task AnEndlessAnswerWithNoLengthFailsAtTheCap()
    {
        using var endless = new EndlessAnswerServer();

        var request = WebRequest.Get(endless.Address);
        for (var i = 0; i < 2000 && !request.IsDone; i++)
        {
            engine.Step();
            Thread.Sleep(5);
        }

        Assert.True(request.IsDone);
        Assert.False(request.Succeeded);
        Assert.Contains($"larger than {WebRequest.MaxBytes} bytes", request.Error, StringComparison.Ordinal);
        Assert.Empty(request.Bytes);
        // The server must also notice that the client stopped reading; if it is still sending
        // after 5 s, the wait throws.
        await endless.Served.WaitAsync(TimeSpan.FromSeconds(5));
        // Bytes already buffered on the way can exceed what the client accepted, so the bound is
        // four times the cap and not the cap itself.
        Assert.True(endless.BytesSent < 4 * WebRequest.MaxBytes, $"{endless.BytesSent} bytes were sent before the request stopped");
    }

    [Fact]
    public void GetDeliversTheBodyOnTheMainThread()
    {
        using var server = new HttpListener();
        var port = FreePort();
        server.Prefixes.Add($"http://127.0.0.1:{port}/");
        server.Start();
        // Answers a single request off the test thread, which has to stay free to step the engine.
        _ = Task.Run(async () =>
        {
            var context = await server.GetContextAsync();
            var body = "purr"u8.ToArray();
            context.Response.OutputStream.Write(body);
            context.Response.Close();
        });

        var mainThread = Environment.CurrentManagedThreadId;
        // No managed thread has the id -1, so a callback that never ran cannot match.
        var completedOn = -1;
        var request = WebRequest.Get($"http://127.0.0.1:{port}/probe");
        request.Completed += _ => completedOn = Environment.CurrentManagedThreadId;
        for (var i = 0; i < 500 && !request.IsDone; i++)
        {
            engine.Step();
            Thread.Sleep(5);
        }

        Assert.True(request.Succeeded, request.Error);
        Assert.Equal("purr", request.Text);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal(mainThread, completedOn);
    }

    private static int FreePort()
    {
        // Port 0 makes the system choose a free port; disposing the listener on return releases it
        // for the server.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
