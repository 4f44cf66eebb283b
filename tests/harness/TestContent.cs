using Pomelune.Builder;
using Pomelune.Builder.Pipeline;
using Pomelune.Builder.Templates;
using Pomelune.Builder.Texts;
using Pomelune.Engine;
using Pomelune.Engine.Drawing;

namespace Pomelune.Tests.Harness;

/// <summary>
/// A content folder built from sources that a test writes. Each listed picture is a plain sprite with a bundle of its
/// own, so that a template naming it depends on another bundle. Components of the test assembly may appear in templates.
/// </summary>
public sealed class TestContent : IDisposable
{
    private readonly TempFolder folder = new();

    public TestContent(IReadOnlyDictionary<string, string> sources, params string[] pictures)
    {
        foreach (var (path, text) in sources)
        {
            folder.Write($"content/{path}", text);
        }

        TypeCatalog.Add([.. GameAssemblies.All, typeof(TestContent).Assembly]);
        var workspace = new Workspace(folder.Path, Under("content"), Folder, Under("work"), Under("cache"));
        new ContentBuild(workspace, [new TemplateImporter(), new MaterialImporter(), new TermsImporter(), new Pictures(pictures)], []).Run();
    }

    /// <summary>What a host takes as its content folder.</summary>
    public string Folder => Under("out");

    public string BundleFolder => Path.Join(Folder, "AssetBundle", "Android");

    /// <summary>The file of a bundle by its job's name: "templates/A" for a template, "pictures/a" for a picture.</summary>
    public string BundleOf(string job) => Path.Join(BundleFolder, new BuildJob(job, job, _ => { }).BundleName);

    public void Dispose() => folder.Dispose();

    private string Under(string name) => Path.Join(folder.Path, name);

    private sealed class Pictures(string[] paths) : IImporter
    {
        public IEnumerable<BuildJob> Plan(ContentFolder content) => paths.Select(path => new BuildJob($"pictures/{Path.GetFileNameWithoutExtension(path)}", path, context =>
            context.Add(path, new Sprite(Texture.FromPixels(2, 2, [.. Enumerable.Repeat((byte)200, 16)])))));
    }
}
