using System.Xml.Linq;
using Pomelune.Builder.Art;
using SkiaSharp;

namespace Pomelune.Builder.Figures;

/// <summary>
/// Paints a drawing in figure space slot by slot. Its top-level groups name a slot each (<c>slot="skirt"</c>, optionally
/// <c>bind="tube"</c>); a group for a "*" slot is drawn for R and mirrored for L. Everything else at the top is shared.
/// </summary>
public static class FigureDrawing
{
    /// <summary>Pixels a unit; the figure is never shown much larger than this.</summary>
    public const float Scale = 1.25f;

    /// <summary>Raise it when the same drawing comes to paint differently.</summary>
    public const int Version = 2;

    private const int Margin = 3;

    private static readonly SKRect Figure = SKRect.Create(-640, -2000, 1280, 2080);

    /// <summary>The groups of a drawing as (slot, bind, group) for each side, in drawing order.</summary>
    public static List<(RigSlot Slot, string Bind, XElement Group)> Groups(XElement svg, Rig rig, string file)
    {
        List<(RigSlot, string, XElement)> groups = [];
        foreach (var group in svg.Elements().Where(element => element.Attribute("slot") != null))
        {
            var written = group.Attribute("slot")!.Value;
            foreach (var (name, side) in Rig.Expand(written))
            {
                var slot = rig.Slot(name) ?? throw new ContentException(file, $"the rig has no slot '{name}'");
                var bind = group.Attribute("bind")?.Value is { } own ? Rig.Sided(own, side) : slot.Bind;
                if (rig.AnchorOf(bind) < 0)
                {
                    throw new ContentException(file, $"slot '{name}' binds '{bind}', which is neither a bone nor a field");
                }

                var drawn = side == "L" ? new XElement("g", new XAttribute("transform", "scale(-1 1)"), group.Nodes()) : new XElement("g", group.Nodes());
                groups.Add((slot, bind, drawn));
            }
        }

        return groups;
    }

    /// <summary>Paints one group with the drawing's shared parts, or gives null when it shows nothing.</summary>
    /// <exception cref="ContentException">The group reaches the edge of the page, where it would be cut off.</exception>
    public static SlotPicture? Paint(XElement svg, RigSlot slot, string bind, XElement group, string file)
    {
        var raster = PaintArea(svg, group, Figure, Scale);
        if (Crop(raster) is { } reach && (reach.Left == 0 || reach.Top == 0 || reach.Right == raster.Width || reach.Bottom == raster.Height))
        {
            throw new ContentException(file, $"slot '{slot.Name}' reaches past the figure's page, {Figure.Left} to {Figure.Right} across and {Figure.Top} to {Figure.Bottom} down");
        }

        return Crop(raster) is { } box
            ? new SlotPicture(slot.Name, bind, Cut(raster, box), new Vector2(Figure.Left, Figure.Top) + (new Vector2(box.Left, box.Top) / Scale), Scale)
            : null;
    }

    /// <summary>One group with the drawing's shared parts, over an area of figure space at a scale of its own.</summary>
    public static Raster PaintArea(XElement svg, XElement group, SKRect area, float scale) =>
        SvgRasteriser.Render(new XElement("svg", svg.Elements().Where(element => element.Attribute("slot") == null), group), area, scale);

    private static SKRectI? Crop(Raster raster)
    {
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, -1, -1);
        for (var y = 0; y < raster.Height; y++)
        {
            var row = y * raster.Width * Raster.BytesPerPixel;
            for (var x = 0; x < raster.Width; x++)
            {
                if (raster.Pixels[row + (x * Raster.BytesPerPixel) + 3] != 0)
                {
                    (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), y);
                }
            }
        }

        return right < 0 ? null : SKRectI.Create(
            Math.Max(0, left - Margin), Math.Max(0, top - Margin),
            Math.Min(raster.Width, right + Margin + 1) - Math.Max(0, left - Margin), Math.Min(raster.Height, bottom + Margin + 1) - Math.Max(0, top - Margin));
    }

    private static Raster Cut(Raster raster, SKRectI box)
    {
        var pixels = new byte[box.Width * box.Height * Raster.BytesPerPixel];
        for (var y = 0; y < box.Height; y++)
        {
            Array.Copy(
                raster.Pixels, (((box.Top + y) * raster.Width) + box.Left) * Raster.BytesPerPixel,
                pixels, y * box.Width * Raster.BytesPerPixel, box.Width * Raster.BytesPerPixel);
        }

        return new Raster(box.Width, box.Height, pixels);
    }
}
