/*
 * Pins down how StringUtility turns table text into values and what it gives for text it cannot
 * read. Lists split on a bar, groups of lists on an ampersand, and the parts of a vector or colour
 * on a comma. Unreadable input gives a fallback instead of an exception, and some methods also
 * log, so those tests run inside WithEngine to read the log. The later tests cover text helpers,
 * grouping by trailing digits, character codes and shuffling.
 */
using System.Globalization;
using Pomelune.Engine;
using Pomelune.Foundation;

namespace Pomelune.Tests.Tables;

public class StringUtilityTests
{
    [Fact]
    public void Lists_keep_empty_parts_and_give_each_its_kinds_fallback()
    {
        // An empty part becomes 0 and keeps its place, so later positions do not shift. A wholly
        // empty or null text gives null and not an empty array, so callers must check for it.
        Assert.Equal([1, 0, 2], StringUtility.StringToIntArray("1||2")!);
        Assert.Null(StringUtility.StringToIntArray(""));
        Assert.Null(StringUtility.StringToIntArray(null));

        var groups = StringUtility.StringToIntArray2D("1|2&&3")!;
        // The doubled ampersand leaves an empty group in the middle. It still counts as a group,
        // but its array is null.
        Assert.Equal(3, groups.Length);
        Assert.Equal([1, 2], groups[0].array!);
        Assert.Null(groups[1].array);
        Assert.Equal([3], groups[2].array!);

        // Text keeps its empty group as one empty text, where other kinds have none.
        Assert.Equal([""], StringUtility.StringToStringArray2D("a&")![1].array!);
        Assert.Equal([new Vector2(1, 2), Vector2.Zero], StringUtility.StringToVector2Array("1,2|x")!);
    }

    /// <summary>
    /// Case and surrounding spaces are ignored, but "1" and "yes" are false like any other text.
    /// </summary>
    [Theory]
    [InlineData("1", false)]
    [InlineData(" true ", true)]
    [InlineData("FALSE", false)]
    [InlineData("TRUE", true)]
    [InlineData("yes", false)]
    public void Flags_read_only_the_two_words(string text, bool expected) => Assert.Equal(expected, StringUtility.StringToBool(text));

    [Fact]
    public void Colours_need_three_parts_and_default_their_alpha_to_opaque()
    {
        Assert.Equal(new Color(1, 0, 0, 1), StringUtility.StringToColor("1,0,0"));
        Assert.Equal(new Color(1, 0, 0, 0.5f), StringUtility.StringToColor("1,0,0,0.5"));
        // With fewer than three parts the whole colour falls back to white; the parts that were
        // given are not used.
        Assert.Equal(Color.White, StringUtility.StringToColor("1,0"));
        Assert.Equal(new Color32(255, 0, 0, 255), StringUtility.StringToColor32("255,0,0"));
        Assert.Equal(Color32.White, StringUtility.StringToColor32("255,0"));
        // Each part fails alone: 300 does not fit a byte and becomes 0, not 255, and x becomes 0
        // too, while 7 is kept.
        Assert.Equal(new Color32(0, 7, 0, 255), StringUtility.StringToColor32("300,7,x"));
    }

    [Fact]
    public void Short_vectors_warn_and_give_zero() => WithEngine(host =>
    {
        Assert.Equal(Vector3.Zero, StringUtility.StringToVector3("1,2"));
        Assert.Equal(default, StringUtility.StringToVector3Int("1,2"));
        // Too many parts is no error: the 9 is ignored, x counts as 0, and nothing is logged. The
        // two warnings below come from the short vectors, and the integer kind uses the same
        // wording.
        Assert.Equal(new Vector2Int(4, 0), StringUtility.StringToVector2Int("4,x,9"));

        Assert.Equal(["String to Vector3 error", "String to Vector3 error"], host.Lines(LogLevel.Warning));
    });

    [Fact]
    public void Enumerations_take_defined_numbers_and_exact_names_and_log_the_rest() => WithEngine(host =>
    {
        Assert.Equal(LogLevel.Warning, StringUtility.StringToEnum<LogLevel>("Warning"));
        // The number is taken from the enumeration itself, so the test survives a renumbering.
        Assert.Equal(LogLevel.Error, StringUtility.StringToEnum<LogLevel>(((int)LogLevel.Error).ToString(CultureInfo.InvariantCulture)));
        Assert.Equal(default, StringUtility.StringToEnum<LogLevel>(""));
        Assert.Empty(host.Lines(LogLevel.Error));

        Assert.Equal(default, StringUtility.StringToEnum<LogLevel>("warning"));
        Assert.Equal(default, StringUtility.StringToEnum<LogLevel>("99"));

        var errors = host.Lines(LogLevel.Error).ToList();
        // The log was empty before these two calls. The wrongly cased name accounts for the first
        // two lines, the second being the one checked, and 99 for the third.
        Assert.Equal(3, errors.Count);
        Assert.Equal($"解析枚举错误 {typeof(LogLevel).FullName} : warning", errors[1]);
        Assert.Equal($"解析枚举错误 {typeof(LogLevel).FullName} : 99", errors[2]);
    });

    /// <summary>
    /// The suffix is not counted in the width. At width 5 two ideographs use 4 and a third would
    /// make 6, so the cut falls there. Width 0 means no limit.
    /// </summary>
    [Theory]
    [InlineData("\u4E00\u4E01\u4E02\u4E03", 5, "\u4E00\u4E01...")]
    [InlineData("abcdef", 4, "abcd...")]
    [InlineData("abc", 6, "abc")]
    [InlineData("abc", 0, "abc")]
    [InlineData("a\u4E00b", 3, "a\u4E00...")]
    public void Abbreviation_counts_ideographs_twice(string text, int width, string expected) =>
        Assert.Equal(expected, StringUtility.AbbrevStringWithinLength(text, width, "..."));

    [Fact]
    public void Text_helpers()
    {
        // Full-width forms map to plain ASCII and the wide space to a normal one; U+FF5F lies just
        // past the mapped range and stays.
        Assert.Equal("A1! \uFF5F", StringUtility.ToDBC("\uFF21\uFF11\uFF01\u3000\uFF5F"));
        Assert.Equal(("h", "at", "12"), StringUtility.Get3Segment("hat12", "h"));
        Assert.Equal(("", "", "12"), StringUtility.Get3Segment("12"));
        // The alpha of 0.5 is 127.5 out of 255, rounded up to 128, which is 80 in hexadecimal.
        Assert.Equal("<color=#FF000080>ab</color>", StringUtility.AddColor("a", "b", new Color(1, 0, 0, 0.5f)));
        Assert.Equal(7, StringUtility.AddColor(7, Color.White));
        Assert.Equal("1,2", StringUtility.Join([1, 2]));
        Assert.Null(StringUtility.Join(Array.Empty<int>()));
        Assert.Equal("hi", StringUtility.FilterEmoji("h\uD83D\uDE00i"));
        Assert.True(StringUtility.IsFilterEmoji("\u2705"));
    }

    [Fact]
    public void Trailing_digits_group_values_in_first_seen_order()
    {
        var map = new Dictionary<string, int> { ["hat2"] = 1, ["bow1"] = 2, ["cap2"] = 3, ["x9"] = 4 };

        var groups = StringUtility.GetValuesWithoutPrefix(map).ToList();

        // Groups come in the order their digits first appear, not sorted, and each member keeps
        // its key without the digits.
        Assert.Equal(["2", "1", "9"], groups.Select(group => group.Key));
        Assert.Equal([("hat", 1), ("cap", 3)], groups[0]);
    }

    [Fact]
    public void Ascii_codes_outside_their_range_log_and_give_a_marker() => WithEngine(host =>
    {
        Assert.Equal(65, StringUtility.Asc("A"));
        Assert.Equal(-1, StringUtility.Asc("AB"));
        Assert.Equal("A", StringUtility.Chr(65));
        // 200 is inside the accepted 0 to 255 but beyond ASCII's 127, so it gives a question mark
        // without logging. Only -1 and 256 log.
        Assert.Equal("?", StringUtility.Chr(200));
        Assert.Equal("", StringUtility.Chr(-1));
        Assert.Equal("", StringUtility.Chr(256));

        Assert.Equal(["Character is not valid.", "ASCII Code is not valid.", "ASCII Code is not valid."], host.Lines(LogLevel.Error));
    });

    [Fact]
    public void A_shuffled_copy_takes_every_element_and_empties_its_input() => WithEngine(host =>
    {
        var input = Enumerable.Range(0, 50).ToList();

        var shuffled = input.ShuffleList();

        // The input is used up by the shuffle, so a caller that still needs its list must pass a
        // copy.
        Assert.Empty(input);
        Assert.Equal(Enumerable.Range(0, 50), shuffled.Order());
        // This could fail by chance, but only once in 50 factorial orders.
        Assert.NotEqual(Enumerable.Range(0, 50), shuffled);
    });
}
