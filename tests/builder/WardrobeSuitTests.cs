/*
 * Checks the shipped content tables: each character that a level unlocks, and any other who wears
 * a piece of a suit, must wear six garments of one suit that nobody else in the list wears.
 */
using Pomelune.Builder;
using Pomelune.Builder.Tables;

namespace Pomelune.Tests.Builder;

public class WardrobeSuitTests
{
    private const int SkinSlot = 1;

    private static readonly string Shipped = Path.Join(Workspace.OfThisBuild().Repository, "content");

    [Fact]
    public void Every_gift_character_wears_one_whole_suit_that_no_other_character_shares()
    {
        var tables = TableImporter.Read(path => File.Exists(Path.Join(Shipped, path)), path => File.ReadAllText(Path.Join(Shipped, path)));
        var gifts = tables.Rows("PKLevel").Select(level => level["UnlockPeopleID"]).Where(id => id != "0").ToHashSet();
        var suited = tables.Rows("People")
            .Select(person => (person.Key, Suits: Garments(person).Select(id => tables.Row("DressUp", id)!["SuitID"]).ToList()))
            .Where(person => gifts.Contains(person.Key) || person.Suits.Exists(suit => suit != "0"))
            .ToList();

        // Assert.All passes on an empty set, so without this line a table that names no gifts
        // would pass unnoticed.
        Assert.NotEmpty(gifts);
        Assert.All(gifts, gift => Assert.Contains(gift, suited.Select(person => person.Key)));
        Assert.All(suited, person =>
        {
            // A piece of another suit, or a plain garment left in, would make the gift pack's look a mixture.
            Assert.Equal(6, person.Suits.Count);
            Assert.NotEqual("0", Assert.Single(person.Suits.Distinct()));
        });
        Assert.Equal(suited.Count, suited.Select(person => person.Suits[0]).Distinct().Count());
    }

    /// <summary>
    /// Reads pairs of slot and garment joined by '&amp;': "1_50&amp;2_70&amp;3_-1" yields only
    /// "70", as the skin slot and the garment -1 are dropped.
    /// </summary>
    private static IEnumerable<string> Garments(SheetRow person) =>
        from pair in person["InitialDressUp"].Split('&')
        let parts = pair.Split('_')
        where parts[0] != SkinSlot.ToString(System.Globalization.CultureInfo.InvariantCulture) && parts[1] != "-1"
        select parts[1];
}
