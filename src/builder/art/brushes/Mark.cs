/*
 * Reads a brush element's attributes on behalf of the brushes. Text is the base: Number and
 * Required build on it, so an empty attribute counts as absent there. Outlines go through
 * PathText; Curves turns them into measured lines, Shape into a finished area. Missing or
 * malformed values mostly end in a FormatException, which Brushwork ties to the element.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Pomelune.Builder.Art.Brushes;

/// <summary>A brush element as the artist wrote it, with the piece that it lies on.</summary>
internal sealed record Mark(XElement Source, Ground Ground)
{
    public string Colour => Text("fill") ?? Ground.Colour;

    public bool IsSymmetric => Text("sym") == "true";

    public string? Text(string name) => Source.Attribute(name)?.Value is { Length: > 0 } text ? text : null;

    public float Number(string name, float usual) => Text(name) is { } text ? PathText.Number(text) : usual;

    public float[] Numbers(string name) => SvgRasteriser.Numbers(Source, name);

    /// <summary>The same numbers in every build, and others for another seed.</summary>
    public Random Dice() => new((int)Number("seed", 1));

    public SKPath Area(string name) => PathText.Read(Required(name), closed: true, IsSymmetric);

    public List<Curve> Curves(string name = "d")
    {
        using var path = PathText.Read(Required(name), closed: false, IsSymmetric);
        // At least one curve is returned, so callers may take the first without a check.
        return Curve.Of(path) is [_, ..] curves ? curves : throw new FormatException($"'{name}' has no length");
    }

    /// <summary>The area "d", grown by "grow", then cut to "within" and by "minus".</summary>
    public SKPath Shape()
    {
        // The caller owns the returned path and has to dispose of it.
        var shape = Area("d");
        if (Number("grow", 0) is not 0 and var grow)
        {
            // A stroke straddles the outline, so grow 3 needs a pen 6 wide. A negative value cuts
            // the inner half away.
            using var pen = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = Math.Abs(grow) * 2, StrokeJoin = SKStrokeJoin.Round };
            shape = Combine(shape, pen.GetFillPath(shape, 4), grow > 0 ? SKPathOp.Union : SKPathOp.Difference);
        }

        // Comes after growing, so growth cannot pass "within". Both cutters are read without
        // symmetry and must be written whole.
        shape = Text("within") is { } within ? Combine(shape, PathText.Read(within, true, false), SKPathOp.Intersect) : shape;
        return Text("minus") is { } minus ? Combine(shape, PathText.Read(minus, true, false), SKPathOp.Difference) : shape;
    }

    /// <summary>
    /// Disposes of both inputs; use just the result afterwards.
    /// </summary>
    private static SKPath Combine(SKPath shape, SKPath other, SKPathOp operation)
    {
        using (shape)
        using (other)
        {
            return shape.Op(other, operation) ?? throw new FormatException("the outlines cannot be combined; move a point a little");
        }
    }

    private string Required(string name) => Text(name) ?? throw new FormatException($"<{Source.Name}> needs '{name}'");
}
