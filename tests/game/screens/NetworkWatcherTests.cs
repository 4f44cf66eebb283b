using Pomelune.Engine.Scenes;
using Pomelune.Screens;
using Pomelune.Services;

namespace Pomelune.Tests.Game.Screens;

public class NetworkWatcherTests
{
    /// <summary>The game only worries about the network when it has a service to reach.</summary>
    private const string ServiceSetting = "Services:ConfigUrl";

    private static bool NoticeShown => Scene.All<NetWorkPanel>().Any();

    [Fact]
    public void The_notice_covers_the_game_while_offline_and_goes_at_the_next_check_once_online() => WithEngine(host =>
    {
        host.Settings[ServiceSetting] = "http://127.0.0.1:9";
        host.NetworkAvailable = false;
        GameStart.Begin();
        host.Wait(CheckNetWorkManager.FirstCheckSeconds - 0.05f);
        Assert.False(NoticeShown);
        host.Wait(0.1f);
        Assert.True(NoticeShown);

        // The home screen comes up behind it; the next check puts the notice in front again.
        host.WaitUntil(() => Home.Screen is not null && !Home.CloudBusy, 8);
        var guide = Scene.All<UiGuideMask>().Single().MaskBtList.Single().Node;
        host.Wait(CheckNetWorkManager.CheckIntervalSeconds);
        Assert.False(host.CanTap(guide));
        Assert.Equal(NetWorkPanel.Ins._obj, NetWorkPanel.Ins._obj.Parent!.Children[^1]);

        host.NetworkAvailable = true;
        host.Wait(CheckNetWorkManager.CheckIntervalSeconds);
        Assert.False(NoticeShown);
        Assert.True(host.CanTap(guide));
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
        host.Wait(CheckNetWorkManager.FirstCheckSeconds + CheckNetWorkManager.CheckIntervalSeconds);
        Assert.True(DeviceUtils.GetIsNetworkConnected());
        Assert.False(NoticeShown);
        Assert.NotNull(Scene.Nodes.Select(node => node.TryGet<NetWorkPanel>()).SingleOrDefault(panel => panel is not null));
    });
}
