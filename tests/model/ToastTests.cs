/*
 * Checks the toast queue of DressTools and its repeating timer. ShowToastTip either shows a text
 * at once in a pooled tip from toastTipList or leaves it in toastTipStringList, from which a later
 * tick takes the oldest. The tests move time with host.Wait or host.Step and read both lists, or
 * listen to DressTools.Shown. The timer test needs no stage, as it only counts callbacks.
 */
using Pomelune.Engine.Localisation;
using Pomelune.Model;

namespace Pomelune.Tests.Model;

public class ToastTests
{
    private static DressTools Queue => DressTools.Instance;

    [Fact]
    public void A_toast_shows_at_once_and_the_next_follows_at_the_next_tick() => WithEngine(host =>
    {
        Stage.Open();
        Queue.ShowToastTip(ToastType.Text, "first");
        Assert.Equal("first", Queue.toastTipList.Single(tip => tip.isShow).text.Value);

        // The second toast comes 0.1 seconds after the first. It is still waiting at 0.3 seconds
        // and visible at 0.4, so the waits close in on the tick from both sides.
        host.Wait(0.1f);
        Queue.ShowToastTip(ToastType.Text, "second");
        Assert.Equal(["second"], Queue.toastTipStringList);
        host.Wait(0.2f);
        Assert.DoesNotContain(Queue.toastTipList, tip => tip.isShow && tip.text.Value == "second");
        host.Wait(0.1f);

        Assert.Contains(Queue.toastTipList, tip => tip.isShow && tip.text.Value == "second");
        Assert.Empty(Queue.toastTipStringList);
    });

    [Fact]
    public void Ten_toasts_at_once_grow_the_pool_to_seven_and_show_one_a_tick_in_their_order() => WithEngine(host =>
    {
        Stage.Open();
        var texts = Enumerable.Range(0, 10).Select(i => $"toast {i}").ToList();
        texts.ForEach(text => Queue.ShowToastTip(ToastType.Text, text));

        Assert.Equal(7, Queue.toastTipList.Count);
        // The first text went straight to a tip, so nine are left waiting, in the order they were
        // asked for.
        Assert.Equal(texts.Skip(1), Queue.toastTipStringList);
        var shownAt = new List<(string Text, int Frame)>();
        for (var frame = 0; Queue.toastTipStringList.Count > 0; frame++)
        {
            // Ends the loop with a clear message if the queue stalls.
            Assert.True(frame < 600, "The queue did not empty.");
            var next = Queue.toastTipStringList[0];
            host.Step();
            // The head of the queue is noted before the step; once it is gone, that frame is its
            // show time. This works because the ten texts are all different.
            if (!Queue.toastTipStringList.Contains(next))
            {
                Assert.Contains(Queue.toastTipList, tip => tip.isShow && tip.text.Value == next);
                shownAt.Add((next, frame));
            }
        }

        Assert.Equal(texts.Skip(1), shownAt.Select(shown => shown.Text));
        // Pairs each show with the one after it and requires at least 24 frames between them.
        Assert.All(shownAt.Zip(shownAt.Skip(1)), pair => Assert.True(pair.Second.Frame - pair.First.Frame >= 24));
        Assert.Equal(7, Queue.toastTipList.Count);
    });

    [Fact]
    public void A_term_is_translated_and_an_unknown_kind_shows_an_empty_toast() => WithEngine(host =>
    {
        Stage.Open();
        var shown = new List<string>();
        DressTools.Shown += shown.Add;

        Queue.ShowToastTip(ToastType.LangID, "1104");
        // Lets the tick after the first toast pass, so the second is shown at once and not queued.
        host.Wait(0.5f);
        Queue.ShowToastTip((ToastType)5, "ignored");

        Assert.Equal([Localiser.Translate("1104"), ""], shown);
        // Without this check, an id that merely comes back untranslated would pass the line above.
        Assert.NotEqual("1104", shown[0]);
    });

    [Fact]
    public void A_repetition_calls_its_action_each_interval_and_its_end_once_after_the_last() => WithEngine(host =>
    {
        var calls = new List<string>();

        DressTools.RepeatInterval(3, 0.25f, () => calls.Add("a"), () => calls.Add("e"));
        // Two intervals of 0.25 seconds give two calls and no end yet; the extra second leaves
        // room for the third call and the end.
        host.Wait(0.5f);
        Assert.Equal(["a", "a"], calls);
        host.Wait(1);

        Assert.Equal(["a", "a", "a", "e"], calls);
    });
}
