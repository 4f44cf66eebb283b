/*
 * Turns outline text into Skia paths. Read splits at ";" and sends each part to Spline if it is a
 * list of points, or to Data if it is SVG path data; the pieces are joined into one string for
 * Parse. Spline reads and mirrors the knots, and Through joins them with cubic curves whose
 * handles come from Handle. Bad text raises a FormatException.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Pomelune.Builder.Art.Brushes;

/// <summary>Reads outlines: SVG path data, or points ("x,y", a corner "x,y!") that a smooth curve passes through. ";" parts several.</summary>
internal static class PathText
{
    /// <summary>
    /// The handle's length as a share of its segment: 36 on a segment of 100.
    /// </summary>
    private const float Tension = 0.36f;

    /// <summary>
    /// Blank text is not points, since the pattern needs a first character.
    /// </summary>
    public static bool IsPoints(string text) => text.AsSpan().TrimStart() is [not ('M' or 'm'), ..];

    /// <summary>With <paramref name="symmetric"/> the text is the right half, starting at or near the axis.</summary>
    public static SKPath Read(string text, bool closed, bool symmetric)
    {
        var parts = text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return Parse(string.Concat(parts.Select(part => IsPoints(part) ? Spline(part, closed, symmetric) : Data(part, closed, symmetric))));
    }

    public static SKPath Parse(string data) => SKPath.ParseSvgPathData(data) ?? throw new FormatException($"'{data}' is not a path");

    public static float Number(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : throw new FormatException($"'{word}' is not a number");

    private static string Data(string data, bool closed, bool symmetric)
    {
        if (symmetric)
        {
            using var path = Parse(data);
            // Flattens the contours into one run of points. The mirrored half is reversed and put
            // first, so the line goes from the left end over the axis to the right.
            var half = Curve.Of(path).SelectMany(curve => curve.Points).ToList();
            data = Curve.Line(half.Select(point => point with { X = -point.X }).Reverse().Concat(half));
        }

        return closed ? data + "Z" : data;
    }

    private static string Spline(string text, bool closed, bool symmetric)
    {
        var words = MarkupFunctions.Words(text);
        // A final Z closes the curve even when the caller asked for an open one.
        closed |= words[^1] == "Z";
        var knots = words.Where(word => word != "Z").Select(ReadKnot).ToList();
        if (symmetric)
        {
            // Knots on the axis are not repeated: "0,0 10,5" becomes -10,5 then 0,0 then 10,5.
            knots.InsertRange(0, [.. knots.Where(knot => knot.At.X != 0).Select(knot => knot with { At = knot.At * new Vector2(-1, 1) }).Reverse()]);
        }

        // A repeated point would make a segment without length or direction.
        knots = [.. knots.Where((knot, index) => index == 0 || knot.At != knots[index - 1].At)];
        return knots.Count < 2 ? throw new FormatException($"'{text}' needs two points") : Through(knots, closed);
    }

    private static string Through(List<Knot> knots, bool closed)
    {
        // Closed curves wrap round, so four knots give four segments. Open ones stop at the end
        // knots and give three.
        Knot Get(int index) => knots[closed ? (index + knots.Count) % knots.Count : Math.Clamp(index, 0, knots.Count - 1)];

        var data = new StringBuilder(Curve.Line([knots[0].At]));
        for (var index = 0; index < knots.Count - (closed ? 0 : 1); index++)
        {
            var (from, to) = (Get(index), Get(index + 1));
            // The second handle is worked out backwards from the far knot, so both ends follow one
            // rule.
            var (a, b) = (Handle(Get(index - 1), from, to), Handle(Get(index + 2), to, from));
            data.Append(CultureInfo.InvariantCulture, $"C{a.X:0.##} {a.Y:0.##} {b.X:0.##} {b.Y:0.##} {to.At.X} {to.At.Y}");
        }

        return data.Append(closed ? "Z" : "").ToString();
    }

    // Handles grow with their own segment, so unevenly spaced points do not make loops.
    private static Vector2 Handle(Knot before, Knot knot, Knot after)
    {
        var ahead = after.At - knot.At;
        var heading = Unit(ahead) + Unit(knot.At - before.At);
        // Corners and open ends, where the clamped neighbour is the knot itself, get a handle of
        // just 5%. Elsewhere it follows the mean of the directions in and out, which makes the
        // join smooth.
        return knot.IsCorner || before.At == knot.At ? knot.At + (ahead * 0.05f) : knot.At + (Unit(heading) * ahead.Length() * Tension);
    }

    /// <summary>
    /// Normalising a zero vector would give NaN, which would spoil the path data.
    /// </summary>
    private static Vector2 Unit(Vector2 vector) => vector == Vector2.Zero ? vector : Vector2.Normalize(vector);

    private static Knot ReadKnot(string word) => word.TrimEnd('!').Split(',') is [var x, var y]
        ? new(new(Number(x), Number(y)), word.EndsWith('!'))
        : throw new FormatException($"'{word}' is not a point x,y");

    private readonly record struct Knot(Vector2 At, bool IsCorner);
}
