/*
 * Checks the home screen together with the tutorial mask over it: which button the guide offers,
 * what a tap on it starts, and when the rating dialog appears. The mask blocks the real buttons
 * and holds a tappable copy of the wanted one, so guided tests tap the copy. Tests that need a
 * certain progress run the engine twice on one TempFolder: the first run sets PlayerData and drops
 * focus, and the second starts from what was saved. Brightness lets a test judge the mask by the
 * pixels on the screen.
 */
using Pomelune.Engine;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Model;
using Pomelune.Screens;
using Pomelune.Services;
using Pomelune.Tests.Services;

namespace Pomelune.Tests.Game.Screens;

public class MainScreenTests
{
    /// <summary>The window check compares the real window with this picture of the same moment.</summary>
    private static readonly string Picture = Path.Join(AppContext.BaseDirectory, "pictures", "home.png");

    /// <summary>
    /// The mask is looked up at each use, so it belongs to the running engine; Single fails unless
    /// there is exactly one.
    /// </summary>
    private static UiGuideMask Mask => Scene.All<UiGuideMask>().Single();

    [Fact]
    public void A_new_player_is_guided_to_dress_up_and_the_guide_button_opens_the_dressing_stage_once() => WithEngine(host =>
    {
        var home = Home.Reach(host);
        host.Wait(1.5f);
        host.SavePicture(Picture);
        // Listening starts before the tap, so that the dressing music it leads to is caught.
        var heard = Home.Heard();
        var mask = Mask;
        var copy = Assert.Single(mask.MaskBtList);
        // The copy must sit on the real button, or the player would see the guide point beside it.
        Assert.True(System.Numerics.Vector2.Distance(home.Bt_Dress.Node.WorldPosition, copy.Node.WorldPosition) < 1e-4f);
        Assert.False(mask.hands.ActiveInScene);

        // The real button lies under the mask; only its copy in the hole can be tapped.
        Assert.False(host.CanTap(home.Bt_Dress.Node));
        Assert.False(host.CanTap(home.Bt_Pk.Node));
        host.Tap(copy.Node);

        // These checks come before the wait below: the tap itself counts the dress-up, drops the
        // copy and hides the mask, without waiting for the transition.
        Assert.Equal(1, PlayerData.DressNub);
        Assert.Empty(mask.MaskBtList);
        Assert.False(mask._obj.Active);
        Assert.Equal(("换装", 1), ((string?)Play.Events("game_start").Single()["activity_name"], (int)Play.Events("game_start").Single()["mode_level"]!));

        host.WaitUntil(() => !Home.CloudBusy, 4);
        Assert.All([home.Bt_Pk, home.Bt_Dress, home.Bt_Photo, home.Bt_Setting], button => Assert.False(button.Node.ActiveInScene));
        Assert.True(home.dressbg.Active);
        Assert.Equal((1, GameOnlyTime.DressMode), (PlayerData.GameScene, GameOnlyTime._instance.gametypeid));
        Assert.Contains(UiNewMain.DressMusic, heard);

        // Back on the home screen with DressNub at 1 and the level still 1, the guide moves on
        // from dressing to the level button.
        home.SetOhterType(true);
        Assert.True(home.Bt_Pk.Node.ActiveInScene);
        Assert.Equal(GameOnlyTime.LoadingMode, GameOnlyTime._instance.gametypeid);
        Assert.Same(home.Bt_Pk.Node.Name, Assert.Single(mask.MaskBtList).Node.Name);
    });

    [Fact]
    public void The_mask_darkens_all_but_the_button_that_the_guide_wants() => WithEngine(host =>
    {
        var home = Home.Reach(host);
        // Both readings must precede Hide, as they are the masked half of the comparison.
        var guided = Brightness(home.Bt_Dress.Node);
        var covered = Brightness(home.Bt_Pk.Node);

        Mask.Hide();
        // A frame has to be drawn without the mask before the screen is read again.
        host.Step();
        Assert.InRange(Brightness(home.Bt_Dress.Node) - guided, -0.03f, 0.03f);
        Assert.True(Brightness(home.Bt_Pk.Node) - covered > 0.2f, "The level button was not under the mask.");
    });

    [Fact]
    public void Two_guides_shown_without_a_tap_leave_two_copies_and_one_tap_clears_both() => WithEngine(host =>
    {
        Home.Reach(host);
        // Home.Reach has already shown this guide once, so the second call adds a copy beside the
        // first.
        Mask.SetShow(UiGuideMask.DressStep);
        Assert.Equal(2, Mask.MaskBtList.Count);
        // The nodes are kept in a list of their own, because the tap empties MaskBtList.
        var copies = Mask.MaskBtList.Select(button => button.Node).ToList();

        host.Tap(copies[^1]);
        host.Step();
        // Two copies were up, but the tap may count only one dress-up.
        Assert.Equal(1, PlayerData.DressNub);
        Assert.All(copies, copy => Assert.False(copy.IsAlive()));
    });

    /// <summary>
    /// With DressNub 0 the guide wants dressing even at level 4; with 2 it wants the level button
    /// at level 1 and nothing at level 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1, UiGuideMask.DressStep)]
    [InlineData(0, 4, UiGuideMask.DressStep)]
    [InlineData(2, 1, UiGuideMask.LevelStep)]
    [InlineData(2, 2, null)]
    public void The_guide_points_at_dressing_first_and_then_at_the_first_level(int dressNub, int level, int? step)
    {
        using var data = new TempFolder();
        WithEngine(data, host =>
        {
            Home.Reach(host);
            (PlayerData.DressNub, PlayerData.Level) = (dressNub, level);
            // Focus is dropped after the values are set, so that a save made at that moment holds
            // them for the second run.
            Runtime.SetFocus(false);
        });

        WithEngine(data, host =>
        {
            var home = Home.Reach(host);
            var target = step switch { UiGuideMask.DressStep => home.Bt_Dress, UiGuideMask.LevelStep => home.Bt_Pk, _ => null };
            var shown = Scene.All<UiGuideMask>().SingleOrDefault()?.MaskBtList.Select(button => button.Node.Name).SingleOrDefault();
            Assert.Equal(target?.Node.Name, shown);
            // Even when the guide wants the level button, the real one stays out of reach under
            // the mask; it can be tapped only with no guide.
            Assert.Equal(target is null, host.CanTap(home.Bt_Pk.Node));
        });
    }

    [Theory]
    [InlineData(1, "直播")]
    [InlineData(2, "PK")]
    public void The_level_button_plays_the_mode_that_the_level_table_gives(int level, string mode)
    {
        using var data = new TempFolder();
        WithEngine(data, host =>
        {
            Home.Reach(host);
            (PlayerData.DressNub, PlayerData.Level) = (1, level);
            Runtime.SetFocus(false);
        });

        WithEngine(data, host =>
        {
            var home = Home.Reach(host);
            var mask = Scene.All<UiGuideMask>().SingleOrDefault();
            // At level 1 the guide covers the button, so the copy is tapped; at level 2 the button
            // is free.
            host.Tap(level == 1 ? Assert.Single(mask!.MaskBtList).Node : home.Bt_Pk.Node);

            // A mask that does not exist counts as hidden.
            Assert.False(mask?._obj.Active ?? false);
            Assert.Equal((mode, level), ((string?)Play.Events("game_start").Single()["activity_name"], (int)Play.Events("game_start").Single()["mode_level"]!));
            Assert.Equal(mode, (string?)Play.Events("element_use").Single()["ui_name"]);
            Assert.Equal(level == 1 ? GameOnlyTime.LiveMode : GameOnlyTime.PkMode, GameOnlyTime._instance.gametypeid);
        });
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Bought_players_are_asked_for_a_rating_once_at_the_third_level(bool organic, bool asked)
    {
        using var data = new TempFolder();
        WithEngine(data, host =>
        {
            host.Settings["Attribution:Organic"] = organic ? "true" : "false";
            Home.Reach(host);
            PlayerData.Level = 3;
            Runtime.SetFocus(false);
        });

        WithEngine(data, host =>
        {
            // The setting is in place before Home.Reach in both runs, so the game starts each time
            // with the same kind of player.
            host.Settings["Attribution:Organic"] = organic ? "true" : "false";
            var home = Home.Reach(host);
            Assert.Equal(organic, SDKLocalData.IsNatureUser);
            Assert.Equal(asked, Scene.All<UiGoodDes>().Any());
            Assert.Equal(asked, PlayerData.isshowgooddes);
            // The dialog is closed first, or the last check would find this one instead of a
            // second.
            Scene.All<UiGoodDes>().SingleOrDefault()?.Hide();
            host.Step();

            // Showing home again at the same level must not ask again, and an organic player is
            // still not asked.
            home.SetShow();
            host.Step();
            Assert.Empty(Scene.All<UiGoodDes>());
        });
    }

    /// <summary>The mean brightness of a patch of the button's face below its label, as the screen shows it now.</summary>
    private static float Brightness(Node button)
    {
        const int Half = 10;
        var picture = ScreenCapture.Take();
        var centre = TestHost.CentreOf(button);
        // Screen points count up from the bottom and picture rows down from the top, so y is
        // flipped and adding 45 moves down: in a picture 1000 high, a centre at 300 gives row 745.
        var (x, y) = ((int)centre.X, picture.Height - (int)centre.Y + 45);
        var sum = 0f;
        for (var dx = -Half; dx < Half; dx++)
        {
            for (var dy = -Half; dy < Half; dy++)
            {
                var colour = picture.GetPixel(x + dx, y + dy);
                sum += (colour.R + colour.G + colour.B) / 3;
            }
        }

        // Each loop runs from -10 to 9, which makes 20 × 20 = 400 pixels, the same as 4 × 10 × 10.
        return sum / (4 * Half * Half);
    }

    [Fact]
    public void The_labels_follow_the_language_and_the_counter_follows_the_diamonds() => WithEngine(host =>
    {
        var home = Home.Reach(host);
        Localiser.Select("German");
        // The labels are compared only after this broadcast, which tells the screen of the new
        // language.
        EventCenter.Broadcast(CommonEventName.UpdateLa, 0);
        Assert.Equal(["Anziehen", "Spielen", "Album"], home.texts.Select(text => text.Value));

        PlayerData.CostDiamond(-50);
        // The expected text is read from PlayerData after the change, so the check holds for any
        // starting balance.
        Assert.Equal((PlayerData.Diamond).ToString(System.Globalization.CultureInfo.InvariantCulture), home.dimonditem.text_nub.Value);
    });
}
