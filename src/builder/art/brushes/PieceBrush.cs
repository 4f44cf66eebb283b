/*
 * Turns a drawing's marks into SVG groups that look like padded, lit material. Piece and Band each
 * build a closed shape and hand it to Paint, which stacks a cast shadow, a gradient fill, clipped
 * shading with the nested content, and the edge line. Paint stores each outline in a shared
 * dictionary before it asks for nested content, and Cast looks there for what lies beneath a mark,
 * so marks have to be painted in document order.
 */
using System.Xml.Linq;
using SkiaSharp;
using static Pomelune.Builder.Art.Brushes.Easel;

namespace Pomelune.Builder.Art.Brushes;

/// <summary>Paints an outline as a rounded piece of material: graded, shaded at its edge, lit and outlined.</summary>
internal sealed class PieceBrush(Easel easel, Func<XElement, Ground, List<XElement>> content)
{
    /// <summary>
    /// Caps the default line only; a mark's own "pen" may be wider.
    /// </summary>
    private const float LineWidth = 2.6f;
    private const float CastOpacity = 0.26f;

    /// <summary>
    /// SVG path data by element identity, written by Paint and read by Cast. Painting an element
    /// again replaces its entry.
    /// </summary>
    private readonly Dictionary<XElement, string> outlines = [];

    public XElement Piece(Mark mark)
    {
        using var shape = mark.Shape();
        return Paint(mark, shape, "cloth");
    }

    /// <summary>A strip of even width along a line: a strap, a belt, a cuff.</summary>
    public XElement Band(Mark mark)
    {
        var half = mark.Number("width", 12) / 2;
        // One side runs forwards and the other backwards, so that the joined points go round the
        // strip and "Z" closes its end.
        var strips = mark.Curves().Select(curve => Curve.Line(curve.Offset(_ => half).Points.Concat(Enumerable.Reverse(curve.Offset(_ => -half).Points))) + "Z");
        using var shape = PathText.Parse(string.Concat(strips));
        return Paint(mark, shape, "cloth", girth: half * 2);
    }

    /// <summary>
    /// Paints no piece of its own: the content is clipped to the shape and keeps the surrounding
    /// colour and finish, but gradients and glows inside are measured against the new bounds.
    /// </summary>
    public XElement Inside(Mark mark)
    {
        using var shape = mark.Shape();
        return easel.Clipped([shape.ToSvgPathData()], content(mark.Source, mark.Ground with { Bounds = shape.TightBounds }));
    }

    /// <summary><paramref name="relief"/> lies over the piece's own marks, so that prints follow its folds.</summary>
    public XElement Paint(Mark mark, SKPath shape, string material, Func<Ground, XElement>? relief = null, float girth = float.MaxValue)
    {
        var ground = new Ground(mark.Colour, Finish.Named(mark.Text("material") ?? material), shape.TightBounds);
        // Has to be stored before the content is painted below, because a nested mark with "cast"
        // looks up its parent's outline.
        var outline = outlines[mark.Source] = shape.ToSvgPathData();
        // An opening removes the line and the edge shading there, while the fill and the clip keep
        // the whole outline.
        var edge = mark.Text("open") is { } open ? EdgeOutside(shape, open) : outline;
        // The rounding is 11% of the shortest measure, kept from 1 to 13. A strap 12 wide with
        // bounds of 200 by 100 gets 1.32 from its girth, where the bounds alone would give 11.
        var round = mark.Number("round", Math.Clamp(Math.Min(girth, Math.Min(ground.Bounds.Width, ground.Bounds.Height)) * 0.11f, 1, 13));
        var body = Fill(outline, Wash(mark, ground), ground.Finish.Cover);
        body.SetAttributeValue("fill-rule", "evenodd");
        var line = mark.Text("line") ?? ground.Finish.Line(ground.Colour);
        var piece = Group(
            body,
            easel.Clipped([outline], Glow(ground), content(mark.Source, ground), relief?.Invoke(ground), EdgeLight(edge, ground, round)),
            line == "none" ? null : Stroke(edge, line, mark.Number("pen", Math.Min(LineWidth, 1.3f + (round * 0.3f))), ground.Finish.Cover < 1 ? 0.55f : 1));
        // The cast shadow comes first, so it lies under the piece, and it stays outside the fade.
        // Only a "fade" of exactly two numbers counts.
        return Group(Cast(mark, outline), mark.Numbers("fade") is [var clear, var whole] ? easel.Faded(clear, whole, ground.Bounds, piece) : piece);
    }

    /// <summary>
    /// Cuts each contour into runs of points outside the opening. Every point inside it starts a
    /// new run, so empty and single-point runs pile up and are dropped at the end. The cut falls on
    /// existing curve points, not on the exact border of the opening.
    /// </summary>
    private static string EdgeOutside(SKPath shape, string opening)
    {
        using var gap = PathText.Read(opening, closed: true, symmetric: false);
        List<List<Vector2>> runs = [];
        foreach (var curve in Curve.Of(shape))
        {
            runs.Add([]);
            foreach (var point in curve.Points)
            {
                if (gap.Contains(point.X, point.Y))
                {
                    runs.Add([]);
                }
                else
                {
                    runs[^1].Add(point);
                }
            }
        }

        return string.Concat(runs.Where(run => run.Count > 1).Select(Curve.Line));
    }

    /// <summary>
    /// An explicit "to" sets the further stops and overrides the finish. Otherwise skin and
    /// finishes without shadow stay one flat colour, and the rest run from lighter at the top to
    /// deeper at the bottom.
    /// </summary>
    private string Wash(Mark mark, Ground ground)
    {
        var (colour, box) = (ground.Colour, ground.Bounds);
        if (mark.Text("to") is { } further)
        {
            return easel.Gradient(box.Top, box.Bottom, [colour, .. MarkupFunctions.Words(further)]);
        }

        return ground.Finish.IsSkin || ground.Finish.Shadow == 0
            ? easel.Gradient(box.Top, box.Bottom, colour, colour)
            : easel.Gradient(box.Top, box.Bottom, MarkupColour.Mix(colour, Finish.Light(colour), 0.2), colour, MarkupColour.Mix(colour, ground.Finish.Deep(colour), 0.22));
    }

    /// <summary>
    /// A blurred ellipse up and to the left of the middle. In a box of 100 by 200 its radii are 17
    /// and 48 and its blur is 9; the blur stops growing at 18.
    /// </summary>
    private XElement? Glow(Ground ground)
    {
        var box = ground.Bounds;
        var spot = Tag(
            "ellipse",
            ("cx", box.Left + (box.Width * 0.4f)),
            ("cy", box.Top + (box.Height * 0.36f)),
            ("rx", box.Width * 0.17f),
            ("ry", box.Height * 0.24f),
            ("fill", Finish.Light(ground.Colour)),
            ("fill-opacity", ground.Finish.Glow));
        return ground.Finish.Glow > 0 ? easel.Blurred(Math.Min(18, Math.Min(box.Width, box.Height) * 0.09f), box, spot) : null;
    }

    /// <summary>
    /// Relies on the caller's clip to hide whatever falls outside the outline. The dark stroke
    /// moves up and left, so it shows most along the right and bottom edges; the gloss moves down
    /// and right, so it shows inside the left and top ones. A finish without shadow gets no gloss
    /// either.
    /// </summary>
    private XElement? EdgeLight(string edge, Ground ground, float round)
    {
        var finish = ground.Finish;
        if (finish.Shadow == 0)
        {
            return null;
        }

        var shadow = easel.Blurred(round * 0.6f, ground.Bounds, Moved(-round * 0.3f, -round * 0.15f, Stroke(edge, finish.Deep(ground.Colour), round * 1.7f, finish.Shadow)));
        if (finish.Gloss == 0)
        {
            return shadow;
        }

        var white = MarkupColour.Lighten(ground.Colour, 0.85);
        var paint = easel.Gradient(ground.Bounds.Top, ground.Bounds.Bottom, white, MarkupColour.Alpha(white, 0.6), MarkupColour.Alpha(white, 0));
        return Group(shadow, easel.Blurred(round * 0.2f, ground.Bounds, Moved(round * 1.5f, round * 1.1f, Stroke(edge, paint, round * 0.6f, finish.Gloss))));
    }

    // The shadow falls only on the pieces painted before it in the same slot, never on the empty space beside them.
    private XElement? Cast(Mark mark, string outline)
    {
        var drop = mark.Number("cast", 0);
        if (drop == 0)
        {
            return null;
        }

        // Outlines can be compared only within one coordinate space, so the climb stops at a
        // transform as well as at a slot, and transformed siblings are left out. A mark with its
        // own transform therefore casts nothing.
        var beneath = mark.Source.AncestorsAndSelf().TakeWhile(e => e.Attribute("slot") == null && e.Attribute("transform") == null)
            .SelectMany(e => e.ElementsBeforeSelf().Append(e.Parent))
            .Where(e => e != null && e.Attribute("transform") == null && outlines.ContainsKey(e))
            .Select(e => outlines[e!])
            .ToList();
        return beneath.Count == 0 ? null : easel.Clipped(beneath, Moved(0, drop, easel.Soft(outline, MarkupColour.Plum, CastOpacity, Math.Abs(drop) * 0.45f)));
    }
}
