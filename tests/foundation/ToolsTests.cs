/*
 * Checks the Tools helpers, from links, number parsing and the clipboard to sharing and
 * permissions, along with the Toast, ToastTip and particle marker components. Each test runs in
 * WithEngine and reads the outcome back from the host, such as opened links and log lines, or from
 * the files that the native side writes. Timed behaviour is driven by host.Wait and host.Step at
 * 60 frames a second, so positions and frame numbers can be stated exactly.
 */
using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Bridge;
using Pomelune.Engine.Particles;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;
using Pomelune.Kits.Native;
using Pomelune.Kits.Store;
using Pomelune.Model;
using Pomelune.Screens;
using QO;

namespace Pomelune.Tests.Foundation;

public class ToolsTests
{
    [Fact]
    public void The_store_page_opens_in_the_store_whatever_it_is_asked_for_and_other_links_go_to_the_system() => WithEngine(host =>
    {
        // Neither the empty text nor another app's name changes the result. The sheet is closed in
        // each round, so the second check cannot be met by the first sheet.
        foreach (var asked in (string[])["", "com.other"])
        {
            Tools.Instance.OpenAppStore(asked);
            Assert.NotNull(StoreSheet.Showing);
            StoreSheet.Showing.Close();
        }

        Tools.Instance.OpenURL("https://example.com/privacy");
        // The list holds this one link, so the two store requests did not go out through the
        // system as well.
        Assert.Equal(["https://example.com/privacy"], host.OpenedUrls);
    });

    [Fact]
    public void The_rating_dialog_opens_each_time_it_is_asked_for_marks_the_profile_and_closes_when_tapped() => WithEngine(host =>
    {
        // The dialog is a screen of the UiManager, so a canvas with a manager is put in the scene
        // first.
        new Node("UiRoot").Add<Canvas>().Node.Add<UiManager>();
        Tools.Instance.openPraise();
        host.Step();

        Assert.True(PlayerData.isshowgooddes);
        var dialog = UiGoodDes.Ins;
        // The close button may not take taps right after opening, so the test waits for it, for at
        // most 2 seconds.
        host.WaitUntil(() => host.CanTap(dialog.Node.Child("Bt_Close")), 2);
        host.Tap(dialog.Node.Child("Bt_Close"));
        Assert.False(dialog.IsAlive());

        // The profile mark is already set by now and does not keep the dialog from opening again.
        Tools.Instance.openPraise();
        Assert.True(UiGoodDes.Ins.Node.ActiveInScene);
    });

    /// <summary>
    /// In en-US the comma groups thousands and the point starts the decimals; in de-DE the comma
    /// starts them, so "2,5" is 2.5. "zwei" is no number in either form and gives the default.
    /// </summary>
    [Theory]
    [InlineData("en-US", "1,234.5", 1234.5f)]
    [InlineData("de-DE", "2,5", 2.5f)]
    [InlineData("en-US", "zwei", -1f)]
    public void A_text_reads_as_a_number_in_the_devices_culture_or_as_the_default(string culture, string text, float expected) => WithEngine(host =>
    {
        System.Globalization.CultureInfo.CurrentCulture = new(culture);

        Assert.Equal(expected, Tools.StringToFloat(-1, text));
        // The error is logged only when the default stands in for an unreadable text.
        Assert.Equal(expected == -1 ? ["类型格式错误 zwei"] : [], host.Lines(LogLevel.Error));
    });

    [Fact]
    public void Clipboard_and_shipped_texts_go_through_the_host() => WithEngine(host =>
    {
        Tools.CopyString("dress-up");

        Assert.Equal("dress-up", host.Clipboard);
        // A missing file gives an empty text and a logged error, so callers cannot tell it from an
        // empty file by the result alone.
        Assert.Equal("", Tools.GetTextForStreamingAssets("no/such.txt"));
        Assert.Equal(["error : no/such.txt"], host.Lines(LogLevel.Error));
    });

    [Fact]
    public void A_toast_fades_in_stands_and_fades_out_and_showing_it_again_starts_over() => WithEngine(host =>
    {
        var node = new Node("toast", new Node("canvas").Add<Canvas>().Node);
        new Node("label", node).Add<Text>();
        var toast = node.Add<Toast>();
        // Added after the toast and thus the last child, until Show moves the toast to the end.
        _ = new Node("sibling", node.Parent);
        toast.Show("Saved");

        var alphas = new List<float>();
        // The waits add up to 0.25, 1, 1.75 and 2.05 seconds: halfway through the fade in,
        // standing, halfway through the fade out, and over.
        foreach (var seconds in (float[])[0.25f, 0.75f, 0.75f, 0.3f])
        {
            host.Wait(seconds);
            alphas.Add(toast.canvasGroup.Alpha);
        }

        Assert.Equal([0.5f, 1, 0.5f, 0], alphas, (a, b) => Math.Abs(a - b) < 0.02f);
        Assert.False(toast.isShowing);
        Assert.Equal(node, node.Parent!.Children[^1]);

        toast.Show("Again");
        // Checked without a step in between: Show itself sets the alpha back to 0 and the new text
        // in place.
        Assert.Equal((0f, true, "Again"), (toast.canvasGroup.Alpha, toast.isShowing, toast.text.Value));
    });

    [Fact]
    public void A_toast_label_stands_fades_and_rises_then_hides_until_it_is_started_again() => WithEngine(host =>
    {
        var label = new ToastTip(Loader.Instantiate(AssetsPath.ToastTip, new Node("canvas").Add<Canvas>().Node));
        // Before it is started the label is both transparent and scaled to nothing.
        Assert.Equal((0f, Vector2.Zero, false), (label.cg.Alpha, label.transform.Scale, label.isShow));

        label.StartAnimation("Not sent");
        var seen = new List<(float Alpha, float Y, bool Shown)>();
        // The steps add up to 48, 84 and 90 frames. The label climbs evenly by 10 units every 3
        // frames, so it stands at 160, 280 and 300; it is already clear at frame 84 but counts as
        // shown until the climb ends.
        foreach (var frames in (int[])[48, 36, 6])
        {
            host.Step(frames);
            seen.Add((label.cg.Alpha, MathF.Round(label.transform.LocalPosition.Y, 2), label.isShow));
        }

        Assert.Equal([(1f, 160f, true), (0f, 280f, true), (0f, 300f, false)], seen);
        // The scale is back at zero, so the label ends in the state it had before it was started.
        Assert.Equal(("Not sent", Vector2.Zero), (label.text.Value, label.transform.Scale));
    });

    [Fact]
    public void A_repeated_action_runs_at_once_when_asked_then_at_each_interval_and_ends_right_after_the_last() => WithEngine(host =>
    {
        var heard = new List<string>();
        // The run at once comes on top of the 3 asked for, which makes four. Timer.SetInterval
        // differs here, since its immediate run is one of the count. The end callback follows in
        // the same frame as the last run.
        Tools.Instance.RepeatInterval(true, 3, 1, () => heard.Add($"repeat {Clock.Frame}"), () => heard.Add($"end {Clock.Frame}"));
        host.Wait(4);

        Assert.Equal(["repeat 0", "repeat 60", "repeat 120", "repeat 180", "end 180"], heard);
    });

    [Fact]
    public void Particles_under_the_marker_never_take_a_press() => WithEngine(_ =>
    {
        // Built inactive and switched on last, so the emitter is already below the marker when the
        // effect comes alive.
        var effect = new Node("effect") { Active = false };
        // Starts as true, so the false checked at the end can only be the marker's doing.
        var emitter = new Node("burst", effect).Add(new ParticleEmitter { BlocksTaps = true });
        effect.Add<ChangeAllParticlesToUIParticle>();
        effect.Active = true;

        Assert.False(emitter.BlocksTaps);
    });

    [Fact]
    public void Shares_and_media_scans_reach_the_native_side_and_a_missing_helper_fails_only_where_it_should() => WithEngine(host =>
    {
        Tools.Instance.ShareSprite("photos/SaveP3.png", "My look", "https://example.com");
        Tools.ScanFile(["photos/SaveP3.png", "photos/SaveP4.png"]);

        Assert.Contains("\"title\":\"My look\"", File.ReadAllText(ToolManager.Shares.Path));
        // One line is written for each scanned path.
        Assert.Equal(2, File.ReadAllLines(MediaScannerConnection.Scanned.Path).Length);
        Assert.Same(Tools.Instance.GetAndroidJavaObject(), Tools.Instance.GetAndroidJavaObject());

        // The app's own helper answers the system version and whether a permission is held.
        Assert.Equal(GameCallAndroid.AndroidVersion, Tools.Instance.GetAndroidSDKVersion());
        Assert.True(Tools.Instance.RequestAndroidPermission("android.permission.WRITE_EXTERNAL_STORAGE", 28));
        Assert.Contains("\"permission\":\"android.permission.WRITE_EXTERNAL_STORAGE\"", File.ReadAllText(GameCallAndroid.Permissions.Path));

        // An app of another identifier has no such helper: its questions fail, the media scan still passes unnoticed.
        host.Settings["Identifier"] = "com.example.other";
        // The same question was answered above under the old identifier, so the changed setting
        // takes effect in the middle of a run.
        Assert.Throws<JavaException>(() => Tools.Instance.GetAndroidSDKVersion());
        Assert.Throws<JavaException>(() => Tools.Instance.RequestAndroidPermission("android.permission.CAMERA", 28));
        // Needs no check of its own: the test fails if this call throws.
        Tools.ScanFile(["photos/SaveP5.png"]);
    });
}
