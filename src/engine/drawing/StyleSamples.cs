using Pomelune.Engine.Particles;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Skeletons;
using Pomelune.Engine.Ui;
using SkiaSharp;

namespace Pomelune.Engine.Drawing;

/// <summary>
/// A tiny drawing of each way that the painter draws, made by the graphics' own code on small stand-in pictures. A GPU
/// builds a program for each combination of paint, blending, sampling and clip the first time it meets one, which costs
/// a software renderer tens of milliseconds; drawing these once while the game starts keeps that cost out of the frame
/// in which a player first puts on a garment or opens a tab.
/// </summary>
public sealed class StyleSamples : IDisposable
{
    /// <summary>The room that one sample takes on the canvas, in pixels, with its centre at the origin.</summary>
    public const int Cell = 48;

    private const float Side = 32;

    private static readonly Color Tinted = new(0.9f, 0.5f, 0.7f, 1);

    private readonly Painter painter = new();
    private readonly List<Sample> samples = [];

    public StyleSamples()
    {
        var clear = Picture(SKAlphaType.Premul);
        var opaque = Picture(SKAlphaType.Opaque);
        foreach (var shader in Enum.GetValues<Shader>())
        {
            foreach (var mode in Enum.GetValues<ImageMode>())
            {
                AddImages($"{shader} {mode}", shader, mode, clear, Vector4.Zero);
            }

            AddImages($"{shader} nine-slice", shader, ImageMode.Stretch, clear, new Vector4(Side / 4));
            AddImages($"{shader} opaque", shader, ImageMode.Stretch, opaque, Vector4.Zero);
        }

        AddFills();
        AddText();
        AddParticles(clear);
        AddSkeleton(clear);
    }

    /// <summary>What each sample shows, by index.</summary>
    public IReadOnlyList<string> Names => samples.ConvertAll(sample => sample.Name);

    public int Count => samples.Count;

    /// <summary>The shaders that the image samples cover, so that a new one cannot be forgotten.</summary>
    internal IEnumerable<Shader> Shaders => samples.Select(sample => sample.Graphic.Material?.Shader ?? Shader.Plain).Distinct();

    public void Dispose() => painter.Dispose();

    /// <summary>Draws one sample centred on the canvas's origin, within <see cref="Cell"/> pixels.</summary>
    public void Draw(SKCanvas canvas, int index)
    {
        var sample = samples[index];
        var outer = canvas.Save();
        if (sample.Turned)
        {
            canvas.RotateDegrees(30);
        }

        if (sample.Clipped)
        {
            canvas.ClipRect(new SKRect(-Side / 3, -Side / 3, Side / 3, Side / 3), antialias: sample.Turned);
        }

        painter.Begin(canvas, sample.Alpha);
        sample.Graphic.Draw(painter);
        canvas.RestoreToCount(outer);
    }

    /// <summary>A small picture with a soft edge, so that sampling and blending both have something to do.</summary>
    private static Texture Picture(SKAlphaType alpha)
    {
        const int Pixels = 16;
        using var surface = SKSurface.Create(new SKImageInfo(Pixels, Pixels, SKColorType.Rgba8888, alpha));
        surface.Canvas.Clear(alpha == SKAlphaType.Opaque ? SKColors.SkyBlue : SKColors.Transparent);
        using var paint = new SKPaint { Color = SKColors.Pink, IsAntialias = true };
        surface.Canvas.DrawCircle(Pixels / 2f, Pixels / 2f, Pixels / 2.5f, paint);
        return new Texture(surface.Snapshot());
    }

    private static Node NewNode(string name) => Node.Detached(name, null);

    /// <summary>Each image in white, tinted and faded, and the picture straight and turned under a clip.</summary>
    private void AddImages(string name, Shader shader, ImageMode mode, Texture texture, Vector4 border)
    {
        foreach (var (look, color, alpha) in (ReadOnlySpan<(string, Color, float)>)[("white", Color.White, 1), ("tinted", Tinted, 1), ("faded", Tinted, 0.5f)])
        {
            var node = NewNode(name);
            node.Size = new Vector2(Side, Side * 0.75f);
            var image = node.Add(new Image
            {
                Sprite = new Sprite(texture) { Size = new Vector2(Side), Border = border },
                Mode = mode,
                Color = color,
                Material = shader == Shader.Plain ? null : new Material { Shader = shader },
            });
            if (shader == Shader.Hole)
            {
                image.Material!.SetFloat("_SliderX", Side / 4);
                image.Material.SetFloat("_SliderY", Side / 5);
            }

            Add($"{name}, {look}", image, alpha);
        }

        var partly = NewNode(name).Add(new Image { Sprite = new Sprite(texture), Fill = 0.6f });
        partly.Node.Size = new Vector2(Side);
        Add($"{name}, partly shown", partly, turned: true, clipped: true);
    }

    private void AddFills()
    {
        foreach (var radius in (ReadOnlySpan<float>)[0, Side / 4])
        {
            var fill = NewNode("fill").Add(new Image { Color = Tinted, Radius = radius });
            fill.Node.Size = new Vector2(Side);
            Add($"fill, radius {radius}", fill);
            Add($"fill, radius {radius}, turned and clipped", fill, 0.5f, turned: true, clipped: true);
        }

        var hole = NewNode("hole").Add(new Image { Color = Tinted, Radius = 3, Material = new Material { Shader = Shader.Hole } });
        hole.Node.Size = new Vector2(Side);
        hole.Material!.SetFloat("_SliderX", Side / 4);
        hole.Material.SetFloat("_SliderY", Side / 4);
        hole.Material.SetFloat("Shape", 1);
        Add("square hole", hole);
    }

    /// <summary>Small letters come from a glyph atlas and large ones as shapes; outlines are strokes of either.</summary>
    private void AddText()
    {
        foreach (var size in (ReadOnlySpan<float>)[12, 160])
        {
            foreach (var outline in (ReadOnlySpan<float>)[0, 3])
            {
                var text = NewNode("text").Add(new Text { Value = "Ag", Size = size, Shrink = 1, Wrap = false, Color = Tinted, Outline = outline, Drop = outline });
                text.Node.Size = new Vector2(size * 2, size * 1.5f);
                Add($"text {size}, outline {outline}", text);
                Add($"text {size}, outline {outline}, turned and faded", text, 0.5f, turned: true);
            }
        }
    }

    /// <summary>Particles of the built-in dot and of a picture, blended and glowing.</summary>
    private void AddParticles(Texture texture)
    {
        foreach (var sprite in (ReadOnlySpan<Sprite?>)[null, new Sprite(texture)])
        {
            foreach (var additive in (ReadOnlySpan<bool>)[false, true])
            {
                var emitter = NewNode("particles").Add(new ParticleEmitter
                {
                    Sprite = sprite,
                    Burst = 4,
                    Capacity = 4,
                    Speed = Vector2.Zero,
                    StartSize = new Vector2(Side / 2),
                    Additive = additive,
                    Colors = [Tinted],
                });
                emitter.Play();
                Add($"particles of {(sprite is null ? "the dot" : "a picture")}, {(additive ? "glowing" : "blended")}", emitter);
            }
        }
    }

    /// <summary>A skeleton's mesh, white and tinted.</summary>
    private void AddSkeleton(Texture texture)
    {
        var (half, texels) = (Side / 2, (float)texture.Width);
        var quad = new Attachment("quad", texture, [new(-half, -half), new(half, -half), new(half, half), new(-half, half)],
            [new(0, texels), new(texels, texels), new(texels, 0), new(0, 0)], [0, 1, 2, 0, 2, 3], []);
        var data = new SkeletonData { Bones = [new BoneData("root", -1, default)], Slots = [new SlotData("quad", 0, "quad")], Atlas = texture };
        data.DefaultSkin.Add(0, quad);
        foreach (var color in (ReadOnlySpan<Color>)[Color.White, Tinted])
        {
            var view = NewNode("skeleton").Add(new SkeletonView { Data = data, Color = color });
            Add($"skeleton, {(color == Color.White ? "white" : "tinted")}", view);
            Add($"skeleton, {(color == Color.White ? "white" : "tinted")}, faded", view, 0.5f);
        }
    }

    private void Add(string name, Graphic graphic, float alpha = 1, bool turned = false, bool clipped = false) =>
        samples.Add(new Sample(name, graphic, alpha, turned, clipped));

    private sealed record Sample(string Name, Graphic Graphic, float Alpha, bool Turned, bool Clipped);
}
