/*
 * Checks how OnLineConfig fetches its settings over the web and what its getters answer when the
 * reply is good, unusable, too long or impossible to ask for. Most tests give a LoopbackServer a
 * prepared reply, start the fetch through the Fetch helper and step the engine in real time until
 * the returned task completes. Only then do they read the getters, the log or the server's record.
 * The test without an address needs no server and lets an active component start its own fetch.
 */
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Web;
using Pomelune.Services;
using static Pomelune.Tests.Services.LoopbackServer;

namespace Pomelune.Tests.Services;

public class OnLineConfigTests
{
    /// <summary>
    /// Keys and values go into the JSON text unescaped, so a quote or backslash in either would
    /// spoil the reply.
    /// </summary>
    private static string Reply(params (string Key, string Value)[] entries) =>
        "{\"code\":200,\"data\":[" + string.Join(",", entries.Select(entry => $"{{\"configKey\":\"{entry.Key}\",\"configValue\":\"{entry.Value}\"}}")) + "]}";

    [Fact]
    public void It_asks_for_this_version_and_keeps_only_its_entries_answering_defaults_until_then() => WithEngine(host =>
    {
        // The 104 entry must be ignored, and the empty middle part of "1,,25" must come through as
        // an empty text, neither dropped nor replaced by a default.
        using var server = new LoopbackServer(new Reply(200, Reply(("105_ABTest", "50,30,20"), ("104_ABTest", "0,0,100"), ("105_ad_interval_forBuyer", "1,,25"))));
        var config = Fetch(host, server, out var fetched);
        Assert.Equal(["100", "0", "0"], config.GetABTestConfig());

        RealTime.StepUntil(host, () => fetched.IsCompleted);
        var request = Assert.Single(server.Requests);
        Assert.Equal(("GET", $"/api/Ordano/game/config/v1/{SDKID.ProjectId}/105/prefix"), (request.Method, request.Target));
        Assert.Equal(["50", "30", "20"], config.GetABTestConfig());
        Assert.Equal(["1", "", "25"], config.GetBuyerConfig());
        Assert.Equal(["1", "25", "25"], config.GetNaturalConfig());
    });

    /// <summary>
    /// The first row is a readable reply that logs success, yet it holds only a 104 key, so the
    /// defaults stand. In the others the code or the shape of the data is at fault; a missing code
    /// leaves nothing after the colon.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":200,\"data\":[{\"configKey\":\"104_ABTest\",\"configValue\":\"0,0,100\"}]}", "获取在线配置成功！")]
    [InlineData("{\"code\":\"500\",\"data\":[]}", "配置获取失败，错误码：500")]
    [InlineData("<html>busy</html>", "配置解析失败，请检查配置格式")]
    [InlineData("{\"code\":200}", "配置解析失败，请检查配置格式")]
    [InlineData("{\"data\":[]}", "配置获取失败，错误码：")]
    [InlineData("{\"code\":200,\"data\":{\"configKey\":\"105_ABTest\"}}", "配置解析失败，请检查配置格式")]
    public void A_reply_it_cannot_use_is_a_failed_fetch_and_leaves_the_defaults(string reply, string logged) => WithEngine(host =>
    {
        host.Settings["RunMode"] = "Debug";
        using var server = new LoopbackServer(new Reply(200, reply));
        var config = Fetch(host, server, out var fetched);
        RealTime.StepUntil(host, () => fetched.IsCompleted);

        Assert.Contains(logged, host.Logged.Select(line => line.Message));
        Assert.Equal(["100", "0", "0"], config.GetABTestConfig());
        Assert.Equal(["1", "25", "25"], config.GetBuyerConfig());
    });

    [Fact]
    public void A_reply_over_the_bound_is_a_failed_fetch_that_keeps_the_defaults_and_is_not_read_whole() => WithEngine(host =>
    {
        // Trailing spaces are legal JSON, so the first chunk alone would parse and give 50,30,20.
        // Getting the defaults below shows that no part of an overlong reply is used.
        var chunk = Reply(("105_ABTest", "50,30,20")).PadRight(64 * 1024);
        using var server = new LoopbackServer(new Reply(200, chunk, 512));
        var config = Fetch(host, server, out var fetched);
        RealTime.StepUntil(host, () => fetched.IsCompleted, 20);

        Assert.False(fetched.Result);
        Assert.Equal(
            [.. Enumerable.Repeat($"请求配置失败，The reply is longer than {WebRequest.DefaultMaxReplyBytes} bytes.", NetworkController.defaultTryCount), "获取在线配置失败，使用本地配置！"],
            host.Lines(LogLevel.Error));
        Assert.Equal(["100", "0", "0"], config.GetABTestConfig());
        // 512 chunks of 64 KiB make 32 MiB, so a ceiling of 16 MiB a try holds only if reading
        // stops early.
        Assert.InRange(server.Sent, 0, NetworkController.defaultTryCount * (16L << 20));
    });

    /// <summary>
    /// The last row is the counter-case: a leading 0 is a usable number, so "0,25,25" is kept and
    /// the default 1,25,25 is not put in its place.
    /// </summary>
    [Theory]
    [InlineData("abc,0,0", "ad_interval_forBuyer", "1,25,25")]
    [InlineData("50", "ABTest", "100,0,0")]
    [InlineData("50,x,0", "ABTest", "100,0,0")]
    [InlineData("", "ad_interval_forNatural", "1,25,25")]
    [InlineData("0,25,25", "ad_interval_forNatural", "0,25,25")]
    public void A_setting_whose_remote_value_cannot_be_used_falls_back_to_its_default(string value, string name, string answer) => WithEngine(host =>
    {
        using var server = new LoopbackServer(new Reply(200, Reply(("105_" + name, value))));
        var config = Fetch(host, server, out var fetched);
        RealTime.StepUntil(host, () => fetched.IsCompleted);

        var lookup = name switch
        {
            "ABTest" => config.GetABTestConfig(),
            "ad_interval_forBuyer" => config.GetBuyerConfig(),
            _ => config.GetNaturalConfig(),
        };
        Assert.Equal(answer.Split(','), lookup);
    });

    [Fact]
    public void Of_a_repeated_key_the_first_value_stands_and_later_entries_are_still_read() => WithEngine(host =>
    {
        // ShopIP stands after the repeated key to show that a duplicate is skipped without ending
        // the read.
        using var server = new LoopbackServer(new Reply(200, Reply(("105_ABTest", "10,20,70"), ("105_ABTest", "90,5,5"), ("105_ShopIP", "7"))));
        var config = Fetch(host, server, out var fetched);
        RealTime.StepUntil(host, () => fetched.IsCompleted);

        Assert.Equal(["10", "20", "70"], config.GetABTestConfig());
        Assert.Equal(["7"], config.GetShopIPConfig());
    });

    [Fact]
    public void Without_an_address_the_fetch_fails_at_once_and_sends_nothing() => WithEngine(host =>
    {
        SDKID.InitIDs();
        // The node is active, so the component begins the fetch by itself within the three steps.
        var config = new Node("OnLineConfig").Add<OnLineConfig>();
        host.Step(3);
        Assert.Equal(["请求配置失败，请检查网络！", "请求配置失败，请检查网络！", "获取在线配置失败，使用本地配置！"], host.Lines(LogLevel.Error));
        Assert.Equal(["100", "0", "0"], config.GetABTestConfig());
    });

    private static OnLineConfig Fetch(TestHost host, LoopbackServer server, out Task<bool> fetched)
    {
        host.Settings["Services:ConfigUrl"] = server.Address;
        SDKID.InitIDs();
        // An inactive node keeps the component from starting a fetch of its own, so the call below
        // is the only one and its task can be watched. The address has to be in the settings
        // before InitUrl runs.
        var config = new Node("OnLineConfig") { Active = false }.Add<OnLineConfig>();
        config.InitUrl();
        fetched = config.InitCommonConfig();
        return config;
    }
}
