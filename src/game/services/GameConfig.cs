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

    /// <summary>
    /// Sets the log's filter by the run mode's setting: errors only in Release, every line in Debug. The host calls it
    /// as soon as settings can be read, so the lines of start-up obey it too, not only those after this object.
    /// </summary>
    public static void FilterLog() => Log.Filter = GameSettings.RunMode.As<RunMode>() == RunMode.Release ? LogLevel.Error : LogLevel.Info;

    protected override void OnCreate()
    {
        runMode = GameSettings.RunMode.As<RunMode>();
        FilterLog();
        if (runMode == RunMode.Release)
        {
            haveAd = true;
            return;
        }

        // A Debug build carries no debug console; a clip package shows no ads either.
        if (isClipPackage)
        {
            haveAd = false;
        }
    }

    protected override void OnFocusChanged(bool focused) => JVQController.OnFocus(focused);
}
