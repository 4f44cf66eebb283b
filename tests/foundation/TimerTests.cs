/*
 * Checks the frame-driven Timer service: its tags, intervals, late calls, failing callbacks and
 * ways of clearing, with a glance at SDKTimer, which keeps tags and a node of its own. Each test
 * sets timers in WithEngine, moves time with host.Step and compares what the callbacks recorded. A
 * second is 60 frames, so a life of 1 falls due at frame 60. TimerOwner supplies the class whose
 * timers are cleared together.
 */
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using QOSDK;
using Timer = Pomelune.Foundation.Timer;

namespace Pomelune.Tests.Foundation;

public class TimerTests
{
    [Fact]
    public void Each_service_counts_its_own_tags_from_1001_and_runs_on_its_own_node() => WithEngine(_ =>
    {
        // Timeouts and intervals draw on one counter, but SDKTimer starts at 1001 again, so a tag
        // means something only to the service that gave it out.
        Assert.Equal([1001, 1002], [Timer.SetTimeout(1, () => { }), Timer.SetInterval(1, () => { })]);
        Assert.Equal(1001, SDKTimer.SetInterval(30, () => { }));
        Assert.Equal(["TimerNode", "SDKTimerNode"], Scene.Roots.Select(node => node.Name));
    });

    /// <summary>
    /// A count of 0 or less repeats without end, which in 200 frames gives 60, 120 and 180. The
    /// immediate run is one of those asked for: 3 times gives frames 0, 60 and 120, and once gives
    /// frame 0 alone.
    /// </summary>
    [Theory]
    [InlineData(false, 0, new long[] { 60, 120, 180 })]
    [InlineData(false, -3, new long[] { 60, 120, 180 })]
    [InlineData(true, 1, new long[] { 0 })]
    [InlineData(true, 3, new long[] { 0, 60, 120 })]
    [InlineData(false, 2, new long[] { 60, 120 })]
    public void An_interval_runs_at_the_first_frame_of_each_due_time_as_often_as_asked(bool immediate, int times, long[] frames) => WithEngine(host =>
    {
        var ran = new List<long>();
        var tag = Timer.SetInterval(1, () => ran.Add(Clock.Frame), immediate, times);
        host.Step(200);

        Assert.Equal(frames, ran);
        // The counted timers have used up their runs within the 200 frames and are gone by now;
        // the endless ones can still be looked up.
        Assert.Equal(times <= 0, Timer.GetTimer(tag) is not null);
    });

    [Fact]
    public void Due_timers_run_in_the_order_they_were_set_and_a_zero_delay_set_during_a_pass_runs_in_it() => WithEngine(host =>
    {
        var ran = new List<string>();
        Timer.SetTimeout(0.5f, () => ran.Add("first"));
        Timer.SetTimeout(0.5f, () =>
        {
            ran.Add("second");
            // Set from inside the pass of frame 30 and due at once. The pass also reaches timers
            // added while it runs, so the entry reads 30 and not 31.
            Timer.SetTimeout(0, () => ran.Add($"late {Clock.Frame}"));
        });
        host.Step(30);

        Assert.Equal(["first", "second", "late 30"], ran);
    });

    [Fact]
    public void A_late_call_runs_once_however_often_it_is_asked_for_and_may_ask_again_while_it_runs() => WithEngine(host =>
    {
        var runs = new List<long>();
        // Given a value first because the lambda refers to its own variable, which C# requires to
        // be assigned by then.
        Action again = null!;
        again = () =>
        {
            runs.Add(Clock.Frame);
            // Asks only on the first run; without this condition the callback would go on queuing
            // itself.
            if (runs.Count == 1)
            {
                Timer.CallerLate(again);
            }
        };
        Timer.CallerLate(again);
        Timer.CallerLate(again);
        host.Step(3);

        // The two requests made beforehand fold into one run. The one made during that run counts
        // as new and is served in the same frame, hence frame 1 twice.
        Assert.Equal([1, 1], runs);
    });

    [Fact]
    public void A_failing_callback_is_logged_and_every_other_timer_goes_on() => WithEngine(host =>
    {
        var ran = new List<string>();
        Timer.SetInterval(1, () => throw new InvalidOperationException("broken"));
        Timer.SetInterval(1, () => ran.Add("after it"));
        host.Step(120);

        Assert.Equal(["after it", "after it"], ran);
        // Two failures, at frames 60 and 120, show that a throwing interval is kept and stays on
        // schedule.
        Assert.Equal(2, host.TakeExceptions().Count(line => line.Contains("broken")));
    });

    /// <summary>
    /// Clearing itself or an earlier timer must not make the pass skip the next one, so "after"
    /// still runs in the first pass. Clearing a later timer takes effect at once: "after" is
    /// dropped before its turn.
    /// </summary>
    [Theory]
    [InlineData("itself", "before clearing after last", "before after last")]
    [InlineData("the one before", "before clearing after last", "clearing after last")]
    [InlineData("the one after", "before clearing last", "before clearing last")]
    public void A_callback_that_clears_a_timer_makes_no_other_wait(string cleared, string firstPass, string secondPass) => WithEngine(host =>
    {
        var ran = new List<string>();
        Action before = () => ran.Add("before");
        Action after = () => ran.Add("after");
        Action clearing = null!;
        clearing = () =>
        {
            ran.Add("clearing");
            // Timers are cleared by their callback here, which is why the three delegates are held
            // in variables.
            Timer.ClearTimer(cleared switch { "itself" => clearing, "the one before" => before, _ => after });
        };
        Timer.SetInterval(1, before);
        Timer.SetInterval(1, clearing);
        Timer.SetInterval(1, after);
        Timer.SetInterval(1, () => ran.Add("last"));

        host.Step(60);
        Assert.Equal(firstPass, string.Join(' ', ran));
        ran.Clear();
        host.Step(60);
        Assert.Equal(secondPass, string.Join(' ', ran));
    });

    [Fact]
    public void Clearing_by_class_reaches_every_instance_and_closure_of_it_but_not_other_classes() => WithEngine(host =>
    {
        var ran = new List<string>();
        var (one, two) = (new TimerOwner(ran, "one"), new TimerOwner(ran, "two"));
        one.Start();
        two.Start();
        Timer.SetTimeout(1, () => ran.Add("other"));

        // The cast picks the overload that goes by the argument's class. It takes the timers of
        // both instances, closures included, four in all, and leaves the one set by this test.
        Timer.ClearTimer((object)one);
        host.Step(60);

        Assert.Equal(["other"], ran);
    });

    [Fact]
    public void A_timer_is_handed_out_only_as_a_copy() => WithEngine(host =>
    {
        Action func = () => { };
        var tag = Timer.SetInterval(2, func, times: 4);

        var copy = Timer.GetTimer(func)!;
        // Written to the copy only: the lookup by tag below still reports the 4 runs that were
        // set.
        copy.count = 0;

        Assert.Equal((tag, 2f, 4L), (copy.tag, copy.life, Timer.GetTimer(tag)!.count));
        Timer.ClearTimers();
        Assert.Null(Timer.GetTimer(tag));
    });
}
