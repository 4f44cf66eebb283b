/*
 * Plans one job when the materials file exists; the job adds one asset per element, at the path
 * that AssetPaths derives from its name.
 */
using Pomelune.Builder.Pipeline;
using Pomelune.Engine;
using Pomelune.Engine.Drawing;

namespace Pomelune.Builder.Templates;

/// <summary>Builds each <c>&lt;material name shader&gt;</c> of content/materials.xml.</summary>
public sealed class MaterialImporter : IImporter
{
    private const string Source = "materials.xml";

    public IEnumerable<BuildJob> Plan(ContentFolder content) => content.Exists(Source) ? [new BuildJob("materials", Source, Build)] : [];

    private static void Build(JobContext context)
    {
        foreach (var element in Markup.Load(context.ReadText, Source, null).Elements())
        {
            var name = element.Attribute("name")?.Value ?? throw new FormatException("a material has no name");
            // A missing shader attribute reaches the parser as empty text, so ValueParser decides
            // what becomes of it, unlike a missing name, which is refused above.
            var shader = (Shader)ValueParser.Parse(element.Attribute("shader")?.Value ?? "", typeof(Shader));
            context.Add(AssetPaths.Material(name), new Material { Shader = shader });
        }
    }
}
