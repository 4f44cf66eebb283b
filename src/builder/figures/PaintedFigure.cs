using System.Xml.Linq;
using Pomelune.Builder.Art;
using Pomelune.Builder.Pipeline;
using SkiaSharp;

namespace Pomelune.Builder.Figures;

/// <summary>A drawing in figure space painted slot by slot and cut into pieces, each slot's picture remembered across builds.</summary>
public sealed class PaintedFigure
{
    private readonly XElement svg;
    private readonly Dictionary<SlotPicture, XElement> groups = new(ReferenceEqualityComparer.Instance);

    private PaintedFigure(XElement svg, List<SlotPicture> pictures, List<MeshPiece> pieces) => (this.svg, Pictures, Pieces) = (svg, pictures, pieces);

    /// <summary>In drawing order.</summary>
    public List<SlotPicture> Pictures { get; }

    public List<MeshPiece> Pieces { get; }

    /// <summary>The slots that the drawing names, painted or not.</summary>
    public HashSet<string> Named { get; } = [];

    public static PaintedFigure Paint(JobContext context, Rig rig, string file, IReadOnlyDictionary<string, string>? variables = null)
    {
        var svg = Markup.Load(context.ReadText, file, variables);
        var shared = string.Concat(svg.Elements().Where(element => element.Attribute("slot") == null).Select(element => element.ToString(SaveOptions.DisableFormatting)));
        List<SlotPicture> pictures = [];
        var figure = new PaintedFigure(svg, pictures, []);
        foreach (var (slot, bind, group) in FigureDrawing.Groups(svg, rig, file))
        {
            figure.Named.Add(slot.Name);
            var key = $"figure {FigureDrawing.Version} {FigureDrawing.Scale} {slot.Name} {bind}\n{shared}\n{group.ToString(SaveOptions.DisableFormatting)}";
            if (Read(context.Cached(key, () => Write(FigureDrawing.Paint(svg, slot, bind, group, file))), slot, bind) is { } picture)
            {
                pictures.Add(picture);
                figure.groups[picture] = group;
                figure.Pieces.AddRange(MeshCutter.Cut(picture, slot, rig));
            }
        }

        return figure;
    }

    /// <summary>
    /// One of the pictures painted again over the same area at a finer scale, for an icon that shows it larger than the
    /// figure ever does; a picture of another drawing comes back as it is.
    /// </summary>
    public SlotPicture Repainted(SlotPicture picture, float scale)
    {
        if (!groups.TryGetValue(picture, out var group))
        {
            return picture;
        }

        var area = SKRect.Create(picture.Origin.X, picture.Origin.Y, picture.Size.X, picture.Size.Y);
        var pixels = FigureDrawing.PaintArea(svg, group, area, scale);
        return picture with { Pixels = pixels, Scale = pixels.Width / area.Width };
    }

    private static byte[] Write(SlotPicture? picture)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(picture is not null);
        if (picture is not null)
        {
            writer.Write(picture.Pixels.Width);
            writer.Write(picture.Pixels.Height);
            writer.Write(picture.Origin.X);
            writer.Write(picture.Origin.Y);
            writer.Write(picture.Pixels.Pixels);
        }

        return stream.ToArray();
    }

    private static SlotPicture? Read(byte[] bytes, RigSlot slot, string bind)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        if (!reader.ReadBoolean())
        {
            return null;
        }

        var (width, height) = (reader.ReadInt32(), reader.ReadInt32());
        var origin = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        return new SlotPicture(slot.Name, bind, new Raster(width, height, reader.ReadBytes(width * height * Raster.BytesPerPixel)), origin, FigureDrawing.Scale);
    }
}
