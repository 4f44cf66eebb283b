/*
 * Plans one job per template file; both folders share Job, and the builtIn flag decides whether
 * the asset's name is used as it stands or turned into a bundle path.
 */
using Pomelune.Builder.Pipeline;
using Pomelune.Engine.Scenes;

namespace Pomelune.Builder.Templates;

/// <summary>Builds content/templates/ into bundles and content/builtin/ into built-in resources.</summary>
public sealed class TemplateImporter : IImporter
{
    public IEnumerable<BuildJob> Plan(ContentFolder content) =>
    [
        .. content.Files("templates", "*.xml").Select(source => Job(source, builtIn: false)),
        .. content.Files("builtin", "*.xml").Select(source => Job(source, builtIn: true)),
    ];

    private static BuildJob Job(string source, bool builtIn) => new(Path.ChangeExtension(source, null), source, context =>
    {
        var root = Markup.Load(context.ReadText, source, null);
        var name = root.Attribute("asset")?.Value ?? ContentFolder.NameOf(source);
        // TemplateReader stores attributes it does not know as node values, so this one must go
        // before the root is read.
        root.Attribute("asset")?.Remove();
        var reader = new TemplateReader();
        var plan = reader.Read(root, Path.GetFileName(name));
        // Dependencies is filled during Read, so it is passed only afterwards.
        context.Add(builtIn ? name : AssetPaths.ObjectTemplate(name), new Template(plan), reader.Dependencies);
    })
    {
        BuiltIn = builtIn,
        Fingerprint = GameAssemblies.Version,
    };
}
