/*
 * Draws lines and soft patches whose colours come from the mark's ground unless "fill" says
 * otherwise. Seam and Stitch stroke the line at an even width and need no easel; Taper, Fold and
 * Blob may blur, so they go through the easel, which keeps the filters. Lines and Tapers turn the
 * contours of "d" into path data for them.
 */
using System.Xml.Linq;
using static Pomelune.Builder.Art.Brushes.Easel;

namespace Pomelune.Builder.Art.Brushes;

/// <summary>The strokes and soft patches that model a piece, in colours taken from it.</summary>
internal sealed class LineBrush(Easel easel)
{
    public static XElement Seam(Mark mark)
    {
        var (data, ground) = (Lines(mark), mark.Ground);
        // The light copy goes first, 1.2 right and down, so the seam covers all but its rim.
        return Group(
            Moved(1.2f, 1.2f, Stroke(data, Finish.Light(ground.Colour), 1.4f, 0.5f)),
            Stroke(data, mark.Text("fill") ?? ground.Finish.Line(ground.Colour), mark.Number("width", 1.6f), 0.65f));
    }

    public static XElement Stitch(Mark mark)
    {
        var thread = Stroke(Lines(mark), mark.Text("fill") ?? Finish.Light(mark.Ground.Colour), mark.Number("width", 1.5f));
        thread.SetAttributeValue("stroke-dasharray", mark.Text("dash") ?? "4.5 4.5");
        return thread;
    }

    public XElement Taper(Mark mark) =>
        easel.Soft(Tapers(mark, mark.Number("width", 3)), mark.Text("fill") ?? mark.Ground.Finish.Line(mark.Ground.Colour), 1, mark.Number("blur", 0));

    /// <summary>A crease: a lit ridge, a soft hollow and a fine line.</summary>
    public XElement Fold(Mark mark)
    {
        // Here "fill" is the base from which light, hollow and line are derived, whereas Taper
        // paints with it directly.
        var (width, finish) = (mark.Number("width", 8), mark.Ground.Finish);
        var hollow = Tapers(mark, width);
        // The ridge lies up and to the left whatever the line's direction: width 8 moves it by
        // -4.8 and -3.2.
        return Group(
            Moved(-width * 0.6f, -width * 0.4f, easel.Soft(hollow, Finish.Light(mark.Colour), 0.45f, width * 0.25f)),
            easel.Soft(hollow, finish.Deep(mark.Colour), 0.7f, width * 0.16f),
            Fill(Tapers(mark, 1.7f), finish.Line(mark.Colour), 0.5f));
    }

    /// <summary>A soft ellipse ("at"), stroke ("d" with "width") or area ("d").</summary>
    public XElement Blob(Mark mark, string usualColour)
    {
        var colour = mark.Text("fill") ?? usualColour;
        // A written opacity is applied by the group that Brushwork adds, so the patch itself is
        // then solid: 0.5 gives 0.5, not 0.3.
        var strength = mark.Text("opacity") == null ? 0.6f : 1;
        // The forms are tried in order: "at" wins over "width", and "width" over the plain area.
        if (mark.Numbers("at") is [var x, var y, var rx, var ry])
        {
            // Two half arcs, because an arc that ends where it starts draws nothing. For 50 50 20
            // 10 it starts at 30 50, goes 40 right and comes back.
            var ellipse = FormattableString.Invariant($"M{x - rx} {y}a{rx} {ry} 0 1 0 {rx * 2} 0a{rx} {ry} 0 1 0 {-rx * 2} 0Z");
            return easel.Soft(ellipse, colour, strength, mark.Number("blur", Math.Min(rx, ry) * 0.45f));
        }

        if (mark.Number("width", 0) is > 0 and var width)
        {
            return easel.Soft(Tapers(mark, width), colour, strength, mark.Number("blur", width * 0.25f));
        }

        using var area = mark.Shape();
        return easel.Soft(area.ToSvgPathData(), colour, strength, mark.Number("blur", 4));
    }

    private static string Lines(Mark mark) => string.Concat(mark.Curves().Select(curve => Curve.Line(curve.Points)));

    private static string Tapers(Mark mark, float width) => string.Concat(mark.Curves().Select(curve => curve.Taper(width, mark.Number("peak", 0.5f))));
}
