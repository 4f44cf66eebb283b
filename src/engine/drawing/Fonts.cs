using System.Text;
using Pomelune.Engine.Ui;
using SkiaSharp;

namespace Pomelune.Engine.Drawing;

/// <summary>The game's typeface, and the system's for the letters that it lacks. Fonts are shared: set the size before each use.</summary>
internal static class Fonts
{
    private static readonly SKFont?[] Own = new SKFont?[3];
    private static readonly Dictionary<Rune, SKFont?> FallbackByLetter = [];
    private static readonly Dictionary<string, SKFont> FallbackByFamily = [];

    public static SKFont For(Rune letter, FontWeight weight)
    {
        var own = Own[(int)weight] ??= Load(weight);
        if (own.ContainsGlyph(letter.Value) || Rune.IsControl(letter))
        {
            return own;
        }

        if (!FallbackByLetter.TryGetValue(letter, out var fallback))
        {
            FallbackByLetter[letter] = fallback = FindFallback(letter);
        }

        return fallback ?? own;
    }

    private static SKFont Load(FontWeight weight)
    {
        using var file = typeof(Fonts).Assembly.GetManifestResourceStream($"OpenSans-{weight}.ttf")!;
        using var data = SKData.Create(file);
        return Unhinted(SKTypeface.FromData(data));
    }

    private static SKFont? FindFallback(Rune letter)
    {
        if (SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, letter.Value) is not { } typeface)
        {
            return null;
        }

        return FallbackByFamily.TryGetValue(typeface.FamilyName, out var font) ? font : FallbackByFamily[typeface.FamilyName] = Unhinted(typeface);
    }

    /// <summary>Text is drawn at many scales and must keep its shape and width at all of them.</summary>
    private static SKFont Unhinted(SKTypeface typeface) =>
        new(typeface) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true, Edging = SKFontEdging.Antialias, BaselineSnap = false };
}
