/*
 * Checks ResourceManager and the bundles under it: reference counts, shared dependencies, loads at
 * once and in the background, failures and the catalogue format. A load raises counts and Unload
 * lowers them, but an entry with a count of 0 leaves the table only in LateUpdate, and background
 * loads complete their awaiters in Update. Tests that call EntryObject.Stand let the host's steps
 * drive both passes; the others call them by hand, which lets them look at the state in between.
 * Run points the manager at the fixture's bundles before each body.
 */
using Pomelune.Engine.Assets;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;
using Pomelune.Screens;
using ResourceFramework;
using static Pomelune.Tests.Assets.LoaderContent;

namespace Pomelune.Tests.Assets;

/// <summary>
/// The fixture's bundles are built once and shared by the tests, so a test that needs broken files
/// works on its own copy.
/// </summary>
public class ResourceManagerTests(LoaderContent content) : IClassFixture<LoaderContent>
{
    /// <summary>
    /// Both properties look the singleton up at each use, so they follow the current instance
    /// instead of keeping an earlier one.
    /// </summary>
    private static ResourceManager Manager => ResourceManager.instance;

    private static IReadOnlyDictionary<string, ABundle> Bundles => BundleManager.instance.Bundles;

    [Fact]
    public void A_load_holds_its_dependencies_and_one_release_frees_all_of_them_at_the_end_of_the_frame() => Run(_ =>
    {
        var a = Manager.Load(A, async: false);

        Assert.Equal([A, B, Picture], Manager.Resources.Keys);
        Assert.All(Manager.Resources.Values, resource => Assert.Equal(1, resource.reference));
        Assert.IsType<Template>(a.GetAsset());
        // The picture's bundle is held twice: once by the picture's own resource and once by A's
        // bundle, which depends on it.
        Assert.Equal(2, Bundles[Path.GetFileName(content.BundleOf("plain/pic.png"))].reference);

        Manager.Unload(a);
        // Unload has only lowered the counts, so the three entries are still there until
        // LateUpdate removes them together with their bundles.
        Assert.Equal(3, Manager.Resources.Count);
        Manager.LateUpdate();

        Assert.Empty(Manager.Resources);
        Assert.Empty(Bundles);
    });

    /// <summary>
    /// The count goes 1, 0, 1 before LateUpdate runs. The pass must look at the count as it is
    /// then, and not drop a path merely because it was released earlier in the frame.
    /// </summary>
    [Fact]
    public void A_path_released_and_loaded_again_in_one_frame_is_the_same_resource_and_stays() => Run(_ =>
    {
        var first = Manager.Load(Picture, async: false);
        Manager.Unload(Picture);
        var second = Manager.Load(Picture, async: false);
        Manager.LateUpdate();

        Assert.Same(first, second);
        Assert.Equal(1, Manager.Resources[Picture].reference);
        Assert.Single(Bundles);
    });

    /// <summary>
    /// Grey and Hole lie in one bundle, so its count goes 2, 1, 0 and it closes only with the last
    /// of them.
    /// </summary>
    [Fact]
    public void Two_assets_of_one_bundle_share_it_until_the_second_is_released() => Run(_ =>
    {
        Manager.Load(Grey, async: false);
        Manager.Load(Hole, async: false);
        Assert.Equal(2, Assert.Single(Bundles).Value.reference);

        Manager.Unload(Grey);
        Manager.LateUpdate();
        Assert.Single(Bundles);

        Manager.Unload(Hole);
        Manager.LateUpdate();
        Assert.Empty(Bundles);
    });

    [Fact]
    public void A_load_at_once_from_a_bundle_still_opening_in_the_background_finishes_the_open() => Run(_ =>
    {
        // No Update runs in this test, so the load at once has to finish opening the shared bundle
        // by itself. It finishes just its own asset: Grey stays undone although its bundle is now
        // open.
        Manager.Load(Grey, async: true);
        var hole = Manager.Load(Hole, async: false);

        Assert.IsType<Material>(hole.GetAsset());
        Assert.Equal(2, Assert.Single(Bundles).Value.reference);
        Assert.False(Manager.Resources[Grey].done);
    });

    [Fact]
    public void Callers_of_one_path_share_an_awaiter_that_completes_inside_the_step_that_finishes_the_load() => Run(host =>
    {
        EntryObject.Stand();
        var awaiter = Manager.LoadWithAwaiter(A);
        var heard = new List<string>();
        awaiter.OnCompleted(() => heard.Add("first"));
        // The callback joins the load that the awaiter began, and is heard before the awaiter's
        // continuation although that was registered first.
        Manager.LoadWithCallback(A, async: true, resource => heard.Add(resource.url));

        Assert.Same(awaiter, Manager.LoadWithAwaiter(A));
        Assert.False(awaiter.IsCompleted);

        host.WaitUntil(() => awaiter.IsCompleted, 1);
        Assert.Equal([A, "first"], heard);
        Assert.IsType<Template>(awaiter.GetResult().GetAsset());
        // Sharing an awaiter does not share the hold: the first awaiter call, the callback load
        // and the second awaiter call each took one, so three releases are due.
        Assert.Equal(3, Manager.Resources[A].reference);

        // The awaiter is complete by now, so its continuation runs inside OnCompleted and no step
        // is needed.
        var later = Manager.LoadWithAwaiter(A);
        later.OnCompleted(() => heard.Add("at once"));
        Assert.Equal("at once", heard[^1]);
    });

    /// <summary>
    /// Code that awaits a load which someone else releases is never resumed, so an owner must not
    /// count on the awaiter to tell it about the release.
    /// </summary>
    [Fact]
    public void An_asynchronous_load_released_before_it_finishes_never_completes_and_leaves_nothing() => Run(host =>
    {
        EntryObject.Stand();
        var awaiter = Manager.LoadWithAwaiter(A);
        Manager.Unload(A);
        host.Step(5);

        Assert.False(awaiter.IsCompleted);
        Assert.Empty(Manager.Resources);
        Assert.Empty(Bundles);
    });

    [Fact]
    public void Reading_an_unfinished_asynchronous_asset_finishes_it_at_once_and_its_awaiter_in_the_next_step() => Run(_ =>
    {
        var awaiter = Manager.LoadWithAwaiter(A);

        // GetAsset on an unfinished load finishes it on the spot, dependencies included. The
        // awaiter is completed by Update alone, so its continuation does not run in the middle of
        // the caller's read.
        Assert.IsType<Template>(Manager.Resources[A].GetAsset());
        Assert.All(Manager.Resources.Values, resource => Assert.True(resource.done));
        Assert.False(awaiter.IsCompleted);
        Manager.Update();
        Assert.True(awaiter.IsCompleted);
    });

    /// <summary>
    /// Only a fault in the reference counts asks a closed bundle for an asset. Its fault is of a type of its own, so the
    /// loader that turns an unreadable asset into null and a log line lets it through instead of hiding it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_closed_bundle_asked_for_an_asset_fails_with_a_fault_that_no_loader_takes_for_a_missing_asset(bool async) => Run(_ =>
    {
        // A bundle that was never opened stands for a closed one; both kinds must raise the same
        // exception type.
        ABundle bundle = async ? new BundleAsync() : new Bundle();

        Assert.Throws<BundleClosedException>(() => bundle.LoadAsset("pic", typeof(Sprite)));
    });

    /// <summary>
    /// The message names the class that failed, which differs between the two ways of loading. The
    /// second attempt would behave differently if the failed path had stayed in the table.
    /// </summary>
    [Theory]
    [InlineData(false, "Resource.Load() bundleUrl is null.")]
    [InlineData(true, "ResourceAsync.Load() bundleUrl is null.")]
    public void A_path_that_the_catalogue_lacks_fails_the_same_way_each_time_and_is_not_kept(bool async, string error) => Run(_ =>
    {
        for (var attempt = 0; attempt < 2; attempt++)
        {
            Assert.Equal(error, Assert.Throws<InvalidOperationException>(() => Manager.Load("Assets/None.png", async)).Message);
            Assert.Empty(Manager.Resources);
        }
    });

    /// <summary>
    /// The four cases cross the way of loading with the kind of damage. A is loaded although the
    /// picture's bundle is the broken one, so the failure has to travel up from a dependency and
    /// still name that file.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_missing_or_damaged_bundle_fails_by_its_file_each_time_and_nothing_stays_held(bool async, bool damaged) => WithEngine(host =>
    {
        using var copy = new TempFolder();
        foreach (var file in Directory.GetFiles(content.BundleFolder))
        {
            File.Copy(file, Path.Join(copy.Path, Path.GetFileName(file)));
        }

        var broken = Path.Join(copy.Path, Path.GetFileName(content.BundleOf("plain/pic.png")));
        if (damaged)
        {
            // Dropping the last three bytes leaves a file that exists and opens but is cut short.
            File.WriteAllBytes(broken, File.ReadAllBytes(broken)[..^3]);
        }
        else
        {
            File.Delete(broken);
        }

        // This replaces the fixture's bundle folder with the copy, so it must come after the file
        // is broken and before the first load.
        Manager.Initialize("Android", name => Path.Join(copy.Path, name), editor: false, 8);
        for (var attempt = 0; attempt < 2; attempt++)
        {
            // A load at once throws to its caller, while a background load has no caller left to
            // throw to and logs the failure instead.
            var failure = async ? LoadInBackground(host) : Assert.Throws<BundleException>(() => Manager.Load(A, async: false)).Message;
            Assert.Contains(broken, failure);
            // The failed load has given its holds back already; entries may remain with a count of
            // 0 until LateUpdate, and the second attempt must start from an empty table.
            Assert.All(Manager.Resources.Values, resource => Assert.Equal(0, resource.reference));
            Manager.LateUpdate();
            Assert.Empty(Manager.Resources);
            Assert.Empty(Bundles);
        }
    });

    [Fact]
    public void Releasing_wrongly_throws_errors_that_say_what_was_wrong() => Run(_ =>
    {
        var picture = Manager.Load(Picture, async: false);
        Manager.Unload(picture);

        // The cast picks the overload that takes a resource; a bare null would fit the one that
        // takes a path as well.
        Assert.Equal("ResourceManager.Unload() resource is null.", Assert.Throws<ArgumentException>(() => Manager.Unload((IResource?)null)).Message);
        Assert.Equal("ResourceManager.Unload() assetUrl is null.", Assert.Throws<ArgumentException>(() => Manager.Unload("")).Message);
        Assert.Equal("ResourceManager.Unload(),Unload [Assets/x.png] failed.", Assert.Throws<InvalidOperationException>(() => Manager.Unload("Assets/x.png")).Message);
        // The picture was released once above and is still in the table with a count of 0, so this
        // release would take it to -1 and is refused.
        Assert.Equal(
            $"ResourceFramework.Resource.ReduceReference() less than 0,url:{Picture}.",
            Assert.Throws<InvalidOperationException>(() => Manager.Unload(picture)).Message);
    });

    /// <summary>
    /// A picture loads as a texture unless a sprite is asked for. Asking later loads it again as a
    /// sprite and destroys the texture, so a texture taken earlier must not be used after that. The
    /// change happens once: a further request returns the same sprite.
    /// </summary>
    [Fact]
    public void A_picture_asked_for_as_a_sprite_is_loaded_again_as_one_once() => Run(_ =>
    {
        var picture = Manager.Load(Picture, async: false);
        var texture = Assert.IsType<Texture>(picture.GetAsset());

        var sprite = picture.GetAsset<Sprite>();

        Assert.NotNull(sprite);
        Assert.True(texture.Destroyed);
        Assert.Same(sprite, picture.GetAsset<Sprite>());
        // A wrong type gives null and not an exception, and a picture cannot be cloned, so
        // Instantiate gives null too.
        Assert.Null(picture.GetAsset<Template>());
        Assert.Null(picture.Instantiate(autoUnload: true));
    });

    /// <summary>
    /// With autoUnload the clone owns the hold through its AutoUnload component, so destroying the
    /// clone replaces the call to Unload. The step carries out the destruction and LateUpdate then
    /// drops the entry.
    /// </summary>
    [Fact]
    public void A_clone_that_carries_the_hold_releases_it_when_destroyed() => Run(host =>
    {
        var clone = Manager.Load(B, async: false).Instantiate(null, instantiateInWorldSpace: false, autoUnload: true)!;
        Assert.NotNull(clone.TryGet<AutoUnload>());

        clone.Destroy();
        host.Step();
        Manager.LateUpdate();

        Assert.Empty(Manager.Resources);
    });

    /// <summary>
    /// An asset loaded at once outlives its entry, so code may go on using it after the release;
    /// one loaded in the background is destroyed with its entry and must not be kept.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Unloading_destroys_the_asset_only_of_an_asynchronous_load(bool async, bool destroyed) => Run(_ =>
    {
        var asset = Manager.Load(Picture, async).GetAsset()!;
        Manager.Unload(Picture);
        Manager.LateUpdate();

        Assert.Equal(destroyed, asset.Destroyed);
    });

    [Fact]
    public void The_catalogue_maps_paths_to_bundles_and_dependencies_whatever_its_records_hold() => WithEngine(host =>
    {
        using var folder = new TempFolder();
        // A path's index here is its id in the tables below. The lengths sit at the edges of
        // BinaryWriter's length prefix: 127 bytes need one prefix byte, 128 need two and 16384
        // need three. The last path has 12 characters but 13 bytes in UTF-8, so a reader that
        // counts characters would lose its place.
        string[] paths = ["", new('a', 127), new('b', 128), new('c', 16384), "Assets/é.png"];
        BundleFile.Write(Path.Join(folder.Path, "Android"), 0, [BundleEntry.Of("AssetBundleManifest", new BundleManifest())]);
        BundleFile.Write(Path.Join(folder.Path, ResourceManager.MANIFEST_BUNDLE), 8,
        [
            Table(ResourceManager.RESOURCE_ASSET_NAME, writer => Strings(writer, paths)),
            Table(ResourceManager.BUNDLE_ASSET_NAME, writer =>
            {
                writer.Write((ushort)2);
                // Ids 0, 1 and 2 lie in one.ab and ids 3 and 4 in two.ab, which is the order of
                // bundles expected below.
                Record(writer, "one.ab", 0, 1, 2);
                Record(writer, "two.ab", 3, 4);
            }),
            Table(ResourceManager.DEPENDENCY_ASSET_NAME, writer =>
            {
                writer.Write((ushort)3);
                // The three records are a count of 0 for asset 1, a count of 1 for asset 2, and a
                // count of 3 for asset 4 with its dependencies 1 and 2. The first two both mean no
                // dependencies.
                Ids(writer, 0, 1);
                Ids(writer, 1, 2);
                Ids(writer, 3, 4, 1, 2);
            }),
        ]);

        Manager.Initialize("Android", name => Path.Join(folder.Path, name), editor: false, 8);

        Assert.Equal(["one.ab", "one.ab", "one.ab", "two.ab", "two.ab"], paths.Select(path => Manager.ResourceBunldeDic[path]));
        Assert.Equal([[], [], [paths[1], paths[2]]], new[] { paths[1], paths[2], paths[4] }.Select(path => Manager.ResourceDependencyDic[path]));

        // Packs one table as a text asset, the form in which the catalogue bundle carries each of
        // its three tables.
        static BundleEntry Table(string name, Action<BinaryWriter> write)
        {
            using var stream = new MemoryStream();
            using var writer = new BinaryWriter(stream);
            write(writer);
            return BundleEntry.Of(name, new TextAsset { Bytes = stream.ToArray() });
        }

        static void Strings(BinaryWriter writer, string[] texts)
        {
            writer.Write((ushort)texts.Length);
            Array.ForEach(texts, writer.Write);
        }

        // The params array is of ushort, so each id takes two bytes, as its count does.
        static void Record(BinaryWriter writer, string bundle, params ushort[] ids)
        {
            writer.Write(bundle);
            writer.Write((ushort)ids.Length);
            Array.ForEach(ids, writer.Write);
        }

        // A record counts the asset itself; a count of 0 still carries the asset's id.
        static void Ids(BinaryWriter writer, ushort count, ushort asset, params ushort[] dependencies)
        {
            writer.Write(count);
            writer.Write(asset);
            Array.ForEach(dependencies, writer.Write);
        }
    });

    /// <summary>Starts a load of A in the background and returns what was logged when it failed; its callback sees no asset.</summary>
    private static string LoadInBackground(TestHost host)
    {
        var finished = new List<IResource>();
        // The entry object is needed for the host's steps to move the load along; without it the
        // wait below would run out.
        EntryObject.Stand();
        Manager.LoadWithCallback(A, async: true, finished.Add);
        host.WaitUntil(() => finished.Count > 0, 1);
        Assert.Null(finished[0].GetAsset());
        var logged = host.TakeExceptions();
        Assert.NotEmpty(logged);
        // The last message is taken because a failure may log more than one.
        return logged[^1];
    }

    /// <summary>
    /// The body gets a manager that is already initialised over the fixture's bundles, while the
    /// engine writes its own data to a temporary folder that goes away afterwards.
    /// </summary>
    private void Run(Action<TestHost> body)
    {
        var folder = content.BundleFolder;
        using var data = new TempFolder();
        WithEngine(data, content.Folder, host =>
        {
            Manager.Initialize("Android", name => Path.Join(folder, name), editor: false, 8);
            body(host);
        });
    }
}
