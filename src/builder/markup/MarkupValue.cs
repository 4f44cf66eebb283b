/*
 * Holds either a text or, when the text is null, a number, and converts between the two on demand.
 * Number and IsTrue both go through TryNumber, which reads text in the invariant culture.
 */
using System.Globalization;

namespace Pomelune.Builder;

/// <summary>What an expression gives: text or a number, each read as the other when needed.</summary>
internal readonly struct MarkupValue(string? text, double number)
{
    public double Number => TryNumber(out var value) ? value : throw new FormatException($"'{text}' is not a number");

    /// <summary>
    /// The text "0.0" is false because it reads as zero, while "no" is true: it is no number, not
    /// empty and not "false".
    /// </summary>
    public bool IsTrue => TryNumber(out var value) ? value != 0 : text is not ("" or "false");

    public static implicit operator MarkupValue(string text) => new(text, 0);

    public static implicit operator MarkupValue(bool truth) => new(truth ? "true" : "false", 0);

    public static implicit operator MarkupValue(double number) =>
        double.IsFinite(number) ? new(null, number) : throw new FormatException("the result is not a finite number");

    public bool TryNumber(out double value)
    {
        value = number;
        return text == null || double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    // Adding zero turns -0 into 0.
    public override string ToString() => text ?? (Math.Round(number, 4) + 0.0).ToString("0.####", CultureInfo.InvariantCulture);
}
