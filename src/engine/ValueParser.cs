/*
 * Turns text into a boxed value of a type known only at run time. Parse picks a reader by type,
 * and arrays come back to it through Many, once for each word. Numbers are read with the invariant
 * culture, so the host's locale does not matter. Setting relies on FormatException as the sign of
 * unreadable text.
 */
using System.Globalization;

namespace Pomelune.Engine;

/// <summary>
/// Reads the values that templates and settings hold as text. Vectors and arrays are separated by spaces, and one
/// number stands for every component of a vector. A type of any other kind is read by its static <c>Parse(string)</c>.
/// </summary>
public static class ValueParser
{
    /// <exception cref="FormatException">The text is not a value of that type.</exception>
    public static object Parse(string text, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        // Order matters: float is also primitive, and the conversion in Primitive would allow
        // thousands separators, reading "1,5" as 15.
        return type switch
        {
            _ when type == typeof(string) => text,
            _ when type == typeof(float) => Number(text),
            _ when type == typeof(Vector2) => new Vector2(Numbers(text, 2)),
            _ when type == typeof(Vector3) => new Vector3(Numbers(text, 3)),
            _ when type == typeof(Vector4) => new Vector4(Numbers(text, 4)),
            { IsEnum: true } => Member(text, type),
            { IsPrimitive: true } => Primitive(text, type),
            { IsArray: true } => Many(text, type.GetElementType()!, Parse),
            _ => ByOwnMethod(text, type),
        };
    }

    internal static Array Many(string text, Type element, Func<string, Type, object> parse)
    {
        var words = Words(text);
        var values = Array.CreateInstance(element, words.Length);
        for (var i = 0; i < words.Length; i++)
        {
            values.SetValue(parse(words[i], element), i);
        }

        return values;
    }

    /// <summary>
    /// The null separator splits at any white space. Blank text gives no words, hence an empty
    /// array from Many but an exception from Numbers.
    /// </summary>
    internal static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    private static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static float[] Numbers(string text, int count)
    {
        var numbers = Array.ConvertAll(Words(text), Number);
        // Four copies suffice for the largest vector; the smaller ones take only the first two or
        // three.
        return numbers.Length == count ? numbers
            : numbers is [var one] ? [one, one, one, one]
            : throw new FormatException($"'{text}' is neither one number nor {count}.");
    }

    /// <summary>
    /// TryParse also accepts numbers, so IsDefined is needed to refuse "9" for a LogLevel.
    /// </summary>
    private static object Member(string text, Type type) =>
        Enum.TryParse(type, text, ignoreCase: true, out var member) && Enum.IsDefined(type, member)
            ? member
            : throw new FormatException($"'{text}' is not one of {string.Join(", ", Enum.GetNames(type))}.");

    private static object Primitive(string text, Type type)
    {
        try
        {
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException overflow)
        {
            // Setting.Is catches only FormatException, so an overflow such as "300" for a byte
            // must be translated.
            throw new FormatException($"'{text}' is out of range.", overflow);
        }
    }

    private static object ByOwnMethod(string text, Type type)
    {
        var parse = type.GetMethod("Parse", [typeof(string)]) ?? throw new FormatException($"A {type.Name} cannot be written as text.");
        // Without DoNotWrapExceptions, a FormatException from Color.Parse would arrive inside a
        // TargetInvocationException and slip past callers that catch it.
        return parse.Invoke(null, System.Reflection.BindingFlags.DoNotWrapExceptions, null, [text], null)!;
    }
}
