/*
 * Turns a string into positioned glyphs, and translates between positions in the string and points
 * in the box. Set must run first: it stores the style, measures each letter once, then breaks
 * lines, again at smaller sizes while the result does not fit. The drawing, caret and hit-test
 * methods only read the letters and lines left by the last Set. Two kinds of index meet here:
 * lines count letters, one per rune, while callers pass and receive UTF-16 positions, and
 * PositionOf converts the former to the latter.
 */
using System.Runtime.InteropServices;
using System.Text;
using Pomelune.Engine.Ui;
using SkiaSharp;

namespace Pomelune.Engine.Drawing;

/// <summary>A text broken into lines and placed in a box. Positions are canvas units from the box's top left, y down.</summary>
internal sealed class TextLayout
{
    private const float Leading = 1.25f;

    /// <summary>From a line's top, in font sizes: it puts the middle of the capitals on the middle of the line.</summary>
    private const float Baseline = 0.98f;

    private const float MeasuringSize = 100;
    private const float ShrinkStep = 0.95f;

    private readonly List<Letter> letters = [];
    /// <summary>
    /// Indices into the letters, with End exclusive. The space or newline at which a line breaks
    /// lies in neither line, so it adds no width.
    /// </summary>
    private readonly List<(int First, int End, float Width)> lines = [];
    private Style style;
    private int textLength;
    private bool brokeAWord;

    public float FontSize { get; private set; }

    public float LineHeight => FontSize * Leading;

    /// <summary>The room that the lines take.</summary>
    public Vector2 Extent { get; private set; }

    /// <summary>Whether the text lies inside the box with its words whole.</summary>
    public bool Fits => !brokeAWord && Extent.X <= style.Box.X + 0.5f && (lines.Count == 1 ? FontSize : Extent.Y) <= style.Box.Y + 0.5f;

    /// <summary>
    /// The alignment's number takes halves of the spare room: with 40 units spare, 0 gives 0, 1
    /// gives 20 and 2 gives 40. Text taller than the box makes this negative.
    /// </summary>
    private float Top => (style.Box.Y - Extent.Y) * (int)style.Vertical / 2;

    public void Set(string text, Style wanted)
    {
        (style, textLength) = (wanted, text.Length);
        Measure(text);
        BreakLines(style.Size);
        // From 40 with a minimum of 36 the sizes tried are 40, 38, 36.1 and 36. The clamp to the
        // minimum ends the loop even if the text still does not fit.
        while (!Fits && FontSize > style.MinSize)
        {
            BreakLines(Math.Max(style.MinSize, FontSize * ShrinkStep));
        }
    }

    /// <summary>Null when there is nothing to draw.</summary>
    public SKTextBlob? MakeBlob()
    {
        using var builder = new SKTextBlobBuilder();
        for (var line = 0; line < lines.Count; line++)
        {
            var pen = new SKPoint(Left(line), Top + line * LineHeight + FontSize * Baseline);
            for (var (first, end, _) = lines[line]; first < end;)
            {
                first += AddRun(builder, CollectionsMarshal.AsSpan(letters)[first..end], ref pen);
            }
        }

        return builder.Build();
    }

    /// <summary>The top of a caret that stands before a position of the text.</summary>
    public Vector2 CaretAt(int position)
    {
        // The last line starting at or before the position wins, so where a word is split the
        // caret stands at the start of the later line. A negative position falls back to the first
        // line.
        var line = Math.Max(0, lines.FindLastIndex(candidate => PositionOf(candidate.First) <= position));
        var x = Left(line);
        for (var i = lines[line].First; i < lines[line].End && letters[i].Position < position; i++)
        {
            x += letters[i].Advance * FontSize;
        }

        return new Vector2(x, Top + line * LineHeight);
    }

    /// <summary>The position of the text whose caret is nearest to a point.</summary>
    public int PositionAt(Vector2 point)
    {
        var line = Math.Clamp((int)MathF.Floor((point.Y - Top) / LineHeight), 0, lines.Count - 1);
        var (i, x) = (lines[line].First, Left(line));
        // Passes each letter whose middle lies left of the point, so a click on a letter's right
        // half lands after it.
        for (; i < lines[line].End && x + letters[i].Advance * FontSize / 2 < point.X; i++)
        {
            x += letters[i].Advance * FontSize;
        }

        return PositionOf(i);
    }

    /// <summary>The rectangles, one a line, that a stretch of the text takes.</summary>
    public IEnumerable<SKRect> Spans(int from, int to) => lines
        .Select(line => (From: Math.Max(from, PositionOf(line.First)), To: Math.Min(to, PositionOf(line.End))))
        .Where(span => span.From < span.To)
        .Select(span => SKRect.Create(CaretAt(span.From).X, CaretAt(span.From).Y, WidthOf(span.From, span.To), LineHeight));

    private float WidthOf(int from, int to) => letters.Where(letter => letter.Position >= from && letter.Position < to).Sum(letter => letter.Advance) * FontSize;

    private int PositionOf(int letter) => letter < letters.Count ? letters[letter].Position : textLength;

    private float Left(int line) => (style.Box.X - lines[line].Width) * (int)style.Horizontal / 2;

    private int AddRun(SKTextBlobBuilder builder, ReadOnlySpan<Letter> rest, ref SKPoint pen)
    {
        // A positioned run holds one font, so this takes the leading letters that share one and
        // returns their count. The caller's range is never empty, so the count is at least 1 and
        // its loop advances.
        var (font, count) = (rest[0].Font, 1);
        while (count < rest.Length && rest[count].Font == font)
        {
            count++;
        }

        var (glyphs, places) = (new ushort[count], new SKPoint[count]);
        for (var i = 0; i < count; i++)
        {
            (glyphs[i], places[i]) = (rest[i].Glyph, pen);
            pen.X += rest[i].Advance * FontSize;
        }

        // Measure leaves the font at the measuring size, so the drawing size must be set before
        // the run is added.
        font.Size = FontSize;
        builder.AddPositionedRun(glyphs, font, places);
        return count;
    }

    private void Measure(string text)
    {
        letters.Clear();
        Span<float> width = [0];
        var position = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var font = Fonts.For(rune, style.Weight);
            // Control characters borrow the space's glyph, but the letter keeps its own code, by
            // which FindBreak recognises a newline.
            var glyph = font.GetGlyph(Rune.IsControl(rune) ? ' ' : rune.Value);
            font.Size = MeasuringSize;
            font.GetGlyphWidths([glyph], width, []);
            letters.Add(new Letter(rune.Value, position, font, glyph, width[0] / MeasuringSize));
            position += rune.Utf16SequenceLength;
        }
    }

    private void BreakLines(float size)
    {
        (FontSize, brokeAWord) = (size, false);
        lines.Clear();
        var widest = 0f;
        // The bound includes the letter count, so empty text, or text after a final newline, still
        // gets an empty line for the caret.
        for (var first = 0; first <= letters.Count;)
        {
            var (end, next) = FindBreak(first);
            var width = 0f;
            for (var i = first; i < end; i++)
            {
                width += letters[i].Advance * size;
            }

            lines.Add((first, end, width));
            (widest, first) = (Math.Max(widest, width), next);
        }

        Extent = new Vector2(widest, lines.Count * LineHeight);
    }

    /// <summary>Where the line that starts at a letter ends, and where the next one starts.</summary>
    private (int End, int Next) FindBreak(int first)
    {
        var (width, gap) = (0f, default((int, int)?));
        for (var i = first; i < letters.Count; i++)
        {
            var code = letters[i].Code;
            if (code == '\n')
            {
                return (i, i + 1);
            }

            width += letters[i].Advance * FontSize;
            // A space may overhang the box, and a line's first letter always stays, so each line
            // makes progress.
            if (style.Wrap && width > style.Box.X && i > first && code != ' ')
            {
                // With room for four equal letters, "ab cd" overflows at "d" and breaks at the
                // remembered space: (2, 3). With no such gap the word itself is split, which makes
                // Fits false and lets Set try a smaller size.
                brokeAWord |= gap is null;
                return gap ?? (i, i);
            }

            // A space is dropped at the break, while a hyphen stays on the line it ends.
            gap = code == ' ' ? (i, i + 1) : code == '-' ? (i + 1, i + 1) : gap;
        }

        return (letters.Count, letters.Count + 1);
    }

    public readonly record struct Style(Vector2 Box, float Size, float MinSize, FontWeight Weight, Align Horizontal, Align Vertical, bool Wrap);

    /// <summary>The advance is in font sizes.</summary>
    private readonly record struct Letter(int Code, int Position, SKFont Font, ushort Glyph, float Advance);
}
