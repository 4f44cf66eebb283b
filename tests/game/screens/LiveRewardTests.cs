using System.Globalization;
using Pomelune.Kits.Ads;
using Pomelune.Screens;
using Pomelune.Tables;
using static Pomelune.Tests.Game.Screens.LevelPlay;

namespace Pomelune.Tests.Game.Screens;

public class LiveRewardTests
{
    /// <summary>The counters credit two diamonds on each of their 200 steps, whatever the bar does.</summary>
    private const int CounterDiamonds = 400;

    /// <summary>A tap takes two frames: the press and the release.</summary>
    private const float TapSeconds = 2 / 60f;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 3)]
    public void The_first_live_level_pays_an_idle_player_one_gift_and_a_keen_tapper_all_three(float tapsPerSecond, int gifts) => WithEngine(host =>
    {
        Start(host);
        var level = Open(host, 1);
        foreach (var _ in level.pkData.PkList)
        {
            WaitForOffer(host, level);
            host.Tap(level.Bt_Left.Node);
        }

        WaitUntil(host, () => UiOneDressEnd.IsOpen && !Home.CloudBusy);
        var tap = UiOneDressEnd.Ins.Bt_Tap.Node;
        while (!UiCutPanel.IsOpen)
        {
            // An interstitial that the tapping brings is closed as soon as it lets itself be closed.
            if (Mediation.Showing is { CloseButton: { } close } && host.CanTap(close.Node))
            {
                host.Tap(close.Node);
            }
            else if (tapsPerSecond > 0 && host.CanTap(tap))
            {
                host.Tap(tap);
                host.Wait(1 / tapsPerSecond - TapSeconds);
            }
            else
            {
                host.Step();
            }
        }

        var amounts = GlobalExcelData.RewardLevelExcelData.GetGift(1)!.Split('_')[3..]
            .Select(amount => int.Parse(amount, CultureInfo.InvariantCulture));
        Assert.Equal(CounterDiamonds + amounts.Take(gifts).Sum(), UiCutPanel.Ins.AddCoin);
        host.AssertNoExceptions();
    });
}
