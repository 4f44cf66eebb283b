/*
 * Draws the emitter's whole particle array with a single atlas call, using the sprite's picture or
 * a shared soft dot. Draw first decides whether there is anything to show, then DrawSprites fills
 * the cell, tint and placement arrays slot by slot from each particle's age. Those arrays are
 * allocated together with the particles at the same length, so one index serves all four.
 */
using Pomelune.Engine.Drawing;
using SkiaSharp;

namespace Pomelune.Engine.Particles;

/// <summary>How the live particles are drawn: one atlas call with a colour and size for each from its age.</summary>
public sealed partial class ParticleEmitter
{
    private const int DotPixels = 64;

    private static readonly SKPaint Blended = new();
    /// <summary>
    /// Drawn on first use and then shared by the emitters that have no picture.
    /// </summary>
    private static readonly Lazy<SKImage> Dot = new(DrawDot);
    private static readonly SKPaint Glowing = new() { BlendMode = SKBlendMode.Plus };

    internal override void Prefetch() => Sprite?.Texture.Prefetch();

    protected internal override void Draw(Painter painter)
    {
        // Skips the frame while nothing lives, or while the painter cannot yet draw a sprite's
        // live texture, rather than showing the dot in its place.
        if (Count == 0 || (Sprite?.Texture is { Destroyed: false } texture && !painter.CanDraw(texture)))
        {
            return;
        }

        DrawSprites(painter, Sprite?.Texture.ImageOn(painter.Canvas) ?? Dot.Value);
    }

    private static SKImage DrawDot()
    {
        using var surface = SKSurface.Create(new SKImageInfo(DotPixels, DotPixels, SKColorType.Rgba8888, SKAlphaType.Premul));
        // Solid white up to 0.6 of the radius, 19.2 of 32 pixels, then fading to clear; being
        // white, it takes on a particle's tint unchanged.
        using var rim = SKShader.CreateRadialGradient(
            new SKPoint(DotPixels / 2f, DotPixels / 2f), DotPixels / 2f, [SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)], [0, 0.6f, 1],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = rim, IsAntialias = true };
        surface.Canvas.DrawCircle(DotPixels / 2f, DotPixels / 2f, DotPixels / 2f, paint);
        return surface.Snapshot();
    }

    private Color ColorOf(in Particle particle)
    {
        var colors = Colors;
        var tint = particle.Tint * Color;
        // Blending needs two neighbours; with one colour the index below would come out as -1.
        if (colors.Length < 2)
        {
            return colors.Length == 0 ? tint : colors[0] * tint;
        }

        var along = Math.Clamp(particle.Age / particle.Life, 0, 1) * (colors.Length - 1);
        // Stops one short of the last colour so that from + 1 exists. With three colours, half of
        // life gives along 1 and exactly the second colour; at the end along is 2, from is held at
        // 1, and the blend reaches the third.
        var from = Math.Min((int)along, colors.Length - 2);
        return Color.Lerp(colors[from], colors[from + 1], along - from) * tint;
    }

    private float SizeAt(in Particle particle) => particle.Size * float.Lerp(1, EndSize, particle.Age / particle.Life);

    /// <summary>One call for all: a dead or unseen particle is drawn at no size, which fills nothing.</summary>
    private void DrawSprites(Painter painter, SKImage picture)
    {
        var anchor = new SKPoint(picture.Width / 2f, picture.Height / 2f);
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var particle = ref particles[i];
            cells[i] = new SKRect(0, 0, picture.Width, picture.Height);
            tints[i] = particle.Alive ? painter.Faded(ColorOf(particle)) : SKColors.Transparent;
            // Size is a width in canvas units, so 40 on the 64-pixel dot scales by 0.625. An empty
            // slot has a Life of 0, and its clear tint keeps it from the division by Life in
            // SizeAt.
            var scale = tints[i].Alpha == 0 ? 0 : SizeAt(particle) / picture.Width;
            // Particles count y upwards and angles anticlockwise, the canvas the other way, so
            // both are negated.
            places[i] = SKRotationScaleMatrix.CreateDegrees(scale, -particle.Rotation, particle.Position.X, -particle.Position.Y, anchor.X, anchor.Y);
        }

        painter.Canvas.DrawAtlas(picture, cells, places, tints, SKBlendMode.Modulate, Painter.Sampling, Additive ? Glowing : Blended);
    }
}
