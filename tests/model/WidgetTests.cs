/*
 * Checks the two small widgets that wrap a node: CoinItem, a counter with an icon, and RoleItem, a
 * player badge. Coin and Badge build the child nodes first and then hand the parent to the widget,
 * which exposes the parts as fields that the tests read. Animated counts need host.Step to move
 * on. The badge tests start from Stage.Loaded because they depend on the player's profile and its
 * panel.
 */
using System.Globalization;
using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;
using Pomelune.Kits.Native;
using Pomelune.Model;
using Pomelune.Services;

namespace Pomelune.Tests.Model;

public class WidgetTests
{
    /// <summary>
    /// The children have to exist under these names before CoinItem is created, as its icon and
    /// text fields refer to them.
    /// </summary>
    private static CoinItem Coin(UiManager manager)
    {
        var node = new Node("coin", manager.Node) { Size = new(300, 100) };
        new Node("icon", node).Add<Image>();
        new Node("value", node).Add<Text>();
        return new CoinItem(node);
    }

    /// <summary>
    /// The button on the head is the only difference between a badge that opens the profile and one
    /// that does not.
    /// </summary>
    private static RoleItem Badge(UiManager manager, bool headIsButton)
    {
        var node = new Node("badge", manager.Node) { Size = new(500, 160) };
        var head = new Node("head", node) { Size = new(150, 150), LocalPosition = new(-170, 0) };
        head.Add<Image>();
        if (headIsButton)
        {
            head.Add<Button>();
        }

        new Node("bg", node).Add<Image>();
        new Node("textname", node).Add<Text>();
        return new RoleItem(node);
    }

    [Fact]
    public void A_counter_shows_its_kinds_icon_at_its_own_size_and_an_unknown_kind_keeps_the_icon() => WithEngine(_ =>
    {
        var coin = Coin(Stage.Open());

        coin.SetItem(CoinItem.Diamonds, 1234);
        var diamond = coin.icon.Sprite;
        Assert.Equal("Assets/Vestaro/DynamicAssets/Ui/item/icon_coin.png", diamond?.Path);
        Assert.Equal(diamond!.Size, coin.icon.Node.Size);
        Assert.Equal("1234", coin.text_nub.Value);

        // Kind 7 is unknown: the count still changes, but the sprite stays the same object.
        coin.SetItem(7, 5);
        Assert.Same(diamond, coin.icon.Sprite);
        Assert.Equal("5", coin.text_nub.Value);

        // Hiding resets the kind to -1 and switches the node off; the next SetItem switches it on
        // again.
        coin.Hide();
        Assert.Equal(-1, coin.cointype);
        Assert.False(coin._obj.Active);
        coin.SetItem(CoinItem.Likes, 3);
        Assert.True(coin._obj.Active);
        Assert.NotSame(diamond, coin.icon.Sprite);
    });

    [Fact]
    public void A_counter_counts_up_in_three_frames_or_changes_only_its_count_when_told_not_to_show_it() => WithEngine(host =>
    {
        var coin = Coin(Stage.Open());
        coin.SetItem(CoinItem.Views, 40);
        var shown = new List<string>();

        coin.AddAni(10, true);
        for (var frame = 0; frame < 3; frame++)
        {
            host.Step();
            shown.Add(coin.text_nub.Value);
        }

        Assert.Equal("50", shown[^1]);
        // At least two different texts in three frames show that the count climbs from 40 to 50
        // and does not jump there.
        Assert.True(shown.Distinct().Count() > 1);
        Assert.Equal(50, coin.nub);

        // Without display the count goes to 57 at once, while the text stays at 50 even after
        // further frames.
        coin.AddAni(7, false);
        host.Step(3);
        Assert.Equal((57, "50"), (coin.nub, coin.text_nub.Value));
    });

    [Fact]
    public void A_counter_near_the_limit_stops_at_it_and_never_turns_negative() => WithEngine(host =>
    {
        var coin = Coin(Stage.Open());
        // Five below the limit, adding 10 would overflow an int; both the animated and the silent
        // path must stop at 2147483647.
        coin.SetItem(CoinItem.Diamonds, int.MaxValue - 5);

        coin.AddAni(10, true);
        host.Step(3);
        Assert.Equal((int.MaxValue, "2147483647"), (coin.nub, coin.text_nub.Value));

        coin.AddAni(10, false);
        Assert.Equal(int.MaxValue, coin.nub);
    });

    /// <summary>
    /// Nine icons less the player's own leave eight. The rows put the player's icon at the first, a
    /// middle and the last number, where an off-by-one in the skipping would show.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    public void A_random_opponents_badge_never_shows_the_players_icon(int players) => WithEngine(_ =>
    {
        var badge = Badge(Stage.Loaded(), headIsButton: false);
        PlayerData.iconindex = players;
        var icons = new HashSet<int>();

        // With this many draws from eight icons, missing one by chance is practically impossible
        // if they are drawn evenly.
        for (var draw = 0; draw < 300; draw++)
        {
            badge.SetItem();
            icons.Add(badge.iconindex);
            Assert.False(string.IsNullOrEmpty(badge.txt_name.Value));
        }

        Assert.DoesNotContain(players, icons);
        Assert.Equal(8, icons.Count);
        // Cuts the number out of the sprite's path, so a path ending in head5.png gives 5, and
        // compares it with the last icon drawn.
        Assert.Equal(badge.iconindex, int.Parse(badge.head.Sprite!.Path!["Assets/Vestaro/DynamicAssets/Ui/headicon/head".Length..^".png".Length], CultureInfo.InvariantCulture));
    });

    [Fact]
    public void Only_a_badge_whose_head_is_a_button_opens_the_profile_when_its_head_is_tapped() => WithEngine(host =>
    {
        var manager = Stage.Loaded();
        JVQController.Init();
        var plain = Badge(manager, headIsButton: false);
        host.Step();
        // This head has no button, so the tap is aimed at a point on the screen and should reach
        // nothing.
        host.TapAt(TestHost.CentreOf(plain.head.Node));
        Assert.False(manager.PanelDic.ContainsKey(AssetsPath.UiHead));
        // Both badges are built at the same place with the same size, so the first is switched off
        // to keep it out of the second tap.
        plain._obj.Active = false;

        var player = Badge(manager, headIsButton: true);
        host.Step();
        host.Tap(player.head.Node);

        Assert.True(manager.PanelDic[AssetsPath.UiHead].ActiveInScene);

        // The tap must also report an element_use event; the Chinese ui_name is part of the
        // reported data and has to match exactly.
        Assert.Contains(JVQSDKPlug.Events.Read(), line => (string?)line["event"] == "element_use" && (string?)line["properties"]!["ui_name"] == "头像栏");
    });
}
