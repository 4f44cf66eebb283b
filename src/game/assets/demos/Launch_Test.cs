/*
 * Publishes itself as the shared instance on creation, then has Loader clone the button under its
 * own node on the first frame.
 */
using Pomelune.Engine.Scenes;

namespace Pomelune.Assets.Demos;

/// <summary>Starts the game's own loader by cloning a button template under itself.</summary>
public sealed class Launch_Test : Component
{
    public const string ButtonUrl = "Assets/AssetBundle/Prefabs/btn" + Template.Extension;

    public static Launch_Test? instance { get; private set; }

    public bool IsEditorLoadAsset { get; private set; } = true;

    public static Launch_Test? GetInstance() => instance;

    protected override void OnCreate()
    {
        instance = this;
        // Replaces the initial true, so the flag reads false once creation has run.
        IsEditorLoadAsset = false;
    }

    protected override void OnFirstFrame() => Loader.Instantiate(ButtonUrl, Node);
}
