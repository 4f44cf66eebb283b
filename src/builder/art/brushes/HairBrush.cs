/*
 * Paints hair as tapered strokes. Lock turns a spine into a piece and fills it with strands
 * between two guide lines offset from that spine; the public Strands takes its guides from the
 * markup instead. Sheen lays a blurred band with short flecks across it. Chance comes from the
 * mark's seeded dice, so the order of draws decides how a given seed looks.
 */
using System.Xml.Linq;
using static Pomelune.Builder.Art.Brushes.Easel;

namespace Pomelune.Builder.Art.Brushes;

/// <summary>Locks of hair, the strands in them and the band of light across them.</summary>
internal sealed class HairBrush(Easel easel, PieceBrush pieces)
{
    /// <summary>Dark and light strands that flow between two guide lines.</summary>
    public static XElement Strands(Mark mark) => Strands(mark.Curves("from")[0], mark.Curves("to")[0], (int)mark.Number("count", 10), mark.Ground, mark.Dice());

    public XElement Lock(Mark mark)
    {
        var (spine, width, peak) = (mark.Curves()[0], mark.Number("width", 36), mark.Number("peak", 0.4f));
        using var shape = PathText.Parse(spine.Taper(width, peak, Math.Clamp(mark.Number("soft", 0), 0, 1)));
        // A guide to each side of the spine, 0.42 of the width away at most. It starts at about
        // 31% of that and reaches zero at the tip, so the strands meet there.
        Curve Side(float side) => spine.Offset(share => side * width * 0.42f * float.SinPi(0.1f + (share * 0.9f)));
        return pieces.Paint(mark, shape, "hair", ground => Strands(Side(-1), Side(1), (int)(width / 8) + 1, ground, mark.Dice()), width);
    }

    /// <summary>A soft glow along a line, flecked with strokes that run away from the parting at "from".</summary>
    public XElement Sheen(Mark mark)
    {
        var (line, height, dice) = (mark.Curves()[0], mark.Number("width", 26), mark.Dice());
        var colour = mark.Text("fill") ?? Finish.Light(mark.Ground.Colour);
        // About one fleck per 6 units: a line of 120 gets 21. The added one ensures a fleck on a
        // very short line.
        var count = (int)(line.Length / 6) + 1;
        var flecks = Enumerable.Range(0, count).Select(index =>
        {
            // Each fleck stays in its own slot, which spreads them evenly yet irregularly.
            var share = (index + dice.NextSingle()) / count;
            var flow = mark.Numbers("from") is [var x, var y] ? Vector2.Normalize(line.At(share) - new Vector2(x, y)) : line.Normal(share);
            // Flecks are longest mid-line and shrink to 0.4 of that at the ends.
            var reach = flow * height * dice.Between(0.4f, 1.3f) * (0.4f + (0.6f * float.SinPi(share)));
            var middle = line.At(share) + (flow * height * dice.Between(-0.15f, 0.15f));
            return Curve.Trace(step => middle + (reach * (step - 0.5f)), 8).Taper(dice.Between(2, 6));
        });
        // The flecks are made here, as Concat runs the lazy query. Running it twice would draw new
        // random numbers.
        return Group(easel.Soft(line.Taper(height * 1.1f), colour, 0.5f, height * 0.25f), easel.Soft(string.Concat(flecks), colour, 0.7f, 0.5f));
    }

    private static XElement Strands(Curve left, Curve right, int count, Ground ground, Random dice)
    {
        var strands = Group();
        for (var index = 0; index < count; index++)
        {
            // A line within this strand's slot between the guides: index 3 of 10 with across 0.5
            // lies 0.35 of the way over.
            Curve Flow(float across) => Curve.Trace(share => Vector2.Lerp(left.At(share), right.At(share), (index + across) / count), 64);

            var dark = Flow(dice.Between(0.3f, 0.7f)).Part(dice.Between(0, 0.3f), dice.Between(0.7f, 1));
            // A wide shadow with a fine line along the same path, strong and weak by turns. The
            // light stroke runs on the slot's left edge, clear of the dark path's range of 0.3 to
            // 0.7.
            strands.Add(
                Fill(dark.Taper(dice.Between(4, 9)), ground.Finish.Deep(ground.Colour), 0.32f),
                Fill(dark.Taper(1.5f), ground.Finish.Line(ground.Colour), index % 2 == 0 ? 0.5f : 0.2f),
                Fill(Flow(0).Part(dice.Between(0.1f, 0.4f), dice.Between(0.55f, 0.95f)).Taper(dice.Between(1.5f, 4)), Finish.Light(ground.Colour), 0.4f));
        }

        return strands;
    }
}
