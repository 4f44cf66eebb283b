/*
 * Plays the level screen by taps from the home screen and checks what it leaves behind: the
 * garments picked, the step reached, the logged events and the player's data. Each test runs in
 * its own WithEngine call, and Start then Open must come before the screen is touched. After a
 * pick, WaitForOffer holds the test until both of the screen's animation flags are down, since a
 * tap made earlier may be ignored or delayed. Locked picks, the reselect and the pet take effect
 * only when their rewarded ad has been watched, so several tests close the ad early or remove the
 * screen beneath it.
 */
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Kits.Ads;
using Pomelune.Model;
using Pomelune.Screens;
using Pomelune.Services;
using Pomelune.Tables;
using static Pomelune.Tests.Game.Screens.LevelPlay;
using static Pomelune.Tests.Services.Play;

namespace Pomelune.Tests.Game.Screens;

public class LevelScreenTests
{
    [Fact]
    public void Leaving_for_home_as_the_level_ends_hides_the_screen_once_and_keeps_the_next_opening() => WithEngine(host =>
    {
        Start(host);
        var screen = Open(host, 1);
        screen.Hide();
        // Reading Ins after Hide gives the screen of the next opening. It is held here to show
        // that a second, late Hide on the old screen leaves it standing.
        var next = UiOneDress.Ins;

        // The home button's cloud reaches its middle after the level has already gone.
        screen.Hide();
        host.Step();
        Assert.True(UiOneDress.IsOpen);
        Assert.Same(next, UiOneDress.Ins);
    });

    [Fact]
    public void A_live_level_records_one_pick_a_step_through_a_locked_pick_a_reselect_and_the_pet_and_ends_on_stage() => WithEngine(host =>
    {
        Start(host);
        var level = FirstLevel(UiOneDress.LiveLevel);
        var screen = Open(host, level);
        host.SavePicture(Path.Join(Pictures, "level.png"));
        var steps = screen.pkData.PkList.Count;
        WaitForOffer(host, screen);

        host.Tap(screen.Bt_NewOp.Node);
        WatchAd(host);
        // RamdNub counts the pairs within a step: 0 is the first offered, and the reselect moves
        // it to 1.
        Assert.Equal(1, screen.RamdNub);
        WaitForOffer(host, screen);

        host.Tap(screen.Bt_Pig.Node);
        WatchAd(host);
        // CatIndex is -1 without a pet. The pet also sets needwinner, which makes
        // UiDoubleDress.Decide win whatever the rate.
        Assert.Equal((0, true), (PlayerData.CatIndex, PlayerData.needwinner));
        host.Wait(0.5f);
        Assert.True(screen._SkeletonGraphicBgCat.Node.ActiveInScene);
        host.SavePicture(Path.Join(Pictures, "pet.png"));

        // The screen may hold garments before the first pick, so the expected list starts as a
        // copy of its own.
        var expected = new List<int>(screen.CurChooseDress);
        for (var step = 0; step < steps; step++)
        {
            WaitForOffer(host, screen);
            // The right-hand button finds its garment at the even index of the pair but its lock
            // at the odd one: with RamdNub at 1, garment 2 and lock 3. Both are read before the
            // tap, while this pair is still on offer.
            var locked = screen.pkData.PkAdList[step][2 * screen.RamdNub + 1] == 1;
            var garment = screen.pkData.PkList[step][2 * screen.RamdNub];
            host.Tap(screen.Bt_Right.Node);
            if (locked)
            {
                WatchAd(host);
            }

            expected.Add(garment);
            Assert.Equal(expected, screen.CurChooseDress);
        }

        // A tap after the last pick, while the cloud comes, records nothing.
        screen.ClickLeft();
        Assert.Equal(expected, screen.CurChooseDress);
        // One event for each step: neither the reselect and pet before the picks nor the late tap
        // adds an item_use.
        Assert.Equal(steps, Events("item_use").Count);

        // A live level ends on UiOneDressEnd, where a duel goes to UiDoubleDress; the player's
        // level has gone up by then.
        WaitUntil(host, () => UiOneDressEnd.IsOpen);
        Assert.False(UiOneDress.IsOpen);
        Assert.Equal(level + 1, PlayerData.Level);
        host.AssertNoExceptions();
    });

    [Fact]
    public void A_locked_pick_whose_ad_is_closed_early_stays_unrecorded_and_a_reward_after_the_screen_is_gone_does_nothing() => WithEngine(host =>
    {
        Start(host);
        var level = GlobalExcelData.pKLevelExcelData.items!.First(row => (row.LockType ?? "").Contains('1')).id;
        var screen = Open(host, level);
        // Take(2) looks only at the first pair of a step. The steps before the one found therefore
        // have both sides free, and the loop below meets no ad.
        var step = screen.pkData.PkAdList.FindIndex(locks => locks.Take(2).Contains(1));
        for (var i = 0; i < step; i++)
        {
            WaitForOffer(host, screen);
            host.Tap(FreeSide(screen));
        }

        WaitForOffer(host, screen);
        // Index 1 is the right-hand lock. If it is not set, index 0 must be, as the step was
        // chosen for having one of the two.
        var lockedButton = screen.pkData.PkAdList[step][1] == 1 ? screen.Bt_Right : screen.Bt_Left;
        var before = screen.CurChooseDress.Count;
        host.Tap(lockedButton.Node);
        SkipAd(host);
        Assert.Equal((before, step), (screen.CurChooseDress.Count, screen.CurStep));

        host.Tap(lockedButton.Node);
        // The screen goes while the ad is up, so the reward reaches a screen that is already
        // closed.
        screen.Hide();
        WatchAd(host);
        Assert.Equal(before, screen.CurChooseDress.Count);
        // The free picks before the locked step logged one event each; skipping those must leave
        // nothing.
        Assert.Empty(Events("item_use").Skip(step));
    });

    [Theory]
    [InlineData("Bt_NewOp", "重选装扮")]
    [InlineData("Bt_Pig", "解锁宠物")]
    public void A_reselect_or_pet_whose_reward_comes_after_the_screen_is_gone_changes_nothing(string button, string reward) => WithEngine(host =>
    {
        Start(host);
        var screen = Open(host, FirstLevel(UiOneDress.PkLevel));
        host.Tap(screen.Node.Child(button));
        screen.Hide();
        WatchAd(host);
        // The reward would log an event under this name, so its absence shows that the reward was
        // dropped and not merely without visible effect.
        Assert.DoesNotContain(Events("element_use"), e => (string?)e["ui_name"] == reward);
        Assert.Equal((0, -1, false), (screen.RamdNub, PlayerData.CatIndex, PlayerData.needwinner));
    });

    [Fact]
    public void New_pair_is_refused_while_a_pick_plays_and_once_the_pick_is_done_its_ad_gives_the_next_pair() => WithEngine(host =>
    {
        Start(host);
        var screen = Open(host, FirstLevel(UiOneDress.LiveLevel));
        host.Tap(FreeSide(screen));
        host.Wait(0.5f);
        Assert.True(screen.ClickAniSwtich);

        // No ad is played for a pair that the running pick would throw away.
        host.Tap(screen.Bt_NewOp.Node);
        // Two frames give a wrongly requested ad time to appear before the check for none.
        host.Step(2);
        Assert.Null(Mediation.Showing);
        Assert.Equal(0, screen.RamdNub);

        WaitForOffer(host, screen);
        // Rewarded ads must be this far apart; without the wait the tap might bring no ad.
        host.Wait(AdsController.RewardRequestSpacing);
        host.Tap(screen.Bt_NewOp.Node);
        WatchAd(host);
        // The finished pick moved the screen to step 1, and the ad then gave that step its second
        // pair.
        Assert.Equal((1, 1), (screen.CurStep, screen.RamdNub));
        host.AssertNoExceptions();
    });

    [Fact]
    public void A_pick_reselect_or_pet_after_the_last_step_asks_for_no_ad_and_records_nothing() => WithEngine(host =>
    {
        Start(host);
        var screen = Open(host, FirstLevel(UiOneDress.PkLevel));
        var steps = screen.pkData.PkList.Count;
        for (var step = 0; step < steps; step++)
        {
            WaitForOffer(host, screen);
            host.Tap(FreeSide(screen));
        }

        // The cloud takes a while to cover the screen; the level screen still stands, with no step left.
        WaitUntil(host, () => screen.CurStep == steps && !screen.ClickAniSwtich);
        Assert.True(UiOneDress.IsOpen);
        var picks = screen.CurChooseDress.Count;
        var clicks = Events("element_use").Count;
        // The handlers are called directly, so the refusal tested is their own, whatever may cover
        // the buttons by now.
        screen.ClickRight();
        screen.ClickLeft();
        screen.ClickNewOp();
        screen.ClickPig();
        host.Step(2);
        Assert.Null(Mediation.Showing);
        Assert.Equal((picks, clicks, -1), (screen.CurChooseDress.Count, Events("element_use").Count, PlayerData.CatIndex));
        WaitUntil(host, () => UiDoubleDress.IsOpen);
        host.AssertNoExceptions();
    });

    [Fact]
    public void Going_home_from_a_level_asks_first_and_leaves_the_level_unplayed() => WithEngine(host =>
    {
        Start(host);
        var level = FirstLevel(UiOneDress.LiveLevel);
        var screen = Open(host, level);
        host.Tap(screen.Bt_Right.Node);
        host.Tap(screen.Bt_Home.Node);
        // The home button only opens the question; the level is left when this button confirms it.
        host.Tap(UiTip.Ins.bt_next.Node);
        WaitUntil(host, () => Home.Screen is not null && !UiOneDress.IsOpen && !Home.CloudBusy);
        Assert.Equal(level, PlayerData.Level);
        Assert.Contains(Events("element_use"), e => (string?)e["ui_name"] == "游戏中返回主页");
    });

    [Fact]
    public void A_pick_is_ignored_while_the_last_one_plays_and_one_made_during_the_offer_waits_for_it() => WithEngine(host =>
    {
        Start(host);
        var screen = Open(host, FirstLevel(UiOneDress.PkLevel));
        var picked = screen.CurChooseDress.Count;
        host.Tap(FreeSide(screen));
        // At 1.5 s the pick animation, 2.8 s long, is still running, so the next tap must add
        // nothing.
        host.Wait(1.5f);
        host.Tap(screen.Bt_Left.Node);
        Assert.Equal(picked + 1, screen.CurChooseDress.Count);

        // The next step's offer is under way when the pick animation lets go, 2.8 s after the pick.
        WaitUntil(host, () => !screen.ClickAniSwtich);
        // ClickAniSwtich is down while ShowAniSwtich is still up. A pick made in this gap is
        // recorded at once, but its burst waits for the offer to end.
        Assert.True(screen.ShowAniSwtich);
        var side = FreeSide(screen);
        host.Tap(side);
        Assert.Equal(picked + 2, screen.CurChooseDress.Count);
        host.WaitUntil(() => !screen.ShowAniSwtich);
        var frames = 0;
        var burst = side == screen.Bt_Right.Node ? screen.effectright : screen.effectleft;
        // A burst already active passes with no frames counted; one that needs an eighth frame
        // fails.
        while (!burst.Active)
        {
            host.Step();
            Assert.True(++frames <= 7, "The pick's reaction came more than 0.1 s after the offer.");
        }
    });
}
