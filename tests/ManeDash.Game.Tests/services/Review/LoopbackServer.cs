/*
 * Gives connectivity tests a real HTTP endpoint whose behaviour they choose. The constructor
 * starts listening and launches the accept loop in the background, which handles one connection at
 * a time until Dispose cancels it. Tests read the address and request count while the loop is
 * running.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace ManeDash.Game.Tests.Services.Review;

/// <summary>
/// A tiny web server on 127.0.0.1 at a free port, for the connectivity check: it answers every request with the
/// given status, or (silent) accepts the connection and never answers.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly List<TcpClient> held = [];

    public LoopbackServer(int status = 204, bool silent = false)
    {
        listener.Start();
        // Port 0 lets the system pick, so the real number is known only after Start.
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Serve(status, silent);
    }

    public int Port { get; }

    public string Url => $"http://127.0.0.1:{Port}/check";

    public int Requests;

    private async Task Serve(int status, bool silent)
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            // Counted before any answer, so silent requests count too; the increment is atomic
            // because tests read the field from another thread.
            Interlocked.Increment(ref Requests);
            if (silent)
            {
                // Keeping a reference holds the connection open, so the caller meets silence and
                // not a closed socket.
                lock (held)
                    held.Add(client);
                continue;
            }
            using (client)
            {
                var stream = client.GetStream();
                var buffer = new byte[4096];
                _ = await stream.ReadAsync(buffer, stop.Token);
                byte[] answer = Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(answer, stop.Token);
            }
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held)
            foreach (var c in held)
                c.Dispose();
    }
}
