using System.Text.Json;
using System.Text.RegularExpressions;
using Pomelune.Engine;
using Pomelune.Engine.Web;

namespace Pomelune.Services;

/// <summary>
/// The game's small HTTP client: a GET that yields the reply text and a POST that reports to a callback. Each makes
/// up to two attempts of five seconds, retrying at once. A reply is read up to the engine's bound only; a longer one
/// fails its attempt. What the services answer reaches the log escaped and cut short.
/// </summary>
public static class NetworkController
{
    public const string JsonContentType = "application/json;charset=utf-8";

    public static int defaultTimeout = 5;
    public static int defaultTryCount = 2;

    /// <summary>The reply of the first attempt that got a 200, or "" when every attempt failed.</summary>
    public static async Task<string> Get(string url)
    {
        for (var left = defaultTryCount; left > 0; left--)
        {
            var request = WebRequest.Get(url);
            request.Timeout = defaultTimeout;
            request.SetHeader("Content-Type", JsonContentType);
            await request.Send();
            if (IsWhole(request))
            {
                return Unescape(request.Text);
            }

            Log.Error(request.ResponseCode == 0 ? "请求配置失败，请检查网络！"
                : request.Error is null ? "请求配置失败，responseCode:" + request.ResponseCode
                : "请求配置失败，" + request.Error);
        }

        return "";
    }

    public static void PostRequest(string Url, string postData, Dictionary<string, string> head_datas, NetworkCompleteCallback completeCallback) =>
        Post(Url, postData, head_datas, completeCallback);

    /// <summary>Returns at once; the callback runs exactly once, on the main thread, when the attempts are over.</summary>
    public static void Post(string url, string postData, Dictionary<string, string> head_datas, NetworkCompleteCallback completeCallback) =>
        _ = PostAttempts(url, postData, head_datas, completeCallback);

    public static RequestCallbackData CheckRequestData(string text)
    {
        try
        {
            using var reply = JsonDocument.Parse(text);
            var root = reply.RootElement;
            return new RequestCallbackData(Member(root, "data"), Code(root), Member(root, "message"));
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            Log.Warning("JsonMapper error: " + Log.Outside(exception.Message));
            return default;
        }
    }

    /// <summary>
    /// Replies come escaped as a pattern would be. A reply whose escapes are malformed is used as received, and so is a
    /// JSON reply that holds escaped quotes or backslashes: unescaping would break it, or quietly change its strings
    /// ("C:\\new" would gain a line break).
    /// </summary>
    public static string Unescape(string text)
    {
        if (text.Length == 0)
        {
            return text;
        }

        string unescaped;
        try
        {
            unescaped = Regex.Unescape(text);
        }
        catch (ArgumentException)
        {
            return text;
        }

        var escapesItself = text.Contains(@"\""", StringComparison.Ordinal) || text.Contains(@"\\", StringComparison.Ordinal);
        return IsJson(text) && (escapesItself || !IsJson(unescaped)) ? text : unescaped;
    }

    private static async Task PostAttempts(string url, string postData, Dictionary<string, string> headers, NetworkCompleteCallback completeCallback)
    {
        var (text, success) = ("", false);
        for (var left = defaultTryCount; left > 0 && !success; left--)
        {
            var request = WebRequest.Post(url, postData);
            request.Timeout = defaultTimeout;
            request.SetHeader("Content-Type", JsonContentType);
            foreach (var (name, value) in headers)
            {
                request.SetHeader(name, value);
            }

            await request.Send();
            if (IsWhole(request))
            {
                (text, success) = (Unescape(request.Text), true);
            }
            else
            {
                Log.Error("post request error,result:" + request.ResponseCode + (request.Error is { } error && request.ResponseCode != 0 ? "," + error : ""));
            }
        }

        var result = success && CheckRequestData(text).code == 200;
        if (!result)
        {
            Log.Error("post error,url:" + url + ",res:" + Log.Outside(text));
        }

        Log.Guard(() => completeCallback(result, text));
    }

    /// <summary>A 200 whose body came whole; one over the reply bound is a failure, whatever its status said.</summary>
    private static bool IsWhole(WebRequest request) => request.ResponseCode == 200 && request.Error is null;

    private static bool IsJson(string text)
    {
        try
        {
            using var _ = JsonDocument.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static string? Member(JsonElement root, string name) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null
            ? value.ValueKind == JsonValueKind.String ? value.GetString() : value.GetRawText()
            : null;

    private static int Code(JsonElement root) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty("code", out var code) && code.ValueKind == JsonValueKind.Number && code.TryGetInt32(out var number)
            ? number
            : 0;
}
