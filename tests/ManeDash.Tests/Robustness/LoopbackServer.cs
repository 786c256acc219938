/*
 * Composes one reply in the constructor and sends it to each connection in turn from a background
 * loop. Listening starts before that loop, so Address can be used as soon as the constructor
 * returns. Dispose cancels the token and stops the listener, which ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace ManeDash.Tests.Robustness;

/// <summary>A one-answer web server on 127.0.0.1 for the test that starts it: every request gets the same reply.</summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; Address reads back the real one.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly byte[] reply;
    private readonly CancellationTokenSource stop = new();

    /// <param name="status">The status line's code and text, e.g. "302 Found".</param>
    public LoopbackServer(string status, string body = "", string? location = null)
    {
        // Content-Length counts UTF-8 bytes, not characters: "é" counts as 2.
        var head = new StringBuilder($"HTTP/1.1 {status}\r\nConnection: close\r\nContent-Type: application/json\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n");
        if (location is not null)
            head.Append($"Location: {location}\r\n");
        // The last header already ends its own line, so this line break makes the empty line that
        // closes the head.
        reply = Encoding.UTF8.GetBytes(head + "\r\n" + body);
        listener.Start();
        _ = Serve();
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/remote-config.json";

    public int Requests { get; private set; }

    private async Task Serve()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                using var client = await listener.AcceptTcpClientAsync(stop.Token);
                // Counted on connection, before anything is read.
                Requests++;
                var stream = client.GetStream();
                var buffer = new byte[4096];
                // The request's head ends with an empty line; its content does not matter.
                var seen = new StringBuilder();
                while (!seen.ToString().Contains("\r\n\r\n"))
                {
                    int n = await stream.ReadAsync(buffer, stop.Token);
                    // Zero bytes mean the client closed its sending side before the head was
                    // complete.
                    if (n == 0)
                        break;
                    seen.Append(Encoding.ASCII.GetString(buffer, 0, n));
                }
                await stream.WriteAsync(reply, stop.Token);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or IOException or ObjectDisposedException)
        {
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
