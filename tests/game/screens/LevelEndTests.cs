/*
 * Plays levels to their endings and checks what each one leaves in the profile's level and
 * diamonds, in the reported events and among the open dialogs. The tests call `Start` first, and
 * those that play a level then call `Open` and wait for an offer before each pick, since a tap
 * needs the buttons ready. Duels end in `UiDoubleDress` and live levels in `UiOneDressEnd`; a won
 * duel goes on to the photo in `UiCutPanel`. Much of the checking is about levels: an event may
 * carry the level played or one derived from the profile, which an ending has already moved.
 */
using System.Globalization;
using Pomelune.Engine;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;
using Pomelune.Model;
using Pomelune.Screens;
using Pomelune.Tables;
using static Pomelune.Tests.Game.Screens.LevelPlay;
using static Pomelune.Tests.Services.Play;

namespace Pomelune.Tests.Game.Screens;

public class LevelEndTests
{
    /// <summary>Picks the right-hand garment at every step, watching the ad of a locked one.</summary>
    private static void PlayAllSteps(TestHost host, UiOneDress screen)
    {
        // Starts from the screen's current step, so it also finishes a level that is already under
        // way.
        for (var step = screen.CurStep; step < screen.pkData.PkList.Count; step++)
        {
            WaitForOffer(host, screen);
            host.Tap(screen.Bt_Right.Node);
            // The right-hand flag of pair `RamdNub` sits at an odd index: pair 0 reads index 1,
            // pair 2 reads index 5. A 1 there means the pick completes only after the ad, so
            // skipping it would stall the next wait for an offer.
            if (screen.pkData.PkAdList[step][2 * screen.RamdNub + 1] == 1)
            {
                WatchAd(host);
            }
        }
    }

    [Fact]
    public void A_lost_duel_advances_the_level_and_its_replay_advances_it_again() => WithEngine(host =>
    {
        Start(host);
        var level = FirstLevel(UiOneDress.PkLevel);
        // With this rate the player loses the duel, so the result does not depend on chance.
        GlobalExcelData.pKLevelExcelData.GetPKLevelExcelItem(level)!.Winrate = -1;
        var screen = Open(host, level);
        PlayAllSteps(host, screen);
        WaitUntil(host, () => UiDoubleDress.IsOpen && UiDoubleDress.Ins.LoseRoot.Active && host.CanTap(UiDoubleDress.Ins.Bt_Reset.Node));
        host.Wait(1.1f);

        // Looked at once the result has settled: the loser stepped back and the buttons fully popped up.
        host.SavePicture(Path.Join(Pictures, "pk-lost.png"));
        Assert.Equal(level + 1, PlayerData.Level);
        var lost = Events("game_complete").Last();
        Assert.Equal((0, level), ((int)lost["mode_level_progress"]!, (int)lost["mode_level"]!));

        host.Tap(UiDoubleDress.Ins.Bt_Reset.Node);
        WaitUntil(host, () => UiOneDress.IsOpen && !UiDoubleDress.IsOpen);
        // The replay opens the level just played, although the profile has already moved on to the
        // next one.
        Assert.Equal(level, UiOneDress.Ins.CurCase);
        // One count serves for both runs, as the replay has the same steps. With four steps at
        // level 3, the expected `item_use` levels below are 3 four times, then 4 four times.
        var steps = UiOneDress.Ins.pkData.PkList.Count;
        PlayAllSteps(host, UiOneDress.Ins);
        WaitUntil(host, () => UiDoubleDress.IsOpen && UiDoubleDress.Ins.LoseRoot.Active && host.CanTap(UiDoubleDress.Ins.Bt_Home.Node));
        host.Wait(1.1f);

        // The replay's picks and its end carry the profile's level, which the first end already advanced.
        Assert.Equal(level + 2, PlayerData.Level);
        Assert.Equal(Enumerable.Repeat(level, steps).Concat(Enumerable.Repeat(level + 1, steps)), Events("item_use").Select(e => (int)e["mode_level"]!));
        var replayed = Events("game_complete").Last();
        Assert.Equal((0, level + 1), ((int)replayed["mode_level_progress"]!, (int)replayed["mode_level"]!));
    });

    [Fact]
    public void A_gift_pack_opened_and_closed_wins_the_duel_whose_photo_credits_nothing_and_reports_the_level_played() => WithEngine(host =>
    {
        Start(host);
        var level = FirstLevel(UiOneDress.PkLevel);
        // The same rate loses the duel in the test above, so a win here can only come from opening
        // the gift pack, even though it is closed without buying.
        GlobalExcelData.pKLevelExcelData.GetPKLevelExcelItem(level)!.Winrate = -1;
        var screen = Open(host, level);
        WaitForOffer(host, screen);
        host.Tap(screen.Bt_Gift.Node);
        host.SavePicture(Path.Join(Pictures, "gift.png"));
        host.Tap(UiGift.Ins.Bt_Close.Node);
        PlayAllSteps(host, screen);

        WaitUntil(host, () => UiDoubleDress.IsOpen && host.CanTap(UiDoubleDress.Ins.Bt_Next.Node));
        host.SavePicture(Path.Join(Pictures, "pk-won.png"));
        host.Tap(UiDoubleDress.Ins.Bt_Next.Node);
        WaitUntil(host, () => UiCutPanel.IsOpen);
        host.SavePicture(Path.Join(Pictures, "photo.png"));
        Assert.False(UiCutPanel.Ins.coinItem._obj.Active);
        Assert.True(PlayerData.SavePhotoStr.ContainsKey(level));

        // Read once the photo is up and before leaving it, so the comparison at the end covers
        // what the home button credits.
        var diamonds = PlayerData.Diamond;
        WaitUntil(host, () => host.CanTap(UiCutPanel.Ins.bt_home.Node), UiCutPanel.HomeSettleSeconds + 1);
        host.Tap(UiCutPanel.Ins.bt_home.Node);
        WaitUntil(host, () => !UiCutPanel.IsOpen);
        // The reward is still reported, with the level played and an amount of 0; a missing event
        // would make `Last` throw.
        var reward = Events("item_get").Last(e => (string?)e["item_name"] == "金币");
        Assert.Equal((level, 0), ((int)reward["mode_level"]!, (int)reward["item_number"]!));
        Assert.Equal(diamonds, PlayerData.Diamond);
    });

    [Fact]
    public void The_gift_pack_charges_its_diamonds_once_and_only_when_the_level_ends_with_it() => WithEngine(host =>
    {
        Start(host);
        var level = FirstLevel(UiOneDress.LiveLevel);
        PlayerData.Level = level;
        // Exactly one pack's price, so a single charge leaves 0.
        PlayerData.Diamond = UiGift.Price;
        var screen = Open(host, level);
        WaitForOffer(host, screen);
        host.Tap(screen.Bt_Gift.Node);
        var gift = UiGift.Ins;

        // A press that lands as another transition takes the cloud cannot end the level, so it takes nothing.
        ClickPar.Ins.ShowBigYun(null, null);
        gift.ClickCoin();
        // Long enough for the other transition to give the cloud back; otherwise the real purchase
        // below would be turned away too.
        host.Wait(4);
        Assert.Equal((UiGift.Price, true), (PlayerData.Diamond, UiGift.IsOpen));

        // A second press before the cloud covers the pack.
        host.Tap(gift.Bt_Coin.Node);
        // Calls the handler directly, so that the second press arrives whether or not the button
        // could still be tapped.
        gift.ClickCoin();
        WaitUntil(host, () => UiOneDressEnd.IsOpen);
        Assert.Equal(0, PlayerData.Diamond);
        var cost = Assert.Single(Events("item_cost"));
        var got = Assert.Single(Events("item_get"), e => (string?)e["item_name"] == "\uFFFD\uFFFD\u05F0");
        // The two reports of one purchase carry different levels: the cost is filed under the
        // level before the one played, the garment under the level itself.
        Assert.Equal((level - 1, level), ((int)cost["mode_level"]!, (int)got["mode_level"]!));
        var worn = UiOneDressEnd.Ins.PeopleOwn!.GetSpineDressData().Values;
        Assert.All(gift.DressId, garment => Assert.Contains(garment, worn));
    });

    /// <summary>The dialogs that a level opens, wherever they are still shown.</summary>
    private static List<Component> LevelDialogs() =>
        [.. Scene.All<UiGift>(), .. Scene.All<UiTip>(), .. Scene.All<UiSetting>()];

    [Theory]
    [InlineData(UiOneDress.LiveLevel, "Bt_Gift")]
    [InlineData(UiOneDress.PkLevel, "Bt_Gift")]
    [InlineData(UiOneDress.LiveLevel, "Bt_Home")]
    [InlineData(UiOneDress.PkLevel, "Bt_Home")]
    [InlineData(UiOneDress.LiveLevel, "Bt_Setting")]
    [InlineData(UiOneDress.PkLevel, "Bt_Setting")]
    public void No_dialog_opened_during_the_last_picks_animation_outlives_the_level_or_acts_on_its_ending(int mode, string button) => WithEngine(host =>
    {
        Start(host);
        // Enough for two packs, so that an unwanted purchase could go through and would show in
        // the balance.
        PlayerData.Diamond = 2 * UiGift.Price;
        var screen = Open(host, FirstLevel(mode));
        var steps = screen.pkData.PkList.Count;
        for (var step = 0; step < steps; step++)
        {
            WaitForOffer(host, screen);
            host.Tap(FreeSide(screen));
        }

        // The last pick is recorded; its animation runs for a while before the cloud comes.
        host.Wait(0.5f);
        // Proves that the button is pressed while the last pick is still animating; without this
        // the test could pass having missed that window.
        Assert.True(screen.ClickAniSwtich);
        host.Tap(screen.Node.Child(button));
        WaitUntil(host, () => (UiOneDressEnd.IsOpen || UiDoubleDress.IsOpen) && !Home.CloudBusy);

        // Whatever a left-over pack or tip would do on the ending: buy the gift, or leave for home.
        foreach (var gift in Scene.All<UiGift>().ToList())
        {
            host.Tap(gift.Bt_Coin.Node);
        }

        foreach (var tip in Scene.All<UiTip>().ToList())
        {
            host.Tap(tip.bt_next.Node);
        }

        // Gives any purchase or trip home set off by those taps time to show before the checks.
        host.Wait(3);
        Assert.Empty(LevelDialogs());
        Assert.Equal(2 * UiGift.Price, PlayerData.Diamond);
        Assert.Null(Home.Screen);
        Assert.Empty(Events("item_cost"));
        Assert.True(UiOneDressEnd.IsOpen || UiDoubleDress.IsOpen);
        host.AssertNoExceptions();
    });

    [Theory]
    [InlineData("Bt_Gift")]
    [InlineData("Bt_Home")]
    [InlineData("Bt_Setting")]
    public void A_dialog_whose_level_has_gone_closes_with_it_and_acts_on_nothing(string button) => WithEngine(host =>
    {
        Start(host);
        PlayerData.Diamond = UiGift.Price;
        var level = FirstLevel(UiOneDress.LiveLevel);
        var screen = Open(host, level);
        host.Tap(screen.Node.Child(button));
        // Only one of the two can exist, and neither does for the settings button, hence the
        // null-conditional calls below. The references are kept so that the handlers can still be
        // called after the level has gone.
        var gift = Scene.All<UiGift>().SingleOrDefault();
        var tip = Scene.All<UiTip>().SingleOrDefault();
        Assert.Single(LevelDialogs());

        // The level goes from under its dialog, as when another way out has already taken it.
        screen.Hide();
        host.Step();
        gift?.ClickCoin();
        tip?.ClickHome();
        host.Wait(3);

        Assert.Empty(LevelDialogs());
        Assert.Equal((UiGift.Price, level), (PlayerData.Diamond, PlayerData.Level));
        Assert.False(UiOneDressEnd.IsOpen);
        Assert.Empty(Events("item_cost"));
        // This event would report leaving for home from within a level, which the tip must not do
        // once its level is gone.
        Assert.DoesNotContain(Events("element_use"), e => (string?)e["ui_name"] == "游戏中返回主页");
        host.AssertNoExceptions();
    });

    [Fact]
    public void The_photo_after_the_last_level_credits_its_diamonds_and_reports_them_for_the_level_before_the_profiles() => WithEngine(host =>
    {
        Start(host);
        var last = int.Parse(GlobalExcelData.constantExcelData.GetParam1(ConstantId.LevelCount)!, CultureInfo.InvariantCulture);
        PlayerData.Level = last;
        // Moves the profile on from the last level, which takes it back to level 1, as the final
        // check confirms.
        PlayerData.CostLv(1);
        var diamonds = PlayerData.Diamond;
        // Opens the photo directly with a one-pixel picture and a reward of 7, a figure that can
        // be followed into both the event and the balance.
        UiCutPanel.Ins.SetShow(Texture.FromPixels(1, 1, [255, 255, 255, 255]), 7);
        WaitUntil(host, () => host.CanTap(UiCutPanel.Ins.bt_home.Node), UiCutPanel.HomeSettleSeconds + 1);
        host.Tap(UiCutPanel.Ins.bt_home.Node);
        WaitUntil(host, () => !UiCutPanel.IsOpen);

        // The report carries the profile's level less one: the level played, but 0 once the levels have returned to 1.
        var reward = Events("item_get").Last(e => (string?)e["item_name"] == "金币");
        Assert.Equal((0, 7), ((int)reward["mode_level"]!, (int)reward["item_number"]!));
        Assert.Equal((diamonds + 7, 1), (PlayerData.Diamond, PlayerData.Level));
    });
}
