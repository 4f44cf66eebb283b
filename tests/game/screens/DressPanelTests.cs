/*
 * Plays the dress-up panel through a test host as a player would, with taps, drags and waits.
 * Apart from the row-height check, a test hands WithEngine a body that gets the home screen from
 * Veteran and the panel from OpenPanel, then compares the grid's cells with what the figure from
 * DressData wears. Tests about a restart run two bodies over one TempFolder, so the second game
 * starts from what the first left there. The helpers at the end read only active cells, and they
 * let ads and scrolling finish before a test looks at the result.
 */
using System.Runtime.CompilerServices;
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Kits.Ads;
using Pomelune.Model;
using Pomelune.Screens;
using Pomelune.Services;
using Pomelune.Tables;
using Pomelune.Tables.Generated;
using static Pomelune.Tests.Game.Screens.Dressup;
using static Pomelune.Tests.Services.Play;

namespace Pomelune.Tests.Game.Screens;

public class DressPanelTests
{
    private const int HairTab = 0;
    private const int OutfitTab = 1;
    private const int ShoesTab = 2;

    /// <summary>The grid after scrolling and changing tabs, to look at.</summary>
    private static readonly string Pictures = Path.Join(AppContext.BaseDirectory, "pictures", "dressup", "scroll");
    private const int AccessoryTab = 4;
    /// <summary>
    /// Slots are not tab indices: the hair tab 0 lists slot 2, the outfit tab 1 lists slot 3 and
    /// the accessory tab 4 lists slot 6.
    /// </summary>
    private const int HairSlot = 2;
    private const int AccessorySlot = 6;

    /// <summary>
    /// The heights fit count / 5 + 1 rows of about 216.67, in whole-number division: 4 garments
    /// give one row, 5 already give two, and 36 give 7 + 1 = 8 rows, or 1733.33. An empty list
    /// still has the height of one row.
    /// </summary>
    [Theory]
    [InlineData(0, 216.66667f)]
    [InlineData(4, 216.66667f)]
    [InlineData(5, 433.33334f)]
    [InlineData(36, 1733.3334f)]
    public void The_grid_grows_a_row_for_every_five_garments(int count, float height) =>
        Assert.Equal(height, UiDressPanel.ContentHeight(count), 0.001f);

    [Fact]
    public void A_tab_lists_the_shown_and_unlocked_garments_of_its_slot_and_only_a_tapped_tab_asks_for_an_ad() => WithEngine(host =>
    {
        var panel = OpenPanel(host, Veteran(host));
        var hidden = Hair().First(row => row.Show != 1).id;
        // The comparison is ordered, so the cells must follow the order of the table rows as well
        // as hold the same garments.
        Assert.Equal(Hair().Where(row => row.Show == 1).Select(row => row.id), ShownIds(panel));
        Assert.Equal(UiDressPanel.ContentHeight(ShownIds(panel).Count), panel.ContentSizeFitter.Size.Y);
        // Hair is listed as soon as the panel opens, yet its tab is not highlighted and no ad was
        // asked for: both wait for a tap.
        Assert.False(panel.typeItems[HairTab].clickbg.Active);
        Assert.DoesNotContain(UiDressPanel.TabPlacement, Interstitials());

        // The garment's row is not marked to be shown, so only the unlock can bring it into the
        // list. Going to the outfits and back makes the grid list the hair again.
        DressData.Instance.PutUnlockID(hidden);
        host.Tap(panel.typeItems[OutfitTab]._obj);
        // Tapping the tab that is already open must ask for nothing: the three tab taps in this
        // test add up to two requests.
        host.Tap(panel.typeItems[OutfitTab]._obj);
        Assert.All(panel.dressItems.Where(cell => cell._obj.Active), cell => Assert.Equal(3, cell.m_slotid));
        host.Tap(panel.typeItems[HairTab]._obj);
        Assert.Contains(hidden, ShownIds(panel));
        Assert.Equal((true, false), (panel.typeItems[HairTab].clickbg.Active, panel.typeItems[OutfitTab].clickbg.Active));
        Assert.Equal(2, Interstitials().Count(name => name == UiDressPanel.TabPlacement));
        host.AssertNoExceptions();
    });

    [Fact]
    public void The_mark_follows_what_she_wears_across_tabs_so_the_saved_garment_can_be_worn_again() => WithEngine(host =>
    {
        var panel = OpenPanel(host, Veteran(host));
        var people = DressData.GetSpine()!;
        var saved = people.GetSpineDressData()[HairSlot];
        Assert.Equal([saved], Marked(panel));

        // The other garment comes from the first row, so the tap needs no scrolling, and it
        // differs from the saved one, so the mark has to move.
        var other = FreeCell(panel, saved);
        host.Tap(other._obj);
        var worn = other.m_dressid;
        Assert.Equal(worn, people.GetSpineDressData()[HairSlot]);
        Assert.Equal([worn], Marked(panel));

        host.Tap(panel.typeItems[OutfitTab]._obj);
        host.Tap(panel.typeItems[HairTab]._obj);
        Assert.Equal([worn], Marked(panel));
        // Hair that is already worn stays on when tapped again, unlike an accessory, which comes
        // off. The cell is looked up by garment because the tab changes may have refilled the
        // grid.
        host.Tap(Cell(panel, worn)._obj);
        Assert.Equal(worn, people.GetSpineDressData()[HairSlot]);

        host.Tap(Cell(panel, saved)._obj);
        Assert.Equal(saved, people.GetSpineDressData()[HairSlot]);
        Assert.Equal([saved], Marked(panel));
        host.AssertNoExceptions();
    });

    [Fact]
    public void A_garment_far_down_the_grid_is_reached_by_scrolling_and_then_worn() => WithEngine(host =>
    {
        var panel = OpenPanel(host, Veteran(host));
        // Skipping four rows starts the search at index 4 * CellsPerRow, in the fifth row. The
        // check that it cannot be tapped yet proves that the scrolling below is what brings it
        // within reach.
        var far = panel.dressItems.Skip(4 * UiDressPanel.CellsPerRow).First(cell => cell._obj.Active && !cell.IsLocked);
        Assert.False(host.CanTap(far._obj));

        var viewport = panel.ContentSizeFitter.Parent!;
        var middle = TestHost.CentreOf(viewport);
        host.Drag(middle, middle + new Vector2(0, viewport.Size.Y * 0.8f));
        // The grid may still glide after the drag, so the tap waits until the cell has stopped
        // moving.
        host.Wait(1);
        host.Tap(far._obj);
        Assert.Equal(far.m_dressid, DressData.GetSpine()!.GetSpineDressData()[HairSlot]);
    });

    [Fact]
    public void A_tab_opens_at_the_top_of_its_list_after_another_was_scrolled_or_flung_and_after_a_restart()
    {
        using var data = new TempFolder();
        WithEngine(data, host =>
        {
            var home = Veteran(host);
            var panel = OpenPanel(host, home);
            // Each round starts from hair scrolled to its end, so every other tab is opened once
            // from a scrolled grid, not just from one that already rests at the top.
            for (var tab = 1; tab < UiDressPanel.TabCount; tab++)
            {
                ScrollToEnd(host, panel);
                // Without this, a list too short to scroll would let the zero checks below pass
                // without proving anything.
                Assert.True(Scrolled(panel) > 0, "The hair list is longer than its window.");
                host.SavePicture(Path.Join(Pictures, "hair-scrolled.png"));
                TapTab(host, panel, tab);
                Assert.Equal(0, Scrolled(panel));
                host.SavePicture(Path.Join(Pictures, $"tab-{tab}-after-scrolling.png"));
                TapTab(host, panel, HairTab);
            }

            // A fling that is still gliding when the tab changes does not carry on into the next list.
            Input.Wheel(TestHost.CentreOf(panel.ContentSizeFitter.Parent!), -6);
            // Two steps let the glide begin but not end before the tab changes; the second of
            // waiting afterwards gives any leftover speed time to show.
            host.Step(2);
            TapTab(host, panel, ShoesTab);
            host.Wait(1);
            Assert.Equal(0, Scrolled(panel));

            ScrollToEnd(host, panel);
            host.Tap(panel.Bt_Save.Node);
            // Saving may bring an interstitial, so this waits as TapTab does, and then for both
            // the panel and the cloud to be gone before home is tapped again.
            LevelPlay.WaitUntil(host, () => Panel is null && !Home.CloudBusy, 10);
            Assert.Equal(0, Scrolled(OpenPanel(host, home)));
            // The first run ends with the grid scrolled down, so a position carried over the
            // restart would show up in the second run.
            ScrollToEnd(host, Panel!);
            Runtime.SetFocus(false);
        });

        WithEngine(data, host =>
        {
            var panel = OpenPanel(host, Veteran(host));
            Assert.Equal(0, Scrolled(panel));
            TapTab(host, panel, ShoesTab);
            Assert.Equal(0, Scrolled(panel));
            Assert.True(host.CanTap(panel.dressItems[0]._obj), "The first shoe is out of sight.");
            host.SavePicture(Path.Join(Pictures, "shoes-after-a-restart.png"));
        });
    }

    [Fact]
    public void The_tick_on_a_worn_garment_in_the_lowest_shown_row_lies_inside_the_grid_window() => WithEngine(host =>
    {
        // The window shows two rows; a tick that hangs below its card is cut off on the second.
        var panel = OpenPanel(host, Veteran(host));
        // Skipping one row puts the garment in the second row or lower, and it must be unlocked so
        // that the tap puts it on instead of starting an ad.
        var cell = panel.dressItems.Skip(UiDressPanel.CellsPerRow).First(item => item._obj.Active && !item.IsLocked);
        host.Tap(cell._obj);
        var tick = cell.clickbg.Child("tick");
        Assert.True(tick.Active && cell.clickbg.Active);

        var viewport = panel.ContentSizeFitter.Parent!;
        // The tick and the window have different parents, so their corners are compared in world
        // coordinates. With both opposite corners in range, the whole tick is inside.
        var (low, high) = (viewport.ToWorld(viewport.Rect.Min), viewport.ToWorld(viewport.Rect.Max));
        foreach (var corner in new[] { tick.ToWorld(tick.Rect.Min), tick.ToWorld(tick.Rect.Max) })
        {
            Assert.InRange(corner.X, low.X, high.X);
            Assert.InRange(corner.Y, low.Y, high.Y);
        }
    });

    [Fact]
    public void A_worn_accessory_comes_off_when_tapped_again() => WithEngine(host =>
    {
        var panel = OpenPanel(host, Veteran(host));
        host.Tap(panel.typeItems[AccessoryTab]._obj);
        var people = DressData.GetSpine()!;
        // The slot may have no entry yet; the empty value then stands in for a worn garment and
        // excludes no real one from the search.
        var cell = FreeCell(panel, people.GetSpineDressData().GetValueOrDefault(AccessorySlot, OutfitString.Empty));
        host.Tap(cell._obj);
        Assert.Equal((cell.m_dressid, true), (people.GetSpineDressData()[AccessorySlot], cell.isuse));
        host.Tap(cell._obj);
        // Taking the accessory off leaves its slot in the data with the empty value, so the lookup
        // by key still works.
        Assert.Equal((OutfitString.Empty, false), (people.GetSpineDressData()[AccessorySlot], cell.clickbg.Active));
    });

    [Fact]
    public void A_locked_garment_needs_a_whole_ad_and_then_stays_unlocked_after_a_restart()
    {
        using var data = new TempFolder();
        // The two runs are separate games; only a plain box of ours reaches the second.
        var locked = new StrongBox<int>();
        WithEngine(data, host =>
        {
            var panel = OpenPanel(host, Veteran(host));
            var cell = panel.dressItems.First(cell => cell._obj.Active && cell.IsLocked);
            locked.Value = cell.m_dressid;
            Assert.True(cell.adicon.Active);

            host.Tap(cell._obj);
            host.Wait(1);
            // The ad is closed after one second, before its reward is due, so the garment must
            // stay locked, unworn and absent from the player's record.
            CloseAd(host);
            host.Wait(1);
            Assert.Equal((true, false), (cell.adicon.Active, cell.isuse));
            Assert.False(PlayerData.getdress.ContainsKey(locked.Value));

            host.Tap(cell._obj);
            // The extra tenth of a second carries the ad past its reward time, so closing it now
            // unlocks the garment and puts it on in one go.
            host.Wait(Pomelune.Kits.Ads.AdSheet.RewardSeconds + 0.1f);
            CloseAd(host);
            host.Step(3);
            Assert.Equal((false, true), (cell.adicon.Active, cell.isuse));
            Assert.Equal(locked.Value, DressData.GetSpine()!.GetSpineDressData()[HairSlot]);
            // Single also proves that the ad broken off earlier reported no item.
            Assert.Equal(UiDressPanel.PieceSource, (string?)Events("item_get").Single()["item_name"]);
            Runtime.SetFocus(false);
        });

        WithEngine(data, host =>
        {
            var panel = OpenPanel(host, Veteran(host));
            Assert.False(Cell(panel, locked.Value).adicon.Active);
            host.Tap(Cell(panel, locked.Value)._obj);
            // An unlocked garment goes straight on; an ad showing here would mean that the unlock
            // was lost in the restart.
            Assert.Null(Pomelune.Kits.Ads.Mediation.Showing);
            Assert.True(Cell(panel, locked.Value).isuse);
        });
    }

    [Fact]
    public void Save_keeps_the_new_look_after_a_restart_and_a_confirmed_home_throws_a_later_change_away()
    {
        using var data = new TempFolder();
        var chosen = new StrongBox<int>();
        WithEngine(data, host =>
        {
            var home = Veteran(host);
            var panel = OpenPanel(host, home);
            var cell = FreeCell(panel, DressData.GetSpine()!.GetSpineDressData()[HairSlot]);
            chosen.Value = cell.m_dressid;
            host.Tap(cell._obj);
            host.Tap(panel.Bt_Save.Node);
            host.WaitUntil(() => Panel is null && !Home.CloudBusy, 5);
            Assert.True(home.Bt_Pk.Node.ActiveInScene);
            Assert.Equal(chosen.Value, DressData.Instance.MainBodyDataDic![HairSlot]);
            Assert.Contains(UiDressPanel.SavePlacement, Interstitials());
            Assert.Contains(UiDressPanel.SaveClick, Clicks());
            Runtime.SetFocus(false);
        });

        WithEngine(data, host =>
        {
            var home = Veteran(host);
            Assert.Equal(chosen.Value, home.MainPoeple!.GetSpineDressData()[HairSlot]);
            var panel = OpenPanel(host, home);
            // This puts on another garment without saving, which gives the way home something to
            // throw away.
            host.Tap(FreeCell(panel, chosen.Value)._obj);

            host.Tap(panel.Bt_Home.Node);
            var tip = Shown<UiTip>()!;
            Assert.Equal(("Leave", "Stay"), (tip.bttext[1].Value, tip.bttext[2].Value));
            // The ok button is the one that stays: the tip closes and she keeps the unsaved
            // garment. The next button, pressed further down, leaves and brings the saved look
            // back.
            host.Tap(tip.bt_ok.Node);
            Assert.Null(Shown<UiTip>());
            Assert.NotEqual(chosen.Value, home.MainPoeple!.GetSpineDressData()[HairSlot]);

            host.Tap(panel.Bt_Home.Node);
            host.Tap(Shown<UiTip>()!.bt_next.Node);
            host.WaitUntil(() => Panel is null && !Home.CloudBusy, 5);
            Assert.Equal(chosen.Value, home.MainPoeple!.GetSpineDressData()[HairSlot]);
            Assert.True(home.Bt_Dress.Node.ActiveInScene);
            Assert.Contains(UiDressPanel.BackClick, Clicks());
            Assert.DoesNotContain("返回弹窗插屏", Interstitials());
            // The report file outlives the first run: its save, then each press of home.
            Assert.Equal([1, 0, 0], Events("game_complete").Select(e => (int)e["mode_level_progress"]!));
            host.AssertNoExceptions();
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_home_banner_is_back_by_the_next_refresh_after_the_interstitial_on_the_way_out_of_the_panel(bool throughTheTip) => WithEngine(host =>
    {
        var home = Veteran(host);
        PlayerData.isloadbanner = false;
        home.SetShow();
        // The pattern demands exactly one visible banner, so a second one left beside the main
        // banner would fail the wait.
        host.WaitUntil(() => ShownBanners() is [var first] && first == IdSettings.TpBannerId.Value, 3);
        var panel = OpenPanel(host, home);
        Assert.Equal([IdSettings.DressBannerId.Value], ShownBanners());

        // Long enough in the panel for the way out to play an interstitial, and well before the next banner refresh.
        host.WaitUntil(() => AdsController.CheckCanPlayInsertAd(), AdsController.GetInsertAdInterval());
        if (throughTheTip)
        {
            host.Tap(panel.Bt_Home.Node);
            host.Tap(Shown<UiTip>()!.bt_next.Node);
        }
        else
        {
            host.Tap(panel.Bt_Save.Node);
        }

        Assert.NotNull(Mediation.Showing);
        // The interstitial can be closed only after its delay, so the test waits slightly longer
        // before it does so.
        host.Wait(AdSheet.InterstitialCloseDelay + 0.1f);
        CloseAd(host);
        host.WaitUntil(() => Panel is null && !Home.CloudBusy, 5);

        // Home asks for the main banner again; the refresh brings it back, since dress-up mode and any load that ended
        // in the panel destroyed it.
        Assert.True(AdsController.isAutoShowBanner);
        host.WaitUntil(() => ShownBanners() is [var back] && back == IdSettings.TpBannerId.Value, 30 + 3 + AdSettings.LoadSeconds.As<float>() + 0.1f);
        // Showing the banner must not use up the request: the flag stays set afterwards.
        Assert.True(AdsController.isAutoShowBanner);
    });

    private static List<string> ShownBanners() =>
        [.. Scene.All<AdBanner>().Where(banner => banner.Node.ActiveInScene).Select(banner => banner.Unit)];

    private static IEnumerable<DressUpExcelItem> Hair() =>
        GlobalExcelData.dressUpExcelData.items!.Where(row => row.SlotID == HairSlot);

    private static List<int> ShownIds(UiDressPanel panel) =>
        [.. panel.dressItems.Where(cell => cell._obj.Active).Select(cell => cell.m_dressid)];

    /// <summary>
    /// Unused cells are left out, since a mark on a cell that is not shown says nothing about the
    /// list.
    /// </summary>
    private static List<int> Marked(UiDressPanel panel) =>
        [.. panel.dressItems.Where(cell => cell._obj.Active && cell.clickbg.Active).Select(cell => cell.m_dressid)];

    /// <summary>How far the grid has scrolled down its list, once it has come to rest.</summary>
    private static float Scrolled(UiDressPanel panel) => panel.ContentSizeFitter.AnchoredPosition.Y;

    /// <summary>Drags the grid up until it shows the end of its list.</summary>
    private static void ScrollToEnd(TestHost host, UiDressPanel panel)
    {
        var viewport = panel.ContentSizeFitter.Parent!;
        var middle = TestHost.CentreOf(viewport);
        for (var drag = 0; drag < 3; drag++)
        {
            host.Drag(middle, middle + new Vector2(0, viewport.Size.Y * 0.9f));
        }

        // The wait lets the glide die down, so that Scrolled reads a resting position.
        host.Wait(1.5f);
    }

    /// <summary>Taps a tab and closes the interstitial that it may bring.</summary>
    private static void TapTab(TestHost host, UiDressPanel panel, int tab)
    {
        host.Tap(panel.typeItems[tab]._obj);
        LevelPlay.WaitUntil(host, () => Mediation.Showing is null, 5);
        host.Step(2);
    }

    /// <summary>
    /// Single makes a garment that is missing from the open tab, or listed twice, fail the test at
    /// once.
    /// </summary>
    private static UiDressPanel.DressItem Cell(UiDressPanel panel, int garment) =>
        panel.dressItems.Single(cell => cell._obj.Active && cell.m_dressid == garment);

    /// <summary>A free garment in the first row, other than <paramref name="besides"/>, so that it can be tapped unscrolled.</summary>
    private static UiDressPanel.DressItem FreeCell(UiDressPanel panel, int besides) =>
        panel.dressItems.Take(UiDressPanel.CellsPerRow).First(cell => cell._obj.Active && !cell.IsLocked && cell.m_dressid != besides);
}
