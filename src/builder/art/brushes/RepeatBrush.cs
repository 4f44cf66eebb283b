/*
 * Repeats motifs by wrapping them in transformed groups: mirrored across the vertical axis, in a
 * row along curves, or scattered over an area. Along and Scatter each work out a position, angle
 * and size for every copy and leave the transform to Place. Both give an empty group when there
 * are no motifs.
 */
using System.Xml.Linq;
using SkiaSharp;
using static Pomelune.Builder.Art.Brushes.Easel;

namespace Pomelune.Builder.Art.Brushes;

/// <summary>Places copies of motifs that are drawn round the origin; several motifs take turns.</summary>
internal static class RepeatBrush
{
    private const float Jitter = 0.6f;

    public static XElement Mirror(List<XElement> content) => Group(Group(new XAttribute("transform", "scale(-1 1)"), content), content);

    public static XElement Along(Mark mark, List<XElement> motifs)
    {
        var sizes = mark.Numbers("scale") is [_, ..] given ? given : [1];
        // The listed sizes become a curve whose X is the size, so that a motif at any share of the
        // row can look up its own.
        var size = Curve.Trace(share => new(sizes[(int)MathF.Round(share * (sizes.Length - 1))]), Math.Max(1, sizes.Length - 1));
        var row = Group();
        foreach (var curve in mark.Curves())
        {
            // Worked out for each curve separately. A length of 100 with "every" at 20 gives 6
            // motifs, one at each end included.
            var count = (int)mark.Number("count", MathF.Round(curve.Length / Math.Max(1, mark.Number("every", 20))) + 1);
            for (var index = 0; index < count && motifs.Count > 0; index++)
            {
                // A single motif sits in the middle, which also avoids dividing by zero.
                var share = count == 1 ? 0.5f : index / (count - 1f);
                var normal = curve.Normal(share);
                // Turns the motif's own y axis onto the curve's normal: a normal of (0, 1) gives 0
                // degrees and (1, 0) gives -90.
                var angle = mark.Text("turn") == "false" ? 0 : float.RadiansToDegrees(MathF.Atan2(-normal.X, normal.Y));
                row.Add(Place(motifs[index % motifs.Count], curve.At(share), angle, size.At(share).X));
            }
        }

        return row;
    }

    /// <summary>A shaken, staggered grid: it looks random but neither clumps nor leaves holes.</summary>
    public static XElement Scatter(Mark mark, List<XElement> motifs)
    {
        // Without a "d" there is no area, so the ground's bounds are filled and the test below
        // lets every place through.
        using var area = mark.Text("d") == null ? null : mark.Shape();
        var (dice, step, spin) = (mark.Dice(), Math.Max(4, mark.Number("every", 40)), mark.Number("spin", 180));
        var (least, most) = mark.Numbers("scale") is [var low, var high] ? (low, high) : (0.7f, 1.1f);
        var field = Group();
        foreach (var cell in Grid(area?.TightBounds ?? mark.Ground.Bounds, step))
        {
            // Moves a place by at most 0.3 of a step each way. The dice are rolled here even for
            // places that are then rejected, so adding or reordering rolls changes every later
            // copy.
            var place = cell + (new Vector2(dice.Between(-0.5f, 0.5f), dice.Between(-0.5f, 0.5f)) * step * Jitter);
            if (motifs.Count > 0 && area?.Contains(place.X, place.Y) != false)
            {
                field.Add(Place(motifs[dice.Next(motifs.Count)], place, dice.Between(-spin, spin), dice.Between(least, most)));
            }
        }

        return field;
    }

    public static float Between(this Random dice, float low, float high) => float.Lerp(low, high, dice.NextSingle());

    /// <summary>
    /// Odd rows shift by half a step. The extra row and column reach the far edges: a width of 100
    /// at step 40 gives columns at 0, 40 and 80, or 20, 60 and 100.
    /// </summary>
    private static IEnumerable<Vector2> Grid(SKRect box, float step) =>
        from row in Enumerable.Range(0, (int)(box.Height / step) + 1)
        from column in Enumerable.Range(0, (int)(box.Width / step) + 1)
        select new Vector2(box.Left + ((column + (row % 2 * 0.5f)) * step), box.Top + ((row + 0.3f) * step));

    /// <summary>
    /// SVG applies the list from right to left, so a motif is scaled and turned about its own
    /// origin before it moves.
    /// </summary>
    private static XElement Place(XElement motif, Vector2 at, float angle, float scale) => Group(
        new XAttribute("transform", FormattableString.Invariant($"translate({at.X:0.##} {at.Y:0.##}) rotate({angle:0.#}) scale({scale:0.###})")),
        motif);
}
