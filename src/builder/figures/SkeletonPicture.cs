using Pomelune.Engine.Skeletons;
using SkiaSharp;

namespace Pomelune.Builder.Figures;

/// <summary>Draws a posed skeleton on a canvas the way the game does, for review sheets and checks.</summary>
public static class SkeletonPicture
{
    /// <summary>Draws in figure units, with the feet at the canvas's origin.</summary>
    public static void Draw(SKCanvas canvas, Skeleton skeleton)
    {
        skeleton.PlaceBones();
        var shaders = new Dictionary<Engine.Drawing.Texture, SKShader>();
        using var paint = new SKPaint { IsAntialias = false };
        for (var i = 0; i < skeleton.Slots.Count; i++)
        {
            var slot = skeleton.Slots[i];
            if (slot.Attachment is not { } attachment || slot.ColorIn(skeleton.Pose.Slots[i]) is not { A: > 0 } color || attachment.Atlas.Image is not { } image)
            {
                continue;
            }

            var posed = new Vector2[attachment.Vertices.Length];
            skeleton.Deform(slot, attachment, posed);
            if (!shaders.TryGetValue(attachment.Atlas, out var shader))
            {
                shader = shaders[attachment.Atlas] = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }

            using var vertices = SKVertices.CreateCopy(
                SKVertexMode.Triangles, [.. posed.Select(p => new SKPoint(p.X, p.Y))], [.. attachment.Texels.Select(t => new SKPoint(t.X, t.Y))], null, attachment.Triangles);
            using var filter = SKColorFilter.CreateBlendMode((SKColor)new SKColorF(color.R, color.G, color.B, color.A), SKBlendMode.Modulate);
            (paint.Shader, paint.ColorFilter) = (shader, filter);
            canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
        }

        foreach (var shader in shaders.Values)
        {
            shader.Dispose();
        }
    }

    /// <summary>Wears a garment as the game's character does: each slot that the garment names takes its entry, or is cleared.</summary>
    public static void Wear(Skeleton skeleton, SkeletonData garment)
    {
        for (var i = 0; i < garment.Slots.Count; i++)
        {
            if (garment.Slots[i].AttachmentName is { } name && skeleton.FindSlot(garment.Slots[i].Name) is { } slot)
            {
                slot.Attachment = garment.DefaultSkin.GetAttachment(i, name);
            }
        }
    }
}
