using Pomelune.Engine;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using SkiaSharp;

namespace Pomelune.Tests.Engine;

public class PainterTests
{
    /// <summary>
    /// The painter keeps a few hundred tint filters and lets them all go when it needs one more, while the paint still
    /// holds the last of them; every tint must draw its own colour before and after, asked for the first time or again.
    /// </summary>
    [Fact]
    public void Tints_keep_their_colour_across_the_painters_turnover_of_filters() => WithEngine(_ =>
    {
        using var painter = new Painter();
        using var bitmap = new SKBitmap(new SKImageInfo(4, 4, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var white = SKImage.FromBitmap(WhitePixels());
        var node = Node.Detached("tinted", null);
        node.Size = new Vector2(8);
        var image = node.Add(new Image { Sprite = new Sprite(new Texture(white)) { Size = new Vector2(8) } });
        var wrong = new List<int>();
        for (var i = 0; i < 1500; i++)
        {
            var tint = i % 600;
            var red = (byte)(1 + tint % 250);
            var green = (byte)(tint / 250 * 40);
            image.Color = new Color(red / 255f, green / 255f, 0.5f, 1);
            canvas.Clear(SKColors.Transparent);
            painter.Begin(canvas);
            image.Draw(painter);
            canvas.Flush();
            var drawn = bitmap.GetPixel(0, 0);
            if (Math.Abs(drawn.Red - red) > 1 || Math.Abs(drawn.Green - green) > 1)
            {
                wrong.Add(i);
            }
        }

        Assert.Empty(wrong);
    });

    private static SKBitmap WhitePixels()
    {
        var pixels = new SKBitmap(new SKImageInfo(8, 8, SKColorType.Rgba8888, SKAlphaType.Premul));
        pixels.Erase(SKColors.White);
        return pixels;
    }
}
