/*
 * Follows a game from GameStart through the loading bar and the cloud to the home screen, and
 * checks what survives a restart. A restart is two WithEngine runs over one TempFolder: the
 * statics start afresh in the second, so what it finds of the first came from disk. The first run
 * must lose the focus before it ends, since that is what writes the profile.
 */
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Kits.Ads;
using Pomelune.Kits.Revenue;
using Pomelune.Model;
using Pomelune.Screens;
using Pomelune.Services;
using Pomelune.Tests.Services;

namespace Pomelune.Tests.Game.Screens;

public class StartFlowTests
{
    [Fact]
    public void A_new_player_waits_five_seconds_and_meets_the_home_screen_under_the_cloud() => WithEngine(host =>
    {
        // Listening begins before the game does, so that no sound of the start is missed.
        var heard = Home.Heard();
        GameStart.Begin();
        host.Step();
        var loading = Scene.All<UiLoading>().Single();
        Assert.Contains(AdRevenueKit.Report.Read(), line => (string?)line["kind"] == "init" && (string?)line["app_id"] == GameSettings.AdRevenueAppId.Value);
        Assert.True(Scene.All<UiCommBg>().Single().bgsp[0].Node.ActiveInScene);

        host.Wait(2.5f);
        Assert.InRange(loading.slin.Fill, 0.45f, 0.55f);
        Assert.Equal(GameOnlyTime.LoadingMode, GameOnlyTime._instance.gametypeid);

        // Together with the 2.5 s already waited, this stops 0.1 s before the cloud has fully
        // covered the screen; the 0.2 s wait further down crosses that moment, when the home
        // screen replaces the loading screen.
        host.Wait(UiLoading.BarSeconds - 2.5f + ClickPar.BigYunItem.CoverSeconds - 0.1f);
        Assert.Null(Home.Screen);
        Assert.True(Home.CloudBusy);
        Assert.Contains(ClickPar.WindSound, heard);

        host.Wait(0.2f);
        var home = Home.Screen!;
        Assert.False(loading.IsAlive());
        Assert.Equal(PlayerData.Diamond.ToString(System.Globalization.CultureInfo.InvariantCulture), home.dimonditem.text_nub.Value);
        Assert.Equal(PlayerData.name, home.roleItem.txt_name.Value);
        Assert.Equal(["Dress up", "Play", "Album"], home.texts.Select(text => text.Value));
        Assert.True(Scene.All<UiCommBg>().Single().bgsp[UiCommBg.Boutique].Node.ActiveInScene);
        Assert.Contains(UiNewMain.MainMusic, heard);
        Assert.NotNull(home.MainPoeple);

        // A frame is all it takes for the loading time to read one second, however long the bar ran.
        Assert.Equal(1, (int)Play.Events("app_home").Single()["_duration"]!);
        Assert.Equal("loading加载", (string?)Play.Events("activity_complete").Single()["activity_name"]);
    });

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Only_players_past_the_first_level_get_the_banner_from_the_start(int level, bool banner)
    {
        using var data = new TempFolder();
        WithEngine(data, host =>
        {
            Home.Reach(host);
            PlayerData.Level = level;
            // Writes the level to disk, because the banner is decided from the level that the next
            // start reads.
            Runtime.SetFocus(false);
        });

        WithEngine(data, host =>
        {
            Home.Reach(host);
            Assert.Equal(level, PlayerData.Level);
            // The flag and the loaded ad are checked separately: level 1 must leave both off,
            // level 2 must have both on.
            Assert.Equal(banner, PlayerData.isloadbanner);
            Assert.Equal(banner, Mediation.IsReady(IdSettings.TpBannerId.Value));
        });
    }

    [Fact]
    public void Each_focus_loss_writes_the_profile_and_regaining_it_writes_nothing()
    {
        using var data = new TempFolder();
        WithEngine(data, host =>
        {
            Home.Reach(host);
            PlayerData.Diamond = 321;
            Runtime.SetFocus(false);
            Runtime.SetFocus(true);
            // This value is set after the only save. The focus call that follows must not write
            // it, or the second run would read 999 instead of 321.
            PlayerData.Diamond = 999;
            Runtime.SetFocus(true);
        });

        WithEngine(data, host =>
        {
            Home.Reach(host);
            Assert.Equal(321, PlayerData.Diamond);
            Assert.Equal("321", Home.Screen!.dimonditem.text_nub.Value);
        });
    }

    [Fact]
    public void The_showcase_character_comes_back_in_the_outfit_that_was_saved()
    {
        const int HairSlot = 2;
        const int CocoaBob = 2003;
        using var data = new TempFolder();
        WithEngine(data, host =>
        {
            var home = Home.Reach(host);
            // Guards the test: had the character worn this hair from the start, the second run
            // would pass without anything being saved.
            Assert.NotEqual(CocoaBob, home.MainPoeple!.GetSpineDressData()[HairSlot]);
            home.MainPoeple.spineData!.PutDressIDForType(HairSlot, CocoaBob);
            // Saving takes two steps: this hands the outfit to DressData, and the focus loss then
            // writes it to disk.
            DressData.Instance.SaveDressBody(home.MainPoeple);
            Runtime.SetFocus(false);
        });

        WithEngine(data, host =>
        {
            var home = Home.Reach(host);
            Assert.Equal(CocoaBob, home.MainPoeple!.GetSpineDressData()[HairSlot]);
            Assert.Equal(DressData.Instance.MainBodyDataDic, home.MainPoeple.GetSpineDressData());
        });
    }

    [Theory]
    [InlineData(0, "bg0")]
    [InlineData(1, "bg1")]
    [InlineData(2, "bg2")]
    [InlineData(3, null)]
    public void The_common_background_shows_one_place_or_none(int type, string? shown) => WithEngine(host =>
    {
        GameStart.Begin();
        host.Step();
        UiCommBg.Ins.SetItem(type);
        host.Step();
        // SingleOrDefault throws if two backgrounds are active and gives null if none is, so type
        // 3 must switch off even the one shown at the start.
        Assert.Equal(shown, UiCommBg.Ins.bgsp.SingleOrDefault(image => image.Node.ActiveInScene)?.Node.Name);
    });
}
