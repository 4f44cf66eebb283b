/*
 * Drives the service status panel: its eight state rows, its translated labels, its progress bar
 * and its test buttons. Most tests reach the panel through Open, which runs the whole start-up.
 * The first one loads the scene alone, so that it can watch the rows change once the services are
 * started. State flags on the panel turn when services report through EventCenter, and the row
 * texts follow on a later step, which is why the tests step again before reading them.
 */
using Pomelune.Engine;
using Pomelune.Engine.Assets;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Kits.Ads;
using Pomelune.Kits.Native;
using Pomelune.Services;

namespace Pomelune.Tests.Services;

public class SDKDebugManagerTests
{
    /// <summary>
    /// The scene and run mode must be set before Begin, which starts the game from them. Single
    /// throws unless the step has left exactly one panel.
    /// </summary>
    private static SDKDebugManager Open(TestHost host)
    {
        host.Settings["Scene"] = "sdkdebug";
        host.Settings["RunMode"] = "Debug";
        GameStart.Begin();
        host.Step();
        return Scene.All<SDKDebugManager>().Single();
    }

    /// <summary>
    /// The order here is the key to the S and F lists below: crash reports, attribution, Firebase,
    /// events, mediation, rewarded, interstitial, banner.
    /// </summary>
    private static string[] Rows(SDKDebugManager panel) =>
    [
        panel.buglyStateText.Value, panel.afStateText.Value, panel.firebaseStateText.Value, panel.jvqStateText.Value,
        panel.tpStateText.Value, panel.rewardAdStateText.Value, panel.insertAdStateText.Value, panel.bannerStateText.Value,
    ];

    [Fact]
    public void The_rows_follow_the_services_as_they_start_and_a_loaded_banner_lights_the_mediation_row_too() => WithEngine(host =>
    {
        host.Settings["RunMode"] = "Debug";
        Scene.Load(BuiltIn.Require<Template>(GameStart.SceneFolder + "sdkdebug"));
        host.Step();
        var panel = Scene.All<SDKDebugManager>().Single();
        string S = SDKDebugManager.Success, F = SDKDebugManager.Failure;
        // The third and fourth rows already show success although InitSDK has not been called; the
        // others must wait for it.
        Assert.Equal([F, F, S, S, F, F, F, F], Rows(panel));
        Assert.Equal(SDKDebugManager.FailureColour, panel.afStateText.Color);
        Assert.Equal(SDKDebugManager.SuccessColour, panel.jvqStateText.Color);
        Assert.Contains("项目发行渠道：Google", host.Lines(LogLevel.Info));
        Assert.Contains("是否是平板：False", host.Lines(LogLevel.Info));

        SDKManager.InitSDK();
        host.WaitUntil(() => panel.rewardAdState && panel.insertAdState && panel.afState, 5);
        host.Step();
        Assert.Equal([S, S, S, S, S, S, S, F], Rows(panel));

        // Mediation is already up by now, so its flag is cleared by hand; otherwise the check
        // could not tell that the banner's message sets both flags.
        panel.tpState = false;
        EventCenter.Broadcast(SDKInitType.InitSuccess, SDKInitSuccessType.BannerInitSuccess);
        host.Step();
        Assert.Equal((true, true), (panel.tpState, panel.bannerState));
        Assert.Equal(S, panel.bannerStateText.Value);
        host.SavePicture(Path.Join(AppContext.BaseDirectory, "pictures", "extras", "service-status.png"));

        panel.Node.Destroy();
        host.Step();
        // There is nothing to assert: the test passes if a broadcast after the panel's destruction
        // does not throw.
        EventCenter.Broadcast(SDKInitType.InitSuccess, SDKInitSuccessType.AfInitSuccess);
    });

    [Theory]
    [InlineData("German", "Absturzberichte", "Belohnung")]
    [InlineData("Russian", "Отчёты о сбоях", "С наградой")]
    [InlineData("English", "Crash reports", "Rewarded")]
    public void The_labels_speak_the_players_language(string language, string crashRow, string rewardButton) => WithEngine(host =>
    {
        // The language is chosen before the panel opens, so its labels are built in that language.
        Localiser.Select(language, remember: false);
        var panel = Open(host);
        var labels = panel.Node.All<Text>().Where(text => text.Node.Name == "label").ToList();

        Assert.Equal(13, labels.Count);
        Assert.DoesNotContain(labels, label => label.Value.Length == 0 || label.Value.All(char.IsAsciiDigit));
        Assert.Equal(crashRow, panel.Node.Get<Text>("Body/Rows/bugly/label").Value);
        Assert.Equal(rewardButton, panel.Node.Get<Text>("Buttons/Reward/label").Value);
        host.SavePicture(Path.Join(AppContext.BaseDirectory, "pictures", "extras", $"service-status-{language}.png"));
    });

    [Fact]
    public void The_sign_of_life_fills_in_a_thousand_frames_and_starts_again() => WithEngine(host =>
    {
        var panel = Open(host);
        var start = panel.progressFill.Fill;
        // Each frame adds a thousandth, so 500 frames add 0.5. This needs a start below one half,
        // or the bar would wrap on the way.
        host.Step(500);
        Assert.Equal(start + 0.5f, panel.progressFill.Fill, 0.01f);
        host.WaitUntil(() => panel.progressFill.Fill < 0.01f, 10);
        var frames = 0;
        // Counting from just after the wrap shows that the second round runs at the same pace:
        // about 500 frames to one half.
        while (panel.progressFill.Fill < 0.5f)
        {
            host.Step();
            frames++;
        }

        Assert.InRange(frames, 495, 505);
    });

    [Fact]
    public void The_test_buttons_vibrate_for_their_lengths_and_play_both_kinds_of_ad() => WithEngine(host =>
    {
        var panel = Open(host);
        host.Tap(panel.shortVibrateButton.Node);
        host.Tap(panel.midVibrateButton.Node);
        host.Tap(panel.longVibrateButton.Node);
        Assert.Equal([30, 100, 500], QuarnCallAndroid.Vibrations.Read().Select(line => (int)line["milliseconds"]!));

        host.WaitUntil(() => panel.rewardAdState && panel.insertAdState, 20);
        // A loaded ad is not enough, since a rewarded request made too early only reports that the
        // ad is loading.
        host.Wait(AdsController.RewardRequestSpacing);
        host.Tap(panel.rewardAdButton.Node);
        host.WaitUntil(() => Mediation.Showing is not null, 5);
        Assert.Equal("", (string)Play.Events("video_play").Last()["video_name"]!);
        // The close button can be tapped only once the reward time has run out.
        host.Wait(AdSheet.RewardSeconds);
        Play.CloseAd(host);
        host.WaitUntil(() => Mediation.Showing is null, 5);

        // The condition itself taps. An interstitial may be refused for a while after another ad,
        // so the button is pressed again on each check until one shows, and left alone from then
        // on.
        host.WaitUntil(() =>
        {
            if (Mediation.Showing is null)
            {
                host.Tap(panel.insertAdButton.Node);
            }

            return Mediation.Showing is not null;
        }, 90);
        Assert.Equal("", (string)Play.Events("insert_show").Last()["video_name"]!);
    });
}
