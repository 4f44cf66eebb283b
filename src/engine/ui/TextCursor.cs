using Pomelune.Engine.Drawing;
using SkiaSharp;

namespace Pomelune.Engine.Ui;

/// <summary>Draws a text input's caret, its selection and the line under the text being composed.</summary>
internal sealed class TextCursor(TextInput? input, Text? label) : Graphic
{
    private const float Thickness = 4;
    private const float SelectionAlpha = 0.25f;

    /// <summary>For the copy that a clone makes, which stays idle: the cloned input adds its own.</summary>
    public TextCursor() : this(null, null)
    {
    }

    protected internal override void Draw(Painter painter)
    {
        if (input is not { HasFocus: true } || label is null)
        {
            return;
        }

        var (canvas, layout) = (painter.Canvas, label.Layout);
        canvas.Translate(label.Corner);
        foreach (var span in layout.Spans(input.Selection.From, input.Selection.To))
        {
            canvas.DrawRect(span, painter.Fill(label.Color.WithAlpha(SelectionAlpha)));
        }

        foreach (var span in layout.Spans(input.ShownCaret - input.ComposingLength, input.ShownCaret))
        {
            canvas.DrawRect(span with { Top = span.Bottom - Thickness }, painter.Fill(label.Color));
        }

        if (input.CaretLit)
        {
            var top = layout.CaretAt(input.ShownCaret);
            canvas.DrawRect(SKRect.Create(top.X, top.Y, Thickness, layout.LineHeight), painter.Fill(label.Color));
        }
    }
}
