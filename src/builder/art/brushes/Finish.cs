using SkiaSharp;

namespace Pomelune.Builder.Art.Brushes;

/// <summary>How a material takes the light: the strengths of its edge shadow, broad glow and sharp gloss, and how much it covers.</summary>
internal sealed record Finish(float Shadow, float Glow, float Gloss, float Cover = 1, bool IsSkin = false)
{
    public static Finish Named(string material) => material switch
    {
        "cloth" => new(0.7f, 0.3f, 0),
        "satin" => new(0.85f, 0.55f, 0.35f),
        "velvet" => new(1, 0.18f, 0),
        "leather" => new(0.9f, 0.3f, 0.75f),
        "metal" => new(1, 0.8f, 0.9f),
        "sheer" => new(0.5f, 0.3f, 0.2f, Cover: 0.42f),
        "hair" => new(0.8f, 0.2f, 0),
        "skin" => new(0.62f, 0, 0, IsSkin: true),
        "flat" => new(0, 0, 0),
        _ => throw new FormatException($"there is no material '{material}'"),
    };

    /// <summary>The colour in shadow: richer and cooler, where mixing in a dark colour would only dull it.</summary>
    public string Deep(string colour) => IsSkin ? "#e3b0b0" : Map(colour, (value, tint) => tint * value * (0.45f + (0.55f * value)));

    public string Line(string colour) => IsSkin ? "#a8707a" : MarkupColour.Shade(Deep(colour), 0.45);

    /// <summary>The colour in full light, which keeps its hue even when it is dark.</summary>
    public static string Light(string colour) => MarkupColour.Lighten(Map(colour, (value, _) => Math.Min(1, (value * 1.25f) + 0.06f)), 0.3);

    private static string Map(string colour, Func<float, float, float> channel)
    {
        var source = SKColor.Parse(MarkupColour.Alpha(colour, 1));
        int Apply(byte value, float tint) => (int)(channel(value / 255f, tint) * 255);
        return $"#{Apply(source.Red, 0.85f):x2}{Apply(source.Green, 0.76f):x2}{Apply(source.Blue, 0.87f):x2}";
    }
}
