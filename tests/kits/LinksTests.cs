using Pomelune.Engine;
using Pomelune.Kits.Store;

namespace Pomelune.Tests.Kits;

public class LinksTests
{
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
        var expected = opened == "shipped" ? new Uri(Path.GetFullPath(Path.Join(host.ContentFolder, link))).AbsoluteUri : opened;
        Assert.Equal(expected is null ? [] : [expected], host.OpenedUrls);
    });
}
