using Pomelune.Builder.Art;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Skeletons;
using SkiaSharp;

namespace Pomelune.Builder.Figures;

/// <summary>Cuts a garment's icon from its own pictures, and makes the hand item that shows that icon in a bubble.</summary>
public static class GarmentIcon
{
    public const int Pixels = 240;

    /// <summary>The bubbles are 290 across; the item sits inside the rim.</summary>
    private const float HandItemSize = 210;

    private const float Margin = 0.08f;

    /// <summary>The pictures drawn back to front in a square that fits them all; slots that start hidden stay out.</summary>
    public static Texture Draw(Rig rig, IReadOnlyList<SlotPicture> pictures)
    {
        // A closed eye or an open mouth lies over the open eye and the closed mouth, so an icon shows the face at rest.
        var ordered = pictures.Where(picture => rig.Slot(picture.Slot) is not { Hidden: true }).OrderBy(picture => rig.Slots.FindIndex(slot => slot.Name == picture.Slot)).ToList();
        var box = ordered.Count == 0 ? SKRect.Create(0, 0, 1, 1) : ordered.Select(Bounds).Aggregate(SKRect.Union);
        var side = Math.Max(box.Width, box.Height) * (1 + (2 * Margin));
        var scale = Pixels / side;
        var raster = Raster.Paint(Pixels, Pixels, canvas =>
        {
            canvas.Translate(Pixels / 2f, Pixels / 2f);
            canvas.Scale(scale);
            canvas.Translate(-box.MidX, -box.MidY);
            using var paint = new SKPaint { IsAntialias = true };
            foreach (var picture in ordered)
            {
                using var image = picture.Pixels.ToImage();
                canvas.DrawImage(image, Bounds(picture), new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
            }
        });
        return Texture.FromPixels(raster.Width, raster.Height, raster.Pixels);
    }

    /// <summary>A skeleton of one slot whose setup pose shows the icon round its bone, for either bubble; none for a rig without bubbles.</summary>
    public static SkeletonData? HandItem(Rig rig, Texture icon)
    {
        if (rig.Slots.Find(slot => slot.Category == "offer") is not { } bubble)
        {
            return null;
        }

        var half = HandItemSize / 2;
        var data = new SkeletonData
        {
            Atlas = icon,
            Bones = [.. rig.Bones.Select(bone => new BoneData(bone.Name, bone.Parent, bone.Position))],
            Slots = [new SlotData("icon", rig.AnchorOf(bubble.Bind), "icon", Tinted: false)],
        };
        data.DefaultSkin.Add(0, new Attachment(
            "icon", icon, [new(-half, -half), new(half, -half), new(half, half), new(-half, half)],
            [new(0, 0), new(icon.Width, 0), new(icon.Width, icon.Height), new(0, icon.Height)], [0, 1, 2, 0, 2, 3], []));
        return data;
    }

    private static SKRect Bounds(SlotPicture picture) => SKRect.Create(picture.Origin.X, picture.Origin.Y, picture.Size.X, picture.Size.Y);
}
