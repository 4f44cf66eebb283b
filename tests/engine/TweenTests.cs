/*
 * Pins the timing of tweens and sequences to exact frames, at 60 frames to the second. The tests
 * start tweens on nodes, move time on with host.Step and compare values, or the frame numbers that
 * callbacks noted, with what the durations give. Steps add up within a test, so changing one
 * shifts the frame of every assert after it. Later tests cover what ends a tween early: a kill, a
 * destroyed target, a throwing setter.
 */
using Pomelune.Engine;
using Pomelune.Engine.Animation;
using Pomelune.Engine.Particles;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;

namespace Pomelune.Tests.Engine;

public class TweenTests
{
    /// <summary>
    /// The number is the eased value at half time. OutBack passes 1 on its way, so a result above 1
    /// is legal between the ends, while times outside 0 to 1 give the nearest end.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.InOutQuart, 0.5f)]
    [InlineData(Ease.OutBack, 1.08769f)]
    public void An_ease_starts_at_nothing_ends_at_exactly_everything_and_bends_between(Ease ease, float atHalf)
    {
        Assert.Equal(0, ease.Apply(0));
        Assert.Equal(1, ease.Apply(1));
        Assert.Equal(0, ease.Apply(-0.5f));
        Assert.Equal(1, ease.Apply(2));
        Assert.Equal(atHalf, ease.Apply(0.5f), 4);
    }

    [Fact]
    public void A_delay_and_a_duration_are_whole_frames_and_the_default_ease_is_out_quad() => WithEngine(host =>
    {
        var label = new Node("label");
        var group = label.Add<CanvasGroup>();
        var completed = new List<long>();
        label.MoveYTo(300, 1.5f).SetEase(Ease.Linear).OnComplete(() => completed.Add(Clock.Frame));
        // A delay of 48 frames and a fade of 36, so the group starts to change after frame 48 and
        // is gone at 84.
        group.FadeTo(0, 0.6f).SetDelay(0.8f);
        var eased = new Node("eased");
        eased.MoveXTo(100, 1);
        var brief = new Node("brief");
        brief.ScaleTo(2, 0.05f).SetDelay(0.05f);
        var counted = new List<int>();
        // Three frames of out quad cover 5/9, 8/9 and all of the way from 40 to 50, which gives
        // 46, 49 and 50 as whole numbers.
        Tween.Count(40, 50, 0.05f, counted.Add);

        host.Step(3);
        Assert.Equal(1, brief.Scale.X);
        Assert.Equal([46, 49, 50], counted);
        host.Step(3);
        Assert.Equal(2, brief.Scale.X);

        host.Step(24);
        // Frame 30 of 60: out quad gives 1 - 0.5 * 0.5 = 0.75 of the way.
        Assert.Equal(75, eased.LocalPosition.X, 3);
        host.Step(18);
        Assert.Equal(1, group.Alpha);
        host.Step(1);
        Assert.InRange(group.Alpha, 0.9f, 0.99f);
        host.Step(35);
        Assert.Equal(0, group.Alpha);
        host.Step(5);
        // Frame 89 of 90: linear gives about 296.7, one frame short of the end, so completion must
        // not have been reported yet.
        Assert.InRange(label.LocalPosition.Y, 296, 299.9f);
        Assert.Empty(completed);
        host.Step(1);
        Assert.Equal(300, label.LocalPosition.Y);
        Assert.Equal([90], completed);
    });

    [Fact]
    public void A_tween_takes_its_start_when_its_delay_ends_so_a_second_one_carries_on_from_the_first() => WithEngine(host =>
    {
        var panel = new Node("bg") { Scale = Vector2.Zero };
        panel.ScaleTo(1.1f, 0.2f);
        // Made while the scale is still 0. Had it taken its start now, frame 13 would fall back to
        // nearly 0; it reads the scale when its delay ends and goes from 1.1 down to 1.
        panel.ScaleTo(1, 0.2f).SetDelay(0.2f);
        var seen = new List<float>();
        for (var frame = 0; frame < 24; frame++)
        {
            host.Step();
            seen.Add(panel.Scale.X);
        }

        Assert.Equal(1.1f, seen[11], 4);
        Assert.All(seen[12..], scale => Assert.InRange(scale, 1, 1.1f));
        Assert.Equal(1, seen[^1]);
    });

    [Fact]
    public void Loops_restart_or_go_back_and_forth_and_report_each_cycle() => WithEngine(host =>
    {
        var pulse = new Node("pulse");
        pulse.ScaleTo(1.1f, 1).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        var border = new Node("border").Add<Image>();
        var blinked = new List<long>();
        // Four legs of 12 frames: there, back, there, back. The even count ends at the starting
        // alpha of 1, at frame 48.
        border.FadeTo(0, 0.2f).SetLoops(4, LoopType.Yoyo).OnComplete(() => blinked.Add(Clock.Frame));
        var ticks = new List<string>();
        Tween.To(0f, 0f, 0.4f, _ => { }).SetLoops(3).OnStepComplete(() => ticks.Add($"tick {Clock.Frame}")).OnComplete(() => ticks.Add($"end {Clock.Frame}"));

        host.Step(30);
        Assert.Equal(1.05f, pulse.Scale.X, 4);
        host.Step(30);
        Assert.Equal(1.1f, pulse.Scale.X, 4);
        Assert.Equal([48], blinked);
        Assert.Equal(1, border.Color.A);
        host.Step(30);
        Assert.Equal(1.05f, pulse.Scale.X, 4);
        // Frame 480 is the end of the eighth one-second leg, and an even number of legs ends at
        // the starting scale.
        host.Step(390);
        Assert.Equal(1, pulse.Scale.X, 4);
        Assert.Equal(["tick 24", "tick 48", "tick 72", "end 72"], ticks);
    });

    [Fact]
    public void A_sequence_keeps_its_timeline_of_appends_joins_inserts_intervals_and_callbacks() => WithEngine(host =>
    {
        var block = new Node("block").Add<Image>();
        block.Color = Color.Clear;
        var events = new List<string>();
        void Note(string name) => events.Add($"{name} {Clock.Frame}");
        // Positions add up in seconds and take effect at the first frame that reaches them. The
        // quiet mark is at 0.08 + 0.16 + 0.41 = 0.65 seconds, frame 39; rounding each piece up to
        // whole frames would give 5 + 10 + 25 = 40.
        Sequence.Create()
            .Append(block.ColorTo(new Color(0, 0, 0, 0.39215687f), 0.08f).SetEase(Ease.Linear))
            .AppendInterval(0.16f).AppendCallback(() => Note("boom"))
            .AppendInterval(0.41f).AppendCallback(() => Note("quiet"))
            .Append(block.ColorTo(Color.White, 0.33f).SetEase(Ease.Linear)).AppendCallback(() => Note("reward"))
            .Append(block.ColorTo(Color.White.WithAlpha(0), 0.33f).SetEase(Ease.Linear))
            .OnComplete(() => Note("done"));
        var heads = new[] { new Node("head0"), new Node("head1") };
        // Join starts together with the piece before it, at 0. The callback at 1.2 seconds
        // lengthens the sequence, so the append starts there and ends at 1.4 seconds, frame 84.
        Sequence.Create()
            .Insert(0, heads[0].MoveYTo(-186, 0.2f))
            .Join(heads[1].MoveYTo(0, 0.2f).OnComplete(() => Note("choose_bg")))
            .InsertCallback(1.2f, () => Note("star"))
            .Append(heads[1].ScaleTo(1.9f, 0.2f))
            .OnComplete(() => Note("roulette"));

        host.Step(5);
        Assert.Equal(0.39215687f, block.Color.A, 5);
        host.Step(99);

        Assert.Equal(["choose_bg 12", "boom 15", "quiet 39", "reward 59", "star 72", "done 79", "roulette 84"], events);
        Assert.Equal(Color.White.WithAlpha(0), block.Color);
        Assert.Equal(1.9f, heads[1].Scale.X);
    });

    [Fact]
    public void A_kill_stops_where_it_is_or_finishes_and_a_stale_handle_touches_no_newer_tween() => WithEngine(host =>
    {
        var card = new Node("card");
        var group = card.Add<CanvasGroup>();
        var completions = new List<string>();
        var stopped = card.MoveXTo(100, 1).OnComplete(() => completions.Add("stopped"));
        group.FadeTo(0, 1).OnComplete(() => completions.Add("faded"));
        var ticker = Tween.To(0f, 0f, 0.4f, _ => { }).SetLoops(-1).OnComplete(() => completions.Add("ticker"));
        var wipe = Sequence.Create().AppendInterval(1).AppendCallback(() => completions.Add("open")).Append(card.ScaleYTo(0.5f, 1))
            .OnComplete(() => completions.Add("wiped"));
        host.Step(30);

        stopped.Kill();
        var x = card.LocalPosition.X;
        // Finds the fade through its node, although it was started on a component. The count is 1
        // because the move is already killed and the scale inside the sequence is not counted by
        // itself.
        Assert.Equal(1, Tween.Kill(card, complete: true));
        ticker.Kill(complete: true);
        // Completing a sequence runs what is still ahead of it: the callback, the scale to 0.5 and
        // then its own completion.
        wipe.Kill(complete: true);
        host.Step(60);

        Assert.Equal(x, card.LocalPosition.X);
        Assert.Equal((0f, 0.5f), (group.Alpha, card.Scale.Y));
        Assert.Equal(["faded", "ticker", "open", "wiped"], completions);
        Assert.False(stopped.IsActive);

        var newer = card.ScaleTo(2, 0.5f);
        // Both handles outlived their tweens, so calls through them must not reach the one just
        // started.
        stopped.Kill();
        ticker.SetLoops(1).OnComplete(() => completions.Add("wrong"));
        host.Step(30);
        Assert.Equal(2, card.Scale.X);
        Assert.False(newer.IsActive);
        Assert.Equal(0, Tween.Kill(card));
        Assert.Equal(["faded", "ticker", "open", "wiped"], completions);
    });

    [Fact]
    public void A_destroyed_target_ends_its_tween_silently_and_a_sequence_plays_on_without_it() => WithEngine(host =>
    {
        var (gone, kept) = (new Node("gone"), new Node("kept"));
        var completions = new List<string>();
        gone.MoveXTo(50, 0.5f).OnComplete(() => completions.Add("gone"));
        Sequence.Create()
            .Append(gone.ScaleTo(3, 0.2f).OnComplete(() => completions.Add("gone in sequence")))
            .Join(kept.ScaleTo(3, 0.2f))
            .OnComplete(() => completions.Add("sequence"));
        host.Step(3);

        gone.Destroy();
        host.Step(30);

        Assert.Equal(["sequence"], completions);
        Assert.Equal(3, kept.Scale.X);
    });

    [Fact]
    public void A_paused_clock_holds_tweens_and_a_throwing_tween_ends_alone() => WithEngine(host =>
    {
        var mover = new Node("mover");
        var done = new List<long>();
        // Notes the real frame, which also counts the 30 held ones: 30 + 30 + 30 = 90.
        mover.MoveXTo(60, 1).SetEase(Ease.Linear).OnComplete(() => done.Add(Clock.RealFrame));
        Tween.To(0f, 1f, 1, value => throw new InvalidOperationException("bad setter"));
        host.Step(30);

        using (Runtime.Interrupt())
        {
            host.Step(30);
            Assert.Equal(30, mover.LocalPosition.X, 3);
        }

        host.Step(30);
        Assert.Equal([90], done);
        // A single report over 60 running frames shows that the tween ended at its first throw.
        Assert.Contains("bad setter", Assert.Single(host.TakeExceptions()));
    });

    [Fact]
    public void Steady_frames_of_running_tweens_particles_and_animators_allocate_nothing() => WithEngine(host =>
    {
        var node = new Node("busy");
        var group = node.Add<CanvasGroup>();
        node.Add(new ParticleEmitter { Rate = 30, Loop = true, Lifetime = new Vector2(0.5f, 1) });
        node.Add(new Animator { Clips = AnimationClips.Parse("<clip name='spin' loop='true' length='1'><key time='0' rotation='0' /><key time='1' rotation='360' /></clip>") });
        for (var i = 0; i < 20; i++)
        {
            node.ScaleTo(2, 5).SetLoops(-1, LoopType.Yoyo);
            // Delays run up to 1.9 seconds, frame 114, so tweens also start inside the measured
            // frames.
            group.FadeTo(0, 3).SetDelay(i * 0.1f);
            Sequence.Create().Append(node.MoveXTo(i, 1)).AppendInterval(2).Append(node.MoveYTo(i, 1));
        }

        // Setup and the first two frames may allocate; only what follows is measured.
        host.Step(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    });
}
