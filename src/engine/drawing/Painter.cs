using Pomelune.Engine.Skeletons;
using SkiaSharp;

namespace Pomelune.Engine.Drawing;

/// <summary>
/// Draws the scene's graphics in order. While a graphic draws, the canvas is in its node's units with the pivot at the
/// origin and, as Skia likes it, y DOWN.
/// </summary>
public sealed class Painter : IDisposable
{
    private const int MostTints = 512;

    /// <summary>Every how many frames the GPU's pictures of collected textures are freed, between the asset sweeps.</summary>
    private const int FreeEvery = 300;

    private static readonly SKColorFilter GreyFilter = SKColorFilter.CreateColorMatrix(
    [
        0.3f, 0.59f, 0.11f, 0, 0,
        0.3f, 0.59f, 0.11f, 0, 0,
        0.3f, 0.59f, 0.11f, 0, 0,
        0, 0, 0, 1, 0,
    ]);

    private readonly DrawList list = new();
    private readonly SKPaint paint = new();
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];
    private readonly SKRoundRect ovalShape = new();
    private SkeletonRenderer? skeletons;
    private long scenesDrawn;

    /// <summary>Smooth at any scale, with one mip level a sample: blending two costs too much without a GPU.</summary>
    internal static SKSamplingOptions Sampling { get; } = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    /// <summary>The GPU that the host draws the frames with, once it has drawn one; null while frames are drawn in memory.</summary>
    internal static GRContext? Gpu { get; private set; }

    internal SKCanvas Canvas { get; private set; } = null!;

    /// <summary>Whether a picture that is still being unpacked is waited for rather than left out of the frame.</summary>
    internal bool WaitsForPictures { get; private set; } = true;

    /// <summary>The opacity that canvas groups above the current graphic leave it.</summary>
    internal float Alpha { get; private set; }

    /// <summary>A rectangle of node space on the canvas.</summary>
    internal static SKRect ToCanvas(Rect rect) => new(rect.X, -rect.Max.Y, rect.Max.X, -rect.Y);

    /// <summary>A colour with the groups' opacity applied.</summary>
    internal SKColor Faded(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A * Alpha);

    /// <summary>The shared paint, set up to fill shapes with a colour.</summary>
    internal SKPaint Fill(Color color)
    {
        (paint.Color, paint.ColorFilter, paint.BlendMode, paint.IsAntialias) = (Faded(color), null, SKBlendMode.SrcOver, true);
        return paint;
    }

    /// <summary>The shared paint, set up to multiply a picture by a colour.</summary>
    internal SKPaint Tint(Color color, Shader shader = Shader.Plain)
    {
        var faded = Faded(color);
        paint.Color = SKColors.White.WithAlpha(faded.Alpha);
        paint.ColorFilter = shader == Shader.Grey ? GreyFilter : TintFilter(faded.WithAlpha(byte.MaxValue));
        paint.BlendMode = shader == Shader.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        paint.IsAntialias = false;
        return paint;
    }

    internal void DrawSkeleton(Skeleton skeleton, Color tint) => (skeletons ??= new SkeletonRenderer(this)).Draw(skeleton, tint);

    /// <summary>Starts drawing outside a scene, straight onto a canvas, as if under groups that leave an opacity.</summary>
    internal void Begin(SKCanvas canvas, float alpha = 1) => (Canvas, Alpha, WaitsForPictures) = (canvas, alpha, true);

    /// <summary>Whether the texture's picture goes into this frame.</summary>
    internal bool CanDraw(Texture texture) => WaitsForPictures || texture.IsUnpacked;

    internal void DrawScene(SKCanvas canvas, bool waitForPictures)
    {
        (Canvas, WaitsForPictures) = (canvas, waitForPictures);
        Gpu = canvas.Context as GRContext ?? Gpu;
        if (++scenesDrawn % FreeEvery == 0)
        {
            Texture.FreeCollected();
        }

        var screen = new SKRect(0, 0, Screen.Width, Screen.Height);
        var outer = canvas.Save();
        canvas.ClipRect(screen);
        canvas.Translate(0, Screen.Height);

        var items = list.Collect();
        var covering = DrawList.LastCovering(items);
        if (covering < 0)
        {
            canvas.Clear(SKColors.Black);
        }

        var shown = items[Math.Max(covering, 0)..];
        foreach (ref readonly var item in shown)
        {
            item.Graphic.Prefetch();
        }

        foreach (ref readonly var item in shown)
        {
            DrawItem(item);
        }

        canvas.RestoreToCount(outer);
        list.Clear();
    }

    private void DrawItem(in DrawList.Item item)
    {
        var outer = Canvas.Save();
        if (item.Clip is { } clip)
        {
            Canvas.ClipRect(ToCanvas(clip));
        }

        if (item.Oval is { } oval)
        {
            ovalShape.SetOval(ToCanvas(oval));
            Canvas.ClipRoundRect(ovalShape, antialias: true);
        }

        var m = item.ToScreen;
        Canvas.Concat(new SKMatrix(m.M11, -m.M21, m.M31, -m.M12, m.M22, -m.M32, 0, 0, 1));
        Alpha = item.Alpha;
        try
        {
            item.Graphic.Draw(this);
        }
        catch (Exception exception)
        {
            // Switched off, or it would fill the log sixty times a second.
            item.Graphic.Enabled = false;
            Log.Exception(exception);
        }

        Canvas.RestoreToCount(outer);
    }

    public void Dispose()
    {
        paint.Dispose();
        ovalShape.Dispose();
        DropTints();
    }

    private SKColorFilter? TintFilter(SKColor tint)
    {
        if (tint == SKColors.White)
        {
            return null;
        }

        if (!tints.TryGetValue(tint, out var filter))
        {
            if (tints.Count == MostTints)
            {
                DropTints();
            }

            tints[tint] = filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate)!;
        }

        return filter;
    }

    /// <summary>Skia counts the filter's users, so one that a drawing still holds lives on until that drawing is done.</summary>
    private void DropTints()
    {
        foreach (var filter in tints.Values)
        {
            filter.Dispose();
        }

        tints.Clear();
    }
}
