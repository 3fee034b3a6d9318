/*
 * Gives the picture tests a real HTTP endpoint. The constructor opens a listener on a free port
 * and starts a background loop that takes one request at a time, records its path and then replies
 * or leaves it hanging. Disposing closes the listener, which also ends the loop.
 */
using System.Net;
using System.Net.Sockets;

namespace Tarnvel.Framework.Tests.Common;

/// A loopback web server that answers every request with the same status and body, and remembers the
/// paths it was asked for. With no answer set it holds the request open until disposed.
public sealed class PlaceholderServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly CancellationTokenSource stop = new();

    public PlaceholderServer(int status, byte[]? body)
    {
        var port = FreePort();
        Address = $"http://127.0.0.1:{port}";
        // HttpListener requires a prefix to end in a slash, while Address is kept without one so
        // that a path can be appended.
        listener.Prefixes.Add(Address + "/");
        listener.Start();
        _ = Task.Run(() => Serve(status, body));
    }

    public string Address { get; }

    public List<string> Paths { get; } = [];

    public void Dispose()
    {
        stop.Cancel();
        listener.Close();
    }

    private async Task Serve(int status, byte[]? body)
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                // Closing the listener makes the pending GetContextAsync throw, which is the
                // normal way out of the loop.
                return;
            }

            lock (Paths)
            {
                // Recorded before the reply is written, so a client that has its answer can rely
                // on the path being in the list.
                Paths.Add(context.Request.Url!.AbsolutePath);
            }

            if (body == null)
            {
                continue;
            }

            context.Response.StatusCode = status;
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose. The probe is released on return so that HttpListener,
        // which needs a definite port number, can bind it.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
