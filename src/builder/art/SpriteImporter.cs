using Pomelune.Builder.Pipeline;
using Pomelune.Engine.Drawing;

namespace Pomelune.Builder.Art;

/// <summary>
/// Builds each drawing under content/art/ into a sprite whose size in units is its view box. An SVG's "resolution"
/// sets the pixels per unit (1 by default) and its "border" the nine-slice edges in units.
/// </summary>
public sealed class SpriteImporter : IImporter
{
    public IEnumerable<BuildJob> Plan(ContentFolder content) => content.Files("art", "*.svg")
        .Where(SpriteDrawing.IsSource)
        .Select(source => new BuildJob(Path.ChangeExtension(source, null), source, context => Build(context, source)));

    private static void Build(JobContext context, string source)
    {
        foreach (var drawing in SpriteDrawing.Load(context.ReadText, source))
        {
            var box = SvgRasteriser.ViewBox(drawing.Svg);
            var resolution = SvgRasteriser.Numbers(drawing.Svg, "resolution") is [> 0 and var given] ? given : 1;
            var raster = drawing.Render(resolution);
            var border = SvgRasteriser.Numbers(drawing.Svg, "border") is [var left, var top, var right, var bottom]
                ? new System.Numerics.Vector4(left, top, right, bottom)
                : default;
            var sprite = new Sprite(Texture.FromPixels(raster.Width, raster.Height, raster.Pixels))
            {
                Size = new System.Numerics.Vector2(box.Width, box.Height),
                Border = border,
            };
            context.Add(AssetPaths.Sprite(drawing.Name), sprite);
        }
    }
}
