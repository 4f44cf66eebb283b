/*
 * Checks that Log.Outside turns text into a single log line by escaping breaks and backslashes,
 * and shortens long text while stating its full length.
 */
using Pomelune.Engine;

namespace Pomelune.Tests.Engine;

public class LogTests
{
    [Theory]
    [InlineData("ok\n2027-01-01 [Error] forged", @"ok\n2027-01-01 [Error] forged")]
    [InlineData("a\r\tb\\n\u0001\u2028", @"a\r\tb\\n\u0001\u2028")]
    [InlineData("日本語 plain", "日本語 plain")]
    public void Outside_text_is_kept_on_one_line_with_its_breaks_and_backslashes_escaped(string text, string logged) =>
        Assert.Equal(logged, Log.Outside(text));

    [Theory]
    [InlineData(300, "")]
    [InlineData(Log.OutsideChars - 1, "😀z")]
    public void Outside_text_is_cut_short_with_its_length_and_never_inside_a_letter(int ys, string tail)
    {
        var text = new string('y', ys) + tail;
        // The emoji takes two chars, so a cut at OutsideChars would split it; it is dropped whole
        // and only the ys remain.
        var cut = Math.Min(ys, Log.OutsideChars);
        Assert.Equal(new string('y', cut) + $"… ({text.Length} characters)", Log.Outside(text));
    }
}
