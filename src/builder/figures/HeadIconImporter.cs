/*
 * Plans one job for all the icons, and only when the body drawing and both garment sheets exist.
 * Build paints the body once, then for each look has GarmentImporter.Paint colour a hair cut and
 * the first make-up. Portrait keeps the head slots of the combined pictures and draws them inside
 * a disc, with Filter choosing each tint. The unknown head takes the same path with the body's
 * pictures alone.
 */
using System.Globalization;
using Pomelune.Builder.Art;
using Pomelune.Builder.Pipeline;
using Pomelune.Engine.Drawing;
using SkiaSharp;

namespace Pomelune.Builder.Figures;

/// <summary>
/// Paints the head icons that players pick for their badge: the figure's own head in nine looks, each with its own
/// hair colour, eyes and skin tone on a coloured disc, and the unknown head 999, a silhouette with a question mark.
/// </summary>
public sealed class HeadIconImporter : IImporter
{
    /// <summary>
    /// A prefix and not a directory: Add appends the number and .png straight to it, so the first
    /// look becomes head1.png.
    /// </summary>
    public const string Folder = "Assets/Vestaro/DynamicAssets/Ui/headicon/head";
    public const int Unknown = 999;
    public const int Pixels = 256;

    private const float Ring = 10;

    /// <summary>
    /// A row's position sets its icon number, so reordering the rows changes which face a number
    /// shows.
    /// </summary>
    private static readonly (string Hair, string Eyes, string Skin, string Disc)[] Looks =
    [
        ("#c9793f", "#4aa3d8", "fde7da", "#ffd1e6"),
        ("#3a2a44", "#4cae6a", "dca47c", "#c8f0e0"),
        ("#f2cf6e", "#8a6cf5", "fde7da", "#e3d2ff"),
        ("#5a3040", "#c07830", "7d4a33", "#ffe2b8"),
        ("#e8577e", "#4aa3d8", "f4cdb0", "#d6ecff"),
        ("#8a4a2a", "#3f8fd0", "b57a52", "#ffd9c2"),
        ("#b9aefc", "#a02a6a", "f4cdb0", "#fff0b8"),
        ("#2a1660", "#e89a3c", "b57a52", "#ffc8d8"),
        ("#f6f0fa", "#6a5adf", "dca47c", "#d2f2ff"),
    ];

    /// <summary>
    /// Only membership counts here; Portrait takes the drawing order from the rig.
    /// </summary>
    private static readonly string[] HeadSlots = ["hairTails", "hairBack", "head", "cheeks", "eyeR", "eyeL", "browR", "browL", "mouth", "hairSide", "hairFront"];

    public IEnumerable<BuildJob> Plan(ContentFolder content) =>
        content.Exists(FigureImporter.Body) && content.Exists(Garment.SheetOf("hair")) && content.Exists(Garment.SheetOf("makeup"))
            ? [new BuildJob("headicon", FigureImporter.Body, Build)]
            : [];

    private static void Build(JobContext context)
    {
        var rig = Rig.Read(context.ReadText);
        var body = PaintedFigure.Paint(context, rig, FigureImporter.Body);
        var hair = Garment.Read("hair", context.ReadText(Garment.SheetOf("hair")));
        var makeup = Garment.Read("makeup", context.ReadText(Garment.SheetOf("makeup")))[0];
        for (var look = 0; look < Looks.Length; look++)
        {
            var (hairColour, eyes, skin, disc) = Looks[look];
            // With fewer cuts than looks the cuts come round again: of four, the first serves
            // looks 0, 4 and 8. The sheet needs at least one row.
            var cut = hair[look % hair.Count];
            var pictures = body.Pictures
                .Concat(GarmentImporter.Paint(context, rig, cut with { Variables = Recolour(cut, "main", hairColour) }).Pictures)
                .Concat(GarmentImporter.Paint(context, rig, makeup with { Variables = Recolour(makeup, "main", eyes) }).Pictures)
                .ToList();
            Add(context, look + 1, Portrait(rig, pictures, SKColor.Parse(skin), SKColor.Parse(disc), silhouette: false));
        }

        Add(context, Unknown, Portrait(rig, body.Pictures, SKColors.White, SKColor.Parse("#e3d2ff"), silhouette: true));
    }

    /// <summary>
    /// Sets the colour in a copy, because the make-up, and any cut that comes round again, is
    /// shared between looks.
    /// </summary>
    private static Dictionary<string, string> Recolour(Garment garment, string name, string colour) => new(garment.Variables) { [name] = colour };

    private static void Add(JobContext context, int number, Texture picture) =>
        context.Add(Folder + number.ToString(CultureInfo.InvariantCulture) + ".png", new Sprite(picture) { Size = new(picture.Width, picture.Height) });

    private static Texture Portrait(Rig rig, List<SlotPicture> pictures, SKColor skin, SKColor disc, bool silhouette)
    {
        // The pictures arrive as body, hair, make-up, so sorting by the rig's slot order is what
        // layers them properly. The sort is stable: pictures of one slot keep their order of
        // arrival.
        var shown = pictures.Where(picture => HeadSlots.Contains(picture.Slot))
            .OrderBy(picture => rig.Slots.FindIndex(slot => slot.Name == picture.Slot)).ToList();
        var raster = Raster.Paint(Pixels, Pixels, canvas =>
        {
            var centre = Pixels / 2f;
            // Two half arcs make the circle, since an SVG arc cannot end where it starts. It spans
            // x = 10 to 246, a radius of 118.
            using var clip = SKPath.ParseSvgPathData(FormattableString.Invariant($"M{Ring} {centre}a{centre - Ring} {centre - Ring} 0 1 0 {2 * (centre - Ring)} 0a{centre - Ring} {centre - Ring} 0 1 0 {-2 * (centre - Ring)} 0Z"));
            using var ground = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(centre, centre * 0.7f), centre, [SKColors.White, disc], SKShaderTileMode.Clamp),
            };
            canvas.DrawPath(clip, ground);
            canvas.Save();
            canvas.ClipPath(clip, antialias: true);

            // The face fills the disc, from the crown to the chin.
            var scale = Pixels / 380f;
            // Points pass through these calls last to first: (0, -1300) in the figure becomes the
            // origin, 380 units shrink to 256 pixels, and the result lands 30 units below the
            // centre. The icon thus spans figure heights -1520 to -1140.
            canvas.Translate(centre, centre + (30 * scale));
            canvas.Scale(scale);
            canvas.Translate(0, 1300);
            foreach (var picture in shown)
            {
                using var image = picture.Pixels.ToImage();
                using var paint = new SKPaint { IsAntialias = true, ColorFilter = Filter(rig, picture, skin, silhouette) };
                canvas.DrawImage(image, SKRect.Create(picture.Origin.X, picture.Origin.Y, picture.Size.X, picture.Size.Y), new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
            }

            canvas.Restore();
            if (silhouette)
            {
                QuestionMark(canvas, centre);
            }

            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Ring, Color = SKColors.White };
            // At radius 123 the stroke covers 118 to 128, hiding the edge where the clip cut the
            // head.
            canvas.DrawCircle(centre, centre, centre - (Ring / 2), rim);
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = SKColor.Parse("#b0307a") };
            canvas.DrawCircle(centre, centre, centre - 1.5f, edge);
        });
        return Texture.FromPixels(raster.Width, raster.Height, raster.Pixels);
    }

    /// <summary>
    /// SrcIn keeps only a picture's alpha, which flattens it to one colour. Modulate multiplies, so
    /// white paint takes the skin tone exactly and dark lines stay dark. Hair and make-up already
    /// have their colours and pass unfiltered.
    /// </summary>
    private static SKColorFilter? Filter(Rig rig, SlotPicture picture, SKColor skin, bool silhouette) =>
        silhouette ? SKColorFilter.CreateBlendMode(SKColor.Parse("#9a7cc8"), SKBlendMode.SrcIn)
        : rig.Slot(picture.Slot) is { Category: "body", Tinted: true } ? SKColorFilter.CreateBlendMode(skin, SKBlendMode.Modulate)
        : null;

    private static void QuestionMark(SKCanvas canvas, float centre)
    {
        using var mark = SKPath.ParseSvgPathData("M-30 -34C-30 -78 30 -78 30 -34C30 -8 0 -6 0 22");
        // The mark is drawn around (0, 0); restoring afterwards keeps the rim circles in Portrait
        // centred.
        canvas.Save();
        canvas.Translate(centre, centre);
        using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 20, StrokeCap = SKStrokeCap.Round, Color = SKColors.White };
        canvas.DrawPath(mark, pen);
        using var dot = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(0, 56, 12, dot);
        canvas.Restore();
    }
}
