using Pomelune.Engine;
using Pomelune.Engine.Assets;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Kits.Revenue;
using Pomelune.Model;
using Pomelune.Services;
using QO;
using ResourceFramework;

namespace Pomelune.Screens;

/// <summary>
/// The entry object. Once created it fixes the frame rate and the touch mode, opens the save store, starts the network
/// watcher and applies the stored language; on its first frame it puts up the background and the loading bar. Every
/// frame it drives the asset loader, and at each focus loss, the moment a phone may end the game unasked, it writes the
/// save file; when that fails, the player is told once, on coming back, that progress cannot be saved, and every later
/// focus loss tries again. Routines that must outlive the screen that starts them, such as the cloud's, run here.
/// </summary>
public sealed class GameMain : Component
{
    public const int FrameRate = 60;

    /// <summary>"Your progress can't be saved right now."</summary>
    public const string UnsavedTerm = "1601";

    /// <summary>The five U+FFFD after the first letter stand for a text that was lost before it reached us.</summary>
    private const string UnloadFailedText = "ж\uFFFD\uFFFD\uFFFD\uFFFD\uFFFD";

    public static GameMain? _instance;

    /// <summary>Kept for the scene's sake; nothing reads it.</summary>
    public bool timeswtich;

    /// <summary>Whether the last save failed, so the player hears of a run of failures once.</summary>
    private bool savesFailing;

    /// <summary>A failed save waits for the player's return to be told.</summary>
    private bool tellUnsaved;

    /// <summary>
    /// Calls <paramref name="action"/> once the assets that nothing refers to any more have been let go. The engine lets
    /// them go within the call, so the action runs in the same frame.
    /// </summary>
    public void PlayUnLoadAs(Action? action)
    {
        LoadedAssets.Sweep();
        action?.Invoke();
    }

    public void UnloadCompleteCallBack(object? operation) => Log.Error(UnloadFailedText);

    protected override void OnCreate()
    {
        _instance = this;
        Screen.TargetFrameRate = FrameRate;
        Input.MultiTouch = false;
        SingleTon<LocalDataManager>.Instance.init();
        GardenTool.DropUnfinishedPhotos();
        CheckNetWorkManager.Instance.Init();
        PlayerData.SetLanId();
    }

    protected override void OnFirstFrame()
    {
        UiCommBg.Ins.Show();
        UiLoading.Ins.SetShow();
        AdRevenueKit.Init(GameSettings.AdRevenueAppId.Value, GameSettings.AdRevenueAppKey.Value);
    }

    protected override void OnFrame() => ResourceManager.instance.Update();

    protected override void OnFrameEnd() => ResourceManager.instance.LateUpdate();

    /// <summary>Regaining the focus writes nothing.</summary>
    protected override void OnFocusChanged(bool focused)
    {
        if (!focused)
        {
            AnalyticsControllerClient.AnalyticsGameOut();
            PlayerData.SaveData();
            var saved = SingleTon<LocalDataManager>.Instance.SyncGlobleData();
            tellUnsaved |= !saved && !savesFailing;
            savesFailing = !saved;
        }
        else if (tellUnsaved)
        {
            tellUnsaved = false;
            DressTools.Instance.ShowToastTip(ToastType.LangID, UnsavedTerm);
        }
    }
}
