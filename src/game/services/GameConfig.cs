using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Foundation;

namespace Pomelune.Services;

/// <summary>The build's run mode and ads switch, on a scene object. It also hands focus changes to the event plugin.</summary>
public sealed class GameConfig : MonoSingleton<GameConfig>
{
    /// <summary>The build's run mode, from the setting of that name when the object is created.</summary>
    public RunMode runMode { get; set; } = RunMode.Release;

    [Authored] public bool haveAd { get; set; } = true;

    [Authored] public bool isClipPackage { get; set; }

    protected override void OnCreate()
    {
        runMode = GameSettings.RunMode.As<RunMode>();
        if (runMode == RunMode.Release)
        {
            haveAd = true;
            Log.Filter = LogLevel.Error;
            return;
        }

        // A Debug build keeps every line. It carries no debug console; a clip package shows no ads either.
        Log.Filter = LogLevel.Info;
        if (isClipPackage)
        {
            haveAd = false;
        }
    }

    protected override void OnFocusChanged(bool focused) => JVQController.OnFocus(focused);
}
