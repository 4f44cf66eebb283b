/*
 * Builds templates in a temporary folder and checks the faults, the rebuild counts and the bundles
 * that result. Build runs a ContentBuild over the folder and returns the number that Run reports,
 * while WritePictures and LoadOnce write and read a small bundle without a build. State passes
 * between calls through the folder: a second Build on it finds the output and cache of the first.
 */
using Pomelune.Builder;
using Pomelune.Builder.Pipeline;
using Pomelune.Builder.Templates;
using Pomelune.Engine.Assets;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;

namespace Pomelune.Tests.Builder;

public class ContentBuildTests
{
    [Theory]
    [InlineData("<template><Wobble /></template>", "unknown component <Wobble>")]
    [InlineData("<template><Image colour='#fff' /></template>", "no such setting")]
    [InlineData("<template><node at='1 2 3' /></template>", "1 2 3")]
    [InlineData("<template><Toggle mark='tick' /></template>", "no node at 'tick'")]
    [InlineData("<template><Image sprite='kit/nothing' /></template>", "kit/nothing.png")]
    [InlineData("<template><Holder held='Other' /></template>", "dependency cycle")]
    [InlineData("<template><Image><clip /></Image></template>", "line 1: <Image> is a component that holds no <clip>")]
    [InlineData("<template><Animator><clip name='a'><key scale='1' /></clip></Animator></template>", "needs a time")]
    [InlineData("<template><Animator><clip name='a'><key time='0' colour='#fff' /></clip></Animator></template>", "cannot set 'colour'")]
    [InlineData("<template><Animator><clip name='a' next='b'><key time='0' scale='1' /></clip></Animator></template>", "'b', which is not a clip")]
    [InlineData("<template><Animator><clip name='a'><key time='0' path='ghost' scale='1' /></clip></Animator></template>", "names 'ghost'")]
    public void A_faulty_template_fails_the_build_with_its_file_and_the_reason(string markup, string reason) => WithEngine(_ =>
    {
        using var folder = new TempFolder();
        folder.Write("content/templates/Faulty.xml", markup);
        // Closes the loop for the Holder case: Faulty holds Other and Other holds Faulty. In the
        // remaining cases Other only depends on a broken template, and the fault must still name
        // Faulty.xml.
        folder.Write("content/templates/Other.xml", "<template><Holder held='Faulty' /></template>");

        var fault = Assert.Throws<ContentException>(() => Build(folder));

        Assert.Equal("templates/Faulty.xml", fault.File);
        Assert.Contains(reason, fault.Reason);
    });

    [Fact]
    public void Only_what_read_a_changed_file_is_built_again_and_a_removed_source_leaves_no_bundle() => WithEngine(_ =>
    {
        using var folder = new TempFolder();
        folder.Write("content/styles/shared.xml", "<styles><let gap='1' /></styles>");
        folder.Write("content/templates/A.xml", "<template><include file='styles/shared.xml' /><node at='{gap}' /></template>");
        var plain = folder.Write("content/templates/B.xml", "<template />");
        // The first run builds both templates; the second finds nothing changed and builds none.
        Assert.Equal([2, 0], [Build(folder), Build(folder)]);

        folder.Write("content/styles/shared.xml", "<styles><let gap='22' /></styles>");
        File.Delete(plain);

        // A reads the shared styles through its include, so it is the one built again. B is gone,
        // so templates_b.ab must be missing from the listing below.
        Assert.Equal(1, Build(folder));
        Assert.Equal(["Android", "manifest.ab", "templates_a.ab"], Directory.GetFiles(Path.Join(folder.Path, "out/AssetBundle/Android")).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    });

    [Fact]
    public void A_bundle_shares_assets_in_use_and_the_sweep_frees_the_rest() => WithEngine(_ =>
    {
        using var folder = new TempFolder();
        var file = WritePictures(folder, "kept.png", "dropped.png");
        var kept = LoadOnce(file, "kept.png");
        // The sprite is loaded in a call of its own and the result is thrown away, so no local of
        // this method keeps it reachable when the sweep runs.
        Isolate(() => LoadOnce(file, "dropped.png"));

        LoadedAssets.Sweep();

        Assert.Equal(1, LoadedAssets.Count);
        // Reading kept here also holds its reference across the sweep; a second load must give the
        // same object, not a new copy.
        Assert.Same(kept, LoadOnce(file, "kept.png"));

        static void Isolate(Action load) => load();
    });

    [Fact]
    public void A_bundle_with_any_byte_changed_or_cut_off_is_refused_by_name() => WithEngine(_ =>
    {
        using var folder = new TempFolder();
        var file = WritePictures(folder, "a.png");
        var whole = File.ReadAllBytes(file);
        for (var at = 8; at < whole.Length; at++)
        {
            // For each position, one copy is cut to its first at bytes, and one keeps its length
            // but has that byte inverted, which changes it whatever its value. With at = 8, the
            // first copy is 8 bytes long.
            foreach (var damaged in (byte[][])[whole[..at], [.. whole[..at], (byte)~whole[at], .. whole[(at + 1)..]]])
            {
                File.WriteAllBytes(file, damaged);
                Assert.Equal(file, Assert.Throws<BundleException>(() => LoadOnce(file, "a.png")).File);
            }
        }
    });

    private static int Build(TempFolder folder)
    {
        string Under(string name) => Path.Join(folder.Path, name);
        return new ContentBuild(new Workspace(folder.Path, Under("content"), Under("out"), Under("work"), Under("cache")), [new TemplateImporter()], []).Run();
    }

    private static string WritePictures(TempFolder folder, params string[] paths)
    {
        var file = Path.Join(folder.Path, "pictures.ab");
        BundleFile.Write(file, 8, [.. paths.Select(path => BundleEntry.Of(path, new Sprite(Texture.FromPixels(1, 1, [1, 2, 3, 4]))))]);
        return file;
    }

    private static Sprite LoadOnce(string file, string path)
    {
        var bundle = AssetBundle.Open(file, 8);
        try
        {
            return bundle.Load<Sprite>(path)!;
        }
        finally
        {
            // Runs also when Load throws. Passing false leaves the loaded sprite usable after its
            // bundle is unloaded.
            bundle.Unload(withLoadedAssets: false);
        }
    }

    /// <summary>
    /// Lets markup make one template depend on another: held='Other' sets a property of type
    /// Template.
    /// </summary>
    public sealed class Holder : Component
    {
        [Authored] public Template? Held { get; set; }
    }
}
