using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;
using Pomelune.Model;
using Pomelune.Screens;

namespace Pomelune.Tests.Game.Screens;

public class MatchUpTests
{
    private const int Icons = 9;

    /// <summary>From the start of the match-up to a little after the roulette has landed.</summary>
    private const float SpinEnd = 2.1f;

    /// <summary>The most that the head a plate shows may grow or shrink from one frame to the next, as a share of its size.</summary>
    private const float MaxStep = 0.15f;

    /// <summary>A picture drawn at a scale that differs by less than this across and up keeps its shape.</summary>
    private const float ShapeTolerance = 0.01f;

    /// <summary>The gold band of the portrait ring begins this share of the ring's width from its centre.</summary>
    private const float RingOpening = 0.8f;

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
    public void Every_head_keeps_its_shape_inside_the_ring_and_never_jumps_in_size() => WithEngine(host =>
    {
        Home.Reach(host);
        UiChooseCase.Ins.SetShow(null);
        var plates = new[] { UiChooseCase.Ins.roleown, UiChooseCase.Ins.roleai };
        var window = plates[1].aniroot!;
        Assert.True(window.Get<Clip>().Round, "The roulette cuts its heads square.");
        var last = new float?[plates.Length];
        for (var until = Clock.Time + SpinEnd; Clock.Time < until;)
        {
            host.Step();
            for (var p = 0; p < plates.Length; p++)
            {
                var plate = plates[p];
                // Sizes in the plate's own units, the ones the template is written in.
                var ring = plate._obj.Child("ring");
                var (opening, unit) = (RingOpening * ring.Size.X, ring.WorldMatrix.M11);
                var shown = plate.headani.Where(head => head is not null && head.Color.A > 0).Append(plate.head)
                    .Where(head => head.Node.ActiveInScene).Select(head => (head.Node.Path, Size: Drawn(head) / unit)).ToList();
                foreach (var (path, size) in shown)
                {
                    Assert.True(Math.Abs(size.X / size.Y - 1) < ShapeTolerance, $"{path} is drawn {size.X:0} × {size.Y:0} at {Clock.Time:0.00} s.");
                    Assert.True(Math.Max(size.X, size.Y) <= Math.Min(opening, window.Size.X), $"{path} is drawn {size.X:0} wide, over the ring's {opening:0} opening or the roulette's {window.Size.X:0} window, at {Clock.Time:0.00} s.");
                }

                var now = shown.Max(head => Math.Max(head.Size.X, head.Size.Y));
                if (last[p] is { } before)
                {
                    Assert.True(Math.Abs(now - before) <= MaxStep * before, $"{plate._obj.Name}'s head goes from {before:0} to {now:0} in a frame at {Clock.Time:0.00} s.");
                }

                last[p] = now;
            }
        }

        host.AssertNoExceptions();
    });

    [Fact]
    public void The_heads_that_spin_past_differ_from_each_other_from_the_landing_one_and_from_the_players_own() => WithEngine(_ =>
    {
        for (var own = 1; own <= Icons; own++)
        {
            PlayerData.iconindex = own;
            foreach (var landing in Enumerable.Range(1, Icons).Where(icon => icon != own))
            {
                var passing = UiChooseCase.ChooseItem.PassingIcons(landing);
                Assert.Equal(UiChooseCase.ChooseItem.RouletteHeads - 2, passing.Distinct().Count());
                Assert.All(passing, icon => Assert.InRange(icon, 1, Icons));
                Assert.DoesNotContain(landing, passing);
                Assert.DoesNotContain(own, passing);
            }
        }
    });

    /// <summary>The size of the picture as it lands on the screen, fitted into its node and scaled with everything above it.</summary>
    private static Vector2 Drawn(Image head)
    {
        var (rect, picture, m) = (head.Node.Size, head.Sprite!.Size, head.Node.WorldMatrix);
        var fit = picture * Math.Min(rect.X / picture.X, rect.Y / picture.Y);
        return fit * new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
    }

    private static Sprite? Head(int icon) => UiManager._instance.LoadSprite(UiChooseCase.LoadPath, AssetsPath.HeadSmItemPath + icon);
}
