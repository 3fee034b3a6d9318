using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Purrnook.Testing;

/// A local server whose one answer is a chunked body with no length that never ends: it writes until
/// the client hangs up, and counts what it managed to send.
public sealed class EndlessAnswerServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private long sent;

    public EndlessAnswerServer()
    {
        listener.Start();
        Served = Task.Run(ServeOne);
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    /// Ends when the client has hung up.
    public Task Served { get; }

    public long BytesSent => Interlocked.Read(ref sent);

    public void Dispose() => listener.Stop();

    private async Task ServeOne()
    {
        using var client = await listener.AcceptTcpClientAsync();
        var stream = client.GetStream();
        _ = await stream.ReadAsync(new byte[4096]);
        var chunk = Encoding.ASCII.GetBytes(new string('x', 65536));
        var header = Encoding.ASCII.GetBytes($"{chunk.Length:X}\r\n");
        try
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\nContent-Type: text/plain\r\n\r\n"));
            while (BytesSent < 1L << 31)
            {
                await stream.WriteAsync(header);
                await stream.WriteAsync(chunk);
                await stream.WriteAsync("\r\n"u8.ToArray());
                Interlocked.Add(ref sent, chunk.Length);
            }
        }
        catch (IOException)
        {
            // The client hung up: what this server is waiting for.
        }
    }
}
