using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Pomelune.Engine;

namespace Pomelune.Foundation;

/// <summary>
/// Text to typed values for sheet cells, and small text helpers. The converters never throw: an empty, absent or bad
/// part becomes its kind's fallback, so one odd cell cannot stop a table from filling.
/// </summary>
public static partial class StringUtility
{
    public const char ListSeparator = '|';
    public const char GroupSeparator = '&';
    public const char ComponentSeparator = ',';

    private const string RandomAlphabet = "abcdefghijklmnopqrstuvwxyzo0123456789QWERTYUIOPASDFGHJKLZXCCVBMN";
    private const char FirstIdeograph = '\u4E00';
    private const char LastIdeograph = '\u9FBB';

    private static readonly Regex[] EmojiPatterns =
    [
        new(@"\p{Cs}"),
        new(@"\p{Co}"),
        new(@"\p{Cn}"),
        new("[\u2702-\u27B0]"),
    ];

    public static int StringToInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out var value) ? value : 0;

    public static byte StringToByte(string? text) =>
        byte.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out var value) ? value : (byte)0;

    public static float StringToFloat(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out var value) ? value : 0;

    public static bool StringToBool(string? text) => bool.TryParse(text, out var value) && value;

    public static Vector2 StringToVector2(string? text, char separator = ComponentSeparator) =>
        Parts(text, separator, 2, "String to Vector2 error") is { } parts ? new(StringToFloat(parts[0]), StringToFloat(parts[1])) : Vector2.Zero;

    public static Vector3 StringToVector3(string? text, char separator = ComponentSeparator) =>
        Parts(text, separator, 3, "String to Vector3 error") is { } parts
            ? new(StringToFloat(parts[0]), StringToFloat(parts[1]), StringToFloat(parts[2]))
            : Vector3.Zero;

    public static Vector2Int StringToVector2Int(string? text, char separator = ComponentSeparator) =>
        Parts(text, separator, 2, "String to Vector2Int error") is { } parts ? new(StringToInt(parts[0]), StringToInt(parts[1])) : default;

    /// <remarks>Its warning names Vector3, as the float form's does; log readers search for that text.</remarks>
    public static Vector3Int StringToVector3Int(string? text, char separator = ComponentSeparator) =>
        Parts(text, separator, 3, "String to Vector3 error") is { } parts
            ? new(StringToInt(parts[0]), StringToInt(parts[1]), StringToInt(parts[2]))
            : default;

    public static Color StringToColor(string? text, char separator = ComponentSeparator) =>
        (text ?? "").Split(separator) is { Length: >= 3 } parts
            ? new(StringToFloat(parts[0]), StringToFloat(parts[1]), StringToFloat(parts[2]), parts.Length > 3 ? StringToFloat(parts[3]) : 1)
            : Color.White;

    public static Color32 StringToColor32(string? text, char separator = ComponentSeparator) =>
        (text ?? "").Split(separator) is { Length: >= 3 } parts
            ? new(StringToByte(parts[0]), StringToByte(parts[1]), StringToByte(parts[2]), parts.Length > 3 ? StringToByte(parts[3]) : byte.MaxValue)
            : Color32.White;

    /// <summary>The value of E that the text names by number or by member name; the zero value otherwise, with errors logged.</summary>
    public static E StringToEnum<E>(string? text)
        where E : struct, Enum
    {
        if (string.IsNullOrEmpty(text))
        {
            return default;
        }

        if (decimal.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            && Enum.GetValues<E>().Where(value => Convert.ToDecimal(value, CultureInfo.InvariantCulture) == number).ToArray() is [var named, ..])
        {
            return named;
        }

        if (!Enum.TryParse<E>(text, ignoreCase: false, out var parsed))
        {
            Log.Error($"Requested value '{text}' was not found in {typeof(E).FullName}.");
        }
        else if (Enum.IsDefined(parsed))
        {
            return parsed;
        }

        Log.Error($"解析枚举错误 {typeof(E).FullName} : {text}");
        return default;
    }

    public static string AddColor(string? text, Color color) => $"<color=#{Hex(color)}>{text}</color>";

    public static string AddColor(string? first, string? second, Color color) => AddColor(first + second, color);

    public static string AddColor(string? first, string? second, string? third, Color color) => AddColor(first + second + third, color);

    /// <summary>Anything that is not text is returned as it is: markup applies to text alone.</summary>
    public static T AddColor<T>(T value, Color color) => value;

    /// <summary>Cuts text to a display width in which a CJK ideograph counts two and any other character one.</summary>
    public static string? AbbrevStringWithinLength(string? text, int width, string? postfix)
    {
        if (width <= 0 || string.IsNullOrEmpty(text) || width >= 2 * text.Length)
        {
            return text;
        }

        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            count += text[i] is >= FirstIdeograph and <= LastIdeograph ? 2 : 1;
            if (count > width)
            {
                return text[..i] + postfix;
            }
        }

        return text;
    }

    /// <summary>Full-width forms and the ideographic space to their ASCII counterparts.</summary>
    public static string ToDBC(string text)
    {
        var builder = new StringBuilder(text);
        for (var i = 0; i < builder.Length; i++)
        {
            builder[i] = builder[i] switch
            {
                '\u3000' => ' ',
                >= '\uFF01' and <= '\uFF5E' and var wide => (char)(wide - 0xFEE0),
                var other => other,
            };
        }

        return builder.ToString();
    }

    public static int Asc(string text)
    {
        if (text.Length != 1)
        {
            Log.Error("Character is not valid.");
            return -1;
        }

        return Encoding.ASCII.GetBytes(text)[0];
    }

    public static string Chr(int code)
    {
        if (code is < 0 or > byte.MaxValue)
        {
            Log.Error("ASCII Code is not valid.");
            return "";
        }

        return Encoding.ASCII.GetString([(byte)code]);
    }

    public static string FilterEmoji(string text) => EmojiPatterns.Aggregate(text, (filtered, pattern) => pattern.Replace(filtered, ""));

    public static bool IsFilterEmoji(string text) => EmojiPatterns.Any(pattern => pattern.IsMatch(text));

    public static string GetRandomString(int length) =>
        length <= 0 ? "" : string.Concat(Enumerable.Range(0, length).Select(_ => RandomAlphabet[Rng.Range(0, RandomAlphabet.Length)]));

    public static string? Join<T>(T[]? array, string separator = ",") => array is null or [] ? null : string.Join(separator, array);

    /// <summary>
    /// Splits a key into the given prefix, its middle and its trailing digits: "hat12" with prefix "h" gives ("h", "at", "12").
    /// The prefix is taken on trust, not compared with the key's start.
    /// </summary>
    public static (string Prefix, string Middle, string Digits) Get3Segment(string key, string prefix = "")
    {
        var digitsFrom = key.Length;
        while (digitsFrom > 0 && char.IsAsciiDigit(key[digitsFrom - 1]))
        {
            digitsFrom--;
        }

        var middleFrom = Math.Min(prefix.Length, digitsFrom);
        return (prefix, key[middleFrom..digitsFrom], key[digitsFrom..]);
    }

    /// <summary>The entries whose key starts with the prefix, grouped by the key's trailing digits; evaluated as walked.</summary>
    public static IEnumerable<IGrouping<string, (string Middle, T Value)>> GetValuesWithoutPrefix<T>(
        IEnumerable<KeyValuePair<string, T>> map, string prefix = "") =>
        map.Where(entry => entry.Key.StartsWith(prefix, StringComparison.Ordinal))
            .Select(entry => (Segments: Get3Segment(entry.Key, prefix), entry.Value))
            .GroupBy(entry => entry.Segments.Digits, entry => (entry.Segments.Middle, entry.Value));

    private static string[]? Parts(string? text, char separator, int needed, string warning)
    {
        var parts = (text ?? "").Split(separator);
        if (parts.Length >= needed)
        {
            return parts;
        }

        Log.Warning(warning);
        return null;
    }

    private static string Hex(Color color)
    {
        static int Channel(float value) => (int)MathF.Round(Math.Clamp(value, 0, 1) * byte.MaxValue);
        return $"{Channel(color.R):X2}{Channel(color.G):X2}{Channel(color.B):X2}{Channel(color.A):X2}";
    }
}
