/*
 * Writes a small content folder in a temporary place, runs the figure and garment importers over
 * it and loads back what they made. The constructor writes the rig, drawings and tables; a test
 * may then replace any of them with Write, and must call Build before it loads a skeleton, sprite
 * or bundle. ReadRig needs no build, as it reads the rig's text straight from the content folder.
 */
using Pomelune.Builder;
using Pomelune.Builder.Figures;
using Pomelune.Builder.Pipeline;
using Pomelune.Engine.Assets;
using Pomelune.Engine.Skeletons;

namespace Pomelune.Tests.Builder.Figures;

/// <summary>
/// A small rig with a body and a few garments drawn as plain shapes: a leg that bends at the knee and is split there,
/// a skirt and a top of the outfit, and shoes.
/// </summary>
internal sealed class FigureFixture : IDisposable
{
    /// <summary>
    /// A star stands for both sides: thigh* makes thighR and thighL. The figure stands on y 0 and
    /// rises into negative y. The leg is cut at the shin bone, and the part below the cut goes to
    /// the slot named by lower, so legR leaves its lower end in footR.
    /// </summary>
    private const string RigText = """
        <rig>
          <bone name="root" x="0" y="0">
            <bone name="hips" x="0" y="-200">
              <bone name="chest" x="0" y="-260"/>
              <bone name="thigh*" x="30" y="-200" blend="12">
                <bone name="shin*" x="30" y="-100" blend="12"/>
              </bone>
            </bone>
            <bone name="bubble*" x="120" y="-300"/>
          </bone>
          <field name="leg*"><strand bones="hips thigh* shin*"/></field>
          <slot name="leg*" category="body" bind="leg*" lower="foot*" at="shin*"/>
          <slot name="torso" category="body" bind="chest"/>
          <slot name="skirt" category="outfit" bind="hips"/>
          <slot name="top" category="outfit" bind="chest"/>
          <slot name="shoe*" category="shoes" bind="leg*"/>
          <slot name="foot*" category="body" bind="leg*"/>
          <slot name="icon*" category="offer" bind="bubble*"/>
        </rig>
        """;

    private readonly TempFolder folder = new();

    public FigureFixture()
    {
        Write("figure/rig.xml", RigText);
        Write("figure/body.svg", """
            <svg>
              <g slot="leg*"><rect x="18" y="-200" width="24" height="200" fill="#fff"/></g>
              <g slot="torso"><rect x="-40" y="-300" width="80" height="110" fill="#fff"/></g>
            </svg>
            """);
        // Both rows are outfits, but the cut full draws the skirt and the top while short draws
        // only the top, which lets a test see a slot being cleared.
        Write("wardrobe/outfit.csv", "id,cut,name,styles,main,trim,accent,score,lock,show,extra\n3001,full,,,#ff0000,,,,,,\n3002,short,,,#00ff00,,,,,,\n");
        Write("wardrobe/outfit/full.svg", """
            <svg>
              <g slot="skirt"><rect x="-50" y="-200" width="100" height="80" fill="{main}"/></g>
              <g slot="top"><rect x="-40" y="-300" width="80" height="100" fill="{main}"/></g>
            </svg>
            """);
        Write("wardrobe/outfit/short.svg", """<svg><g slot="top"><rect x="-40" y="-300" width="80" height="60" fill="{main}"/></g></svg>""");
        Write("wardrobe/shoes.csv", "id,cut,name,styles,main,trim,accent,score,lock,show,extra\n4001,flat,,,#0000ff,,,,,,\n");
        Write("wardrobe/shoes/flat.svg", """<svg><g slot="shoe*"><rect x="16" y="-20" width="28" height="20" fill="{main}"/></g></svg>""");
    }

    public string Content => Path.Join(folder.Path, "content");

    public void Write(string path, string text) => folder.Write(Path.Join("content", path), text);

    public void Build()
    {
        string Under(string name) => Path.Join(folder.Path, name);
        // Output, work and cache folders lie inside this fixture's own folder, so two fixtures in
        // one test do not share results.
        new ContentBuild(new Workspace(folder.Path, Content, Under("out"), Under("work"), Under("cache")), [new FigureImporter(), new GarmentImporter()], []).Run();
    }

    public Rig ReadRig() => Rig.Read(path => File.ReadAllText(Path.Join(Content, path)));

    /// <summary>A skeleton from the bundle of the job that made it, which is not always the skeleton's own.</summary>
    public SkeletonData Skeleton(int id, int? bundleOf = null) => Load<SkeletonData>(bundleOf ?? id, AssetPaths.Skeleton($"{id}"));

    /// <summary>
    /// The bundle is found by the job's id and the asset by its path, so hand item 30010 can be
    /// read from bundle 3001. The callback handed to the reader throws, so this suits only assets
    /// whose reading never calls it.
    /// </summary>
    public T Load<T>(int bundleOf, string path) where T : Asset, new()
    {
        using var bundle = Bundle(bundleOf);
        var asset = new T();
        using var reader = new AssetReader(bundle.Read(path).Bytes, (_, _) => throw new InvalidOperationException());
        asset.Read(reader);
        return asset;
    }

    public BundleFile Bundle(int id) => new(Path.Join(folder.Path, "out", "AssetBundle", "Android", $"spine_{id}.ab"), 8);

    public void Dispose() => folder.Dispose();
}
