/*
 * Drives the step chooser and the diamond offer through taps and simulated time, and checks what
 * each does to the diamond balance. The chooser spends diamonds or, when there are too few, opens
 * the offer, which pays out through a rewarded ad. Each body runs in a game of its own, so the
 * singletons and balance it changes do not reach another test.
 */
using Pomelune.Engine.Scenes;
using Pomelune.Model;
using Pomelune.Screens;
using static Pomelune.Tests.Game.Screens.Dressup;
using static Pomelune.Tests.Game.Screens.LevelPlay;

namespace Pomelune.Tests.Game.Screens;

public class RewardPopupTests
{
    [Fact]
    public void The_chooser_follows_the_diamonds_while_open_and_pops_out_when_closed() => WithEngine(host =>
    {
        Start(host);
        PlayerData.Diamond = 120;
        var chooser = UiChooseStep.Ins;
        chooser.SetShow();
        Assert.Equal(0, chooser.border.Scale.X);
        // The pop-in starts from scale 0; 0.05 s beyond its length lets it finish before the count
        // is read.
        host.Wait(UiChooseStep.PopSeconds + 0.05f);
        Assert.Equal((CoinItem.Diamonds, 120, "120"), (chooser.dimonditem.cointype, chooser.dimonditem.nub, chooser.dimonditem.text_nub.Value));

        // A negative cost adds: 120 + 80 = 200, then 200 - 50 = 150.
        PlayerData.CostDiamond(-80);
        Assert.Equal("200", chooser.dimonditem.text_nub.Value);
        PlayerData.CostDiamond(50);
        Assert.Equal("150", chooser.dimonditem.text_nub.Value);

        // The three choices lead nowhere: tapping them leaves everything as it was.
        host.Tap(chooser.bt_one.Node);
        host.Tap(chooser.bt_two.Node);
        host.Tap(chooser.Bt_three.Node);
        Assert.Same(chooser, Shown<UiChooseStep>());

        host.Tap(chooser.bt_hide.Node);
        // The two waits bracket the closing animation: the chooser is still there 0.1 s before its
        // end and gone 0.1 s after.
        host.Wait(UiChooseStep.PopSeconds - 0.1f);
        Assert.NotNull(Shown<UiChooseStep>());
        host.Wait(0.2f);
        Assert.Null(Shown<UiChooseStep>());

        // A closed chooser no longer listens: the count changes without it.
        var shown = chooser.dimonditem.text_nub.Value;
        PlayerData.CostDiamond(-10);
        Assert.Equal((160, shown), (PlayerData.Diamond, chooser.dimonditem.text_nub.Value));
        host.AssertNoExceptions();
    });

    [Fact]
    public void The_price_check_spends_six_hundred_or_offers_an_ad_whose_diamonds_arrive_after_the_popup_is_gone() => WithEngine(host =>
    {
        Start(host);
        var moved = new List<int>();
        PlayerData.Diamond = 700;
        var chooser = UiChooseStep.Ins;
        chooser.SetShow();
        // The price is taken before the action runs, so the action records 700 - 600 = 100.
        chooser.CheckCoinToNext(() => moved.Add(PlayerData.Diamond));
        Assert.Equal([100], moved);
        Assert.Null(Shown<UiGetCoin>());

        // The 100 left cannot cover 600, so the action is held back and the offer opens instead.
        chooser.CheckCoinToNext(() => moved.Add(PlayerData.Diamond));
        Assert.Equal([100], moved);
        var offer = Shown<UiGetCoin>()!;
        host.Step();
        Assert.Equal(["More diamonds?", "Watch a short video and get 300 diamonds!", "Get 300"], offer.texts.Select(text => text.Value));

        host.Tap(offer.bt_buy.Node);
        host.Step();
        Assert.Null(Shown<UiGetCoin>());
        // The tap closes the offer without paying; the diamonds wait for the ad to be watched to
        // its end.
        Assert.Equal(100, PlayerData.Diamond);
        WatchAd(host);
        Assert.Equal(100 + UiGetCoin.Reward, PlayerData.Diamond);
        Assert.Equal((100 + UiGetCoin.Reward).ToString(System.Globalization.CultureInfo.InvariantCulture), chooser.dimonditem.text_nub.Value);
        Assert.Equal(UiGetCoin.AdPlacement, (string)Tests.Services.Play.Events("video_success").Last()["video_name"]!);
    });

    [Fact]
    public void An_offer_runs_its_action_after_the_reward_and_closing_it_or_skipping_the_ad_gives_nothing() => WithEngine(host =>
    {
        Start(host);
        PlayerData.Diamond = 5;
        var after = new List<int>();
        UiGetCoin.Ins.SetShow(() => after.Add(PlayerData.Diamond));
        host.Tap(UiGetCoin.Ins.bt_close.Node);
        host.Step();
        Assert.Null(Shown<UiGetCoin>());

        UiGetCoin.Ins.SetShow(() => after.Add(PlayerData.Diamond));
        host.Tap(UiGetCoin.Ins.bt_buy.Node);
        SkipAd(host);
        Assert.Equal((5, 0), (PlayerData.Diamond, after.Count));

        // Rewarded ad requests are spaced out, so another one so soon after the skipped ad needs
        // this wait.
        host.Wait(Pomelune.Services.AdsController.RewardRequestSpacing);
        UiGetCoin.Ins.SetShow(() => after.Add(PlayerData.Diamond));
        host.Tap(UiGetCoin.Ins.bt_buy.Node);
        WatchAd(host);
        // A single entry of 5 plus the reward shows that the action follows the payout, and that
        // the closed and skipped offers did not run theirs late.
        Assert.Equal([5 + UiGetCoin.Reward], after);
        Assert.DoesNotContain(Scene.All<UiGetCoin>(), _ => true);
    });
}
