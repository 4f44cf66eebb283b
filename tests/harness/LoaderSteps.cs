using Pomelune.Engine.Scenes;
using ResourceFramework;

namespace Pomelune.Tests.Harness;

/// <summary>The entry object's steps of the loader: loads advance each frame and unheld assets go at its end.</summary>
public sealed class LoaderSteps : Component
{
    protected override void OnFrame() => ResourceManager.instance.Update();

    protected override void OnFrameEnd() => ResourceManager.instance.LateUpdate();
}
