using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using QO;
using ResourceFramework;

namespace Pomelune.Screens;

/// <summary>
/// The entry object. Once created it fixes the frame rate and the touch mode and opens the save store; every frame it
/// drives the asset loader; at each focus loss, the moment a phone may end the game unasked, it writes the save file.
/// </summary>
public sealed class GameMain : Component
{
    public const int FrameRate = 60;

    public static GameMain? _instance;

    protected override void OnCreate()
    {
        _instance = this;
        Screen.TargetFrameRate = FrameRate;
        Input.MultiTouch = false;
        SingleTon<LocalDataManager>.Instance.init();
    }

    protected override void OnFrame() => ResourceManager.instance.Update();

    protected override void OnFrameEnd() => ResourceManager.instance.LateUpdate();

    /// <summary>Regaining the focus writes nothing.</summary>
    protected override void OnFocusChanged(bool focused)
    {
        if (!focused)
        {
            SingleTon<LocalDataManager>.Instance.SyncGlobleData();
        }
    }
}
