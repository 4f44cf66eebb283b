/*
 * Builds a JSON text by recursion: Write hands one StringBuilder to WriteObject, which quotes each
 * key and passes its value to WriteValue, and WriteValue calls WriteObject again for a nested map.
 * The form of a value follows from its runtime type.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pomelune.Services;

/// <summary>
/// Writes the game's JSON texts: keys in the order in which they were added, ints as integers, doubles and floats
/// always with a fraction (105 is 105.0), in every culture the same.
/// </summary>
public static class JsonText
{
    private static readonly JsonSerializerOptions Strings = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Keys are not checked for duplicates, and an empty map gives {}. The int 1 under a and the
    /// double 2 under b give {"a":1,"b":2.0}.
    /// </summary>
    public static string Write(IEnumerable<KeyValuePair<string, object?>> map)
    {
        var text = new StringBuilder();
        WriteObject(text, map);
        return text.ToString();
    }

    public static string Quote(string text) => JsonSerializer.Serialize(text, Strings);

    private static void WriteObject(StringBuilder text, IEnumerable<KeyValuePair<string, object?>> map)
    {
        text.Append('{');
        var first = true;
        foreach (var (key, value) in map)
        {
            text.Append(first ? "" : ",").Append(Quote(key)).Append(':');
            WriteValue(text, value);
            first = false;
        }

        text.Append('}');
    }

    private static void WriteValue(StringBuilder text, object? value)
    {
        switch (value)
        {
            case null: text.Append("null"); break;
            case bool flag: text.Append(flag ? "true" : "false"); break;
            case string words: text.Append(Quote(words)); break;
            case double number: text.Append(Fraction(number.ToString("R", CultureInfo.InvariantCulture))); break;
            case float number: text.Append(Fraction(number.ToString("R", CultureInfo.InvariantCulture))); break;
            case IEnumerable<KeyValuePair<string, object?>> map: WriteObject(text, map); break;
            // A decimal or an enum is formattable but not primitive, so it goes on to the default
            // case and comes out as a quoted string.
            case IFormattable number when value.GetType().IsPrimitive: text.Append(number.ToString(null, CultureInfo.InvariantCulture)); break;
            default: text.Append(Quote(value.ToString() ?? "")); break;
        }
    }

    /// <summary>
    /// "105" gains ".0", while "0.5" and "1E+20" stay as they are. NaN and the infinities, which
    /// JSON cannot express, become 0.0.
    /// </summary>
    private static string Fraction(string number) =>
        double.IsFinite(double.Parse(number, CultureInfo.InvariantCulture)) ? number.Contains('.') || number.Contains('E') ? number : number + ".0" : "0.0";
}
