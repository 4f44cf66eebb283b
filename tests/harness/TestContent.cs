using Pomelune.Builder;
using Pomelune.Builder.Pipeline;
using Pomelune.Builder.Templates;
using Pomelune.Builder.Texts;
using Pomelune.Engine;
using Pomelune.Engine.Assets;
using Pomelune.Engine.Audio;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Skeletons;

namespace Pomelune.Tests.Harness;

/// <summary>
/// A content folder built from sources that a test writes, and from plain assets listed by path, each with a bundle of
/// its own so that a template naming one depends on another bundle: a sprite for ".png", a second of silence for ".mp3"
/// and an empty skeleton for ".asset". Components of the test assembly may appear in templates.
/// </summary>
public sealed class TestContent : IDisposable
{
    private readonly TempFolder folder = new();

    public TestContent(IReadOnlyDictionary<string, string> sources, params string[] assets)
    {
        foreach (var (path, text) in sources)
        {
            folder.Write($"content/{path}", text);
        }

        TypeCatalog.Add([.. GameAssemblies.All, typeof(TestContent).Assembly]);
        var workspace = new Workspace(folder.Path, Under("content"), Folder, Under("work"), Under("cache"));
        new ContentBuild(workspace, [new TemplateImporter(), new MaterialImporter(), new TermsImporter(), new PlainAssets(assets)], []).Run();
    }

    /// <summary>What a host takes as its content folder.</summary>
    public string Folder => Under("out");

    public string BundleFolder => Path.Join(Folder, "AssetBundle", "Android");

    /// <summary>The file of a bundle by its job's name: "templates/A" for a template, "plain/a.png" for a listed asset.</summary>
    public string BundleOf(string job) => Path.Join(BundleFolder, new BuildJob(job, job, _ => { }).BundleName);

    public void Dispose() => folder.Dispose();

    private string Under(string name) => Path.Join(folder.Path, name);

    private sealed class PlainAssets(string[] paths) : IImporter
    {
        public IEnumerable<BuildJob> Plan(ContentFolder content) =>
            paths.Select(path => new BuildJob($"plain/{Path.GetFileName(path)}", path, context => context.Add(path, Make(path))));

        private static Asset Make(string path) => Path.GetExtension(path) switch
        {
            ".png" => new Sprite(Picture()),
            ".mp3" => new AudioClip { Pcm = new byte[Mixer.SampleRate * Mixer.Channels * sizeof(short)] },
            ".asset" => new SkeletonData { Atlas = Picture() },
            _ => throw new ArgumentException($"No plain asset is made for '{path}'.", nameof(path)),
        };

        private static Texture Picture() => Texture.FromPixels(2, 2, [.. Enumerable.Repeat((byte)200, 16)]);
    }
}
