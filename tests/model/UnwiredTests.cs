/*
 * Checks the ranking list, sub-level records, random outfits and two panel tweens by calling
 * PlayerData, DressData and DressTools directly. The first three need a loaded profile, so they
 * start from Stage.Loaded; the tweens only need the canvas that Stage.Open returns. Random results
 * are drawn many times and tested against rules, while the tweens are stepped and sampled.
 */
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Model;
using Pomelune.Tables;

namespace Pomelune.Tests.Model;

/// <summary>The parts of the model that no screen reaches yet: the ranking list, random outfits and the panel tweens.</summary>
public class UnwiredTests
{
    /// <summary>
    /// For rank 50 the list is the three leaders and then 47 to 53, three neighbours on each side,
    /// which puts the player at index 6. For ranks 5 and 2 the two groups would overlap, so the
    /// list is simply 1 to 10 and the index is the rank less one.
    /// </summary>
    [Theory]
    [InlineData(50, new[] { 1, 2, 3, 47, 48, 49, 50, 51, 52, 53 }, 6)]
    [InlineData(5, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, 4)]
    [InlineData(2, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, 1)]
    public void The_ranking_list_puts_the_player_among_the_leaders_and_her_neighbours(int rank, int[] ranks, int place) => WithEngine(_ =>
    {
        Stage.Loaded();
        PlayerData.name = "Juniper";
        PlayerData.iconindex = 8;

        var list = PlayerData.GetRankPeopleList(rank);

        Assert.Equal(ranks, list.Select(entry => entry.ranknub));
        Assert.Equal(("Juniper", 8, 1), (list[place].name, list[place].iconindex, list[place].city));
        // Leaders other than the player carry the icon of their rank plus two, so ranks 1, 2 and 3
        // show icons 3, 4 and 5. At rank 2 the player stands among them and is skipped.
        Assert.All(list.Take(3).Where((_, i) => i != place), entry => Assert.Equal(entry.ranknub + 2, entry.iconindex));
        Assert.All(list.Where((_, i) => i != place), entry => Assert.NotEqual("Juniper", entry.name));
    });

    [Fact]
    public void A_sub_level_is_recorded_once_and_counts_towards_the_current_one() => WithEngine(host =>
    {
        Stage.Loaded();
        PlayerData.Level = 3;

        PlayerData.AddSmallCase(3, 9);
        PlayerData.AddSmallCase(3, 10);
        // The repeated 9 and the out-of-place 1001 are both refused, and each logs an error, which
        // makes the two counted below.
        PlayerData.AddSmallCase(3, 9);
        PlayerData.AddSmallCase(3, 1001);

        Assert.Equal([9, 10], PlayerData.GetCurLiveCase(3));
        Assert.Empty(PlayerData.GetCurLiveCase(4));
        // At level 3 this is 12 less 3, plus the two records kept: 11.
        Assert.Equal(4 * 3 - 3 + 2, PlayerData.GetCurSmallCase());
        Assert.Equal(2, host.Lines(Pomelune.Engine.LogLevel.Error).Count());
    });

    [Fact]
    public void A_random_outfit_draws_only_garments_that_the_player_may_wear_in_each_slot() => WithEngine(_ =>
    {
        Stage.Loaded();
        var dress = DressData.Instance;
        var rows = GlobalExcelData.dressUpExcelData;

        for (var draw = 0; draw < 40; draw++)
        {
            dress.RandomBodyData();
            // Empty slots hold -1 and have no table row to look up; slot 1 is left out of the
            // rule.
            foreach (var (slot, garment) in dress.MainBodyDataDic!.Where(pair => pair.Value != -1 && pair.Key != 1))
            {
                var row = rows.GetDressUpExcelItem(garment)!;
                Assert.Equal(slot, row.SlotID);
                Assert.True(row is { Show: 1, UnlockType: 0 } || dress.GetUnlockID(garment), $"{garment} is locked.");
            }
        }

        // Slot 424 has no garment to draw, so the result is the empty mark.
        Assert.Equal(-1, dress.RandomBodyData(424, isAll: true));
    });

    [Fact]
    public void An_arrow_blinks_once_however_often_it_is_asked_and_a_panel_takes_input_once_it_stands() => WithEngine(host =>
    {
        var manager = Stage.Open();
        var arrow = new Node("arrow", manager.Node).Add<CanvasGroup>();
        var alphas = new List<float>();

        DressTools.PlayArrowAni(arrow);
        for (var frame = 0; frame < 90; frame++)
        {
            // The second request falls in the middle of the blink and must not restart it or add
            // another.
            if (frame == 30)
            {
                DressTools.PlayArrowAni(arrow);
            }

            host.Step();
            alphas.Add(arrow.Alpha);
        }

        Assert.Equal(1, alphas.Max(), 2);
        Assert.Equal(0, alphas[^1]);
        // Counts the frames where the alpha climbs past 0.99. One crossing means one blink, and
        // the check before it shows that it has faded out by the end.
        Assert.Equal(1, alphas.Zip(alphas.Skip(1)).Count(pair => pair.First < 0.99f && pair.Second >= 0.99f));

        var panel = new Node("panel", manager.Node);
        var group = panel.Add<CanvasGroup>();
        // The animation works on children with these names: bg ends at full scale and mb at an
        // alpha of 0.4.
        _ = new Node("bg", panel);
        new Node("mb", panel).Add<Image>();
        var opened = 0;
        DressTools.OpenPanelAnimation(panel, () => opened++);
        Assert.False(group.Interactable);
        host.Wait(0.6f);
        Assert.Equal((1, true, 1f), (opened, group.Interactable, panel.Child("bg").Scale.X));
        Assert.Equal(0.4f, panel.Get<Image>("mb").Color.A, 3);
    });
}
