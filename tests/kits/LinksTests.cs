/*
 * Checks what happens to a link: a store link opens a sheet inside the window and takes the focus
 * until it is closed, and others reach the system or are dropped. The last test opens both store
 * sheets in the fallback language and then in another, and compares their words by position
 * through a shared helper that opens, measures and closes one sheet at a time.
 */
using Pomelune.Engine;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Ui;
using Pomelune.Kits.Store;
using Pomelune.Tests.Game.Screens;

namespace Pomelune.Tests.Kits;

public class LinksTests
{
    /// <summary>The game's name, the one word that every language keeps.</summary>
    private const string GameName = "Pomelune";

    private static readonly string Pictures = Path.Join(AppContext.BaseDirectory, "pictures", "store");

    [Fact]
    public void The_store_opens_in_the_window_and_gives_the_focus_back_when_closed() => WithEngine(host =>
    {
        Links.Open(Links.StorePrefix + "com.pomelune.game");
        host.Step();
        Assert.False(Runtime.Focused);
        host.Tap(StoreSheet.Showing!.CloseButton!.Node);
        host.Step();
        Assert.True(Runtime.Focused);
        Assert.Null(StoreSheet.Showing);
        Assert.Empty(host.OpenedUrls);
    });

    [Theory]
    [InlineData("https://example.com/a b", "https://example.com/a%20b")]
    [InlineData("mailto:hello@example.com", "mailto:hello@example.com")]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("../../etc/passwd", null)]
    [InlineData("pages/privacy.html", "shipped")]
    public void Other_links_go_to_the_system_only_when_they_are_web_mail_or_shipped_pages(string link, string? opened) => WithEngine(host =>
    {
        Links.Open(link);
        // A shipped page's address depends on where the content folder lies, so the word "shipped"
        // stands for a file URI built here. A null means that nothing may be opened, which covers
        // a file URI given as the link itself and a path that climbs out of the folder.
        var expected = opened == "shipped" ? new Uri(Path.GetFullPath(Path.Join(host.ContentFolder, link))).AbsoluteUri : opened;
        Assert.Equal(expected is null ? [] : [expected], host.OpenedUrls);
    });

    [Theory]
    [MemberData(nameof(HouseAdTests.OtherLanguages), MemberType = typeof(HouseAdTests))]
    public void The_store_page_and_the_review_sheet_speak_the_players_language_in_words_that_fit(string language) => WithEngine(host =>
    {
        Localiser.Select(Localiser.Fallback, remember: false);
        // ToList opens and reads both sheets now, while the fallback language is still selected; a
        // lazy query would read them later.
        var english = new[] { StoreSheet.PageTemplate, StoreSheet.ReviewTemplate }.Select(sheet => Said(host, sheet)).ToList();
        Assert.Contains("Back to the game", english[0]);
        Assert.Contains("Not now", english[1]);

        Localiser.Select(language, remember: false);
        foreach (var (sheet, before) in new[] { StoreSheet.PageTemplate, StoreSheet.ReviewTemplate }.Zip(english))
        {
            var after = Said(host, sheet, $"{sheet}-{language}");
            // Zip stops at the shorter list, so without equal counts a missing text would go
            // unnoticed.
            Assert.Equal(before.Count, after.Count);
            Assert.All(before.Zip(after).Where(pair => pair.First != GameName), pair => Assert.NotEqual(pair.First, pair.Second));
        }

        host.AssertNoExceptions();
    });

    /// <summary>Opens a store sheet and returns its words, each of which must fit its box; a picture of it is kept when named.</summary>
    private static List<string> Said(TestHost host, string template, string? picture = null)
    {
        var sheet = StoreSheet.Open(template);
        host.Step(2);
        var texts = sheet.Node.All<Text>().Where(text => text.Node.ActiveInScene && text.Value.Length > 0).ToList();
        // This runs for the fallback language too, so a failure may come before the other language
        // is selected.
        Assert.All(texts, text => Assert.True(text.Fits, $"'{text.Value}' overflows {text.Node.Path}."));
        if (picture is not null)
        {
            host.SavePicture(Path.Join(Pictures, picture + ".png"));
        }

        sheet.Close();
        host.Step();
        return [.. texts.Select(text => text.Value)];
    }
}
