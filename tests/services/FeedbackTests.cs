/*
 * Drives the feedback form and the star-rating prompt through taps and typed text in a headless
 * engine, then checks the screen, the log and the HTTP request that came out. Open points the
 * feedback address at a LoopbackServer, runs the set-up calls and puts the form on a canvas; Type
 * fills a field as a player would. The server replies in real time on other threads, so tests that
 * send wait with RealTime.StepUntil until the form is destroyed or stops sending. Settings,
 * language and screen size are set before the form is opened.
 */
using System.Text.Json.Nodes;
using System.Threading;
using Pomelune.Engine;
using Pomelune.Engine.Assets;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Model;
using Pomelune.Services;
using static Pomelune.Tests.Services.LoopbackServer;

namespace Pomelune.Tests.Services;

public class FeedbackTests
{
    [Fact]
    public void Feedback_goes_out_signed_with_its_keys_in_order_and_the_form_closes_when_it_arrived() => WithEngine(host =>
    {
        using var server = new LoopbackServer(new Reply(200, "{\"code\":200,\"data\":null,\"message\":\"ok\"}"));
        var form = Open(host, server);
        // This is 28,810 seconds after the Unix epoch, yet the request time expected below is 10,
        // so the stamp counts from 08:00:00 of that day and not from midnight.
        host.Now = new DateTimeOffset(1970, 1, 1, 8, 0, 10, TimeSpan.Zero);
        host.Tap(form.bugToggle!.Node);
        Type(host, form.adviceInput!, "The hat hides her eyes");
        Type(host, form.emailInput!, "me@example.com");
        Assert.Equal("22/240", form.countText!.Value);
        host.Tap(form.submitBtn!.Node);
        RealTime.StepUntil(host, () => form.Node.Destroyed);

        var sent = Assert.Single(server.Requests);
        Assert.Equal("/api/Ordano/event/v1/submit?requestTime=10", sent.Target);
        Assert.Equal(("10", NetworkController.JsonContentType), (sent.Headers["requestTime"], sent.Headers["Content-Type"]));
        var body = JsonNode.Parse(sent.Body)!.AsObject();
        // Key order is compared as well as the names, here and in the two checks below, so
        // reordering the properties of the request fails the test.
        Assert.Equal(["device", "deviceNum", "eventInfo", "projectId"], body.Select(pair => pair.Key));
        Assert.Equal(["deviceType", "deviceManu", "deviceBoard", "deviceBrand", "deviceModel", "height", "width", "buildVersion", "network", "mem", "country", "language", "provider"],
            body["device"]!.AsObject().Select(pair => pair.Key));
        Assert.Equal("""{"projectChannel":"Google","projectVersion":"1.0.5","type":"1-4","email":"me@example.com(Email)","content":"The hat hides her eyes"}""",
            body["eventInfo"]!.ToJsonString());
        var deviceNum = (string)body["deviceNum"]!;
        Assert.Equal(32, deviceNum.Length);
        // The sign covers the body exactly as it was sent, so the raw text is hashed and not the
        // parsed JSON written out again. The same time, 10, appears in the query, the header and
        // the sign.
        Assert.Equal(MD5Utils.GetMD5Hash($"{SDKID.ProjectId}:{deviceNum}:10:{sent.Body}"), sent.Headers["apiSign"]);
    });

    [Fact]
    public void A_failure_keeps_the_form_open_with_its_text_and_only_one_request_is_under_way() => WithEngine(host =>
    {
        // Status 0 makes the server hold its reply back, so each attempt has to run into the
        // time-out. A short one lets both attempts end well within the limit of 20 given to
        // StepUntil.
        NetworkController.defaultTimeout = 3;
        using var server = new LoopbackServer(new Reply(0, ""));
        var form = Open(host, server);
        var toasts = new List<string>();
        DressTools.Shown += toasts.Add;
        Type(host, form.adviceInput!, "Please add more shoes");
        host.Tap(form.submitBtn!.Node);
        // The second tap lands while the first send is still waiting. Had it started a send of its
        // own, the log would show four failed attempts and two final errors instead of two and
        // one, and a second toast.
        host.TapAt(TestHost.CentreOf(form.submitBtn!.Node));
        RealTime.StepUntil(host, () => !form.Sending, 20);
        host.Step(2);

        Assert.False(form.Node.Destroyed);
        Assert.Equal("Please add more shoes", form.adviceInput!.Value);
        Assert.Equal(2, host.Lines(LogLevel.Error).Count(line => line.StartsWith("post request error", StringComparison.Ordinal)));
        Assert.Single(host.Lines(LogLevel.Error), line => line.StartsWith("post error,url:", StringComparison.Ordinal));
        Assert.Equal([Localiser.Translate(FeedBackPanel.NotSentTerm)], toasts);
        Assert.True(form.submitBtn!.Interactable);
    });

    /// <summary>
    /// A reply that forges a log line, once under the reply bound and once streamed far past it: the send fails, the
    /// form keeps the text, and every line logged stays one short line.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(512)]
    public void A_hostile_reply_fails_the_send_and_reaches_the_log_only_as_one_short_line(int times) => WithEngine(host =>
    {
        // The padded text is 64 KiB. Sent once it arrives with a length header; sent 512 times it
        // becomes a chunked stream of 32 MiB. The line break and the false time stamp would look
        // like a separate log entry if the reply were logged as it came.
        var reply = "{\"code\":500}\n2027-01-01 00:00:00.000 [Error] forged ".PadRight(64 * 1024, 'x');
        using var server = new LoopbackServer(new Reply(200, reply, times));
        var form = Open(host, server);
        Type(host, form.adviceInput!, "More hats");
        host.Tap(form.submitBtn!.Node);
        RealTime.StepUntil(host, () => !form.Sending, 20);

        Assert.False(form.Node.Destroyed);
        Assert.Single(host.Lines(LogLevel.Error), line => line.StartsWith("post error,url:", StringComparison.Ordinal));
        Assert.All(host.Logged, line => Assert.True(!line.Message.Contains('\n') && line.Message.Length < 1024, line.Message[..Math.Min(80, line.Message.Length)]));
        // The server counts what it wrote to the socket, including bytes still buffered that the
        // client never read, so the limit is a loose one: 16 MiB for each permitted attempt.
        Assert.InRange(server.Sent, 0, NetworkController.defaultTryCount * (16L << 20));
    });

    [Theory]
    [InlineData("English", "Send", "Improve", "Your phone number")]
    [InlineData("German", "Senden", "Idee", "Deine Telefonnummer")]
    [InlineData("Russian", "Отправить", "Идея", "Твой номер телефона")]
    public void The_form_speaks_the_players_language(string language, string send, string improve, string phoneHint) => WithEngine(host =>
    {
        // The language is chosen before Open, so the form is built with it already in force.
        Localiser.Select(language);
        using var server = new LoopbackServer(new Reply(200, "{\"code\":200}"));
        var form = Open(host, server);
        var root = form.root!;
        Assert.Equal((send, improve, phoneHint),
            (root.Get<Text>("SubmitBtn/label").Value, form.improveText!.Value, root.Get<Text>("InfoRoot/Phone/InputField/hint").Value));

        // Every word on the form comes from its language's sheet; only what the player types and the counter do not.
        var words = form.Node.Tree().Select(node => node.TryGet<Text>()).OfType<Text>()
            .Where(text => text.Node.ActiveInScene && text.Node.Name != "text" && text != form.countText).ToList();
        Assert.All(words, text => Assert.NotEqual("", text.Value));
        // Comparing counts ties the screen to the table: a visible word without an entry in
        // Labels, or an entry whose word is not showing, changes one side and fails. Words in the
        // inactive layout are left out by the ActiveInScene filter.
        Assert.Equal(FeedBackPanel.Labels.Count + 1, words.Count);
    });

    /// <summary>
    /// Blank means empty or made of spaces. A tab counts as content, so the last case expects one
    /// request.
    /// </summary>
    [Theory]
    [InlineData("   ", 0)]
    [InlineData("", 0)]
    [InlineData("\t", 1)]
    public void Only_a_text_with_more_than_spaces_is_sent(string text, int requests) => WithEngine(host =>
    {
        using var server = new LoopbackServer(new Reply(200, "{\"code\":200}"));
        var form = Open(host, server);
        form.adviceInput!.Value = text;
        host.Tap(form.submitBtn!.Node);
        RealTime.StepUntil(host, () => !form.Sending, 20);
        // When nothing is sent, Sending is false from the start and the wait above ends at once.
        // The pause gives an unwanted request time to reach the server before the count is read.
        Thread.Sleep(200);
        Assert.Equal(requests, server.Requests.Count);
    });

    [Fact]
    public void On_a_wide_screen_the_form_takes_its_wide_layout_shrunk_to_fit() => WithEngine(host =>
    {
        (host.ScreenWidth, host.ScreenHeight) = (1440, 1080);
        using var server = new LoopbackServer();
        var form = Open(host, server);
        Assert.Equal("HorizontalRoot", form.root!.Name);
        Assert.False(form.Node.Child("VerticalRoot").Active);
        Assert.Equal(0.75f, form.root.Scale.X, 3);
    });

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2400)]
    [InlineData(1536, 2048)]
    public void On_a_tall_screen_the_send_button_stays_above_the_banner_and_clear_of_the_fields(int width, int height) => WithEngine(host =>
    {
        (host.ScreenWidth, host.ScreenHeight) = (width, height);
        using var server = new LoopbackServer();
        var form = Open(host, server);
        // Screen pixels per canvas unit. The canvas is at least 1920 units high and grows on
        // narrower screens: 1080x2400 gives 2400 / 2400 = 1, while 1536x2048 gives 2048 / 1920,
        // about 1.07, which makes the banner about 171 pixels high.
        var unit = Screen.Height / Math.Max(1920f, 1080f * Screen.Height / Screen.Width);
        var (sendLow, sendHigh) = Span(form.submitBtn!.Node);
        var (phoneLow, _) = Span(form.phoneInput!.Node);

        // Heights grow upwards from the bottom of the screen, so the button's low edge is held
        // against the banner's top, with one pixel allowed for rounding.
        Assert.True(sendLow >= BannerHeight * unit - 1, $"The send button reaches into the banner: {sendLow}.");
        Assert.True(sendHigh < phoneLow, $"The send button ({sendHigh}) overlaps the phone field ({phoneLow}).");
        Assert.True(host.CanTap(form.submitBtn!.Node));
    });

    /// <summary>The banner's height, in canvas units, at the bottom of the screen.</summary>
    private const float BannerHeight = 160;

    /// <summary>The lowest and highest screen heights of a node's corners.</summary>
    private static (float Low, float High) Span(Node node)
    {
        // Takes all four corners through world space to the screen, so the scale and placement of
        // the parents are included and the result can be compared with pixel heights.
        var rect = node.Rect;
        Vector2[] corners = [rect.Min, rect.Max, new(rect.X, rect.Max.Y), new(rect.Max.X, rect.Y)];
        var heights = corners.Select(corner => Camera.Main.WorldToScreen(node.ToWorld(corner)).Y).ToArray();
        return (heights.Min(), heights.Max());
    }

    [Fact]
    public void Four_stars_open_the_store_review_and_three_the_feedback_form() => WithEngine(host =>
    {
        host.Settings["RunMode"] = "Debug";
        var canvas = new Node("Canvas").Add<Canvas>().Node;
        canvas.Add<Pomelune.Foundation.Ui.UiManager>();
        _ = GameConfig.Instance;
        var prompt = BuiltIn.Require<Template>(IosPraisePanel.TemplateName).Instantiate(canvas);
        host.Step();
        // The prompt counts as answered once it has been shown for a frame, before any star is
        // tapped.
        Assert.True(SDKLocalData.IsPraised);
        // Star nodes are numbered from zero: Star2 is the third star and leads to the form, Star3
        // is the fourth and leads to the store review.
        host.Tap(prompt.Child("Bg/StarNode/Star2"));
        Assert.True(prompt.Destroyed);
        Assert.Single(Scene.All<FeedBackPanel>());

        var again = BuiltIn.Require<Template>(IosPraisePanel.TemplateName).Instantiate(canvas);
        host.Step();
        host.Tap(again.Child("Bg/StarNode/Star3"));
        host.Step(3);
        var review = Assert.IsType<Pomelune.Kits.Store.StoreSheet>(Pomelune.Kits.Store.StoreSheet.Showing);
        // The review sheet takes the focus from the game while it is showing; submitting it has to
        // give the focus back and log the end of the review.
        Assert.False(Runtime.Focused);
        host.Tap(review.Stars!.Children[4]);
        host.Tap(review.SubmitButton!.Node);
        host.Step(2);
        Assert.True(Runtime.Focused);
        Assert.Contains("open review over !", host.Logged.Select(line => line.Message));
    });

    /// <summary>
    /// Builds the form ready for use. The server's address goes into the settings first, so that
    /// the set-up calls and the form find it there, and the closing step gives the form one frame
    /// before the test touches it. The caller keeps ownership of the server.
    /// </summary>
    private static FeedBackPanel Open(TestHost host, LoopbackServer server)
    {
        host.Settings["Services:FeedbackUrl"] = server.Address;
        SDKID.InitIDs();
        JVQController.Init();
        _ = GameConfig.Instance;
        var canvas = new Node("Canvas").Add<Canvas>().Node;
        var form = BuiltIn.Require<Template>(FeedBackPanel.TemplateName).Instantiate(canvas).Get<FeedBackPanel>();
        host.Step();
        return form;
    }

    /// <summary>
    /// Input.Type names no field, so the tap has to come first to make this field the one that
    /// receives the text. The step afterwards lets the text arrive before the caller reads the
    /// value or taps elsewhere.
    /// </summary>
    private static void Type(TestHost host, TextInput field, string text)
    {
        host.Tap(field.Node);
        Input.Type(text);
        host.Step();
    }
}
