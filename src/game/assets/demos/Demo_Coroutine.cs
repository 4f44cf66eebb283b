using System.Collections;
using ResourceFramework;

namespace Pomelune.Assets.Demos;

/// <summary>Loads the UI root and then the test panel under its canvas in a routine that waits on each load.</summary>
public sealed class Demo_Coroutine : LoaderDemo
{
    protected override void OnFirstFrame() => StartRoutine(LoadPanel());

    private static IEnumerator LoadPanel()
    {
        var root = ResourceManager.instance.Load(UIRootUrl, async: true);
        yield return root;
        root.Instantiate();
        var panel = ResourceManager.instance.Load(TestUIUrl, async: true);
        yield return panel;
        CloneUnderCanvas(panel);
    }
}
