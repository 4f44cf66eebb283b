using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;
using Pomelune.Model;
using Pomelune.Screens;
using QO;

namespace Pomelune.Tests.Foundation;

public class ToolsTests
{
    [Fact]
    public void The_store_page_is_the_running_apps_whatever_it_is_asked_for() => WithEngine(host =>
    {
        host.Settings["Identifier"] = "com.example.dress";
        Tools.Instance.OpenAppStore("");
        Tools.Instance.OpenAppStore("com.other");

        Assert.Equal(["market://details?id=com.example.dress", "market://details?id=com.example.dress"], host.OpenedUrls);
    });

    [Fact]
    public void The_rating_dialog_opens_each_time_it_is_asked_for_marks_the_profile_and_closes_when_tapped() => WithEngine(host =>
    {
        new Node("UiRoot").Add<Canvas>().Node.Add<UiManager>();
        Tools.Instance.openPraise();
        host.Step();

        Assert.True(PlayerData.isshowgooddes);
        var dialog = UiGoodDes.Ins;
        host.Tap(dialog.Node.Child("Bt_Close"));
        Assert.False(dialog.IsAlive());

        Tools.Instance.openPraise();
        Assert.True(UiGoodDes.Ins.Node.ActiveInScene);
    });

    [Theory]
    [InlineData("en-US", "1,234.5", 1234.5f)]
    [InlineData("de-DE", "2,5", 2.5f)]
    [InlineData("en-US", "zwei", -1f)]
    public void A_text_reads_as_a_number_in_the_devices_culture_or_as_the_default(string culture, string text, float expected) => WithEngine(host =>
    {
        System.Globalization.CultureInfo.CurrentCulture = new(culture);

        Assert.Equal(expected, Tools.StringToFloat(-1, text));
        Assert.Equal(expected == -1 ? ["类型格式错误 zwei"] : [], host.Lines(LogLevel.Error));
    });

    [Fact]
    public void Clipboard_and_shipped_texts_go_through_the_host() => WithEngine(host =>
    {
        Tools.CopyString("dress-up");

        Assert.Equal("dress-up", host.Clipboard);
        Assert.Equal("", Tools.GetTextForStreamingAssets("no/such.txt"));
        Assert.Equal(["error : no/such.txt"], host.Lines(LogLevel.Error));
    });

    [Fact]
    public void A_toast_fades_in_stands_and_fades_out_and_showing_it_again_starts_over() => WithEngine(host =>
    {
        var node = new Node("toast", new Node("canvas").Add<Canvas>().Node);
        new Node("label", node).Add<Text>();
        var toast = node.Add<Toast>();
        new Node("sibling", node.Parent);
        toast.Show("Saved");

        var alphas = new List<float>();
        foreach (var seconds in (float[])[0.25f, 0.75f, 0.75f, 0.3f])
        {
            host.Wait(seconds);
            alphas.Add(toast.canvasGroup.Alpha);
        }

        Assert.Equal([0.5f, 1, 0.5f, 0], alphas, (a, b) => Math.Abs(a - b) < 0.02f);
        Assert.False(toast.isShowing);
        Assert.Equal(node, node.Parent!.Children[^1]);

        toast.Show("Again");
        Assert.Equal((0f, true, "Again"), (toast.canvasGroup.Alpha, toast.isShowing, toast.text.Value));
    });
}
