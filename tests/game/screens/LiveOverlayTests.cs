/*
 * Checks what is laid over a live level: the chat feed, the gift pop-ups, the full gift effects
 * and the score badge. Showing the feed starts its ticks; a new message takes a free line and, by
 * the Chance of its comment row, may send a gift to UiLivePrize. UiPrizeShow then plays effects by
 * name, and hiding the feed hides both gift panels. The line-breaking and gift-draw rules are
 * called directly, while the other tests reach the home screen first and step the engine's time,
 * so their waits follow the overlays' own timings.
 */
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;
using Pomelune.Screens;
using Pomelune.Tables;
using Pomelune.Tables.Generated;

namespace Pomelune.Tests.Game.Screens;

public class LiveOverlayTests
{
    /// <summary>
    /// The comment row that the feed is shown with, and the one whose Chance the tests set, so the
    /// change reaches the feed.
    /// </summary>
    private const int CommentSet = 1;

    /// <summary>
    /// Indexes count the breaks already put in. With 60 letters the first break lands at 28 and the
    /// second at 56, leaving 27 letters between them; 84 is past the end. A text of 28 has no index
    /// 28, so it stays whole.
    /// </summary>
    [Theory]
    [InlineData(27, new int[0])]
    [InlineData(28, new int[0])]
    [InlineData(29, new[] { 28 })]
    [InlineData(60, new[] { 28, 56 })]
    public void A_message_breaks_before_every_twenty_eighth_index_of_the_growing_text(int length, int[] breaks)
    {
        var broken = UiSpeakToast.SpeaKItem.Broken(new string('a', length));
        Assert.Equal(length + breaks.Length, broken.Length);
        Assert.Equal(breaks, Enumerable.Range(0, broken.Length).Where(i => broken[i] == '\n'));
    }

    /// <summary>
    /// The weights add up in the order written: prize 5 takes draws 0 to 29, prize 6 takes 30 to
    /// 59, and the 40 left over give no prize.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(29, 5)]
    [InlineData(30, 6)]
    [InlineData(59, 6)]
    [InlineData(60, UiLivePrize.NoPrize)]
    [InlineData(99, UiLivePrize.NoPrize)]
    public void A_gift_is_drawn_by_the_weights_of_its_pool_in_order(int draw, int prize) =>
        Assert.Equal(prize, UiLivePrize.Draw("5_30&6_30", draw));

    [Fact]
    public void The_chat_lines_join_one_a_second_rise_and_fade_at_the_top_and_come_back_with_a_new_message() => WithEngine(host =>
    {
        Home.Reach(host);
        // No message may send a gift here, which is why no UiLivePrize is found in the scene at
        // the end.
        Comment().Chance = 0;
        var fans = 0;
        EventCenter.AddListener(DressEnumType.AddFans, () => fans++);
        var feed = UiSpeakToast.Ins;
        feed.SetShow(CommentSet);
        // The timer starts with a whole tick already counted, so the first line joins within two
        // frames instead of a second later.
        Assert.Equal(UiSpeakToast.TickSeconds, feed.costtime);
        var lines = feed.SpeaKItems;
        Assert.All(lines, line => Assert.False(line.isuse));

        host.Step(2);
        Assert.Equal([true, false, false, false], lines.Select(line => line.isuse));
        // The message is chosen at random, so the test builds every text the row can give,
        // translated and broken as the feed does it, and checks membership.
        var messages = Comment().LanguageList!.Split('_').Select(key => UiSpeakToast.SpeaKItem.Broken(Localiser.Translate(key))).ToHashSet();
        var names = GlobalExcelData.randomNameExcelData.items!.Select(row => row.Name).ToHashSet();
        Assert.Contains(lines[0].value.Value, messages);
        Assert.Contains(lines[0].peoplename, names);
        Assert.Equal(lines[0].peoplename + ":", lines[0].head.Value);

        host.Wait(UiSpeakToast.SpeaKItem.StepSeconds);
        Assert.Equal(UiSpeakToast.SpeaKItem.EnteredX, lines[0]._obj.LocalPosition.X);
        Assert.Equal(UiSpeakToast.SpeaKItem.RestY, lines[0]._obj.LocalPosition.Y);

        // Line 0 fades on its fourth step, while the others rise below it.
        host.Wait(2.6f);
        Assert.InRange(lines[0].CanvasGroup.Alpha, 0.01f, 0.99f);
        Assert.InRange(lines[0]._obj.LocalPosition.Y, 315, 450);
        host.Wait(0.4f);
        // Fans run one behind the messages: four lines have joined by now, but the event has come
        // three times.
        Assert.Equal(3, fans);
        Assert.Equal([false, true, true, true], lines.Select(line => line.isuse));
        Assert.Equal([315, 180, 45], lines.Skip(1).Select(line => line._obj.LocalPosition.Y));
        Assert.True(lines[0]._obj.LocalPosition.X < -800);
        // The faded line gets its full alpha back while it waits off screen, so its next message
        // does not come in invisible.
        Assert.Equal(1, lines[0].CanvasGroup.Alpha);

        host.Wait(1);
        Assert.True(lines[0].isuse);
        Assert.Equal((UiSpeakToast.SpeaKItem.EnteredX, UiSpeakToast.SpeaKItem.RestY, 1f),
            (lines[0]._obj.LocalPosition.X, lines[0]._obj.LocalPosition.Y, lines[0].CanvasGroup.Alpha));
        Assert.Empty(Scene.All<UiLivePrize>());
        host.SavePicture(Path.Join(ExtrasPictures.Folder, "chat.png"));

        feed.Hide();
        host.Wait(2);
        // Two more seconds after Hide bring no further fans beyond the fourth, so the feed has
        // stopped ticking.
        Assert.Equal(4, fans);
        Assert.False(feed.Node.ActiveInScene);
    });

    [Fact]
    public void With_a_sure_chance_every_new_message_sends_a_gift_and_a_fifth_while_four_fly_is_dropped() => WithEngine(host =>
    {
        Home.Reach(host);
        Comment().Chance = 100;
        UiSpeakToast.Ins.SetShow(CommentSet);
        host.Step(2);
        var gifts = UiLivePrize.Ins;
        Assert.True(gifts.Node.ActiveInScene);
        Assert.Equal([true, false, false, false], gifts.SpeaKItems.Select(item => item.isuse));
        host.Wait(3.5f);
        host.SavePicture(Path.Join(ExtrasPictures.Folder, "gifts.png"));
        Assert.All(gifts.SpeaKItems, item => Assert.True(item.isuse));
        var first = gifts.SpeaKItems[0]._obj;
        // Anchored Y is negative downwards, hence the sign; HighestDrop itself is outside the
        // accepted range.
        Assert.InRange(-first.AnchoredPosition.Y, UiLivePrize.SpeaKItem.LowestDrop, UiLivePrize.SpeaKItem.HighestDrop - 1);
        Assert.InRange(gifts.SpeaKItems[0].CanvasGroup.Alpha, 0.01f, 0.99f);

        // Line 0 comes back with a new message at four seconds, while all four gifts still fly: that gift is dropped, not
        // kept for the first pop-up to come free.
        host.Wait(1.5f);
        Assert.Equal([false, true, true, true], gifts.SpeaKItems.Select(item => item.isuse));
        Assert.False(first.Active);
        // A finished pop-up is parked one screen width and 500 units to the left.
        Assert.Equal(-500 - Pomelune.Engine.Screen.Width, first.AnchoredPosition.X);

        UiSpeakToast.Ins.Hide();
        // Hiding the feed must take the gift pop-ups and the effect panel with it.
        Assert.False(gifts.Node.ActiveInScene);
        Assert.False(UiPrizeShow.Ins.Node.ActiveInScene);
    });

    [Fact]
    public void A_gift_effect_plays_its_sound_and_backdrop_for_its_seconds_and_other_show_types_show_nothing() => WithEngine(host =>
    {
        Home.Reach(host);
        var heard = Home.Heard();
        var show = UiPrizeShow.Ins;
        Assert.Equal(["fireworks", "hearts"], show.ParPrize.Keys.Order());

        show.SetShow(new GiftExcelItem { id = 1, ShowType = UiPrizeShow.EffectShow, ShowTypeParam = "hearts", Mask = 1, ShowTime = 2, Sound = "gift_hearts" });
        host.Wait(1);
        host.SavePicture(Path.Join(ExtrasPictures.Folder, "gift-hearts.png"));
        Assert.Equal((true, true, false), (show.ParPrize["hearts"].Active, show.bg_black.Active, show.ParPrize["fireworks"].Active));
        Assert.Equal(["gift_hearts"], heard);
        // With the second already waited this makes 2.05 s, just past the ShowTime of 2. The
        // effect and backdrop go, but the panel itself stays up.
        host.Wait(1.05f);
        Assert.Equal((false, false), (show.ParPrize["hearts"].Active, show.bg_black.Active));
        Assert.True(show.Node.ActiveInScene);

        show.SetShow(new GiftExcelItem { ShowType = UiPrizeShow.EffectShow, ShowTypeParam = "fireworks", Mask = 0, ShowTime = 3, Sound = "gift_fireworks" });
        host.Wait(1);
        host.SavePicture(Path.Join(ExtrasPictures.Folder, "gift-fireworks.png"));
        Assert.Equal((true, false), (show.ParPrize["fireworks"].Active, show.bg_black.Active));
        // Only one of the three seconds has passed, so Hide has to stop the effect itself.
        show.Hide();
        Assert.False(show.ParPrize["fireworks"].Active);

        show.SetShow(new GiftExcelItem { ShowType = 2, ShowTypeParam = "hearts", Mask = 1, Sound = "gift_hearts" });
        Assert.True(show.Node.ActiveInScene);
        Assert.All(show.ParPrize.Values, effect => Assert.False(effect.Active));
        // The two sounds are those of the earlier effects; this show type adds none, though its
        // row names one.
        Assert.Equal(2, heard.Count);
    });

    /// <summary>
    /// The rows sit on both sides of each change of plate: 6 to 7 and 8 to 9.
    /// </summary>
    [Theory]
    [InlineData(0, SorceItem.LowPlate)]
    [InlineData(6, SorceItem.LowPlate)]
    [InlineData(7, SorceItem.MiddlePlate)]
    [InlineData(8, SorceItem.MiddlePlate)]
    [InlineData(9, SorceItem.TopPlate)]
    [InlineData(10, SorceItem.TopPlate)]
    public void The_score_badge_ranks_its_score_by_plate_and_rises_into_view(int score, string plate) => WithEngine(host =>
    {
        Home.Reach(host);
        var badge = new SorceItem(UiLive.Ins.Node.Child("Sorce"));
        badge.SetSource(score);
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), badge.txt_sorce.Value);
        // Checked first because two missing sprites would also count as the same.
        Assert.NotNull(badge.ban.Sprite);
        Assert.Same(UiManager._instance.LoadSprite("", plate), badge.ban.Sprite);

        badge.PlayAni(true);
        host.Wait(SorceItem.MoveSeconds);
        Assert.Equal(SorceItem.RaisedY, badge._obj.AnchoredPosition.Y);
        // One row alone saves the picture, so the others don't write over it.
        if (score == 10)
        {
            host.SavePicture(Path.Join(ExtrasPictures.Folder, "live-score.png"));
        }

        badge.PlayAni(false);
        host.Wait(SorceItem.MoveSeconds);
        Assert.Equal(0, badge._obj.AnchoredPosition.Y);
        UiLive.Ins.Hide();
        host.Step();
        Assert.Empty(Scene.All<UiLive>());
    });

    /// <summary>
    /// Returns the row held in the shared table, so setting Chance on it changes what the feed
    /// reads; the row must exist.
    /// </summary>
    private static CommentExcelItem Comment() => GlobalExcelData.commentExcelData.GetCommentExcelItem(CommentSet)!;
}
