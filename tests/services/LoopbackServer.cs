/*
 * Gives the network tests a real HTTP endpoint whose replies are scripted in advance. The
 * constructor starts Serve, which accepts connections until Dispose and hands each to its own
 * Answer task; Answer has Read parse the request, records it in Requests and sends the next reply,
 * through Stream when the body repeats. Tests read Requests and Sent from their own thread while
 * these tasks run, hence the concurrent queues and interlocked counter.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;

namespace Pomelune.Tests.Services;

/// <summary>
/// A small HTTP server on 127.0.0.1 at a free port. Each request takes the next scripted reply (the last one repeats);
/// a reply of status 0 is never sent, so the client times out. A reply sent more than once streams its body that many
/// times, in chunks, for as long as the client reads.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so servers in parallel tests do not collide. The
    /// number is known only once the listener has started, which the constructor sees to before
    /// Address can be read.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<Reply> replies = new();
    private readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Used when the script is empty: a server built without replies answers 200 with no body.
    /// </summary>
    private Reply last = new(200, "");
    private long sent;

    /// <summary>
    /// Replies and the client's own continuations run on the thread pool, which the game instances of other tests keep
    /// busy; without spare threads a reply can come later than the time-outs under test.
    /// </summary>
    static LoopbackServer() => System.Threading.ThreadPool.SetMinThreads(64, 64);

    public LoopbackServer(params Reply[] script)
    {
        // The script is queued before the listener starts, so even the first connection finds it
        // complete.
        foreach (var reply in script)
        {
            replies.Enqueue(reply);
        }

        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    /// <summary>
    /// Holds complete requests in the order they were read. Each is added before its reply is sent,
    /// so a client that has its answer can count on finding its request here.
    /// </summary>
    public ConcurrentQueue<Received> Requests { get; } = new();

    /// <summary>The bytes of the bodies that reached the client's socket.</summary>
    public long Sent => Interlocked.Read(ref sent);

    public void Dispose()
    {
        // Cancelling ends the accept loop, releases replies that are being held back and stops
        // streams between chunks.
        stop.Cancel();
        listener.Stop();
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            // Not awaited, so a connection whose reply is withheld does not keep the client's
            // retry from being accepted.
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var received = await Read(stream);
            if (received is null)
            {
                return;
            }

            Requests.Enqueue(received);
            // With a script of A and B, four requests receive A, B, B and B.
            var reply = replies.TryDequeue(out var next) ? last = next : last;
            if (reply.Status == 0)
            {
                // Keeps the connection open and silent until Dispose, so the client meets a
                // time-out and not a closed connection. The empty continuation absorbs the
                // cancellation.
                await Task.Delay(Timeout.Infinite, stop.Token).ContinueWith(_ => { });
                return;
            }

            var body = Encoding.UTF8.GetBytes(reply.Body);
            if (reply.Times > 1)
            {
                await Stream(stream, reply.Status, body, reply.Times);
                return;
            }

            // The length is in bytes, not characters, which matters for text outside ASCII. The
            // connection closes because Answer serves one request only.
            var head = $"HTTP/1.1 {reply.Status} Scripted\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(body);
            Interlocked.Add(ref sent, body.Length);
        }
    }

    /// <summary>Stops when the client hangs up.</summary>
    private async Task Stream(NetworkStream stream, int status, byte[] body, int times)
    {
        try
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Scripted\r\nContent-Type: application/json\r\nTransfer-Encoding: chunked\r\n\r\n"));
            // A chunk is its size in hexadecimal, a line break, the data and another line break:
            // 65,536 bytes are announced as 10000. It is built once and written again for each
            // repeat.
            var chunk = Encoding.ASCII.GetBytes($"{body.Length:x}\r\n").Concat(body).Concat("\r\n"u8.ToArray()).ToArray();
            for (var time = 0; time < times; time++)
            {
                await stream.WriteAsync(chunk, stop.Token);
                Interlocked.Add(ref sent, body.Length);
            }

            await stream.WriteAsync("0\r\n\r\n"u8.ToArray());
        }
        catch (Exception hungUp) when (hungUp is IOException or OperationCanceledException)
        {
        }
    }

    /// <summary>
    /// Reads up to the blank line that ends the headers, then as many body bytes as Content-Length
    /// names. Returns null when the client closes before the headers are complete, and Answer then
    /// records nothing.
    /// </summary>
    private static async Task<Received?> Read(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var chunk = new byte[4096];
        int end;
        while ((end = IndexOfBlankLine(buffer)) < 0)
        {
            var count = await stream.ReadAsync(chunk);
            if (count == 0)
            {
                return null;
            }

            buffer.AddRange(chunk.AsSpan(0, count));
        }

        var lines = Encoding.ASCII.GetString([.. buffer.Take(end)]).Split("\r\n");
        var (method, target) = (lines[0].Split(' ')[0], lines[0].Split(' ')[1]);
        // Splits at the first colon only, so a value such as a host with its port stays whole.
        // Names match in any letter case; a repeated name would throw.
        var headers = lines.Skip(1).Select(line => line.Split(':', 2)).ToDictionary(pair => pair[0].Trim(), pair => pair[1].Trim(), StringComparer.OrdinalIgnoreCase);
        var length = headers.TryGetValue("Content-Length", out var text) ? int.Parse(text, System.Globalization.CultureInfo.InvariantCulture) : 0;
        // Skips the four bytes of the blank line. The read that completed the headers may already
        // have brought part of the body.
        var body = buffer.Skip(end + 4).ToList();
        while (body.Count < length)
        {
            var count = await stream.ReadAsync(chunk);
            body.AddRange(chunk.AsSpan(0, count));
        }

        return new Received(method, target, headers, Encoding.UTF8.GetString([.. body]));
    }

    /// <summary>
    /// Returns where the headers end, or -1 when more data is needed. The whole buffer is searched
    /// each time, so a blank line split across two reads is still found.
    /// </summary>
    private static int IndexOfBlankLine(List<byte> buffer)
    {
        for (var i = 0; i + 3 < buffer.Count; i++)
        {
            if (buffer[i] == '\r' && buffer[i + 1] == '\n' && buffer[i + 2] == '\r' && buffer[i + 3] == '\n')
            {
                return i;
            }
        }

        return -1;
    }

    public sealed record Reply(int Status, string Body, int Times = 1);

    public sealed record Received(string Method, string Target, IReadOnlyDictionary<string, string> Headers, string Body);
}
