/*
 * Plays the demonstration scenes in a test engine and checks the nodes, pictures and reference
 * counts they leave behind. Start chooses a scene and loads its template, and Open also waits for
 * the test panel that the scene builds over later frames. The tests then tap the panel's buttons
 * and compare what it shows with the shared table of ResourceManager. Held and Picture read that
 * table without loading anything, so they work for paths that the panel has already asked for.
 */
using System.Numerics;
using Pomelune.Assets.Demos;
using Pomelune.Engine.Assets;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using ResourceFramework;

namespace Pomelune.Tests.Assets;

public class LoaderDemoTests
{
    [Theory]
    [InlineData("demo_callback")]
    [InlineData("demo_coroutine")]
    public void A_demonstration_puts_the_test_panel_under_the_canvas_of_the_root_it_loaded_first(string scene) => WithEngine(host =>
    {
        var panel = Open(host, scene);

        Assert.Equal("Canvas", panel.Node.Parent?.Name);
        Assert.Equal("UIRoot", panel.Node.Parent?.Parent?.Name);
        host.AssertNoExceptions();
    });

    /// <summary>
    /// One step is enough for the cube, while the panel must still be absent; otherwise the single
    /// panel found at the end could have come from the scene and not from LoadPanelAsync.
    /// </summary>
    [Fact]
    public void The_awaiting_demonstration_places_the_cube_at_once_and_its_awaited_form_builds_the_panel() => WithEngine(host =>
    {
        Start(host, "demo_await");
        host.Step();
        Assert.NotNull(Scene.Find("Cube"));
        Assert.Empty(Scene.All<TestUI>());

        var loading = Demo_Await_Async.LoadPanelAsync();
        host.WaitUntil(() => loading.IsCompleted, 5);

        Assert.True(loading.IsCompletedSuccessfully);
        Assert.Equal("Canvas", Scene.All<TestUI>().Single().Node.Parent?.Name);
    });

    [Fact]
    public void The_panel_steps_through_its_pictures_in_order_and_wraps_at_the_end() => WithEngine(host =>
    {
        var panel = Open(host, "demo_callback");
        var shown = new List<Texture?>();
        // Three presses over two pictures give 01, 02, 01, so the third press proves the wrap.
        for (var press = 0; press < 3; press++)
        {
            host.Tap(panel.Node.Child("Buttons/Background"));
            shown.Add(panel.m_RawImage_Background!.Sprite?.Texture);
        }

        Assert.Equal([Picture("Background/Background_01.jpg"), Picture("Background/Background_02.jpg"), Picture("Background/Background_01.jpg")], shown);

        var icons = new List<Texture?>();
        // Ten presses over ten icons stop just before a wrap, so each icon is shown once and ends
        // with one hold, while Background_01, shown on presses 1 and 3, ends with two.
        for (var press = 0; press < 10; press++)
        {
            host.Tap(panel.Node.Child("Buttons/Icon"));
            icons.Add(panel.m_RawImage_Icon!.Sprite?.Texture);
        }

        Assert.Equal(Enumerable.Range(1, 10).Select(icon => Picture($"Icon/Icon_{icon:00}.png")), icons);

        host.Tap(panel.Node.Child("Buttons/Bear"));
        host.Tap(panel.Node.Child("Buttons/Bear"));
        Assert.Same(ResourceManager.instance.Resources["Assets/AssetBundle/Atlas/Bear/Bear_2.png"].GetAsset<Sprite>(), panel.m_Image_Bear!.Sprite);
        host.Step();

        // The panel never gives a shown picture back: each press holds its picture once more.
        Assert.Equal(2, Held("Background/Background_01.jpg"));
        Assert.All(Enumerable.Range(1, 10), icon => Assert.Equal(1, Held($"Icon/Icon_{icon:00}.png")));
    });

    /// <summary>
    /// The second tap on each button is the point of the test: a second load must not add a clone,
    /// and a second unload must not lower the count below zero, which ResourceManager answers with
    /// an exception.
    /// </summary>
    [Fact]
    public void Loading_the_model_twice_keeps_one_clone_and_unloading_it_twice_gives_its_hold_back_once() => WithEngine(host =>
    {
        var panel = Open(host, "demo_callback");
        var stand = panel.m_ModelRoot!;

        host.Tap(panel.Node.Child("Buttons/LoadModel"));
        host.Tap(panel.Node.Child("Buttons/LoadModel"));
        var model = Assert.Single(stand.Children);
        Assert.Equal(new Vector3(0, 180, 0), model.Angles);
        Assert.Same(model, panel.m_ModelGO);

        host.Tap(panel.Node.Child("Buttons/UnloadModel"));
        host.Tap(panel.Node.Child("Buttons/UnloadModel"));
        // The tap on unload gives the hold back, but the entry leaves the table at the end of a
        // frame, so a step has to pass before the table is read.
        host.Step();
        Assert.Empty(stand.Children);
        Assert.False(ResourceManager.instance.Resources.ContainsKey("Assets/AssetBundle/Model/GeBuLin/GeBuLin" + Template.Extension));

        // Loading once more after the unload shows that the panel has not kept a stale clone, and
        // fills the stand for the saved picture.
        host.Tap(panel.Node.Child("Buttons/LoadModel"));
        Assert.Single(stand.Children);
        host.Tap(panel.Node.Child("Buttons/Background"));
        host.Tap(panel.Node.Child("Buttons/Bear"));
        host.Tap(panel.Node.Child("Buttons/Icon"));
        host.Step();
        host.SavePicture(Path.Join(AppContext.BaseDirectory, "pictures", "demos", "test-panel.png"));
        host.AssertNoExceptions();
    });

    [Fact]
    public void The_launcher_records_itself_and_clones_its_button_through_the_games_loader() => WithEngine(host =>
    {
        Start(host, "launch_test");
        host.Step();

        var launcher = Launch_Test.GetInstance()!;
        Assert.False(launcher.IsEditorLoadAsset);
        Assert.Equal("btn", Assert.Single(launcher.Node.Children).Name);
    });

    /// <summary>
    /// The indexer throws for a path that is not in the table, so a picture that was dropped fails
    /// the test instead of counting as 0.
    /// </summary>
    private static int Held(string path) => ResourceManager.instance.Resources["Assets/AssetBundle/" + path].reference;

    private static Texture? Picture(string path) => ResourceManager.instance.Resources["Assets/AssetBundle/" + path].GetAsset<Texture>();

    /// <summary>
    /// The setting is written before the scene's template is loaded, so code that reads it while
    /// the scene starts finds the right name.
    /// </summary>
    private static void Start(TestHost host, string scene)
    {
        host.Settings["Scene"] = scene;
        Scene.Load(BuiltIn.Require<Template>(GameStart.SceneFolder + scene));
    }

    private static TestUI Open(TestHost host, string scene)
    {
        Start(host, scene);
        // The panel may arrive some frames after the scene; the extra step then lets it run a
        // frame before a test taps its buttons.
        host.WaitUntil(() => Scene.All<TestUI>().Any(), 5);
        host.Step();
        return Scene.All<TestUI>().Single();
    }
}
