namespace Pomelune.Engine.Tweens;

/// <summary>
/// The state of one tween or sequence. Times are in frames from its start, so that a duration is the same whole number
/// of frames that a routine's wait is. Cores are pooled: a handle holds the generation it was given, which ends with
/// the tween.
/// </summary>
internal sealed partial class TweenCore
{
    /// <summary>A hundredth of a frame, as in <see cref="Clock.FramesIn"/>, so that 0.05 s is three frames despite rounding.</summary>
    public const double Margin = 0.01;

    private readonly List<SequenceEntry> entries = [];
    private bool started;
    private long cyclesReported;
    private double lastStart;

    public int Generation { get; private set; }

    public bool Ended { get; private set; }

    public TweenProperty Property { get; set; }

    /// <summary>What the tween changes, and what <see cref="Tween.Kill(object, bool)"/> finds it by.</summary>
    public object? Target { get; set; }

    /// <summary>The sequence that plays it, if any; then only the sequence advances it.</summary>
    public TweenCore? Parent { get; private set; }

    public long StartFrame { get; set; }

    /// <summary>Where a value tween starts; a property tween reads it from its target when it starts.</summary>
    public Vector4 From { get; set; }

    public Vector4 To { get; set; }

    public double Delay { get; set; }

    public double Duration { get; set; }

    /// <summary>Negative for ever.</summary>
    public int Loops { get; set; } = 1;

    public LoopType LoopType { get; set; }

    public Ease Ease { get; set; }

    public Action? Completed { get; set; }

    public Action? StepCompleted { get; set; }

    public Action<float>? FloatSetter { get; set; }

    public Action<int>? IntSetter { get; set; }

    /// <summary>A sequence's length so far, or a tween's whole span with its delay and loops.</summary>
    public double Length => Property == TweenProperty.Sequence ? SequenceLength : Delay + Duration * Math.Max(Loops, 1);

    public bool TargetGone => Target is IAlive { Destroyed: true };

    public bool Fresh => !started && !Ended && Parent is null;

    private double SequenceLength { get; set; }

    /// <summary>Brings it to that many frames after its start; true once it has run its course.</summary>
    public bool Advance(double time) => Property == TweenProperty.Sequence ? AdvanceSequence(time) : AdvanceTween(time);

    /// <summary>Ends it as done and runs its completion.</summary>
    public void Finish()
    {
        var completed = Completed;
        End();
        completed?.Invoke();
    }

    /// <summary>Ends it, and with <paramref name="complete"/> first brings it to its end, callbacks and all, unless its target is gone.</summary>
    public void Kill(bool complete)
    {
        if (Ended)
        {
            return;
        }

        if (!complete || TargetGone)
        {
            End();
            return;
        }

        if (Loops < 0)
        {
            Loops = (int)Math.Min(cyclesReported + 1, int.MaxValue);
        }

        try
        {
            Advance(Length + 1);
            if (!Ended)
            {
                Finish();
            }
        }
        catch (Exception exception)
        {
            End();
            Log.Exception(exception);
        }
    }

    /// <summary>Ends it and the tweens it plays, so that every handle to them goes inactive.</summary>
    public void End()
    {
        if (Ended)
        {
            return;
        }

        Ended = true;
        Generation++;
        foreach (var entry in entries)
        {
            entry.Tween?.End();
        }
    }

    /// <summary>Back to a blank core for the pool; what it played goes back too.</summary>
    public void Reset(Action<TweenCore> release)
    {
        foreach (var entry in entries)
        {
            if (entry.Tween is { } child)
            {
                child.Parent = null;
                release(child);
            }
        }

        entries.Clear();
        (Target, Completed, StepCompleted, FloatSetter, IntSetter) = (null, null, null, null, null);
        (started, cyclesReported, lastStart, SequenceLength, From, To) = (false, 0, 0, 0, default, default);
        (Delay, Duration, Loops, LoopType, Ease, Ended) = (0, 0, 1, LoopType.Restart, Ease.OutQuad, false);
    }

    private bool AdvanceTween(double time)
    {
        var local = time - Delay;
        if (local + Margin < 0)
        {
            return false;
        }

        if (!started)
        {
            started = true;
            From = Property == TweenProperty.Value ? From : Read();
        }

        // Without a duration every cycle is over at once, loop as it may.
        var cycles = Duration <= Margin ? Math.Max(Loops, 1) : (long)Math.Floor((local + Margin) / Duration);
        var done = Duration <= Margin || (Loops > 0 && cycles >= Loops);
        if (done)
        {
            cycles = Math.Max(Loops, 1);
            Show(cycles - 1, 1);
        }
        else
        {
            Show(cycles, Math.Clamp((local - cycles * Duration) / Duration, 0, 1));
        }

        while (cyclesReported < cycles && !Ended)
        {
            cyclesReported++;
            StepCompleted?.Invoke();
        }

        return done && !Ended;
    }
}
