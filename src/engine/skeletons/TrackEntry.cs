namespace Pomelune.Engine.Skeletons;

/// <summary>One playing of an animation.</summary>
public sealed class TrackEntry(SkeletonAnimation animation, bool loop)
{
    /// <summary>Raised at the end of the animation, or of each loop, unless another has replaced it by then.</summary>
    public event Action<TrackEntry>? Completed;

    public SkeletonAnimation Animation { get; } = animation;
    public bool Loop { get; } = loop;

    /// <summary>Seconds since it started. A double, since an idle may loop for days.</summary>
    public double Time { get; private set; }

    /// <summary>Returns whether it passed an end.</summary>
    internal bool Advance(float seconds)
    {
        var before = Rounds();
        Time += seconds;
        return Rounds() > before && (Loop || before == 0);
    }

    internal void Sample(Pose pose) => Animation.Sample((float)(Loop ? Time % Animation.Duration : Time), pose);

    internal void Complete() => Completed?.Invoke(this);

    private long Rounds() => (long)((Time + 1e-4) / Animation.Duration);
}
