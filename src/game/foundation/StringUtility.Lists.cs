/*
 * Turns one sheet cell into an array, or into an array of groups, by cutting the text at a
 * separator and giving each part to the matching single-value converter. The flat forms and the
 * grouped forms both run through Split, and a grouped form calls its flat form once per group.
 * Cuts go from the outside in: groups, then items, then the components of a vector or colour, so
 * the separators in use must differ from one another. Empty text gives null rather than an empty
 * array, so callers must allow for null.
 */
using Pomelune.Engine;

namespace Pomelune.Foundation;

/// <summary>The list forms of the converters: each part is converted alone, and empty parts are kept.</summary>
public static partial class StringUtility
{
    public static string[]? StringToStringArray(string? text, char separator = ListSeparator) => Split(text, separator, part => part);

    /// <summary>
    /// A part that is no number or overflows an int becomes 0 and keeps its place:
    /// "7|x||9999999999" gives [7, 0, 0, 0].
    /// </summary>
    public static int[]? StringToIntArray(string? text, char separator = ListSeparator) => Split(text, separator, StringToInt);

    public static float[]? StringToFloatArray(string? text, char separator = ListSeparator) => Split(text, separator, StringToFloat);

    /// <summary>
    /// Only the words true and false are understood, in any case, so "True|1" gives [true, false].
    /// </summary>
    public static bool[]? StringToBoolArray(string? text, char separator = ListSeparator) => Split(text, separator, StringToBool);

    /// <summary>
    /// The lambda is needed because a method with an optional parameter cannot be passed as a Func
    /// of one argument. Components are cut at the comma whatever the separator here: "1,2|3" gives
    /// (1, 2) and, with a warning, zero.
    /// </summary>
    public static Vector2[]? StringToVector2Array(string? text, char separator = ListSeparator) =>
        Split(text, separator, part => StringToVector2(part));

    public static Vector3[]? StringToVector3Array(string? text, char separator = ListSeparator) =>
        Split(text, separator, part => StringToVector3(part));

    /// <summary>
    /// Components must be whole numbers; "1.5,2" gives (0, 2).
    /// </summary>
    public static Vector2Int[]? StringToVector2IntArray(string? text, char separator = ListSeparator) =>
        Split(text, separator, part => StringToVector2Int(part));

    public static Vector3Int[]? StringToVector3IntArray(string? text, char separator = ListSeparator) =>
        Split(text, separator, part => StringToVector3Int(part));

    /// <summary>
    /// A part with fewer than three components becomes white, and a missing fourth is read as alpha
    /// 1.
    /// </summary>
    public static Color[]? StringToColorArray(string? text, char separator = ListSeparator) =>
        Split(text, separator, part => StringToColor(part));

    /// <summary>
    /// Channels are bytes: "255,300,0" gives 255, 0, 0 and alpha 255, as 300 does not fit.
    /// </summary>
    public static Color32[]? StringToColor32Array(string? text, char separator = ListSeparator) =>
        Split(text, separator, part => StringToColor32(part));

    public static E[]? StringToEnumArray<E>(string? text, char separator = ListSeparator)
        where E : struct, Enum => Split(text, separator, StringToEnum<E>);

    /// <summary>An empty group holds one empty text, unlike the other kinds, whose empty group has no array.</summary>
    public static StringArr[]? StringToStringArray2D(string? text, char groups = GroupSeparator, char separator = ListSeparator) =>
        Split(text, groups, group => new StringArr { array = group.Split(separator) });

    /// <summary>
    /// "1|2&amp;&amp;3" gives three groups: [1, 2], one whose array is null, and [3].
    /// </summary>
    public static IntArr[]? StringToIntArray2D(string? text, char groups = GroupSeparator, char separator = ListSeparator) =>
        Split(text, groups, group => new IntArr { array = StringToIntArray(group, separator) });

    public static FloatArr[]? StringToFloatArray2D(string? text, char groups = GroupSeparator, char separator = ListSeparator) =>
        Split(text, groups, group => new FloatArr { array = StringToFloatArray(group, separator) });

    public static BoolArr[]? StringToBoolArray2D(string? text, char groups = GroupSeparator, char separator = ListSeparator) =>
        Split(text, groups, group => new BoolArr { array = StringToBoolArray(group, separator) });

    public static Vector2Arr[]? StringToVector2Array2D(string? text, char groups = GroupSeparator, char separator = ListSeparator) =>
        Split(text, groups, group => new Vector2Arr { array = StringToVector2Array(group, separator) });

    public static Vector3Arr[]? StringToVector3Array2D(string? text, char groups = GroupSeparator, char separator = ListSeparator) =>
        Split(text, groups, group => new Vector3Arr { array = StringToVector3Array(group, separator) });

    public static Vector2IntArr[]? StringToVector2IntArray2D(string? text, char groups = GroupSeparator, char separator = ListSeparator) =>
        Split(text, groups, group => new Vector2IntArr { array = StringToVector2IntArray(group, separator) });

    public static Vector3IntArr[]? StringToVector3IntArray2D(string? text, char groups = GroupSeparator, char separator = ListSeparator) =>
        Split(text, groups, group => new Vector3IntArr { array = StringToVector3IntArray(group, separator) });

    public static ColorArr[]? StringToColorArray2D(string? text, char groups = GroupSeparator, char separator = ListSeparator) =>
        Split(text, groups, group => new ColorArr { array = StringToColorArray(group, separator) });

    public static Color32Arr[]? StringToColor32Array2D(string? text, char groups = GroupSeparator, char separator = ListSeparator) =>
        Split(text, groups, group => new Color32Arr { array = StringToColor32Array(group, separator) });

    public static EnumArr<E>[]? StringToEnumArray2D<E>(string? text, char groups = GroupSeparator, char separator = ListSeparator)
        where E : struct, Enum => Split(text, groups, group => new EnumArr<E> { array = StringToEnumArray<E>(group, separator) });

    /// <summary>
    /// The test for empty text matters because splitting "" yields one empty part, which would turn
    /// a blank cell into a single fallback value. Otherwise the result has one element more than
    /// the text has separators, in the same order.
    /// </summary>
    private static T[]? Split<T>(string? text, char separator, Func<string, T> convert) =>
        string.IsNullOrEmpty(text) ? null : Array.ConvertAll(text.Split(separator), part => convert(part));
}
