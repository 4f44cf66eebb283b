/*
 * Paints one rectangle in one of three ways, which Draw chooses after cutting the canvas to the
 * Fill share. A material with the hole shader comes first and ignores the sprite; without a sprite
 * the colour alone is drawn; otherwise DrawSprite lays the picture out by Mode. Sizes are in node
 * units until a source rectangle is needed, which is in the picture's pixels.
 */
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;
using SkiaSharp;

namespace Pomelune.Engine.Ui;

/// <summary>Draws a sprite in its node's rectangle; without one, a plain fill of its colour.</summary>
public sealed class Image : Graphic
{
    [Authored] public Sprite? Sprite { get; set; }

    [Authored] public ImageMode Mode { get; set; }

    /// <summary>The share of the width that shows, from the left.</summary>
    [Authored] public float Fill { get; set; } = 1;

    /// <summary>Rounds the corners of a plain fill, or of the hole in it.</summary>
    [Authored] public float Radius { get; set; }

    /// <summary>Adds its light to what lies behind.</summary>
    [Authored] public bool Additive { get; set; }

    /// <summary>
    /// True only if no part of the rectangle can show what lies behind: rounded corners leave gaps,
    /// and so does Fit, beside a sprite of other proportions.
    /// </summary>
    internal override bool IsOpaque =>
        Color.A >= 1 && Fill >= 1 && Shader == Shader.Plain
        && (Sprite is null ? Radius == 0 : Sprite is { Destroyed: false, Texture.Opaque: true } && Mode != ImageMode.Fit);

    /// <summary>
    /// Additive wins over the material, so a hole material has no effect while it is set.
    /// </summary>
    private Shader Shader => Additive ? Shader.Additive : Material?.Shader ?? Shader.Plain;

    /// <summary>Shows a whole texture.</summary>
    public void SetTexture(Texture? texture) => Sprite = texture is null ? null : new Sprite(texture);

    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            Node.Size = Sprite.Size;
        }
    }

    internal override void Prefetch() => Sprite?.Texture.Prefetch();

    protected internal override void Draw(Painter painter)
    {
        var area = Painter.ToCanvas(Node.Rect);
        if (Color.A <= 0 || Fill <= 0 || area.Width <= 0 || area.Height <= 0)
        {
            return;
        }

        if (Fill < 1)
        {
            // Cuts the drawing rather than squeezing it: with Fill 0.25 and a width of 200, the
            // left 50 show, at their usual scale.
            painter.Canvas.ClipRect(area with { Right = area.Left + area.Width * Fill });
        }

        if (Shader == Shader.Hole)
        {
            DrawAroundHole(painter, area, Material!);
        }
        else if (Sprite is null)
        {
            // A sprite whose texture can't be drawn yet falls through to neither branch, so
            // nothing appears, not even the plain fill.
            DrawFill(painter, area);
        }
        else if (painter.CanDraw(Sprite.Texture) && Sprite.Texture.ImageOn(painter.Canvas) is { } picture)
        {
            DrawSprite(painter, picture, Sprite, area);
        }
    }

    /// <summary>A node that is given no size takes its sprite's.</summary>
    protected override void OnCreate()
    {
        // Anchors that differ stretch the node with its parent, so its size is left alone then.
        if (Node.ExtraSize == Vector2.Zero && Node.AnchorMin == Node.AnchorMax)
        {
            SetNativeSize();
        }
    }

    /// <summary>Borders too large for the rectangle shrink together, so that round ends stay round.</summary>
    private static void DrawSliced(SKCanvas canvas, SKImage picture, Sprite sprite, SKRect area, SKPaint paint)
    {
        var border = sprite.Border;
        // Borders of 40 and 40 in a width of 60 give 0.75, so each side takes 30 and the middle
        // column vanishes. The inner Max avoids dividing by zero where an axis has no border.
        var shrink = Math.Min(1, Math.Min(area.Width / Math.Max(border.X + border.Z, 1), area.Height / Math.Max(border.Y + border.W, 1)));
        var density = picture.Width / sprite.Size.X;
        // Only the target borders shrink. The source keeps its full borders, in pixels, so a whole
        // corner is scaled down instead of cut off.
        var (inUnits, inPixels) = (border * shrink, border * density);
        ReadOnlySpan<float> toX = [area.Left, area.Left + inUnits.X, area.Right - inUnits.Z, area.Right];
        ReadOnlySpan<float> toY = [area.Top, area.Top + inUnits.Y, area.Bottom - inUnits.W, area.Bottom];
        // Keeps the middle source strip at least 0.01 pixels wide when the borders meet in the
        // picture, since an empty source would draw nothing.
        ReadOnlySpan<float> fromX = [0, inPixels.X, Math.Max(picture.Width - inPixels.Z, inPixels.X + 0.01f), picture.Width];
        ReadOnlySpan<float> fromY = [0, inPixels.Y, Math.Max(picture.Height - inPixels.W, inPixels.Y + 0.01f), picture.Height];
        for (var cell = 0; cell < 9; cell++)
        {
            // Cells run row by row: cell 5 gives row 1, column 2, the middle of the right edge.
            var (y, x) = Math.DivRem(cell, 3);
            if (toX[x + 1] > toX[x] && toY[y + 1] > toY[y])
            {
                var from = new SKRect(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]);
                canvas.DrawImage(picture, from, new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]), Painter.Sampling, paint);
            }
        }
    }

    private void DrawSprite(Painter painter, SKImage picture, Sprite sprite, SKRect area)
    {
        var paint = painter.Tint(Color, Shader);
        var size = new SKSize(sprite.Size.X, sprite.Size.Y);
        if (Mode == ImageMode.Cover)
        {
            // The largest part of the picture with the area's proportions, centred: for a picture
            // of 200 by 100 and a square area, the 100 by 100 from x 50 to 150.
            var part = SKRect.Create(picture.Width, picture.Height).AspectFit(area.Size);
            painter.Canvas.DrawImage(picture, part, area, Painter.Sampling, paint);
        }
        else if (Mode == ImageMode.Stretch && sprite.Border != Vector4.Zero)
        {
            DrawSliced(painter.Canvas, picture, sprite, area, paint);
        }
        else
        {
            painter.Canvas.DrawImage(picture, Mode == ImageMode.Fit ? area.AspectFit(size) : area, Painter.Sampling, paint);
        }
    }

    private void DrawFill(Painter painter, SKRect area)
    {
        var paint = painter.Fill(Color);
        paint.IsAntialias = Radius > 0;
        painter.Canvas.DrawRoundRect(area, Radius, Radius, paint);
    }

    private void DrawAroundHole(Painter painter, SKRect area, Material hole)
    {
        var centre = hole.GetVector("_Center");
        var half = new SKSize(hole.GetFloat("_SliderX"), hole.GetFloat("_SliderY"));
        // The material's centre counts y upward and the canvas downward, hence the minus. Centre
        // (10, 20) with half sizes 30 and 40 gives x from -20 to 40 and y from -60 to 20.
        var opening = new SKRect(centre.X - half.Width, -centre.Y - half.Height, centre.X + half.Width, -centre.Y + half.Height);
        // Corner radii equal to the half sizes make the opening an ellipse.
        var corner = hole.GetFloat("Shape") == 0 ? half : new SKSize(Radius, Radius);
        using var outer = new SKRoundRect(area);
        using var inner = new SKRoundRect(opening, corner.Width, corner.Height);
        painter.Canvas.DrawRoundRectDifference(outer, inner, painter.Fill(Color));
    }
}
