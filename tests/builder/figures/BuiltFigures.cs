using Pomelune.Builder;
using Pomelune.Builder.Figures;
using Pomelune.Engine.Assets;
using Pomelune.Engine.Skeletons;

namespace Pomelune.Tests.Builder.Figures;

/// <summary>The figures and garments of the game's own content, as the build left them for the game to load.</summary>
internal static class BuiltFigures
{
    /// <summary>The scale that the rig builds every skeleton at: measures on the drawings times this are built units.</summary>
    public static float Scale => Rig.Read(path => File.ReadAllText(Path.Join(Workspace.OfThisBuild().Repository, "content", path))).Scale;

    public static SkeletonData Skeleton(int id)
    {
        using var bundle = new BundleFile(Path.Join(ContentFolder, "AssetBundle", "Android", $"spine_{id}.ab"), 8);
        var data = new SkeletonData();
        using var reader = new AssetReader(bundle.Read(AssetPaths.Skeleton($"{id}")).Bytes, (_, _) => throw new InvalidOperationException());
        data.Read(reader);
        return data;
    }
}
