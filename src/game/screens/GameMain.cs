using Pomelune.Engine.Scenes;
using ResourceFramework;

namespace Pomelune.Screens;

/// <summary>The entry object. It drives the asset loader.</summary>
public sealed class GameMain : Component
{
    public static GameMain? _instance;

    protected override void OnCreate() => _instance = this;

    protected override void OnFrame() => ResourceManager.instance.Update();

    protected override void OnFrameEnd() => ResourceManager.instance.LateUpdate();
}
