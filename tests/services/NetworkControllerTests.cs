/*
 * Checks the HTTP layer beneath the game services against a LoopbackServer: how often a request is
 * tried, what is logged for each failure and what the caller finally receives. Requests run in the
 * background while RealTime.StepUntil advances the engine, so results are read only after the wait
 * ends. The unescaping and hashing tests need neither engine nor server.
 */
using Pomelune.Engine;
using Pomelune.Services;
using static Pomelune.Tests.Services.LoopbackServer;

namespace Pomelune.Tests.Services;

public class NetworkControllerTests
{
    [Fact]
    public void A_get_that_fails_twice_logs_each_attempt_and_yields_nothing() => WithEngine(host =>
    {
        // The one scripted reply repeats, so both attempts meet the same 500.
        using var server = new LoopbackServer(new Reply(500, "down"));
        var reply = NetworkController.Get(server.Address + "/config");
        RealTime.StepUntil(host, () => reply.IsCompleted, 20);

        Assert.Equal("", reply.Result);
        Assert.Equal(2, server.Requests.Count);
        Assert.Equal(["请求配置失败，responseCode:500", "请求配置失败，responseCode:500"], host.Lines(LogLevel.Error));
        Assert.Equal(NetworkController.JsonContentType, server.Requests.First().Headers["Content-Type"]);
    });

    [Fact]
    public void A_get_retries_once_after_a_time_out_and_takes_the_second_reply() => WithEngine(host =>
    {
        NetworkController.defaultTimeout = 3;
        // The first reply is withheld and the second is good, so a single error is logged, with
        // the time-out's wording and not that of a bad status.
        using var server = new LoopbackServer(new Reply(0, ""), new Reply(200, "{\"code\":200}"));
        var reply = NetworkController.Get(server.Address + "/config");
        RealTime.StepUntil(host, () => reply.IsCompleted, 20);

        Assert.Equal("{\"code\":200}", reply.Result);
        Assert.Equal(["请求配置失败，请检查网络！"], host.Lines(LogLevel.Error));
    });

    /// <summary>
    /// Plain text is unescaped, JSON is kept when that would damage it. Unescaping C:\\q leaves \q,
    /// which no longer parses; unescaping C:\\new\\table still parses, but turns the path's \n and
    /// \t into a line break and a tab. Text with an unknown escape comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("\\u0041 and \\n", "A and \n")]
    [InlineData("{\"text\":\"say \\\"hi\\\" \\\\ bye\"}", "{\"text\":\"say \\\"hi\\\" \\\\ bye\"}")]
    [InlineData("{\"code\":200,\"data\":\"C:\\\\q\"}", "{\"code\":200,\"data\":\"C:\\\\q\"}")]
    [InlineData("{\"data\":\"C:\\\\new\\\\table\"}", "{\"data\":\"C:\\\\new\\\\table\"}")]
    [InlineData("bad \\q escape", "bad \\q escape")]
    [InlineData("", "")]
    public void Replies_are_unescaped_unless_that_would_break_them(string received, string used) =>
        Assert.Equal(used, NetworkController.Unescape(received));

    /// <summary>
    /// Success needs both HTTP status 200 and a JSON body whose code is 200. A refusal inside a 200
    /// reply is final and hands its body to the callback; another status is tried twice and hands
    /// over an empty text.
    /// </summary>
    [Theory]
    [InlineData(200, "{\"code\":200,\"data\":\"ok\"}", true)]
    [InlineData(200, "{\"code\":201}", false)]
    [InlineData(200, "not json", false)]
    [InlineData(200, "{\"code\":200,\"message\":\"bad \\q\"}", false)]
    [InlineData(503, "{\"code\":200}", false)]
    public void A_post_calls_back_exactly_once_with_its_result(int status, string body, bool result) => WithEngine(host =>
    {
        using var server = new LoopbackServer(new Reply(status, body));
        var calls = new List<(bool, string)>();
        NetworkController.Post(server.Address + "/submit", "{}", new Dictionary<string, string> { ["requestTime"] = "10" }, (ok, text) => calls.Add((ok, text)));
        RealTime.StepUntil(host, () => calls.Count > 0);
        // The extra steps give a second callback the chance to show itself before the count is
        // checked.
        host.Step(5);

        var (ok, text) = Assert.Single(calls);
        Assert.Equal(result, ok);
        Assert.Equal(status == 200 ? body : "", text);
        Assert.Equal(status == 200 ? 1 : 2, server.Requests.Count);
        Assert.Equal(!result, host.Lines(LogLevel.Error).Any(line => line.StartsWith("post error,url:", StringComparison.Ordinal)));
    });

    /// <summary>
    /// A fixed value is needed here because the feedback test computes its expected sign with this
    /// same method and would not notice a change in it.
    /// </summary>
    [Fact]
    public void The_sign_is_the_lowercase_md5_of_the_text() =>
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", MD5Utils.GetMD5Hash("abc"));
}
