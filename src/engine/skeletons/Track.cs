namespace Pomelune.Engine.Skeletons;

/// <summary>Plays one animation at a time on a skeleton and cross-fades from each to the next.</summary>
public sealed class Track(Skeleton skeleton)
{
    private readonly Pose outgoingPose = skeleton.Pose.Copy();
    private TrackEntry? outgoing;
    private bool fading;

    public TrackEntry? Current { get; private set; }

    /// <exception cref="ArgumentException">The skeleton has no such animation.</exception>
    public TrackEntry Play(string name, bool loop)
    {
        var animation = skeleton.Data.FindAnimation(name) ?? throw new ArgumentException($"{skeleton.Data.Path} has no animation '{name}'.", nameof(name));

        // A fade that is cut short goes on from the pose it had reached, so nothing jumps.
        outgoing = fading ? null : Current;
        fading = fading || Current is { Time: > 0 };
        skeleton.Pose.Values.CopyTo(outgoingPose.Values, 0);
        Current = new TrackEntry(animation, loop);
        Advance(0);
        return Current;
    }

    public void Advance(float seconds)
    {
        if (Current is not { } entry)
        {
            return;
        }

        var completed = entry.Advance(seconds);
        entry.Sample(skeleton.Pose);
        fading &= entry.Time < entry.Animation.Fade;
        if (fading)
        {
            outgoing?.Advance(seconds);
            outgoing?.Sample(outgoingPose);
            var progress = (float)entry.Time / entry.Animation.Fade;
            skeleton.Pose.BlendTowards(outgoingPose, 1 - progress * progress * (3 - 2 * progress));
        }

        if (completed)
        {
            entry.Complete();
        }
    }
}
