/*
 * Checks how UiManager fits its canvas, builds, keeps and drops screens, and caches the sprites
 * and skeletons it loads. Each test goes through Run, which starts an engine on a new data folder
 * and the fixture's shared content, and then calls Scene to instantiate the UiRoot template with
 * its manager. Reading a screen's Ins builds it under a canvas on first use. Tests of hiding step
 * a frame before they check what is left of the old object.
 */
using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;
using ResourceFramework;
using static Pomelune.Tests.Foundation.ScreenContent;

namespace Pomelune.Tests.Foundation;

public class ScreenFrameworkTests(ScreenContent content) : IClassFixture<ScreenContent>
{
    /// <summary>
    /// The rows close in on the limit: 1770 / 1000 = 1.77 is still a phone, while 1769 / 1000 =
    /// 1.769 is a tablet. The others lie clear of it, with 1920 / 1080 at about 1.78 and 2048 /
    /// 1536 at about 1.33.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false, 0f)]
    [InlineData(1536, 2048, true, 1f)]
    [InlineData(1000, 1770, false, 0f)]
    [InlineData(1000, 1769, true, 1f)]
    public void A_screen_less_tall_than_a_phone_is_a_tablet_whose_canvas_keeps_its_height(int width, int height, bool tablet, float match) =>
        Run(host =>
        {
            (host.ScreenWidth, host.ScreenHeight) = (width, height);
            // The screen size is set before this call because the manager settles IsPad and the
            // canvas match while the scene is being built.
            var manager = Scene();

            Assert.Equal(tablet, manager.IsPad);
            Assert.Equal(match, manager.Node.Get<Canvas>().Match);
            Assert.False(manager.NotClick!.Active);
        });

    [Fact]
    public void A_phone_canvas_keeps_the_height_when_the_manager_says_horizontal() => Run(_ =>
    {
        var manager = Scene();
        // The template starts the manager on Vertical, which leaves a phone at a match of 0.
        // PadMode is called by hand to work the match out again for the new mode.
        manager.matchMode = UiManager.MatchMode.Horizontal;
        manager.PadMode();

        Assert.Equal(1, manager.Node.Get<Canvas>().Match);
    });

    [Fact]
    public void A_screen_is_built_once_until_hiding_destroys_it_and_the_next_opening_starts_afresh() => Run(host =>
    {
        var manager = Scene();
        var first = ProbeScreen.Ins;
        Assert.Same(first, ProbeScreen.Ins);
        Assert.Equal(1, first.Inits);
        Assert.Same(manager.Node, first.Node.Parent);

        first.Hide();
        // Asked for before a frame passes, so the manager must have let go of the first screen in
        // Hide itself, not when the step clears its node away.
        var second = ProbeScreen.Ins;
        host.Step();

        Assert.NotSame(first, second);
        Assert.Equal(1, second.Inits);
        Assert.False(first.IsAlive());
        // The dictionary is keyed by load path, so both screens share one entry; a late removal on
        // behalf of the first would lose the second.
        Assert.Same(second.Node, manager.PanelDic[ProbeScreen.LoadPath]);
    });

    [Fact]
    public void A_screen_that_hiding_deactivates_comes_back_as_the_same_object() => Run(host =>
    {
        Scene();
        var kept = KeptScreen.Ins;
        kept.Hide();
        host.Step();

        // Reading Ins does not switch a hidden screen back on; it stays inactive until Show is
        // called.
        Assert.Same(kept, KeptScreen.Ins);
        Assert.False(kept.Node.Active);
        kept.Show();
        Assert.True(kept.Node.ActiveInScene);
    });

    [Fact]
    public void Showing_a_screen_puts_it_in_front_of_the_others() => Run(host =>
    {
        Scene();
        var probe = ProbeScreen.Ins;
        // Built after probe, so it would be the last child if SetShow did not move probe behind it
        // in the list.
        var kept = KeptScreen.Ins;
        probe.SetShow();

        Assert.Equal(probe.Node, probe.Node.Parent!.Children[^1]);
        Assert.NotEqual(kept.Node, probe.Node.Parent.Children[^1]);
    });

    [Fact]
    public void The_top_canvas_holds_its_screens_and_built_in_panels_are_new_each_time_and_never_kept() => Run(_ =>
    {
        var manager = Scene();
        var upCanvas = Loader.Instantiate("Assets/Vestaro/Prefabs/UpCanvas" + Template.Extension, null);
        upCanvas.Name = UiManager.UpCanvas;

        Assert.Same(upCanvas, TopScreen.Ins.Node.Parent);
        Assert.NotSame(manager.LoadUi("FeedBackPanel", isresouce: true), manager.LoadUi("FeedBackPanel", isresouce: true));
        // Only TopScreen has an entry, since the two built-in panels were not recorded. Unloading
        // one by name therefore throws instead of passing silently.
        Assert.Equal([TopScreen.LoadPath], manager.PanelDic.Keys);
        Assert.Throws<KeyNotFoundException>(() => manager.UnLoadPanel("FeedBackPanel"));
    });

    [Fact]
    public void Items_are_new_each_time_and_placed_at_their_parent() => Run(_ =>
    {
        var manager = Scene();
        // Moved and doubled in size, so an item that kept its place in the world would not end up
        // with a local position of zero and a scale of one.
        var parent = new Node("parent", manager.Node) { LocalPosition = new Vector2(100, 50), Scale = new Vector2(2) };

        // Without a parent the item goes under the manager's own node.
        var item = manager.LoadItem(KeptScreen.LoadPath, null);
        var worldly = manager.Load3dItem(KeptScreen.LoadPath, parent);

        Assert.Same(manager.Node, item.Parent);
        Assert.Same(parent, worldly.Parent);
        Assert.Equal((Vector2.Zero, Vector2.One), (worldly.LocalPosition, worldly.Scale));
        Assert.Empty(manager.PanelDic);
    });

    [Fact]
    public void Sprites_and_skeletons_are_kept_by_name_and_loaded_again_only_after_the_caches_are_emptied() => Run(host =>
    {
        var manager = Scene();

        // The first arguments differ and the path is the same, yet one sprite comes back, so the
        // path decides what is shared here.
        Assert.Same(manager.LoadSprite("UiHead", Head), manager.LoadSprite("UiNewMain", Head));
        Assert.NotNull(manager.LoadSpine(1690101));
        manager.LoadSpine(1690101);
        // The second LoadSpine was served from the manager's cache and did not reach
        // ResourceManager, so the count stays at 1.
        Assert.Equal(1, ResourceManager.instance.Resources[Skeleton].reference);

        // Emptying the caches does not give the resource back: the next load raises its count from
        // 1 to 2.
        manager.CleanSpAndSpine();
        manager.LoadSpine(1690101);
        Assert.Equal(2, ResourceManager.instance.Resources[Skeleton].reference);
        Assert.Same(manager.GetUIGray(), manager.GetUIGray());
    });

    [Fact]
    public void A_sprite_that_cannot_be_loaded_is_none_is_logged_once_and_is_not_looked_up_again() => Run(host =>
    {
        var manager = Scene();

        Assert.Null(manager.LoadSprite("", "Assets/Vestaro/DynamicAssets/Ui/headicon/head404"));
        Assert.Null(manager.LoadSprite("", "Assets/Vestaro/DynamicAssets/Ui/headicon/head404"));

        // Two calls leave a single error line, so the failure is remembered just as a found sprite
        // is.
        Assert.Contains("head404.png", Assert.Single(host.Lines(LogLevel.Error)));
    });

    [Fact]
    public void A_flip_button_is_never_shown_pressed_and_tells_of_a_tap_before_its_listeners() => Run(host =>
    {
        Scene();
        var probe = ProbeScreen.Ins;
        var button = probe.Node.Get<FlipButton>("flip");
        var heard = new List<string>();
        button.OnSelectCallback = () => heard.Add("press");
        button.OnPointUp = node => heard.Add($"up {node.Name}");
        button.Clicked += () => heard.Add("click");
        host.Step();

        Input.Press(TestHost.CentreOf(button.Node));
        host.Step();
        // Checked between press and release, the moment at which a button would otherwise count as
        // pressed.
        Assert.False(button.Pressed);
        Input.Release(TestHost.CentreOf(button.Node));
        host.Step();

        // The first entry comes from the press, the other two from the release, where OnPointUp
        // runs ahead of Clicked.
        Assert.Equal(["press", "up flip", "click"], heard);
    });

    /// <summary>The screen canvas with its manager, as the game's scene holds it.</summary>
    private static UiManager Scene() => Loader.Instantiate(Root, null).Get<UiManager>();

    /// <summary>
    /// The data folder lasts only as long as the body, so nothing a test saves reaches the next
    /// one; the content folder serves the whole class.
    /// </summary>
    private void Run(Action<TestHost> body)
    {
        using var data = new TempFolder();
        WithEngine(data, content.Folder, body);
    }
}
