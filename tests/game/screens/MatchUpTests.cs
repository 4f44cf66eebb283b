using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Drawing;
using Pomelune.Foundation.Ui;
using Pomelune.Screens;

namespace Pomelune.Tests.Game.Screens;

public class MatchUpTests
{
    private const int Icons = 9;

    /// <summary>From the start of the match-up to a little after the roulette has landed.</summary>
    private const float SpinEnd = 2.1f;

    private static readonly string Pictures = Path.Join(LevelPlay.Pictures, "match-up");

    [Fact]
    public void Every_head_that_the_roulette_shows_is_a_head_icon_and_it_lands_on_the_opponents() => WithEngine(host =>
    {
        Home.Reach(host);
        UiChooseCase.Ins.SetShow(null);
        var plate = UiChooseCase.Ins.roleai;
        var icons = Enumerable.Range(1, Icons).Append(UiChooseCase.ChooseItem.UnknownHead).ToList();
        Assert.All(icons, icon => Assert.NotNull(Head(icon)));
        var heads = icons.ToDictionary(icon => Head(icon)!, icon => icon);
        var seen = new HashSet<int>();
        var frame = 0;
        for (var until = Clock.Time + SpinEnd; Clock.Time < until; frame++)
        {
            host.Step();
            foreach (var shown in plate.headani.Where(head => head.Node.ActiveInScene && head.Color.A > 0))
            {
                Assert.True(shown.Sprite is not null && heads.ContainsKey(shown.Sprite), $"{shown.Node.Path} shows no head icon at {Clock.Time:0.00} s.");
                seen.Add(heads[shown.Sprite]);
            }

            if (frame % 9 == 0)
            {
                host.SavePicture(Path.Join(Pictures, $"spin-{frame:000}.png"));
            }
        }

        Assert.Equal(UiChooseCase.ChooseItem.UnknownHead, heads[plate.headani[0].Sprite!]);
        Assert.Equal(UiChooseCase.ChooseItem.RouletteHeads, seen.Count);
        Assert.Equal(plate.iconindex, heads[plate.head.Sprite!]);
        Assert.True(plate.head.Node.ActiveInScene);
        host.AssertNoExceptions();
    });

    [Fact]
    public void The_heads_that_spin_past_differ_from_each_other_and_from_the_landing_one() => WithEngine(_ =>
    {
        for (var landing = 1; landing <= Icons; landing++)
        {
            var passing = UiChooseCase.ChooseItem.PassingIcons(landing);
            Assert.Equal(UiChooseCase.ChooseItem.RouletteHeads - 2, passing.Distinct().Count());
            Assert.All(passing, icon => Assert.InRange(icon, 1, Icons));
            Assert.DoesNotContain(landing, passing);
        }
    });

    private static Sprite? Head(int icon) => UiManager._instance.LoadSprite(UiChooseCase.LoadPath, AssetsPath.HeadSmItemPath + icon);
}
