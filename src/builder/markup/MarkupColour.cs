/*
 * Computes with colours as vectors of four channels from 0 to 255, the last one alpha: Read parses
 * the text, the public methods blend, and Write turns the result back into the shortest of two
 * forms, with alpha only when it is not full.
 */
using System.Globalization;

namespace Pomelune.Builder;

/// <summary>The colour arithmetic of expressions, on colours written #rgb, #rgba, #rrggbb or #rrggbbaa.</summary>
public static class MarkupColour
{
    /// <summary>Shadows and outlines lean to this instead of black.</summary>
    public const string Plum = "#4a1440";

    private const double OutlineDepth = 0.55;

    public static string Mix(string from, string to, double share) => Write(Vector4.Lerp(Read(from), Read(to), (float)share));

    public static string Lighten(string colour, double share) => Tint(colour, "#fff", share);

    public static string Darken(string colour, double share) => Tint(colour, "#000", share);

    public static string Shade(string colour, double share) => Tint(colour, Plum, share);

    public static string Outline(string colour) => Shade(colour, OutlineDepth);

    /// <summary>
    /// Takes alpha from 0 to 1 and replaces the old one: #fff at 0.5 becomes #ffffff80.
    /// </summary>
    public static string Alpha(string colour, double alpha) => Write(Read(colour) with { W = (float)alpha * byte.MaxValue });

    /// <summary>
    /// Blends the colour but puts its own alpha back, unlike Mix, which blends alpha too.
    /// </summary>
    private static string Tint(string colour, string tint, double share)
    {
        var channels = Read(colour);
        return Write(Vector4.Lerp(channels, Read(tint), (float)share) with { W = channels.W });
    }

    private static Vector4 Read(string colour)
    {
        var digits = colour.StartsWith('#') ? colour[1..] : "";
        // Short forms double each digit: f80 becomes ff8800, then ff8800ff. Other lengths miss 8
        // digits and fail below.
        digits = digits.Length <= 4 ? string.Concat(digits.Select(digit => new string(digit, 2))) : digits;
        digits = digits.Length == 6 ? digits + "ff" : digits;
        return digits.Length == 8 && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits)
            ? new Vector4((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits)
            : throw new FormatException($"'{colour}' is not a colour");
    }

    private static string Write(Vector4 channels)
    {
        // Clamping keeps a share outside 0 to 1 from giving more than two digits per channel.
        var c = Vector4.Round(Vector4.Clamp(channels, Vector4.Zero, new Vector4(byte.MaxValue)));
        var opaque = $"#{(int)c.X:x2}{(int)c.Y:x2}{(int)c.Z:x2}";
        return c.W == byte.MaxValue ? opaque : $"{opaque}{(int)c.W:x2}";
    }
}
