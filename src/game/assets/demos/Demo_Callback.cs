using ResourceFramework;

namespace Pomelune.Assets.Demos;

/// <summary>Loads the UI root and then the test panel under its canvas, each in the background with a callback.</summary>
public sealed class Demo_Callback : LoaderDemo
{
    protected override void OnFirstFrame() =>
        ResourceManager.instance.LoadWithCallback(UIRootUrl, async: true, root =>
        {
            root.Instantiate();
            ResourceManager.instance.LoadWithCallback(TestUIUrl, async: true, panel => CloneUnderCanvas(panel));
        });
}
