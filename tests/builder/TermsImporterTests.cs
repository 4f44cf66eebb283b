/*
 * Checks how term sheets are read and merged, and how a bad sheet is refused. The private Read
 * passes TermsImporter the sheet names in the given order and a function that returns the text of
 * a sheet, so no files are needed. Order matters: the first sheet sets the header that a later one
 * must repeat.
 */
using Pomelune.Builder;
using Pomelune.Builder.Texts;

namespace Pomelune.Tests.Builder;

public class TermsImporterTests
{
    private const string Header = "term,German,English";

    private static Pomelune.Engine.Localisation.TermTable Read(params (string Name, string Text)[] sheets) =>
        TermsImporter.Read([.. sheets.Select(sheet => sheet.Name)], name => sheets.Single(sheet => sheet.Name == name).Text);

    [Fact]
    public void Sheets_merge_into_one_table_with_quoted_cells_and_blank_lines()
    {
        var table = Read(
            ("texts/a.csv", $"{Header}\n1001,Stufe,Level\n\n"),
            ("texts/b.csv", $"{Header}\n1002,,\"Dress, up\nnow\"\n"));

        Assert.Equal(["German", "English"], table.Languages);
        // A language is looked up by its place in the header, so 0 is German and 1 is English. The
        // empty German cell of 1002 reads as null.
        Assert.Equal("Stufe", table.Text("1001", 0));
        Assert.Null(table.Text("1002", 0));
        Assert.Equal("Dress, up\nnow", table.Text("1002", 1));
    }

    /// <summary>
    /// A missing English text is refused, while the merge above accepts a term without a German
    /// one.
    /// </summary>
    [Theory]
    [InlineData("id,German,English\n1,a,b", "header must be 'term'")]
    [InlineData("term,German\n1,a", "English among them")]
    [InlineData("", "header must be")]
    [InlineData("term,German,English\n1,a", "line 2 has 2 cells, not 3")]
    [InlineData("term,German,English\n,a,b", "line 2 has no term")]
    [InlineData("term,German,English\n1,a,", "line 2: the term '1' has no English text")]
    [InlineData("term,German,English\n1,a,b\n1,c,d", "line 3 defines the term '1' again; it is in texts/a.csv line 2")]
    public void A_faulty_sheet_is_refused_with_its_line(string text, string reason)
    {
        var fault = Assert.Throws<ContentException>(() => Read(("texts/a.csv", text)));

        Assert.Equal("texts/a.csv", fault.File);
        Assert.Contains(reason, fault.Reason);
    }

    [Theory]
    [InlineData("term,English,German\n2,a,b", "its header must be 'term,German,English', as in the first sheet")]
    [InlineData("term,German,English\n7,a,b", "line 2 defines the term '7' again; it is in texts/a.csv line 3")]
    public void A_sheet_must_agree_with_the_others(string second, string reason)
    {
        var fault = Assert.Throws<ContentException>(() => Read(("texts/a.csv", $"{Header}\n1,x,y\n7,x,y"), ("texts/b.csv", second)));

        Assert.Equal("texts/b.csv", fault.File);
        Assert.Contains(reason, fault.Reason);
    }
}
