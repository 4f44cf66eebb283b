using System.Net.Http;
using System.Text;
using System.Threading;

namespace Pomelune.Engine.Web;

/// <summary>
/// One HTTP request, sent once. Await <see cref="Send"/>; the rest of the awaiting method runs on the main thread, in
/// the frame after the reply arrived. A request without an address, or with one that is not http or https, fails at once.
/// A reply longer than <see cref="MaxReplyBytes"/> is not read past that bound: the request fails instead.
/// </summary>
public sealed class WebRequest
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    /// <summary>Far above anything the game's services answer, and small enough that a runaway reply costs little.</summary>
    public const int DefaultMaxReplyBytes = 1 << 20;

    private const int ChunkBytes = 81920;

    private readonly List<(string Name, string Value)> headers = [];

    private WebRequest(HttpMethod method, string url, byte[]? body)
    {
        Method = method;
        Url = url;
        Body = body;
    }

    public HttpMethod Method { get; }

    public string Url { get; }

    public byte[]? Body { get; }

    /// <summary>Seconds before the request gives up; 0 waits for ever.</summary>
    public float Timeout { get; set; }

    /// <summary>The most bytes of a reply's body that are read; a longer body fails the request.</summary>
    public int MaxReplyBytes { get; set; } = DefaultMaxReplyBytes;

    /// <summary>The HTTP status of the reply; 0 while none has arrived or when none could.</summary>
    public int ResponseCode { get; private set; }

    /// <summary>The reply's body as UTF-8 text; empty without a whole reply.</summary>
    public string Text { get; private set; } = "";

    /// <summary>
    /// Why no whole reply arrived; null when one did, whatever its status. A reply over the bound keeps its status
    /// here beside the error, and no text.
    /// </summary>
    public string? Error { get; private set; }

    public bool IsDone { get; private set; }

    public IReadOnlyList<(string Name, string Value)> Headers => headers;

    public static WebRequest Get(string url) => new(HttpMethod.Get, url, null);

    /// <summary>A POST of the text's UTF-8 bytes.</summary>
    public static WebRequest Post(string url, string body) => new(HttpMethod.Post, url, Encoding.UTF8.GetBytes(body));

    /// <summary>Sets a header; a second value for the same name replaces the first.</summary>
    public void SetHeader(string name, string value)
    {
        headers.RemoveAll(header => string.Equals(header.Name, name, StringComparison.OrdinalIgnoreCase));
        headers.Add((name, value));
    }

    public WebOperation Send()
    {
        var operation = new WebOperation(this);
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            Finish(operation, 0, "", Url.Length == 0 ? "No address was given." : "The address is not http or https.");
        }
        else
        {
            _ = Exchange(address, operation);
        }

        return operation;
    }

    /// <summary>Always finishes the operation: a request that ended without a word would leave its awaiter waiting for ever.</summary>
    private async Task Exchange(Uri address, WebOperation operation)
    {
        var (code, text, error) = (0, "", default(string));
        // The network keeps real time whatever the game clock does, so a request's deadline is in real seconds.
#pragma warning disable RS0030
        using var deadline = Timeout > 0 ? new CancellationTokenSource(TimeSpan.FromSeconds(Timeout)) : new CancellationTokenSource();
#pragma warning restore RS0030
        try
        {
            using var message = Message(address);
            using var reply = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            code = (int)reply.StatusCode;
            var body = await ReadBounded(reply.Content, deadline.Token).ConfigureAwait(false);
            (text, error) = body is null ? ("", $"The reply is longer than {MaxReplyBytes} bytes.") : (Encoding.UTF8.GetString(body), null);
        }
        catch (OperationCanceledException)
        {
            (code, text, error) = (0, "", "Request timeout");
        }
        catch (Exception exception)
        {
            (code, text, error) = (0, "", exception.Message);
        }

        MainThread.Post(() => Finish(operation, code, text, error));
    }

    /// <summary>The body, or null as soon as it proves longer than the bound; a declared length over it is not even read.</summary>
    private async Task<byte[]?> ReadBounded(HttpContent content, CancellationToken cancel)
    {
        if (content.Headers.ContentLength > MaxReplyBytes)
        {
            return null;
        }

        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = new byte[(int)Math.Min(MaxReplyBytes + 1L, ChunkBytes)];
        int count;
        while ((count = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (body.Length + count > MaxReplyBytes)
            {
                return null;
            }

            body.Write(chunk, 0, count);
        }

        return body.ToArray();
    }

    private HttpRequestMessage Message(Uri address)
    {
        var message = new HttpRequestMessage(Method, address);
        if (Body is not null)
        {
            message.Content = new ByteArrayContent(Body);
        }

        foreach (var (name, value) in headers)
        {
            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                message.Content ??= new ByteArrayContent([]);
                message.Content.Headers.Remove(name);
                message.Content.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return message;
    }

    private void Finish(WebOperation operation, int code, string text, string? error)
    {
        (ResponseCode, Text, Error, IsDone) = (code, text, error, true);
        operation.Complete();
    }
}
