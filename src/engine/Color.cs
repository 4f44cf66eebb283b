/*
 * Holds a colour as four floats and builds new ones by tinting, blending or reading hex text.
 * Parse wraps TryParse, turning a refusal into a FormatException. Nothing clamps the channels to 0
 * to 1.
 */
using System.Globalization;

namespace Pomelune.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Grey => new(0.5f, 0.5f, 0.5f);

    /// <summary>Transparent black.</summary>
    public static Color Clear => new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Does not clamp t, so a value outside 0 to 1 goes past the two ends.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color Parse(string html) =>
        TryParse(html, out var color) ? color : throw new FormatException($"'{html}' is not a colour.");

    /// <summary>Reads #RGB, #RGBA, #RRGGBB or #RRGGBBAA; anything else gives white and false.</summary>
    public static bool TryParse(string? html, out Color color)
    {
        color = White;
        if (html is not ['#', ..] || html.Length is not (4 or 5 or 7 or 9)
            || !uint.TryParse(html.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            return false;
        }

        var width = html.Length <= 5 ? 4 : 8;
        var full = (1u << width) - 1;
        if (html.Length is 4 or 7)
        {
            // Appends an opaque alpha so that both lengths unpack alike: #F80 becomes 0xF80F.
            bits = bits << width | full;
        }

        // Counts channels from the right, alpha being 0. Dividing by the largest digit value makes
        // #F80 and #FF8800 equal, since 8/15 is 136/255.
        float Channel(int fromRight) => (bits >> (fromRight * width) & full) / (float)full;
        color = new Color(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
