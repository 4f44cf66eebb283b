using Pomelune.Engine.Bridge;

namespace Pomelune.Kits.Native;

/// <summary>The engine's player class on the phone, through which native calls reach the app's activity.</summary>
[JavaClass("com.quarn3d.player.QuarnPlayer")]
public static class QuarnPlayer
{
    public static CustomQuarnPlayerActivity currentActivity => CustomQuarnPlayerActivity.currentActivity;
}
