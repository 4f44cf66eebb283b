using Pomelune.Builder.Art;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Skeletons;
using SkiaSharp;

namespace Pomelune.Builder.Figures;

/// <summary>Cuts a garment's icon from its own pictures, and makes the hand item that shows that icon in a bubble.</summary>
public static class GarmentIcon
{
    public const int Pixels = 240;

    /// <summary>The bubbles that the presenter holds out are 290 across.</summary>
    private const float BubbleSize = 290;

    private const int BubblePixels = 320;
    private const float IconShare = 0.72f;

    private const float Margin = 0.08f;

    /// <summary>The gap left between the two halves of a pair, as a share of the wider half.</summary>
    private const float PairGap = 0.2f;

    /// <summary>How much an icon may enlarge a picture before it is painted again finer, so that its edges stay crisp.</summary>
    private const float MostEnlargement = 1.3f;

    /// <summary>
    /// The pictures drawn back to front in a square that fits them all; slots that start hidden stay out. A small piece,
    /// such as a watch or a pair of shoes, fills the icon far larger than the figure shows it: <paramref name="repaint"/>
    /// paints such a picture again at the scale that the icon needs.
    /// </summary>
    public static Texture Draw(Rig rig, IReadOnlyList<SlotPicture> pictures, Func<SlotPicture, float, SlotPicture>? repaint = null)
    {
        // A closed eye or an open mouth lies over the open eye and the closed mouth, so an icon shows the face at rest.
        var ordered = pictures.Where(picture => rig.Slot(picture.Slot) is not { Hidden: true }).OrderBy(picture => rig.Slots.FindIndex(slot => slot.Name == picture.Slot)).ToList();
        var placed = Gathered(ordered);
        var box = placed.Count == 0 ? SKRect.Create(0, 0, 1, 1) : placed.Select(place => place.Rect).Aggregate(SKRect.Union);
        var side = Math.Max(box.Width, box.Height) * (1 + (2 * Margin));
        var scale = Pixels / side;
        if (repaint != null)
        {
            placed = [.. placed.Select(place => (scale > place.Picture.Scale * MostEnlargement ? repaint(place.Picture, scale) : place.Picture, place.Rect))];
        }

        var raster = Raster.Paint(Pixels, Pixels, canvas =>
        {
            canvas.Translate(Pixels / 2f, Pixels / 2f);
            canvas.Scale(scale);
            canvas.Translate(-box.MidX, -box.MidY);
            using var paint = new SKPaint { IsAntialias = true };
            foreach (var (picture, rect) in placed)
            {
                using var image = picture.Pixels.ToImage();
                canvas.DrawImage(image, rect, new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
            }
        });
        return Texture.FromPixels(raster.Width, raster.Height, raster.Pixels);
    }

    /// <summary>
    /// A skeleton of one slot whose setup pose shows the garment in a glossy bubble round its bone, for either side;
    /// none for a rig without bubbles.
    /// </summary>
    public static SkeletonData? HandItem(Rig rig, Texture icon)
    {
        if (rig.Slots.Find(slot => slot.Category == "offer") is not { } bubble)
        {
            return null;
        }

        var picture = Bubble(icon);
        var half = BubbleSize * rig.Scale / 2;
        var data = new SkeletonData
        {
            Atlas = picture,
            Bones = rig.BuiltBones(),
            Slots = [new SlotData("icon", rig.AnchorOf(bubble.Bind), "icon", Tinted: false)],
        };
        data.DefaultSkin.Add(0, new Attachment(
            "icon", picture, [new(-half, -half), new(half, -half), new(half, half), new(-half, half)],
            [new(0, 0), new(picture.Width, 0), new(picture.Width, picture.Height), new(0, picture.Height)], [0, 1, 2, 0, 2, 3], []));
        return data;
    }

    private static Texture Bubble(Texture icon)
    {
        const float Centre = BubblePixels / 2f;
        const float Radius = Centre - 6;
        var raster = Raster.Paint(BubblePixels, BubblePixels, canvas =>
        {
            using var fill = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(Centre * 0.8f, Centre * 0.7f), Radius * 1.2f, [SKColors.White, SKColor.Parse("#f3e6ff"), SKColor.Parse("#d9c2f5")], SKShaderTileMode.Clamp),
            };
            canvas.DrawCircle(Centre, Centre, Radius, fill);
            var side = BubblePixels * IconShare;
            canvas.DrawImage(icon.Image, SKRect.Create(Centre - (side / 2), Centre - (side / 2), side, side), new SKSamplingOptions(SKCubicResampler.Mitchell));
            using var shine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round, Color = SKColors.White.WithAlpha(200) };
            canvas.DrawArc(SKRect.Create(Centre - (Radius * 0.78f), Centre - (Radius * 0.78f), Radius * 1.56f, Radius * 1.56f), 200, 50, false, shine);
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = SKColors.White };
            canvas.DrawCircle(Centre, Centre, Radius - 3, rim);
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = SKColor.Parse("#9a5ab8") };
            canvas.DrawCircle(Centre, Centre, Radius, edge);
        });
        return Texture.FromPixels(raster.Width, raster.Height, raster.Pixels);
    }

    /// <summary>
    /// Where each picture goes in the icon. A pair worn apart (earrings, bangles, gloves) would leave the width of the
    /// head or body empty between its halves and shrink them to specks, so the two sides move in until only a small
    /// gap is left: up to each other, or, in a set with a piece across the middle such as a necklace, up to its ends.
    /// </summary>
    private static List<(SlotPicture Picture, SKRect Rect)> Gathered(List<SlotPicture> pictures)
    {
        var places = pictures.Select(picture => (Picture: picture, Rect: Bounds(picture))).ToList();
        if (places.Count < 2)
        {
            return places;
        }

        var middle = places.Select(place => place.Rect).Aggregate(SKRect.Union).MidX;
        bool Across(SKRect rect) => rect.Left <= middle && rect.Right >= middle;
        var across = places.Where(place => Across(place.Rect)).Select(place => place.Rect).ToList();
        var left = places.Where(place => !Across(place.Rect) && place.Rect.MidX < middle).Select(place => place.Rect).ToList();
        var right = places.Where(place => !Across(place.Rect) && place.Rect.MidX > middle).Select(place => place.Rect).ToList();
        if (left.Count == 0 || right.Count == 0)
        {
            return places;
        }

        var (leftHalf, rightHalf) = (left.Aggregate(SKRect.Union), right.Aggregate(SKRect.Union));
        var gap = Math.Max(leftHalf.Width, rightHalf.Width) * PairGap;
        var (inner, outer) = across.Count == 0 ? (middle - (gap / 2), middle + (gap / 2)) : (across.Aggregate(SKRect.Union).Left - gap, across.Aggregate(SKRect.Union).Right + gap);
        var (inwardL, inwardR) = (Math.Max(0, inner - leftHalf.Right), Math.Max(0, rightHalf.Left - outer));
        return [.. places.Select(place => (place.Picture, Across(place.Rect) ? place.Rect : Moved(place.Rect, place.Rect.MidX < middle ? inwardL : -inwardR)))];
    }

    private static SKRect Moved(SKRect rect, float across) => SKRect.Create(rect.Left + across, rect.Top, rect.Width, rect.Height);

    private static SKRect Bounds(SlotPicture picture) => SKRect.Create(picture.Origin.X, picture.Origin.Y, picture.Size.X, picture.Size.Y);
}
