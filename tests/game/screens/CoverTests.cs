/*
 * Runs one test for each name in Covers: it reaches the home screen, sees that five of its buttons
 * can be tapped, opens the cover through Open, and sees that none of them can be tapped any more.
 * host.CanTap only asks, so the buttons behind are not pressed by the checks. A name added to
 * Covers needs a case in Open, or nothing opens and the last check fails.
 */
using Pomelune.Engine.Scenes;
using Pomelune.Foundation;
using Pomelune.Screens;
using QO;
using static Pomelune.Tests.Game.Screens.Dressup;

namespace Pomelune.Tests.Game.Screens;

/// <summary>A dialog, the album or a notice in front of the home screen takes every tap, so nothing behind it reacts.</summary>
public class CoverTests
{
    public static TheoryData<string> Covers => ["settings", "profile", "album", "tip", "rating", "feedback", "offline"];

    [Theory]
    [MemberData(nameof(Covers))]
    public void Nothing_on_the_home_screen_answers_while_something_is_shown_over_it(string cover) => WithEngine(host =>
    {
        if (cover == "offline")
        {
            // The game only worries about the network when it has a service to reach.
            host.Settings["Services:ConfigUrl"] = "http://127.0.0.1:9";
        }

        // Comes after the service address is set, so that the game starts with it.
        var home = Veteran(host);
        Node[] behind = [home.Bt_Pk.Node, home.Bt_Dress.Node, home.Bt_Photo.Node, home.Bt_Setting.Node, home.roleItem.Bt_Head!.Node];
        // Without this check, a button that was never reachable would pass the test unnoticed.
        Assert.All(behind, node => Assert.True(host.CanTap(node), $"{node.Path} should answer before anything covers it"));

        Open(host, home, cover);
        host.Wait(1);

        Assert.All(behind, node => Assert.False(host.CanTap(node), $"{node.Path} answers through the {cover}"));
        host.AssertNoExceptions();
    });

    private static void Open(TestHost host, UiNewMain home, string cover)
    {
        switch (cover)
        {
            case "settings":
                host.Tap(home.Bt_Setting.Node);
                break;
            case "profile":
                host.Tap(home.roleItem.Bt_Head!.Node);
                break;
            case "album":
                host.Tap(home.Bt_Photo.Node);
                break;
            case "tip":
                UiTip.Ins.SetShow(UiDressPanel.TermLeave, UiTip.ConfirmLayout, null, null, null);
                break;
            case "rating":
                SingleTon<Tools>.Instance.openPraise();
                break;
            case "feedback":
                host.Tap(home.Bt_Setting.Node);
                // The form is opened from the settings, whose button is tapped once their pop is
                // over.
                host.Wait(UiSetting.PopSeconds);
                host.Tap(Shown<UiSetting>()!.Bt_Feedback.Node);
                break;
            case "offline":
                host.NetworkAvailable = false;
                // Half a second more than the check interval leaves time for one check to notice
                // the lost network.
                host.Wait(CheckNetWorkManager.CheckIntervalSeconds + 0.5f);
                break;
        }
    }
}
