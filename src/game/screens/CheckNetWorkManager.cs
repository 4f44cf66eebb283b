using Pomelune.Engine.Bridge;
using Pomelune.Foundation;
using Pomelune.Services;

namespace Pomelune.Screens;

/// <summary>Looks at the network soon after start and then every few seconds, and covers the game while it is offline.</summary>
public sealed class CheckNetWorkManager : MonoSingleton<CheckNetWorkManager>
{
    public const float FirstCheckSeconds = 0.3f;
    public const float CheckIntervalSeconds = 4;

    /// <summary>The engine's player class on the phone, whose static "currentActivity" is the running activity.</summary>
    public const string PlayerClass = "com.quarn3d.player.QuarnPlayer";

    private JavaClass? _activityClass;
    private JavaObject? _activityContext;

    /// <summary>The engine's player class, made on first use.</summary>
    public JavaClass activityClass => _activityClass ??= new JavaClass(PlayerClass);

    /// <summary>The running activity, taken from the player class on first use.</summary>
    public JavaObject activityContext => _activityContext ??= activityClass.GetStatic<JavaObject>("currentActivity");

    /// <summary>Fetching the watcher through its instance is what starts it; there is nothing more to do.</summary>
    public void Init()
    {
    }

    public bool NetWorkState() => DeviceUtils.GetIsNetworkConnected();

    /// <summary>One look: the notice hides while connected, and comes back in front of every screen while offline.</summary>
    public void CheckNetWork()
    {
        var connected = DeviceUtils.GetIsNetworkConnected();
        var notice = NetWorkPanel.Ins;
        if (connected)
        {
            notice.Hide();
        }
        else
        {
            notice.Show();
        }
    }

    protected override void OnFirstFrame() => Repeat(CheckNetWork, FirstCheckSeconds, CheckIntervalSeconds);
}
