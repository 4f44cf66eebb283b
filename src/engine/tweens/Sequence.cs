namespace Pomelune.Engine.Tweens;

/// <summary>
/// A handle to tweens and callbacks laid out on one timeline, which plays as a single tween. Build it in the frame in
/// which it is made; what it holds is played by it alone.
/// </summary>
public readonly struct Sequence
{
    private readonly Tween handle;

    private Sequence(Tween handle) => this.handle = handle;

    public bool IsActive => handle.IsActive;

    /// <summary>The sequence as a tween, to keep or kill like one.</summary>
    public static implicit operator Tween(Sequence sequence) => sequence.handle;

    /// <param name="target">What <see cref="Tween.Kill(object, bool)"/> finds it by, and whose destruction ends it.</param>
    public static Sequence Create(object? target = null) => new(new Tween(Tweens.Start(TweenProperty.Sequence, target, 0)));

    /// <summary>Plays the tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Place(tween, handle.Core?.Length ?? 0, join: false);

    /// <summary>Plays the tween with the one added last.</summary>
    public Sequence Join(Tween tween) => Place(tween, 0, join: true);

    /// <summary>Plays the tween that many seconds after the sequence starts.</summary>
    public Sequence Insert(float seconds, Tween tween) => Place(tween, Frames(seconds), join: false);

    /// <summary>Waits that long after everything so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        handle.Core?.AddInterval(Frames(seconds));
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (handle.Core is { } core)
        {
            core.Add(core.Length, null, callback);
        }

        return this;
    }

    public Sequence InsertCallback(float seconds, Action callback)
    {
        handle.Core?.Add(Frames(seconds), null, callback);
        return this;
    }

    /// <summary>Runs when all it holds has played; not when it is killed.</summary>
    public Sequence OnComplete(Action? action)
    {
        handle.OnComplete(action);
        return this;
    }

    /// <param name="complete">Brings everything in it to its end first, with the callbacks.</param>
    public void Kill(bool complete = false) => handle.Kill(complete);

    private static double Frames(float seconds) => Math.Max(0, seconds) * Clock.StepsPerSecond;

    private Sequence Place(Tween tween, double at, bool join)
    {
        if (handle.Core is { } core && tween.Core is { Fresh: true } child && child != core)
        {
            core.Add(at, child, null, join);
        }
        else if (handle.IsActive)
        {
            Log.Warning("A sequence takes only a tween that has not started and is in no other sequence.");
        }

        return this;
    }
}
