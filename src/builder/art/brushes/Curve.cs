using SkiaSharp;

namespace Pomelune.Builder.Art.Brushes;

/// <summary>One line as evenly spaced points, so that places on it can be named by a share of its length.</summary>
internal sealed class Curve
{
    private const float Spacing = 1.5f;
    private const int FewestSteps = 16;

    private Curve(Vector2[] points, float length) => (Points, Length) = (points, length);

    public Vector2[] Points { get; }

    public float Length { get; }

    /// <summary>A curve for each contour of the path.</summary>
    public static List<Curve> Of(SKPath path)
    {
        List<Curve> curves = [];
        using var measure = new SKPathMeasure(path, resScale: 4);
        do
        {
            var length = measure.Length;
            var steps = Math.Max(FewestSteps, (int)(length / Spacing));
            if (length > 0)
            {
                var points = Enumerable.Range(0, steps + 1).Select(step => measure.GetPosition(length * step / steps));
                curves.Add(new([.. points.Select(point => new Vector2(point.X, point.Y))], length));
            }
        }
        while (measure.NextContour());
        return curves;
    }

    public static Curve Trace(Func<float, Vector2> place, int steps = 32)
    {
        var points = Enumerable.Range(0, steps + 1).Select(step => place((float)step / steps)).ToArray();
        return new(points, points.Zip(points.Skip(1), Vector2.Distance).Sum());
    }

    public static string Line(IEnumerable<Vector2> points) =>
        "M" + string.Join('L', points.Select(point => FormattableString.Invariant($"{point.X:0.##} {point.Y:0.##}")));

    public Vector2 At(float share)
    {
        var place = Math.Clamp(share, 0, 1) * (Points.Length - 1);
        var index = Math.Min((int)place, Points.Length - 2);
        return Vector2.Lerp(Points[index], Points[index + 1], place - index);
    }

    /// <summary>The unit vector that points down from a curve running left to right.</summary>
    public Vector2 Normal(float share)
    {
        var reach = 1f / (Points.Length - 1);
        var along = At(share + reach) - At(share - reach);
        return along == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(new(-along.Y, along.X));
    }

    public Curve Part(float from, float to) => Trace(share => At(float.Lerp(from, to, share)));

    public Curve Offset(Func<float, float> distance) => Trace(share => At(share) + (Normal(share) * distance(share)), Points.Length - 1);

    /// <summary>
    /// The outline of a brush stroke that is widest at the share <paramref name="peak"/> and pointed at its ends. A
    /// <paramref name="soft"/> end (0 pointed, 1 round) swells faster towards its tip, so that the tip reads as a
    /// rounded lock end rather than a spike.
    /// </summary>
    public string Taper(float width, float peak = 0.5f, float soft = 0)
    {
        float Swell(float share) => float.SinPi(0.5f * (share < peak ? share / peak : peak < 1 ? (1 - share) / (1 - peak) : 1));
        float Half(float share) => width / 2 * (share > peak && soft > 0 ? MathF.Pow(Swell(share), 1 - (soft / 2)) : Swell(share));
        return Line(Offset(Half).Points.Concat(Enumerable.Reverse(Offset(share => -Half(share)).Points))) + "Z";
    }
}
