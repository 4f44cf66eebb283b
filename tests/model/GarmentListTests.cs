/*
 * Tests the wardrobe's garment buttons, the pool that recycles them and the category tabs, inside
 * a running game with its tables loaded. The pool and DressData are shared instances, so each test
 * first brings the game up and then sets the state it relies on, such as the pool's parent row or
 * the open group. Taps and clicks are then checked by what they change: the button's own marks,
 * the main character's outfit, and the sounds, events and ad requests that follow.
 */
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;
using Pomelune.Model;
using Pomelune.Tables;
using Pomelune.Tests.Game.Screens;
using static Pomelune.Tests.Game.Screens.LevelPlay;

namespace Pomelune.Tests.Model;

public class GarmentListTests
{
    /// <summary>Two garments that the list always shows, and one that it shows only once unlocked.</summary>
    private static (int First, int Second, int Hidden) Garments()
    {
        var rows = GlobalExcelData.dressUpExcelData.items!;
        // The table must hold at least two such rows, and one that is not shown, or the return
        // below throws.
        var listed = rows.Where(row => row.Show == 1 && row.SlotID > 1).ToArray();
        return (listed[0].id, listed[1].id, rows.First(row => row.Show != 1).id);
    }

    private static Node Row() => new("GarmentRow", UiManager._instance.Node) { Size = new(1000, 300) };

    [Fact]
    public void The_pool_reuses_a_removed_button_for_the_next_garment_and_destroys_what_it_cannot_keep() => WithEngine(host =>
    {
        Home.Reach(host);
        var (first, second, _) = Garments();
        var pool = DressItemPool.Instance;
        var row = Row();
        pool.pool.setMtrans(row);
        // A second parent is ignored once one is set, so the pool keeps handing out buttons under
        // the first row.
        pool.pool.setMtrans(UiManager._instance.Node);
        Assert.Same(row, pool.pool.m_trans);

        var item = pool.Get(first, 0);
        Assert.Equal((first, 0, row), (item.id, item.index, item._obj.Parent));
        pool.Remove(item);
        // Removing a button twice must queue it once; a double entry would let two later Get calls
        // hand out the same button.
        pool.Remove(item);
        Assert.Single(pool.pool.m_queue);
        Assert.Same(pool.pool.poolTf, item._obj.Parent);
        Assert.False(item._obj.Active);
        Assert.Null(item.dressData);

        var again = pool.Get(second, 3);
        Assert.Same(item, again);
        Assert.Equal((second, 3, row, true), (again.id, again.index, again._obj.Parent, again._obj.Active));
        Assert.Equal(second, again.dressData!.id);
        Assert.Empty(pool.pool.m_queue);

        // The queue is empty here, so all of these are new buttons. On their return the queue
        // keeps one more than DefaultMaxCount, and the last of the DefaultMaxCount + 2 is
        // destroyed instead.
        var spare = Enumerable.Range(0, BaseItemPool.DefaultMaxCount + 2).Select(i => pool.Get(first, i)).ToList();
        spare.ForEach(pool.Remove);
        Assert.Equal(BaseItemPool.DefaultMaxCount + 1, pool.pool.m_queue.Count);
        host.Step();
        Assert.True(spare[^1]._obj.Destroyed || !spare[^1]._obj.IsAlive());
    });

    [Fact]
    public void A_garment_behind_an_ad_unlocks_once_watched_then_dresses_and_undresses_the_main_character() => WithEngine(host =>
    {
        var home = Start(host);
        var (first, _, hidden) = Garments();
        var pool = DressItemPool.Instance;
        pool.pool.setMtrans(Row());

        // A button for a garment that is neither listed nor unlocked starts inactive. Unlocking
        // alone is not enough for this test: InitIP is called again to bring the button up to
        // date.
        var shy = pool.Get(hidden, 0);
        Assert.False(shy._obj.Active);
        SingleTon<DressData>.Instance.PutUnlockID(hidden);
        shy.InitIP();
        Assert.True(shy._obj.Active);

        var item = pool.Get(first, 1);
        SingleTon<DressData>.Instance.TargetDressList.Add(item);
        host.Wait(0.1f);
        host.SavePicture(Path.Join(ExtrasPictures.Folder, "garment-buttons.png"));
        Assert.Equal(1, item.ad.Alpha);
        // Recording starts before the tap, because the sounds are compared only after the ad has
        // been watched.
        var heard = Home.Heard();
        host.Tap(item._obj);
        WatchAd(host);
        var slot = item.dressData!.SlotID;
        Assert.True(SingleTon<DressData>.Instance.GetUnlockID(first));
        Assert.Equal((0f, 1f, true), (item.ad.Alpha, item.check.Alpha, item.isClick));
        Assert.Equal(first, home.MainPoeple!.GetSpineDressData()[slot]);
        // The tap and the ad together have produced the click sound twice by now.
        Assert.Equal([DressItem.ClickSound, DressItem.ClickSound], heard.Where(name => name == DressItem.ClickSound));
        var unlock = Tests.Services.Play.Events("item_get").Last();
        Assert.Equal((first, DressItem.UnlockGame), ((int)unlock["item_id"]!, (string)unlock["game_name"]!));

        host.Tap(item._obj);
        Assert.Equal((0f, false), (item.check.Alpha, item.isClick));
        // The slot's key may be gone or may hold another garment after undressing; the default of
        // -1 covers the first case.
        Assert.NotEqual(first, home.MainPoeple.GetSpineDressData().GetValueOrDefault(slot, -1));
    });

    [Fact]
    public void Opening_another_category_asks_for_an_interstitial_and_tells_the_list_but_the_open_one_does_nothing() => WithEngine(host =>
    {
        Start(host);
        var dress = SingleTon<DressData>.Instance;
        var row = Row();
        var template = EaseUse.LoadPrefab(Pomelune.Assets.AssetsPath.DressItem)!;
        var tabs = new[] { BigEquipType.Hair, BigEquipType.Dress }.Select(type => new TypeItem(template.Instantiate(row), (int)type)).ToList();
        tabs.ForEach(dress.PutTypeItem);
        // Makes Hair the open group without a click, so no event or ad request comes from the
        // setup.
        dress.currentOpenGroup = BigEquipType.Hair;
        dress.UpdateTypeItem();
        var opened = new List<BigEquipType>();
        EventCenter.AddListener<BigEquipType>(DressEnumType.UpdateDressGroup, opened.Add);
        // Reaching this state may already have asked for interstitials, so the test compares
        // against this count and not against zero.
        var asked = Dressup.Interstitials().Count;

        tabs[0].ClickCallBack();
        Assert.Equal((asked, 0), (Dressup.Interstitials().Count, opened.Count));

        tabs[1].ClickCallBack();
        Assert.Equal([BigEquipType.Dress], opened);
        Assert.Equal(BigEquipType.Dress, dress.currentOpenGroup);
        Assert.Equal((0f, 1f), (tabs[0].check.Alpha, tabs[1].check.Alpha));
        Assert.Equal(asked + 1, Dressup.Interstitials().Count);

        dress.SetTypeItemShow(1, false);
        dress.SetTypeItemShow(5, false);
        Assert.False(tabs[1]._obj.Active);
    });
}
