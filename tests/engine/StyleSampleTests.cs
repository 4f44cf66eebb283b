using Pomelune.Engine.Drawing;
using SkiaSharp;

namespace Pomelune.Tests.Engine;

public class StyleSampleTests
{
    /// <summary>
    /// A sample that draws nothing readies no GPU program, and the first real use of its style is slow again; so is a
    /// shader that no sample uses.
    /// </summary>
    [Fact]
    public void Every_sample_leaves_pixels_in_its_cell_and_every_shader_has_one() => WithEngine(_ =>
    {
        var samples = new StyleSamples();
        Assert.Equal(Enum.GetValues<Shader>().Order(), samples.Shaders.Order());
        using var bitmap = new SKBitmap(new SKImageInfo(StyleSamples.Cell, StyleSamples.Cell, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        var blank = new List<string>();
        for (var i = 0; i < samples.Count; i++)
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Save();
            canvas.Translate(StyleSamples.Cell / 2f, StyleSamples.Cell / 2f);
            samples.Draw(canvas, i);
            canvas.Restore();
            if (!bitmap.GetPixelSpan().ContainsAnyExcept((byte)0))
            {
                blank.Add(samples.Names[i]);
            }
        }

        Assert.Empty(blank);
    });
}
