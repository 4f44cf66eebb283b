/*
 * Checks the effects that ClickPar lays over the screens: the cloud that hides a change of screen,
 * the stars of a press and the flying coins. Each has a limit on how many run at once, and a
 * request beyond it loses its effect and its callbacks. Times are compared as frame counts from
 * the request, which makes the expected moments exact.
 */
using Pomelune.Engine;
using Pomelune.Engine.Ui;
using Pomelune.Screens;

namespace Pomelune.Tests.Game.Screens;

public class ScreenEffectsTests
{
    [Fact]
    public void The_cloud_swaps_screens_once_covered_refuses_a_second_request_and_ends_after_its_requester_is_gone() => WithEngine(host =>
    {
        var home = Home.Reach(host);
        var heard = Home.Heard();
        var calls = new List<string>();
        var started = Clock.Frame;

        ClickPar.Ins.ShowBigYun(() =>
        {
            calls.Add($"centre {Clock.Frame - started}");
            home.Hide();
        }, () => calls.Add($"end {Clock.Frame - started}"));
        // The cloud is already busy, so neither of these callbacks may turn up in the list
        // compared below.
        ClickPar.Ins.ShowBigYun(() => calls.Add("second centre"), () => calls.Add("second end"));
        host.Step();
        Assert.Equal([ClickPar.WindSound, ClickPar.WindSound], heard);

        // While it covers the screen no button behind it answers.
        Assert.False(host.CanTap(home.Bt_Setting.Node));
        host.WaitUntil(() => !Home.CloudBusy, 4);

        // The end is two separately converted spans added together, not one conversion of their
        // sum, which could round to another frame.
        var cover = Clock.FramesIn(ClickPar.BigYunItem.CoverSeconds);
        Assert.Equal([$"centre {cover}", $"end {cover + Clock.FramesIn(ClickPar.BigYunItem.UncoverSeconds)}"], calls);
        Assert.False(home.IsAlive());
        // The cloud's item is kept and switched off when it is done.
        Assert.False(ClickPar.Ins.CBigYunItem!._obj.Active);
    });

    [Fact]
    public void Every_press_clicks_but_no_more_than_six_stars_shine_at_once() => WithEngine(host =>
    {
        Home.Reach(host);
        var heard = Home.Heard();
        var point = new System.Numerics.Vector2(300, 900);
        for (var press = 0; press < 7; press++)
        {
            host.TapAt(point + new System.Numerics.Vector2(press * 10, 0));
        }

        // The seventh press still sounds although no star is free for it.
        Assert.Equal(7, heard.Count(name => name == ClickPar.ClickSound));
        Assert.Equal(6, ClickPar.Ins.clickParItems.Count(star => star._obj.Active));
        host.Wait(ClickPar.StarSeconds);
        Assert.All(ClickPar.Ins.clickParItems, star => Assert.False(star.isuse || star._obj.Active));
    });

    [Fact]
    public void Three_coin_flights_run_together_and_a_fourth_is_dropped_with_its_action() => WithEngine(host =>
    {
        Home.Reach(host);
        var heard = Home.Heard();
        var landed = new List<string>();
        var started = Clock.Frame;
        for (var flight = 0; flight < 4; flight++)
        {
            // The loop variable is shared by all the callbacks and would read 4 by the time they
            // run; this local fixes the name for each flight.
            var name = $"flight {flight}";
            ClickPar.Ins.ShowCoinAni(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(2, 4), 10, () => landed.Add($"{name} at {Clock.Frame - started}"));
        }

        host.Wait(3);
        // All flights are requested in the same frame, so the three accepted ones land in the same
        // frame too.
        var done = Clock.FramesIn(1.95f);
        Assert.Equal(3, ClickPar.Ins.CoinAniItem.Count);
        Assert.Equal([$"flight 0 at {done}", $"flight 1 at {done}", $"flight 2 at {done}"], landed);
        Assert.Equal(3, heard.Count(name => name == ClickPar.FlyDiamondSound));
        Assert.All(ClickPar.Ins.CoinAniItem, item => Assert.False(item.isuse || item._obj.Active));
    });
}
