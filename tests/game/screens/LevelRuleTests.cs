/*
 * Checks the duel draw, counted over many calls, and the album entry string, both inside a running
 * engine.
 */
using Pomelune.Model;
using Pomelune.Screens;

namespace Pomelune.Tests.Game.Screens;

public class LevelRuleTests
{
    /// <summary>
    /// At -1 the draw can't win, so the 200 wins come from the promise alone; 99 already wins every
    /// time.
    /// </summary>
    [Theory]
    [InlineData(-1, false, 0)]
    [InlineData(-1, true, 200)]
    [InlineData(99, false, 200)]
    [InlineData(150, false, 200)]
    public void A_duel_is_won_by_the_promise_of_the_pet_or_gift_or_else_by_the_draw_against_the_win_rate(int winrate, bool promised, int wins) =>
        WithEngine(_ =>
        {
            PlayerData.needwinner = promised;
            Assert.Equal(wins, Enumerable.Range(0, 200).Count(_ => UiDoubleDress.Decide(winrate)));
        });

    [Fact]
    public void A_win_rate_of_w_wins_about_w_plus_one_duels_in_a_hundred() => WithEngine(_ =>
    {
        // A rate of 49 means about 5,000 wins here; the 300 allowed either way is six standard
        // deviations.
        var wins = Enumerable.Range(0, 10_000).Count(_ => UiDoubleDress.Decide(49));
        Assert.InRange(wins, 4_700, 5_300);
    });

    [Fact]
    public void The_album_entry_puts_the_skin_colour_after_the_first_garment() => WithEngine(_ =>
    {
        Dictionary<int, int> outfit = new() { [1] = 1690103, [2] = 2001 };
        // Key 1's value goes in second; key 2's adds nothing.
        Assert.Equal("2001_1690103_3002_4001", UiOneDressEnd.AlbumEntry([2001, 3002, 4001], outfit));
        Assert.Equal("", UiOneDressEnd.AlbumEntry([], outfit));
    });
}
