/*
 * Checks the timing of the dark wipe and of the suit cut-in that leads to a reward panel. Both
 * tests first reach the home screen, then step the clock to just before and just after each moment
 * that the panels' own constants name. A change to those constants therefore moves the checks with
 * it, while a change in the order of events fails them. The panels are reached through `Ins` and
 * shown repeatedly, so each test also plays its panel a second time.
 */
using Pomelune.Engine.Scenes;
using Pomelune.Foundation.Ui;
using Pomelune.Model;
using Pomelune.Screens;
using Pomelune.Tables;
using Pomelune.Tables.Generated;

namespace Pomelune.Tests.Game.Screens;

public class GrowthPanelTests
{
    /// <summary>The gift characters, whose rows are whole suits; the rows before them are the player and the presenters.</summary>
    private const int FirstGiftCharacter = 30001;

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_wipe_runs_its_actions_under_the_dark_moment_in_order_and_always_ends_hidden(bool close, bool open) => WithEngine(host =>
    {
        Home.Reach(host);
        var ran = new List<string>();
        var panel = LoadingPanel.Ins;
        Assert.Same(Scene.Find(UiManager.UpCanvas), panel.Node.Parent);

        panel.SetShow(close ? () => ran.Add("close") : null, open ? () => ran.Add("open") : null);
        host.Wait(LoadingPanel.ActionSeconds - 0.05f);
        Assert.Empty(ran);
        Assert.True(panel.Node.ActiveInScene);
        // The waits add up to 0.05 s past `ActionSeconds`, so the actions fall between the two
        // checks; the next wait ends 0.05 s past `Seconds`.
        host.Wait(0.1f);
        Assert.Equal([.. close ? ["close"] : Array.Empty<string>(), .. open ? ["open"] : Array.Empty<string>()], ran);

        host.Wait(LoadingPanel.Seconds - LoadingPanel.ActionSeconds);
        Assert.False(panel.Node.ActiveInScene);
        Assert.Equal(0, panel.bg.Alpha);

        // The same instance plays again, from the start of its sweep.
        panel.SetShow(null, null);
        Assert.Same(panel, LoadingPanel.Ins);
        Assert.Equal(panel.startPos, panel.lineTrans.LocalPosition);
        host.Wait(LoadingPanel.Seconds + 0.05f);
        Assert.False(panel.Node.ActiveInScene);
    });

    [Fact]
    public void The_cut_in_flashes_into_the_suit_reward_which_a_tap_closes_and_a_second_suit_redresses() => WithEngine(host =>
    {
        Home.Reach(host);
        var heard = Home.Heard();
        // At least two rows must qualify, because the second suit is needed to show that the panel
        // changes clothes.
        var suits = GlobalExcelData.peopleExcelData.items!.Where(row => row.id >= FirstGiftCharacter).Take(2).ToArray();

        GrowCutPanel.Ins.SetShow(suits[0].id);
        var reward = GrowRewardPanel.Ins;
        Assert.False(reward.Node.ActiveInScene);
        host.Wait(0.3f);
        Assert.True(GrowCutPanel.Ins.boom.Active);
        // The waits so far total `RewardSeconds` less 0.05 s: the flash is already over but the
        // reward must still be hidden.
        host.Wait(GrowCutPanel.RewardSeconds - 0.3f - 0.05f);
        Assert.False(GrowCutPanel.Ins.boom.Active);
        Assert.False(reward.Node.ActiveInScene);
        host.Wait(0.1f);
        Assert.True(reward.Node.ActiveInScene);
        Assert.True(reward.StartAni.Enabled);
        Assert.Equal(Outfit(suits[0]), Worn(reward));
        host.Wait(GrowCutPanel.Seconds - GrowCutPanel.RewardSeconds);
        Assert.False(GrowCutPanel.Ins.Node.ActiveInScene);
        Assert.Equal([GrowCutPanel.Sound, GrowRewardPanel.Sound], heard);

        host.Tap(reward.Node.Child("bg"));
        Assert.False(reward.Node.ActiveInScene);
        Assert.False(reward.StartAni.Enabled);

        // Held to prove that the second suit dresses this same character and leaves a single child
        // in `bodyPanel`, not a second figure on top of the first.
        var character = reward.m_SpinePeoPleItem;
        GrowCutPanel.Ins.SetShow(suits[1].id);
        host.Wait(GrowCutPanel.Seconds + 0.05f);
        Assert.Same(character, reward.m_SpinePeoPleItem);
        Assert.Single(reward.bodyPanel.Children);
        Assert.Equal(Outfit(suits[1]), Worn(reward));
        host.SavePicture(Path.Join(ExtrasPictures.Folder, "suit-reward.png"));
    });

    private static Dictionary<int, int> Outfit(PeopleExcelItem row)
    {
        // Builds the expected clothes from the table row with a fresh `SpineItemData`, so the
        // comparison does not depend on the panel's state.
        var data = new SpineItemData();
        data.InitBodyData(row.InitialDressUp);
        return data.GetDressBodyDataDic();
    }

    private static Dictionary<int, int> Worn(GrowRewardPanel reward) => reward.m_SpinePeoPleItem!.GetSpineDressData();
}
