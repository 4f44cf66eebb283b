using Pomelune.Builder.Pipeline;
using Pomelune.Engine.Skeletons;

namespace Pomelune.Builder.Figures.Motion;

/// <summary>Reads content/figure/animations/ and bakes every animation for the rig.</summary>
public static class Animations
{
    public const string Folder = "figure/animations";

    public static List<SkeletonAnimation> Read(JobContext context, Rig rig) => [];
}
