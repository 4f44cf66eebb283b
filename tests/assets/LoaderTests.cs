/*
 * Checks the game's Loader on top of ResourceManager: when a load gives its hold back, what type
 * it returns, how it fails and when its callbacks run. Run starts the engine over the built
 * content, which all tests of the class share, or over a private copy when the body deletes or
 * overwrites files. EntryObject.Stand decides the lifetime of a load: with it the hold goes at the
 * end of the frame, without it the hold stays.
 */
using Pomelune.Assets;
using Pomelune.Engine.Assets;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;
using Pomelune.Model;
using Pomelune.Screens;
using ResourceFramework;
using static Pomelune.Tests.Assets.LoaderContent;

namespace Pomelune.Tests.Assets;

public class LoaderTests(LoaderContent content) : IClassFixture<LoaderContent>
{
    /// <summary>
    /// The count is 0 straight after the load, yet the entry stays until the step ends, so a second
    /// load in the same frame gets the same template. The template can still be cloned after its
    /// entry has gone.
    /// </summary>
    [Fact]
    public void With_the_entry_object_a_load_is_released_at_the_end_of_its_frame_and_the_asset_stays_usable() => Run(host =>
    {
        EntryObject.Stand();

        var template = Loader.LoadAsset<Template>(A)!;
        Assert.Equal(0, ResourceManager.instance.Resources[A].reference);
        Assert.Same(template, Loader.LoadAsset<Template>(A));
        host.Step();

        Assert.Empty(ResourceManager.instance.Resources);
        Assert.Equal("A", Loader.Instantiate(A, null).Name);
    });

    /// <summary>
    /// LateUpdate is called by hand because no entry object stands here to drive it; the count
    /// stays 1, so the pass removes nothing.
    /// </summary>
    [Fact]
    public void Without_the_entry_object_a_load_keeps_its_hold() => Run(host =>
    {
        Loader.LoadAsset<Template>(B);
        ResourceManager.instance.LateUpdate();

        Assert.Equal(1, ResourceManager.instance.Resources[B].reference);
    });

    [Fact]
    public void A_picture_comes_as_a_sprite_when_asked_for_one_and_not_as_a_template() => Run(_ =>
    {
        Assert.NotNull(Loader.LoadAsset<Sprite>(Picture));
        Assert.Null(Loader.LoadAsset<Template>(Picture));
    });

    [Fact]
    public void An_asset_that_cannot_be_loaded_fails_alike_each_time_and_leaves_no_hold() => Run(host =>
    {
        EntryObject.Stand();
        // Only B's bundle is deleted, but loading A opens it as a dependency, so the error for A
        // names templates_b.ab.
        File.Delete(Path.Join(host.ContentFolder, "AssetBundle/Android", Path.GetFileName(content.BundleOf("templates/B"))));

        for (var attempt = 0; attempt < 2; attempt++)
        {
            Assert.Contains("templates_b.ab", Assert.Throws<BundleException>(() => Loader.LoadAsset<Template>(A)).Message);
            // A path missing from the catalogue is a different fault from a missing bundle and has
            // its own exception type; neither may leave an entry that would change the second
            // attempt.
            Assert.Throws<InvalidOperationException>(() => Loader.LoadAsset<Template>("Assets/None.png"));
            host.Step();
            Assert.Empty(ResourceManager.instance.Resources);
        }
    }, copy: true);

    [Fact]
    public void A_damaged_catalogue_is_reported_by_the_first_load_and_the_start_is_not_tried_again() => Run(host =>
    {
        var folder = Path.Join(host.ContentFolder, "AssetBundle", Loader.Platform);
        File.WriteAllText(Path.Join(folder, ResourceManager.MANIFEST_BUNDLE), "nothing");
        Assert.Contains(ResourceManager.MANIFEST_BUNDLE, Assert.Throws<BundleException>(() => Loader.LoadAsset<Template>(A)).Message);

        // A later load opens neither the platform manifest nor the catalogue again: without a catalogue it still fails.
        File.Delete(Path.Join(folder, Loader.Platform));
        for (var attempt = 0; attempt < 2; attempt++)
        {
            Assert.Throws<InvalidOperationException>(() => Loader.LoadAsset<Template>(A));
        }
    }, copy: true);

    /// <summary>
    /// Two loads are started but one sprite arrives: the path that the catalogue lacks never calls
    /// back, not even with null.
    /// </summary>
    [Fact]
    public void A_sprite_loaded_over_frames_reaches_its_callback_unless_the_catalogue_lacks_it() => Run(host =>
    {
        EntryObject.Stand();
        new Node("GameOnlyTime").Add<GameOnlyTime>();
        var sprites = new List<Sprite?>();

        Loader.LoadAwaiterAsset("Assets/None.png", sprites.Add);
        Loader.LoadAwaiterAsset(Picture, sprites.Add);
        host.Step(3);

        Assert.IsType<Sprite>(Assert.Single(sprites));

        // A sprite that is already loaded reaches its callback in the same frame.
        var held = ResourceManager.instance.LoadWithAwaiter(Picture);
        // No step runs between this call and the count below, so the second sprite can only have
        // arrived inside the call itself.
        GameOnlyTime._instance.SetASprite(Picture, sprites.Add);
        Assert.True(held.IsCompleted);
        Assert.Equal(2, sprites.Count);
    });

    /// <summary>Runs over the built content, or over a copy of it that the body may break.</summary>
    private void Run(Action<TestHost> body, bool copy = false)
    {
        using var folder = new TempFolder();
        // Without a copy the engine reads the fixture's own folder, so a body that changes files
        // must ask for one or it would break the tests that run after it.
        var contentFolder = content.Folder;
        if (copy)
        {
            contentFolder = Path.Join(folder.Path, "content");
            foreach (var file in Directory.GetFiles(content.Folder, "*", SearchOption.AllDirectories))
            {
                var target = Path.Join(contentFolder, Path.GetRelativePath(content.Folder, file));
                // File.Copy does not create folders, so each target's folder is made first;
                // creating one that exists does nothing.
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }

        WithEngine(folder, contentFolder, body);
    }
}
