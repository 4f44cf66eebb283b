/*
 * Pins down how QuarnData stores typed values under string keys and how its typed getters read one
 * another's entries. Each test runs its body in WithEngine and reaches the one store through the
 * Data property. The last test opens two engine runs over the same folder to show what survives
 * from one to the next.
 */
using System.Globalization;
using Pomelune.Engine;
using Pomelune.Foundation;

namespace Pomelune.Tests.Foundation;

public class QuarnDataTests
{
    /// <summary>
    /// Asks for the instance at each access instead of holding it, so a second engine run in the
    /// same test looks it up anew.
    /// </summary>
    private static QuarnData Data => QuarnData.Instance;

    [Fact]
    public void Reads_of_a_missing_key_store_the_default_only_for_texts_and_flags() => WithEngine(_ =>
    {
        // The first read writes its default, so the key then exists and the later default "later"
        // loses to the stored empty text.
        Assert.Equal("", Data.GetString("RegisterTime", ""));
        Assert.True(Data.HasKey("RegisterTime"));
        Assert.Equal("", Data.GetString("RegisterTime", "later"));

        // A flag is stored as an int: the default true is written as 1, so GetInt gives 1 and not
        // its own default 0.
        Assert.True(Data.GetBool("VibratorEnable", true));
        Assert.Equal(1, Data.GetInt("VibratorEnable", 0));

        Assert.Equal(3, Data.GetInt("count", 3));
        Assert.Equal(0.5f, Data.GetFloat("sum", 0.5f));
        Assert.False(Data.HasKey("count") || Data.HasKey("sum"));
    });

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_flag_is_true_only_for_a_stored_one(int stored, bool expected) => WithEngine(_ =>
    {
        // The default passed below is true, so false for 0, 2 and -1 can come only from the stored
        // number.
        Data.SetInt("flag", stored);
        Assert.Equal(expected, Data.GetBool("flag", true));
    });

    [Fact]
    public void An_int_list_grows_one_value_at_a_time_and_fails_on_a_part_that_is_no_int() => WithEngine(_ =>
    {
        Assert.Empty(Data.GetIntList("list"));
        Data.SetIntList("list", 4);
        Data.SetIntList("list", 9);
        Data.SetIntList("list", -12);

        Assert.Equal("4,9,-12", Data.GetString("list", ""));
        Assert.Equal([4, 9, -12], Data.GetIntList("list"));

        // A stored empty text is not the same as a missing key: the missing key gave an empty list
        // above, while this one fails to parse.
        Data.SetString("list", "");
        Assert.Throws<FormatException>(() => Data.GetIntList("list"));
    });

    [Fact]
    public void A_big_integer_is_kept_as_its_decimal_text() => WithEngine(_ =>
    {
        var big = BigInteger.Parse("123456789012345678901234567890", CultureInfo.InvariantCulture);
        // The default comes back but is not written, as with ints and floats.
        Assert.Equal(big, Data.GetBigInt("big", big));
        Assert.False(Data.HasKey("big"));

        Data.SetBigInt("big", -big);
        Assert.Equal("-123456789012345678901234567890", Data.GetString("big", ""));
        Assert.Equal(-big, Data.GetBigInt("big", 0));

        Data.Delete("big");
        Assert.False(Data.HasKey("big"));
    });

    [Fact]
    public void Values_outlive_the_game_through_the_preferences_file()
    {
        // Both runs get this same folder, the only thing handed from the first to the second.
        using var data = new TempFolder();
        WithEngine(data, _ =>
        {
            Data.SetBool("IsPraised", true);
            Data.SetIntList("ids", 3);
            Runtime.SetFocus(false);
        });

        WithEngine(data, _ =>
        {
            Assert.True(Data.GetBool("IsPraised", false));
            Assert.Equal([3], Data.GetIntList("ids"));
        });
    }
}
