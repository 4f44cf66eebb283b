/*
 * Checks the frame loop, routines, cloning and layout of the scene system. A test adds components
 * to nodes, moves the engine on with host.Step and then looks at what was recorded. Probe notes
 * the name of each callback it receives, so the order of a frame can be compared as a list, while
 * Thrower fails in each frame to show that others carry on. Exceptions thrown in callbacks and
 * routines are collected by the host and fetched with TakeExceptions.
 */
using System.Collections;
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;

namespace Pomelune.Tests.Engine;

public class SceneTests
{
    [Fact]
    public void A_frame_runs_its_callbacks_in_order_and_destroys_last() => WithEngine(host =>
    {
        var probe = new Node("probe").Add<Probe>();
        // Runs the routine at once up to its first yield, which is why "started" comes before the
        // posted call.
        probe.StartRoutine(Steps());
        MainThread.Post(() => probe.Calls.Add("posted"));
        // Only marks the node: it stays alive and gets the whole coming frame before "destroy"
        // ends the list.
        probe.Node.Destroy();
        Assert.True(probe.IsAlive());

        host.Step();

        Assert.Equal(["create", "started", "posted", "first", "frame", "routine", "animate", "end", "drawn", "destroy"], probe.Calls);
        Assert.False(probe.IsAlive());

        IEnumerator Steps()
        {
            probe.Calls.Add("started");
            yield return null;
            probe.Calls.Add("routine");
            // Resumes after the frame end callbacks but before the destruction, so "drawn" sits
            // between "end" and "destroy".
            yield return Wait.UntilDrawn;
            probe.Calls.Add("drawn");
        }
    });

    [Fact]
    public void Waits_are_whole_frames_and_a_routine_ends_with_its_node_or_its_exception() => WithEngine(host =>
    {
        var (steady, hidden, failing) = (new Node("a").Add<Probe>(), new Node("b").Add<Probe>(), new Node("c").Add<Probe>());
        var frames = new List<long>();
        failing.StartRoutine(Fail());
        steady.Repeat(() => frames.Add(Clock.Frame), 0.05f, 0.1f);
        hidden.Repeat(() => frames.Add(-1), 0.05f, 0.1f);
        // Switching the node off ends its routine for good, and switching it on does not bring it
        // back. A survivor would put -1 in the list.
        hidden.Node.Active = false;
        hidden.Node.Active = true;

        host.Step(15);

        // At 60 frames a second the delay of 0.05 is 3 frames and the interval of 0.1 is 6, giving
        // 3, 9 and 15.
        Assert.Equal([3, 9, 15], frames);
        Assert.Contains("broken", Assert.Single(host.TakeExceptions()));

        static IEnumerator Fail()
        {
            yield return null;
            throw new InvalidOperationException("broken");
        }
    });

    [Fact]
    public void A_throwing_callback_is_logged_with_its_stack_and_ends_only_that_call() => WithEngine(host =>
    {
        var thrower = new Node("thrower").Add<Thrower>();
        var probe = new Node("probe").Add<Probe>();

        host.Step(2);

        Assert.Equal(2, thrower.Frames);
        // Probe was added after the thrower and still gets its callbacks in both frames; "first"
        // appears only in the first one.
        Assert.Equal(["create", "first", "frame", "animate", "end", "frame", "animate", "end"], probe.Calls);
        var logged = host.TakeExceptions();
        Assert.Equal(2, logged.Count);
        Assert.All(logged, line => Assert.Contains("Thrower.OnFrame", line));
    });

    [Fact]
    public void An_interruption_takes_the_focus_and_stops_the_clock_until_it_ends() => WithEngine(host =>
    {
        var probe = new Node("probe").Add<Probe>();
        host.Step();
        probe.Calls.Clear();

        using (Runtime.Interrupt())
        {
            // While the interruption holds the focus, these two calls must not reach the
            // listeners. The one loss and one return come from its start and its end.
            Runtime.SetFocus(false);
            Runtime.SetFocus(true);
            host.Step(10);
        }

        Assert.Equal(["focus False", "focus True"], probe.Calls);
        // Only the step before the interruption counts; the ten inside it leave the clock still.
        Assert.Equal(1, Clock.Frame);
    });

    [Fact]
    public void A_clone_has_its_own_links_and_none_of_the_listeners() => WithEngine(host =>
    {
        var original = new Node("toggle").Add<Toggle>();
        original.Mark = new Node("mark", original.Node) { Active = false };
        original.Clicked += () => Assert.Fail("The original's listener ran.");

        var copy = original.Node.Clone().Get<Toggle>();
        copy.Click();

        // The link must lead to the clone's own child and not to the original's. Find has to see
        // it although it is inactive.
        Assert.Same(copy.Node.Find("mark"), copy.Mark);
    });

    [Fact]
    public void Anchors_canvas_units_and_world_units_agree() => WithEngine(host =>
    {
        host.ScreenHeight = 2400;
        var canvas = new Node("canvas").Add<Canvas>().Node;
        var bar = new Node("bar", canvas) { AnchorMin = new(0, 1), AnchorMax = new(1, 1), Pivot = new(0.5f, 1), ExtraSize = new(-80, 100) };
        var corner = new Node("corner", bar) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero };

        // The bar spans the width of 1080 less 80, and its height is the extra 100 alone. The
        // corner is measured from the bar's pivot at top centre, hence -500 and -100.
        Assert.Equal(new Vector2(1000, 100), bar.Size);
        Assert.Equal(new Vector2(-500, -100), corner.LocalPosition);
        // Half the height, 1200 units, is 5 world units. The world's zero is the screen centre, so
        // moving the corner there puts it 1200 below the bar's top.
        Assert.Equal(5, bar.WorldPosition.Y, 3);
        corner.WorldPosition = Vector2.Zero;
        Assert.Equal(-1200, corner.LocalPosition.Y, 1);
    });

    private sealed class Thrower : Component
    {
        public int Frames { get; private set; }

        protected override void OnFrame()
        {
            // Counted before the throw, so Frames shows how often the callback was entered.
            Frames++;
            throw new InvalidOperationException("a broken frame");
        }
    }

    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];

        protected override void OnCreate() => Calls.Add("create");

        protected override void OnFirstFrame() => Calls.Add("first");

        protected override void OnFrame() => Calls.Add("frame");

        protected override void OnAnimate() => Calls.Add("animate");

        protected override void OnFrameEnd() => Calls.Add("end");

        protected override void OnFocusChanged(bool focused) => Calls.Add($"focus {focused}");

        protected override void OnDestroy() => Calls.Add("destroy");
    }
}
