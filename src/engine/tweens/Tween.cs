namespace Pomelune.Engine.Tweens;

/// <summary>
/// A handle to a running tween: a change of a value over time, with an ease, a delay and loops. Property tweens take
/// their start value when they start, after their delay. A tween whose target is destroyed ends without its completion.
/// The handle goes inactive when the tween ends, so keeping an old one is harmless.
/// </summary>
public readonly struct Tween
{
    private readonly TweenCore? core;
    private readonly int generation;

    internal Tween(TweenCore core) => (this.core, generation) = (core, core.Generation);

    /// <summary>Whether it is still running, or waiting for its delay or its turn in a sequence.</summary>
    public bool IsActive => Core is not null;

    internal TweenCore? Core => core is not null && core.Generation == generation ? core : null;

    /// <summary>Calls <paramref name="setter"/> every frame with a value on its way from one number to another.</summary>
    public static Tween To(float from, float to, float seconds, Action<float> setter, object? target = null)
    {
        var core = Tweens.Start(TweenProperty.Value, target, seconds);
        (core.From, core.To, core.FloatSetter) = (new Vector4(from), new Vector4(to), setter);
        return new Tween(core);
    }

    /// <summary>Counts from one whole number to another, showing each value rounded, as a counter does.</summary>
    public static Tween Count(int from, int to, float seconds, Action<int> setter, object? target = null)
    {
        var core = Tweens.Start(TweenProperty.Value, target, seconds);
        (core.From, core.To, core.IntSetter) = (new Vector4(from), new Vector4(to), setter);
        return new Tween(core);
    }

    /// <summary>Kills the running tweens and sequences of a target, a node's including those of its components.</summary>
    /// <param name="complete">Brings each to its end first, with its callbacks.</param>
    /// <returns>How many there were.</returns>
    public static int Kill(object target, bool complete = false) => Tweens.Kill(target, complete);

    public Tween SetEase(Ease ease)
    {
        if (Core is { } live)
        {
            live.Ease = ease;
        }

        return this;
    }

    /// <summary>Waits that long before it starts.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Core is { } live)
        {
            live.Delay = Math.Max(0, seconds) * Clock.StepsPerSecond;
        }

        return this;
    }

    /// <summary>Plays it <paramref name="loops"/> times in all, or for ever when negative.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Core is { } live)
        {
            (live.Loops, live.LoopType) = (loops == 0 ? 1 : loops, type);
        }

        return this;
    }

    /// <summary>Runs once it has played its last loop; not when it is killed or its target destroyed.</summary>
    public Tween OnComplete(Action? action)
    {
        if (Core is { } live)
        {
            live.Completed = action;
        }

        return this;
    }

    /// <summary>Runs at the end of every loop, the last one included.</summary>
    public Tween OnStepComplete(Action? action)
    {
        if (Core is { } live)
        {
            live.StepCompleted = action;
        }

        return this;
    }

    /// <param name="complete">Brings it to its end first, with its callbacks.</param>
    public void Kill(bool complete = false) => Core?.Kill(complete);
}
