using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Sizzleton.Game.Tests.Data;

/// <summary>What the store answers for one path.</summary>
/// <param name="Status">HTTP status code</param>
/// <param name="Body">bytes sent as the body</param>
/// <param name="AnnouncedLength">Content-Length sent (null: the body's length; -1: none, the body ends when the connection closes)</param>
/// <param name="CutAfter">close the connection after this many body bytes</param>
/// <param name="Hang">accept the request and never answer</param>
/// <param name="Trickle">send the body in pieces of this many bytes, 20 ms apart</param>
/// <param name="Location">the Location header of a redirect</param>
/// <param name="Gate">with <paramref name="Trickle"/>: each piece waits for the test to release this gate, instead of 20 ms</param>
public sealed record StoreReply(int Status, byte[] Body, long? AnnouncedLength = null, int? CutAfter = null, bool Hang = false,
    int? Trickle = null, string? Location = null, SemaphoreSlim? Gate = null)
{
    public static StoreReply Redirect(string location) => new(302, Array.Empty<byte>(), Location: location);

    public static StoreReply Ok(byte[] body) => new(200, body);
    public static StoreReply Text(string text, int status = 200) => new(status, Encoding.UTF8.GetBytes(text));
}

/// <summary>
/// A tiny HTTP/1.1 file store on the loopback address for tests: one answer per path, every request
/// counted. Written on a raw socket so that it can also misbehave (cut a body short, lie about its
/// length, never answer).
/// </summary>
public sealed class LoopbackStore : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentDictionary<string, StoreReply> _replies = new();
    private readonly ConcurrentDictionary<string, int> _requests = new();

    public LoopbackStore()
    {
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public void Serve(string path, StoreReply reply) => _replies[path] = reply;

    public int Requests(string path) => _requests.TryGetValue(path, out int n) ? n : 0;

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                string path = await ReadRequestPath(stream);
                _requests.AddOrUpdate(path, 1, (_, n) => n + 1);
                var reply = _replies.TryGetValue(path, out var r) ? r : StoreReply.Text("<html><body>404 Not Found</body></html>", 404);
                if (reply.Hang)
                {
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }
                var head = new StringBuilder($"HTTP/1.1 {reply.Status} {(reply.Status == 200 ? "OK" : "Error")}\r\nConnection: close\r\n");
                long length = reply.AnnouncedLength ?? reply.Body.Length;
                if (length >= 0) head.Append($"Content-Length: {length}\r\n");
                if (reply.Location != null) head.Append($"Location: {reply.Location}\r\n");
                head.Append("\r\n");
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), _stop.Token);
                int send = Math.Min(reply.Body.Length, reply.CutAfter ?? int.MaxValue);
                int piece = reply.Trickle ?? send;
                for (int sent = 0; sent < send; sent += piece)
                {
                    if (reply.Gate != null) await reply.Gate.WaitAsync(_stop.Token);
                    else if (sent > 0) await Task.Delay(20, _stop.Token);
                    await stream.WriteAsync(reply.Body.AsMemory(sent, Math.Min(piece, send - sent)), _stop.Token);
                    await stream.FlushAsync(_stop.Token);
                }
                await stream.FlushAsync(_stop.Token);
            }
            catch (Exception) { /* the client went away or the store is shutting down */ }
        }
    }

    private static async Task<string> ReadRequestPath(NetworkStream stream)
    {
        var request = new StringBuilder();
        var buffer = new byte[1024];
        while (!request.ToString().Contains("\r\n\r\n"))
        {
            int read = await stream.ReadAsync(buffer);
            if (read == 0) break;
            request.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        var requestLine = request.ToString().Split("\r\n")[0].Split(' ');
        return requestLine.Length > 1 ? requestLine[1] : "";
    }

    public void Dispose()
    {
        if (_stop.IsCancellationRequested) return;
        _stop.Cancel();
        _listener.Stop();
    }
}
