using Pomelune.Builder.Pipeline;
using Pomelune.Engine.Skeletons;

namespace Pomelune.Builder.Figures.Motion;

/// <summary>Reads content/figure/animations/ and bakes every animation for the rig.</summary>
public static class Animations
{
    public const string Folder = "figure/animations";

    /// <exception cref="ContentException">Two animations share a name, or a file is faulty.</exception>
    public static List<SkeletonAnimation> Read(JobContext context, Rig rig, string folder = Folder)
    {
        var baker = new MotionBaker(rig);
        List<SkeletonAnimation> baked = [];
        foreach (var file in context.Files(folder, "*.xml"))
        {
            foreach (var source in new MotionReader(rig, file).Read(Markup.Load(context.ReadText, file)))
            {
                if (baked.Exists(other => other.Name == source.Name))
                {
                    throw new ContentException(file, $"there is another animation named '{source.Name}'");
                }

                baked.Add(baker.Bake(source));
            }
        }

        return baked;
    }
}
