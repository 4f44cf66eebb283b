using Pomelune.Foundation;
using Pomelune.Services;

namespace Pomelune.Screens;

/// <summary>Looks at the network soon after start and then every few seconds, and covers the game while it is offline.</summary>
public sealed class CheckNetWorkManager : MonoSingleton<CheckNetWorkManager>
{
    public const float FirstCheckSeconds = 0.3f;
    public const float CheckIntervalSeconds = 4;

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
