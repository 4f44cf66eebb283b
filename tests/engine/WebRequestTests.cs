/*
 * Sends requests over the loopback network to small servers inside the test and checks what
 * arrives there and what comes back. Replies take real time while a continuation needs the engine
 * to step, so the tests step the host until a request is done. The failing cases do not throw at
 * the sender: they complete the operation with Error set.
 */
using System.Net.Sockets;
using System.Text;
using Pomelune.Engine.Web;
using Pomelune.Tests.Services;
using static Pomelune.Tests.Services.LoopbackServer;

namespace Pomelune.Tests.Engine;

public class WebRequestTests
{
    [Fact]
    public void A_request_carries_method_path_headers_and_body_and_its_reply_comes_back_on_the_main_thread() => WithEngine(host =>
    {
        using var server = new LoopbackServer(new Reply(201, "made"));
        var request = WebRequest.Post(server.Address + "/a/b?x=1", "{\"é\":1}");
        request.SetHeader("Content-Type", "text/plain");
        // Header names ignore case, so this replaces the value set before.
        request.SetHeader("content-type", "application/json");
        request.SetHeader("apiSign", "abc");
        var mainThread = Environment.CurrentManagedThreadId;
        var resumedOn = new List<int>();
        // Returns at the first wait, which leaves this thread free to step the engine; the
        // continuation then notes the thread it resumed on.
        Await(request);

        RealTime.StepUntil(host, () => resumedOn.Count > 0);
        var seen = Assert.Single(server.Requests);
        Assert.Equal(("POST", "/a/b?x=1", "{\"é\":1}"), (seen.Method, seen.Target, seen.Body));
        Assert.Equal(("application/json", "abc"), (seen.Headers["Content-Type"], seen.Headers["apiSign"]));
        Assert.Equal((201, "made", mainThread), (request.ResponseCode, request.Text, resumedOn[0]));

        async void Await(WebRequest sent)
        {
            await sent.Send();
            resumedOn.Add(Environment.CurrentManagedThreadId);
        }
    });

    [Theory]
    [InlineData("")]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("/api/Ordano/game/config/v1/key/105/prefix")]
    public void A_request_without_a_web_address_fails_at_once(string url) => WithEngine(host =>
    {
        // No engine step comes before the asserts, so the request must be over when Send returns.
        // The cases are no address, a scheme other than HTTP and a path without a host.
        var operation = WebRequest.Get(url).Send();
        Assert.True(operation.IsCompleted);
        Assert.Equal(0, operation.Request.ResponseCode);
        Assert.NotNull(operation.Request.Error);
    });

    [Fact]
    public void A_reply_cut_off_in_its_body_ends_the_request_with_an_error_instead_of_never() => WithEngine(host =>
    {
        using var listener = new TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        _ = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            // Takes the request in first, since closing a socket with unread input can reset the
            // connection and lose the reply.
            _ = await stream.ReadAsync(new byte[4096]);
            // Promises 100 bytes and sends 3; leaving the block then closes the connection. The
            // request must report 0, not the 200 of the header.
            await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\ncut"));
        });

        var operation = WebRequest.Get($"http://127.0.0.1:{((System.Net.IPEndPoint)listener.LocalEndpoint).Port}/").Send();

        RealTime.StepUntil(host, () => operation.IsCompleted);
        Assert.Equal((0, ""), (operation.Request.ResponseCode, operation.Request.Text));
        Assert.NotNull(operation.Request.Error);
    });

    /// <summary>A runaway reply must cost the game no more than the bound: it is refused unread or cut off early.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(1024)]
    public void A_reply_over_the_bound_fails_the_request_without_being_read_to_its_end(int times) => WithEngine(host =>
    {
        var chunk = new string('x', 64 * 1024);
        // With 1, the body is 128 KiB, twice the bound. With 1024, the 64 KiB chunk is repeated up
        // to 64 MiB, and only what follows the first chunk passes the bound.
        using var server = new LoopbackServer(new Reply(200, times == 1 ? chunk + chunk : chunk, times));
        var request = WebRequest.Get(server.Address + "/config");
        request.MaxReplyBytes = chunk.Length;
        var operation = request.Send();

        RealTime.StepUntil(host, () => operation.IsCompleted, 20);
        Assert.Equal((200, ""), (request.ResponseCode, request.Text));
        Assert.Equal($"The reply is longer than {chunk.Length} bytes.", request.Error);
        // Far below 64 MiB, yet with room for what socket buffers take in before the server
        // notices the break.
        Assert.InRange(server.Sent, 0, 16L << 20);
    });
}
