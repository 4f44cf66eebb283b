using Pomelune.Engine;
using Pomelune.Engine.Bridge;

namespace Pomelune.Kits.Native;

/// <summary>The app's player activity on the desktop. It only keeps what the game told it about ads.</summary>
[JavaClass("com.quarn3d.player.CustomQuarnPlayerActivity")]
public sealed class CustomQuarnPlayerActivity
{
    public static CustomQuarnPlayerActivity currentActivity { get; } = new();

    public bool AdPlaying { get; private set; }

    public void IsPlayingRewardAdOrInsertAd(bool isPlay)
    {
        if (AdPlaying != isPlay)
        {
            AdPlaying = isPlay;
            Log.Info($"[activity] ad playing: {isPlay}");
        }
    }
}
