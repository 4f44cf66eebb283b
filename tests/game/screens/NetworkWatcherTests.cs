/*
 * Checks when the offline notice appears, what it covers and when it goes. The tests set the
 * service address and network state on the host, start the game, and let time pass in steps
 * measured by the watcher's own check intervals, since the notice changes at a check and not at
 * the moment the network does. Tappability and hit tests then show whether the notice really lies
 * in front.
 */
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Kits.Ads;
using Pomelune.Model;
using Pomelune.Screens;
using Pomelune.Services;

namespace Pomelune.Tests.Game.Screens;

public class NetworkWatcherTests
{
    /// <summary>The game only worries about the network when it has a service to reach.</summary>
    private const string ServiceSetting = "Services:ConfigUrl";

    /// <summary>
    /// Scene.All leaves out a hidden notice: the last test finds the panel through Scene.Nodes
    /// while this is false.
    /// </summary>
    private static bool NoticeShown => Scene.All<NetWorkPanel>().Any();

    [Fact]
    public void The_notice_covers_the_game_while_offline_and_goes_at_the_next_check_once_online() => WithEngine(host =>
    {
        host.Settings[ServiceSetting] = "http://127.0.0.1:9";
        host.NetworkAvailable = false;
        GameStart.Begin();
        // The two waits straddle the first check, ending 0.05 seconds before it and 0.05 seconds
        // after it.
        host.Wait(CheckNetWorkManager.FirstCheckSeconds - 0.05f);
        Assert.False(NoticeShown);
        host.Wait(0.1f);
        Assert.True(NoticeShown);

        // The home screen comes up behind it; the next check puts the notice in front again.
        host.WaitUntil(() => Home.Screen is not null && !Home.CloudBusy, 8);
        var guide = Scene.All<UiGuideMask>().Single().MaskBtList.Single().Node;
        host.Wait(CheckNetWorkManager.CheckIntervalSeconds);
        Assert.False(host.CanTap(guide));
        // The last child is drawn in front of its siblings, so the notice must have moved to the
        // end of the list.
        Assert.Equal(NetWorkPanel.Ins._obj, NetWorkPanel.Ins._obj.Parent!.Children[^1]);

        host.NetworkAvailable = true;
        host.Wait(CheckNetWorkManager.CheckIntervalSeconds);
        Assert.False(NoticeShown);
        Assert.True(host.CanTap(guide));

        // Its handles of the running activity, through the player class, are made once.
        var watcher = CheckNetWorkManager.Instance;
        // Reading the property twice must give the same object, not an equal one.
        Assert.Same(watcher.activityContext, watcher.activityContext);
        Assert.Equal(AndroidNativePlatform.ActivityClass, watcher.activityContext.ClassName);
    });

    [Fact]
    public void The_notice_lies_in_front_of_the_banner_and_takes_its_taps() => WithEngine(host =>
    {
        host.Settings[ServiceSetting] = "http://127.0.0.1:9";
        var home = Dressup.Veteran(host);
        PlayerData.isloadbanner = false;
        home.SetShow();
        host.WaitUntil(() => Scene.All<AdBanner>().Any(banner => banner.Node.ActiveInScene), 10);
        var banner = Scene.All<AdBanner>().Single(banner => banner.Node.ActiveInScene);
        // Both parts take taps beforehand, so the later refusal is the notice's doing.
        Assert.True(host.CanTap(banner.CloseButton!.Node) && host.CanTap(banner.Body!.Node));

        host.NetworkAvailable = false;
        host.Wait(CheckNetWorkManager.CheckIntervalSeconds);
        // The banner must still be up, or its buttons would refuse taps merely by being gone.
        Assert.True(banner.Node.ActiveInScene);
        Assert.False(host.CanTap(banner.CloseButton.Node) || host.CanTap(banner.Body.Node));

        // Taps and drawing take one front-to-back order, so what stops a press on the banner is what is drawn over it.
        Assert.NotNull(HitTest.NodeAt(TestHost.CentreOf(banner.Body.Node))?.TryGetAbove<NetWorkPanel>());
    });

    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "")]
    [InlineData(true, "http://127.0.0.1:9")]
    public void Without_a_service_or_with_a_network_the_notice_stays_hidden(bool network, string service) => WithEngine(host =>
    {
        host.Settings[ServiceSetting] = service;
        host.NetworkAvailable = network;
        GameStart.Begin();
        // This spans the first check and one repeat, so neither may bring up the notice.
        host.Wait(CheckNetWorkManager.FirstCheckSeconds + CheckNetWorkManager.CheckIntervalSeconds);
        // This must hold even in the row where the host's network is off.
        Assert.True(DeviceUtils.GetIsNetworkConnected());
        Assert.False(NoticeShown);
        Assert.NotNull(Scene.Nodes.Select(node => node.TryGet<NetWorkPanel>()).SingleOrDefault(panel => panel is not null));
    });
}
