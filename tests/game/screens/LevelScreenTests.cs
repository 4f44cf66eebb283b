using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Model;
using Pomelune.Screens;
using Pomelune.Tables;
using static Pomelune.Tests.Game.Screens.LevelPlay;
using static Pomelune.Tests.Services.Play;

namespace Pomelune.Tests.Game.Screens;

public class LevelScreenTests
{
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
        Assert.Equal(1, screen.RamdNub);
        WaitForOffer(host, screen);

        host.Tap(screen.Bt_Pig.Node);
        WatchAd(host);
        Assert.Equal((0, true), (PlayerData.CatIndex, PlayerData.needwinner));

        var expected = new List<int>(screen.CurChooseDress);
        for (var step = 0; step < steps; step++)
        {
            WaitForOffer(host, screen);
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
        Assert.Equal(steps, Events("item_use").Count);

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
        var step = screen.pkData.PkAdList.FindIndex(locks => locks.Take(2).Contains(1));
        for (var i = 0; i < step; i++)
        {
            WaitForOffer(host, screen);
            host.Tap(screen.pkData.PkAdList[i][1] == 1 ? screen.Bt_Left.Node : screen.Bt_Right.Node);
        }

        WaitForOffer(host, screen);
        var lockedButton = screen.pkData.PkAdList[step][1] == 1 ? screen.Bt_Right : screen.Bt_Left;
        var before = screen.CurChooseDress.Count;
        host.Tap(lockedButton.Node);
        SkipAd(host);
        Assert.Equal((before, step), (screen.CurChooseDress.Count, screen.CurStep));

        host.Tap(lockedButton.Node);
        screen.Hide();
        WatchAd(host);
        Assert.Equal(before, screen.CurChooseDress.Count);
        Assert.Empty(Events("item_use").Skip(step));
    });
}
