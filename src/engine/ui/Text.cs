using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;
using SkiaSharp;

namespace Pomelune.Engine.Ui;

/// <summary>Draws text in its node's rectangle, wrapped and shrunk until it fits.</summary>
public sealed class Text : Graphic
{
    private static readonly SKPaint Pen = new() { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };

    private readonly TextLayout layout = new();
    private (string? Value, TextLayout.Style Style) laidOut;
    private SKTextBlob? blob;

    [Authored] public string Value { get; set; } = "";

    [Authored] public float Size { get; set; } = 40;

    /// <summary>The share of its size that the text may shrink to; 1 keeps it as it is.</summary>
    [Authored] public float Shrink { get; set; } = 0.5f;

    [Authored] public FontWeight Weight { get; set; } = FontWeight.ExtraBold;

    [Authored] public Align Horizontal { get; set; } = Align.Centre;

    [Authored] public Align Vertical { get; set; } = Align.Centre;

    [Authored] public bool Wrap { get; set; } = true;

    /// <summary>How far the outline reaches beyond the letters.</summary>
    [Authored] public float Outline { get; set; }

    [Authored] public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far a second copy of the outline hangs below the text, as a base for it.</summary>
    [Authored] public float Drop { get; set; }

    /// <summary>The room that the text takes as it is drawn.</summary>
    public Vector2 Extent => Layout.Extent;

    /// <summary>Whether it lies inside its rectangle with no word broken.</summary>
    public bool Fits => Layout.Fits;

    internal TextLayout Layout
    {
        get
        {
            var wanted = (Value ?? "", new TextLayout.Style(Node.Size, Size, Size * Shrink, Weight, Horizontal, Vertical, Wrap));
            if (laidOut != wanted)
            {
                laidOut = wanted;
                layout.Set(wanted.Item1, wanted.Item2);
                DropBlob();
            }

            return layout;
        }
    }

    /// <summary>The origin of <see cref="Layout"/> on the painter's canvas.</summary>
    internal SKPoint Corner => Painter.ToCanvas(Node.Rect).Location;

    protected internal override void Draw(Painter painter)
    {
        var lines = Layout;
        if (string.IsNullOrEmpty(Value) || (blob ??= lines.MakeBlob()) is not { } letters)
        {
            return;
        }

        var (corner, shrunk) = (Corner, lines.FontSize / Size);
        if (Outline > 0)
        {
            Pen.Color = painter.Faded(OutlineColor.WithAlpha(OutlineColor.A * Color.A));
            Pen.StrokeWidth = 2 * Outline * shrunk;
            if (Drop != 0)
            {
                painter.Canvas.DrawText(letters, corner.X, corner.Y + Drop * shrunk, Pen);
            }

            painter.Canvas.DrawText(letters, corner.X, corner.Y, Pen);
        }

        painter.Canvas.DrawText(letters, corner.X, corner.Y, painter.Fill(Color));
    }

    protected override void OnDestroy() => DropBlob();

    private void DropBlob()
    {
        blob?.Dispose();
        blob = null;
    }
}
