/*
 * Plays live-stream levels through the real screens to the tapping stage that ends them, and
 * checks what the taps earn, report and trigger. Each test starts the game inside WithEngine, and
 * ReachStage makes the level's picks and returns the open stage. The tests then tap and step until
 * a screen state holds, and compare the stage and its photo result with the recorded events and
 * PlayerData.
 */
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Kits.Ads;
using Pomelune.Model;
using Pomelune.Screens;
using static Pomelune.Tests.Game.Screens.LevelPlay;
using static Pomelune.Tests.Services.Play;

namespace Pomelune.Tests.Game.Screens;

public class LiveStageTests
{
    /// <summary>Plays a live-stream level to its stage, picking the right-hand garment or, where that is locked, the left.</summary>
    private static UiOneDressEnd ReachStage(TestHost host, int level)
    {
        var screen = Open(host, level);
        // PkList only sets how many picks are made; the side is chosen afresh at each offer,
        // because the locked garment can differ.
        foreach (var _ in screen.pkData.PkList)
        {
            WaitForOffer(host, screen);
            host.Tap(FreeSide(screen));
        }

        WaitUntil(host, () => UiOneDressEnd.IsOpen && !Home.CloudBusy);
        return UiOneDressEnd.Ins;
    }

    [Fact]
    public void Every_fifteenth_tap_asks_for_an_interstitial_and_a_full_bar_takes_no_more_cheers() => WithEngine(host =>
    {
        Start(host);
        var stage = ReachStage(host, FirstLevel(UiOneDress.LiveLevel));
        // Both counts read the event list again at each call, and the name filter keeps other
        // placements and elements out.
        int Requests() => Events("insert_all").Count(e => (string?)e["video_name"] == "Tap按钮点击");
        int Cheers() => Events("element_use").Count(e => (string?)e["ui_name"] == "TapTapTap");

        for (var tap = 1; tap <= 16; tap++)
        {
            host.Tap(stage.Bt_Tap.Node);
            // Taps 1 to 14 expect no request, tap 15 the first, and tap 16 still only that one.
            Assert.Equal(tap >= 15 ? 1 : 0, Requests());
        }

        Assert.True(stage.effect[0].Active && stage.effect[1].Active);
        Assert.Equal(16, Cheers());

        // Past the full mark the bar neither grows nor reports a cheer, but the taps still count.
        stage.AddImageIn(UiOneDressEnd.BarFull);
        // The width is taken after the bar is filled, so any growth from the later taps would show
        // against it.
        var full = stage.ImageIn.Size.X;
        for (var tap = 17; tap <= 30; tap++)
        {
            // Waiting until the button can be hit makes all fourteen taps land, which brings the
            // total to 30.
            WaitUntil(host, () => host.CanTap(stage.Bt_Tap.Node));
            host.Tap(stage.Bt_Tap.Node);
        }

        // Cheers stay at 16, while tap 30, twice fifteen, brings the second request.
        Assert.Equal((full, 16, 2), (stage.ImageIn.Size.X, Cheers(), Requests()));
    });

    [Fact]
    public void The_stage_pays_each_gift_once_and_the_photo_result_credits_what_the_counter_held() => WithEngine(host =>
    {
        Start(host);
        var level = FirstLevel(UiOneDress.LiveLevel);
        var heard = Home.Heard();
        var stage = ReachStage(host, level);
        // Fourteen taps stop one short of the fifteenth, which would ask for an interstitial.
        for (var tap = 0; tap < 14; tap++)
        {
            host.Tap(stage.Bt_Tap.Node);
        }

        WaitUntil(host, () => UiCutPanel.IsOpen, 20);
        var bar = stage.ImageIn.Size.X;
        for (var j = 0; j < 3; j++)
        {
            // The expected gifts follow from the bar's final width, and a width exactly on a mark
            // does not earn its gift.
            Assert.Equal(bar > stage.gigtparm[j], stage.giftItems[j].isget);
        }

        // Without this, the loop above would also pass on a stage that paid no gift.
        Assert.Contains(stage.giftItems, gift => gift.isget);
        var photo = UiCutPanel.Ins;
        Assert.True(photo.AddCoin >= 400, $"The stage earned {photo.AddCoin} diamonds.");
        Assert.Equal(photo.AddCoin.ToString(System.Globalization.CultureInfo.InvariantCulture), photo.coinItem.text_nub.Value);
        Assert.True(PlayerData.SavePhotoStr.ContainsKey(level));
        Assert.Contains("photo", heard);
        Assert.Contains("step_complete", heard);
        Assert.Contains("bubble_broke", heard);

        // The balance is read before leaving, since the earnings are expected to arrive by way of
        // the home button.
        var before = PlayerData.Diamond;
        WaitUntil(host, () => host.CanTap(photo.bt_home.Node), UiCutPanel.HomeSettleSeconds + 1);
        host.Tap(photo.bt_home.Node);
        WaitUntil(host, () => Home.Screen is not null && !UiCutPanel.IsOpen);
        Assert.Equal(before + photo.AddCoin, PlayerData.Diamond);
        var reward = Events("item_get").Last(e => (string?)e["item_name"] == "金币");
        Assert.Equal((level, photo.AddCoin), ((int)reward["mode_level"]!, (int)reward["item_number"]!));
    });

    [Fact]
    public void Taps_drummed_on_the_stage_through_its_photo_do_not_reach_the_photo_results_home_button() => WithEngine(host =>
    {
        Start(host);
        var level = FirstLevel(UiOneDress.LiveLevel);
        var stage = ReachStage(host, level);

        // The inner end of the tap button, which the photo result's home button covers.
        var tap = stage.Bt_Tap.Node;
        // The point is fixed while the stage is up, so later taps press a place on the screen and
        // reach whatever lies in front there.
        var tapPoint = Camera.Main.WorldToScreen(tap.ToWorld(new Vector2(tap.Rect.Max.X - 30, tap.Rect.Centre.Y)));
        var leaving = () => Events("insert_all").Any(e => (string?)e["video_name"] == "完成按钮点击");

        // About ten taps a second on the tap button's place, closing each interstitial as a player would, until the
        // photo comes up and for a player's reaction time after that.
        void Drum(Func<bool> until)
        {
            while (!until())
            {
                if (Mediation.Showing is { Rewarding: false, CloseButton: { } close } && host.CanTap(close.Node))
                {
                    host.Tap(close.Node);
                }

                host.TapAt(tapPoint);
                // Four frames on top of a tap's press and release make six, or ten taps a second
                // at 60 frames.
                host.Step(4);
            }
        }

        Drum(() => UiCutPanel.IsOpen);
        // This proves the overlap; if the buttons lay apart, the drumming would test nothing.
        Assert.Same(UiCutPanel.Ins.bt_home, HitTest.NodeAt(tapPoint)?.TryGetAbove<Button>());
        var shownAt = Clock.Time;
        Drum(() => Clock.Time - shownAt >= 0.6f);
        Assert.True(UiCutPanel.IsOpen && !Home.CloudBusy, "A drummed tap left the photo result.");
        Assert.False(leaving());

        WaitUntil(host, () => host.CanTap(UiCutPanel.Ins.bt_home.Node), UiCutPanel.HomeSettleSeconds + 1);
        host.Tap(UiCutPanel.Ins.bt_home.Node);
        // A deliberate tap after the settling time does leave, so the earlier false was not due to
        // a wrong event name.
        Assert.True(leaving());
    });
}
