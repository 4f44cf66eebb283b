/*
 * Walks the drawing recursively and swaps brush elements for plain SVG. Element asks Brush for a
 * painting; null means an ordinary element, which Copy duplicates, and both Copy and the repeating
 * brushes come back through Content for the children. The ground travels down with each Mark, so a
 * nested brush knows what it lies on. One Easel is shared by the brushes of a drawing and gathers
 * their definitions, which Paint puts in front of the result.
 */
using System.Xml.Linq;

namespace Pomelune.Builder.Art.Brushes;

/// <summary>Turns the brush elements of a drawing (see docs/figures.md) into plain SVG.</summary>
internal sealed class Brushwork
{
    private readonly Easel easel = new();
    private readonly PieceBrush pieces;
    private readonly LineBrush lines;
    private readonly DrapeBrush drapes;
    private readonly HairBrush hair;

    private Brushwork()
    {
        // PieceBrush gets Content as a callback, so that it can have nested elements painted on a
        // ground of its choosing.
        pieces = new(easel, Content);
        lines = new(easel);
        drapes = new(easel, pieces);
        hair = new(easel, pieces);
    }

    /// <summary>A painted copy of the drawing.</summary>
    public static XElement Paint(XElement svg)
    {
        var work = new Brushwork();
        var painted = work.Copy(new(svg, Ground.Blank));
        painted.AddFirst(work.easel.Definitions);
        return painted;
    }

    private List<XElement> Content(XElement parent, Ground ground) => [.. parent.Elements().Select(child => Element(new(child, ground)))];

    private XElement Element(Mark mark)
    {
        try
        {
            if (Brush(mark) is not { } painted)
            {
                return Copy(mark);
            }

            // The brushes leave these two attributes to this group. A brush that applied opacity
            // as well would fade twice.
            return Easel.Group(mark.Source.Attribute("transform"), mark.Source.Attribute("opacity"), painted);
        }
        catch (FormatException error)
        {
            // Brushes and PathText throw a FormatException that names no element; this ties the
            // message to the mark being painted.
            throw mark.Source.Fault(error.Message);
        }
    }

    private XElement? Brush(Mark mark) => mark.Source.Name.LocalName switch
    {
        "piece" => pieces.Piece(mark),
        "band" => pieces.Band(mark),
        "inside" => pieces.Inside(mark),
        "drape" => drapes.Drape(mark),
        "ruffle" => drapes.Ruffle(mark),
        "lock" => hair.Lock(mark),
        "strands" => HairBrush.Strands(mark),
        "sheen" => hair.Sheen(mark),
        "taper" => lines.Taper(mark),
        "fold" => lines.Fold(mark),
        "seam" => LineBrush.Seam(mark),
        "stitch" => LineBrush.Stitch(mark),
        "shadow" => lines.Blob(mark, mark.Ground.Finish.Deep(mark.Ground.Colour)),
        "shine" => lines.Blob(mark, Finish.Light(mark.Ground.Colour)),
        "along" => RepeatBrush.Along(mark, Content(mark.Source, mark.Ground)),
        "scatter" => RepeatBrush.Scatter(mark, Content(mark.Source, mark.Ground)),
        "mirror" => RepeatBrush.Mirror(Content(mark.Source, mark.Ground)),
        _ => null,
    };

    private XElement Copy(Mark mark)
    {
        var copy = new XElement(mark.Source.Name, mark.Source.Attributes(), Content(mark.Source, mark.Ground));
        // The XElement constructor copies no annotations, so the origin has to be carried over by
        // hand.
        if (mark.Source.Annotation<MarkupOrigin>() is { } origin)
        {
            copy.AddAnnotation(origin);
        }

        // Ordinary path data stays as written; point lists and symmetric halves become SVG data. A
        // fill other than "none" on the path itself closes the outline, while an inherited fill
        // does not.
        if (copy.Name == "path" && mark.Text("d") is { } outline && (PathText.IsPoints(outline) || mark.IsSymmetric))
        {
            using var path = PathText.Read(outline, closed: mark.Text("fill") is not (null or "none"), mark.IsSymmetric);
            copy.SetAttributeValue("d", path.ToSvgPathData());
        }

        return copy;
    }
}
