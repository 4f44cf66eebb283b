using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;

namespace Pomelune.Engine.Tweens;

/// <summary>
/// The state of one tween or sequence. Times are in frames from its start, so that a duration is the same whole number
/// of frames that a routine's wait is. Cores are pooled: a handle holds the generation it was given, which ends with
/// the tween.
/// </summary>
internal sealed class TweenCore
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

    public void Add(double at, TweenCore? tween, Action? callback, bool join = false)
    {
        if (tween is not null)
        {
            tween.Parent = this;
            if (tween.Loops < 0)
            {
                Log.Warning("A tween in a sequence cannot loop for ever; it plays once.");
                tween.Loops = 1;
            }
        }

        at = join ? lastStart : at;
        lastStart = at;
        entries.Add(new SequenceEntry { At = at, Tween = tween, Callback = callback });
        SequenceLength = Math.Max(SequenceLength, at + (tween?.Length ?? 0));
    }

    public void AddInterval(double frames) => SequenceLength += frames;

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

    /// <summary>An ease that overshoots carries a position past its end, but a colour stays a colour.</summary>
    private static Color InRange(Vector4 value)
    {
        var clamped = Vector4.Clamp(value, Vector4.Zero, Vector4.One);
        return new Color(clamped.X, clamped.Y, clamped.Z, clamped.W);
    }

    private static Vector4 Of(Vector2 vector) => new(vector, 0, 0);

    private static Vector4 Of(Color color) => new(color.R, color.G, color.B, color.A);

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

    private bool AdvanceSequence(double time)
    {
        var pending = false;
        for (var i = 0; i < entries.Count && !Ended; i++)
        {
            var entry = entries[i];
            var local = time - entry.At;
            if (entry.Done)
            {
                continue;
            }

            if (local + Margin < 0)
            {
                pending = true;
                continue;
            }

            entry.Done = entry.Tween is not { } tween || tween.Ended || tween.TargetGone || tween.Advance(local);
            entries[i] = entry;
            if (entry.Done)
            {
                Settle(entry);
            }
            else
            {
                pending = true;
            }
        }

        return !pending && !Ended && time + Margin >= SequenceLength;
    }

    private static void Settle(SequenceEntry entry)
    {
        if (entry.Tween is null)
        {
            entry.Callback?.Invoke();
        }
        else if (!entry.Tween.Ended && !entry.Tween.TargetGone)
        {
            entry.Tween.Finish();
        }
        else
        {
            entry.Tween.End();
        }
    }

    private void Show(long cycle, double fraction)
    {
        var forward = LoopType == LoopType.Restart || cycle % 2 == 0;
        Write(Vector4.Lerp(From, To, Ease.Apply((float)(forward ? fraction : 1 - fraction))));
    }

    private Vector4 Read() => Property switch
    {
        TweenProperty.LocalPosition or TweenProperty.LocalX or TweenProperty.LocalY => Of(((Node)Target!).LocalPosition),
        TweenProperty.WorldPosition => Of(((Node)Target!).WorldPosition),
        TweenProperty.AnchoredX or TweenProperty.AnchoredY => Of(((Node)Target!).AnchoredPosition),
        TweenProperty.Scale or TweenProperty.ScaleY => Of(((Node)Target!).Scale),
        TweenProperty.GroupAlpha => new Vector4(((CanvasGroup)Target!).Alpha),
        TweenProperty.GraphicColor or TweenProperty.GraphicAlpha => Of(((Graphic)Target!).Color),
        _ => From,
    };

    private void Write(Vector4 value)
    {
        switch (Property)
        {
            case TweenProperty.Value when IntSetter is not null: IntSetter((int)MathF.Round(value.X)); break;
            case TweenProperty.Value: FloatSetter?.Invoke(value.X); break;
            case TweenProperty.GroupAlpha: ((CanvasGroup)Target!).Alpha = Math.Clamp(value.X, 0, 1); break;
            case TweenProperty.GraphicColor: ((Graphic)Target!).Color = InRange(value); break;
            case TweenProperty.GraphicAlpha: ((Graphic)Target!).Color = ((Graphic)Target).Color.WithAlpha(Math.Clamp(value.W, 0, 1)); break;
            default: WriteNode((Node)Target!, value); break;
        }
    }

    private void WriteNode(Node node, Vector4 value)
    {
        switch (Property)
        {
            case TweenProperty.LocalPosition: node.LocalPosition = new Vector2(value.X, value.Y); break;
            case TweenProperty.LocalX: node.LocalPosition = node.LocalPosition with { X = value.X }; break;
            case TweenProperty.LocalY: node.LocalPosition = node.LocalPosition with { Y = value.Y }; break;
            case TweenProperty.WorldPosition: node.WorldPosition = new Vector2(value.X, value.Y); break;
            case TweenProperty.AnchoredX: node.AnchoredPosition = node.AnchoredPosition with { X = value.X }; break;
            case TweenProperty.AnchoredY: node.AnchoredPosition = node.AnchoredPosition with { Y = value.Y }; break;
            case TweenProperty.Scale: node.Scale = new Vector2(value.X, value.Y); break;
            case TweenProperty.ScaleY: node.Scale = node.Scale with { Y = value.Y }; break;
        }
    }
}
