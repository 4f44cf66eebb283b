namespace Pomelune.Engine.Skeletons;

/// <summary>A named movement. What it does not key stays in the setup pose.</summary>
/// <param name="Fade">The seconds over which it takes over from the animation before it.</param>
public sealed record SkeletonAnimation(string Name, float Duration, float Fade, Timeline[] Timelines)
{
    public void Sample(float time, Pose pose)
    {
        Array.Clear(pose.Values);
        foreach (var timeline in Timelines)
        {
            pose.Values[timeline.Channel] = timeline.At(time);
        }
    }
}
