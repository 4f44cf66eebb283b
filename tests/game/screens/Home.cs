using Pomelune.Engine.Audio;
using Pomelune.Engine.Scenes;
using Pomelune.Screens;

namespace Pomelune.Tests.Game.Screens;

/// <summary>Plays the game's start as a player sees it: the loading bar, the cloud, and the home screen.</summary>
public static class Home
{
    /// <summary>The bar's five seconds and the cloud's cover.</summary>
    public const float SecondsToHome = 6.4f;

    public static UiNewMain? Screen => Scene.All<UiNewMain>().SingleOrDefault();

    public static bool CloudBusy => ClickPar.Ins.CBigYunItem?.isuse == true;

    /// <summary>Starts the game and waits until the home screen is up and the cloud has gone.</summary>
    public static UiNewMain Reach(TestHost host)
    {
        GameStart.Begin();
        host.WaitUntil(() => Screen is not null, SecondsToHome + 1);
        host.WaitUntil(() => !CloudBusy, 3);
        return Screen!;
    }

    /// <summary>The names of the clips that start playing from now on.</summary>
    public static List<string> Heard()
    {
        var heard = new List<string>();
        Mixer.Started += source => heard.Add(source.Clip?.Name ?? "");
        return heard;
    }
}
