using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Foundation;

namespace Pomelune.Services;

/// <summary>The build's run mode and ads switch, on a scene object. It also hands focus changes to the event plugin.</summary>
public sealed class GameConfig : MonoSingleton<GameConfig>
{
    /// <summary>The build's run mode; the setting of that name decides it unless the scene says otherwise.</summary>
    [Authored] public RunMode runMode { get; set; } = Enum.Parse<RunMode>(Runtime.Host.ReadSetting(nameof(RunMode)) ?? nameof(RunMode.Release));

    [Authored] public bool haveAd { get; set; } = true;

    [Authored] public bool isClipPackage { get; set; }

    protected override void OnCreate()
    {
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
