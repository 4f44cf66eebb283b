/*
 * Checks the bubbles that UiBubble.Ins shows: guide lines, plain bubbles, bubbles beside a
 * character, and the flash of PlayCutAni. Each test first brings a veteran to the home screen,
 * then calls the bubble screen directly and reads its items, where isuse marks a taken slot and
 * _obj is the node on screen. Time moves only through host.Wait and host.Step, so the checks on
 * either side of a wait bracket when something happens.
 */
using Pomelune.Engine;
using Pomelune.Screens;
using static Pomelune.Tests.Game.Screens.Dressup;

namespace Pomelune.Tests.Game.Screens;

public class BubbleTests
{
    [Fact]
    public void A_guide_line_stands_where_its_line_says_for_its_time() => WithEngine(host =>
    {
        Veteran(host);
        var bubbles = UiBubble.Ins;
        bubbles.PlayGuideBubble(4);
        Assert.Equal((true, new Vector2(0, 300)), (bubbles.GuideItem.isuse, bubbles.GuideItem._obj.LocalPosition));
        Assert.Equal("Tap a bubble to pick it!", bubbles.GuideItem.txt_value.Value);
        Assert.Equal((false, true), (bubbles.GuideItem.leftar.Active, bubbles.GuideItem.rightar.Active));
        host.Wait(3.4f);
        Assert.True(bubbles.GuideItem._obj.Active);
        host.Wait(0.2f);
        Assert.Equal((false, false), (bubbles.GuideItem.isuse, bubbles.GuideItem._obj.Active));
    });

    [Fact]
    public void A_fourth_plain_bubble_is_dropped_but_the_screen_still_comes_to_the_front() => WithEngine(host =>
    {
        Veteran(host);
        var bubbles = UiBubble.Ins;
        for (var i = 0; i < 3; i++)
        {
            bubbles.PlayBubble(3001, new Vector2(i * 10, 0), 0, 5, 0, UiBubble.PlainBubble);
        }

        UiTip.Ins.SetShow(UiDressPanel.TermLeave, UiTip.ConfirmLayout, null, null, null);
        bubbles.PlayBubble(3003, Vector2.Zero, 0, 5, 0, UiBubble.PlainBubble);
        Assert.All(bubbles.bubbleItems, item => Assert.Equal("Hi! Welcome to the studio!", item.txt_value.Value));
        // The tip was opened in between; being the last sibling shows that even the dropped call
        // moved the bubbles in front of it.
        Assert.Equal(bubbles.Node.Parent!.Children.Count - 1, bubbles.Node.SiblingIndex);
        Assert.All(bubbles.AibbbleItems, item => Assert.False(item.isuse));
    });

    [Theory]
    [InlineData(1, 0, 195, 700)]
    [InlineData(2, 1, -195, 500)]
    public void A_bubble_beside_a_character_stands_to_its_side_and_above(int line, int offsettype, float x, float y) => WithEngine(host =>
    {
        var home = Veteran(host);
        var bubbles = UiBubble.Ins;
        bubbles.PlayBubbleByPoeple(line, home.MainPoeple!, UiBubble.OpponentBubble, offsettype);
        // The character's place is brought into the bubbles' own space, so the difference is the
        // bare offset: 195 to the right for offset type 0, 195 to the left for type 1.
        var character = bubbles.Node.ToLocal(home.MainPoeple!._obj.WorldPosition);
        var at = bubbles.AibbbleItems[0]._obj.LocalPosition - character;
        Assert.Equal(x, at.X, 0.01f);
        Assert.Equal(y, at.Y, 0.01f);
    });

    [Fact]
    public void Hiding_frees_every_bubble_at_once_and_the_late_resets_do_no_harm() => WithEngine(host =>
    {
        Veteran(host);
        var bubbles = UiBubble.Ins;
        bubbles.PlayBubble(3001, Vector2.Zero, 1, 1, 15, UiBubble.PlainBubble);
        bubbles.PlayBubble(3001, Vector2.Zero, 1, 1, 0, 2);
        Assert.Equal(15, bubbles.bubbleItems[0]._obj.Rotation);
        bubbles.Hide();
        Assert.All(bubbles.bubbleItems.Append(bubbles.GuideItem), item => Assert.Equal((false, false), (item.isuse, item._obj.Active)));

        // Outlasts the one-second times given to PlayBubble, so their late callbacks run on
        // bubbles that are already hidden.
        host.Wait(1.2f);
        Assert.All(bubbles.bubbleItems.Append(bubbles.GuideItem), item => Assert.False(item._obj.Active));
        var flashed = false;
        bubbles.PlayCutAni(() => flashed = true);

        // The flash brightens evenly, frame by frame, and fades as evenly.
        var alphas = new List<float>();
        for (var frame = 0; frame < 2 * UiBubble.FlashSeconds * Clock.StepsPerSecond; frame++)
        {
            host.Step();
            alphas.Add(bubbles.CutAni.Color.A);
        }

        var steps = alphas.Zip(alphas.Skip(1), (before, after) => after - before).ToList();
        // Each change must be as large as the first, rising or falling: alphas 0, 0.1, 0.2, 0.1
        // give 0.1, 0.1, -0.1 and pass, while a frame without change would fail.
        Assert.All(steps, step => Assert.Equal(steps[0], Math.Abs(step), 0.001f));
        Assert.True(steps[0] > 0);
        Assert.Contains(steps, step => step < 0);
        host.Wait(0.1f);
        Assert.True(flashed);
        Assert.False(bubbles.CutAni.Node.Active);
        host.AssertNoExceptions();
    });
}
