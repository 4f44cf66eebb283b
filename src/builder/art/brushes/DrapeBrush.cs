/*
 * Both brushes reduce to a Drapery between a top line and a hem: Drape reads the two lines, Ruffle
 * works the hem out from the top. Paint then hands the cloth's outline to PieceBrush with a
 * callback that adds border and relief, so the shading uses the ground that PieceBrush supplies.
 */
using System.Xml.Linq;
using static Pomelune.Builder.Art.Brushes.Easel;

namespace Pomelune.Builder.Art.Brushes;

/// <summary>Hangs cloth in folds between two lines: skirts, capes, flounces and frills.</summary>
internal sealed class DrapeBrush(Easel easel, PieceBrush pieces)
{
    public XElement Drape(Mark mark)
    {
        var hem = mark.Curves("hem")[0];
        return Paint(mark, new(mark, mark.Curves("top")[0], hem, (int)mark.Number("folds", 8), mark.Number("wave", 12)));
    }

    /// <summary>A frill that hangs from a line by "depth"; a negative depth stands up.</summary>
    public XElement Ruffle(Mark mark)
    {
        // Each hem point lies "depth" along the normal from the top line. Flare 10 also moves the
        // left end 10 to the left and the right end 10 to the right, and leaves the middle in
        // place.
        var (top, depth) = (mark.Curves()[0], mark.Number("depth", 24));
        var hem = Curve.Trace(share => top.At(share) + (top.Normal(share) * depth) + new Vector2(mark.Number("flare", 0) * ((2 * share) - 1), 0), 96);
        var folds = (int)MathF.Round(top.Length / Math.Max(4, mark.Number("every", Math.Abs(depth))));
        return Paint(mark, new(mark, top, hem, folds, mark.Number("wave", Math.Abs(depth) * 0.2f)), Math.Abs(depth));
    }

    private XElement Paint(Mark mark, Drapery cloth, float girth = float.MaxValue)
    {
        using var shape = PathText.Parse(cloth.Outline());
        return pieces.Paint(mark, shape, "cloth", ground => Group(Border(mark, cloth), Relief(cloth, ground)), girth);
    }

    private static XElement? Border(Mark mark, Drapery cloth)
    {
        if (mark.Text("border") is not { } colour)
        {
            return null;
        }

        // Anything but two numbers falls back to a strip 10 wide at the very edge.
        var (inset, width) = mark.Numbers("border-at") is [var from, var wide] ? (from, wide) : (0, 10);
        return Fill(Curve.Line(cloth.Hem(inset).Concat(cloth.Hem(inset + width).Reverse())) + "Z", colour);
    }

    private XElement Relief(Drapery cloth, Ground ground)
    {
        var (finish, width) = (ground.Finish, cloth.FoldWidth);
        var hollows = string.Concat(cloth.Hollows());
        var shadow = MarkupColour.Shade(finish.Deep(ground.Colour), 0.18);
        // Later layers cover earlier ones, so creases stay sharp on top. Blurs follow the fold: 50
        // wide gives 3.5 for ridges and 5 for hollows.
        return Group(
            easel.Soft(string.Concat(cloth.Ridges()), Finish.Light(ground.Colour), (0.22f + (finish.Glow * 0.7f)) * finish.Cover, width * 0.07f),
            easel.Soft(hollows, shadow, 0.36f * finish.Cover, width * 0.1f),
            Fill(hollows, shadow, 0.24f * finish.Cover),
            Fill(string.Concat(cloth.Creases()), finish.Line(ground.Colour), 0.55f * finish.Cover));
    }
}
