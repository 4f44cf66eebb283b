using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using ResourceFramework;

namespace Pomelune.Assets.Demos;

/// <summary>
/// Loads the cube at once and clones it; <see cref="LoadPanelAsync"/> shows the awaited form of the panel's load,
/// which this demonstration itself does not start.
/// </summary>
public sealed class Demo_Await_Async : LoaderDemo
{
    public const string CubeUrl = "Assets/AssetBundle/Prefabs/Cube" + Template.Extension;

    private const string AwaitPlatform = "Android";

    /// <summary>Clones the UI root, then the test panel under its canvas, each awaited.</summary>
    public static async Task LoadPanelAsync()
    {
        (await ResourceManager.instance.LoadWithAwaiter(UIRootUrl)).Instantiate();
        var canvas = Scene.Find(CanvasName);
        (await ResourceManager.instance.LoadWithAwaiter(TestUIUrl)).Instantiate(canvas, instantiateInWorldSpace: false);
    }

    protected override string ChoosePlatform() => AwaitPlatform;

    protected override void OnCreate()
    {
        base.OnCreate();
        Log.Info(PrefixPath);
    }

    protected override void OnFirstFrame()
    {
        var cube = ResourceManager.instance.Load(CubeUrl, async: false);
        if (cube.Instantiate() is { } clone)
        {
            clone.Name = Path.GetFileNameWithoutExtension(CubeUrl);
        }
    }
}
