using Pomelune.Engine.Scenes;
using Pomelune.Model;
using Pomelune.Screens;

namespace Pomelune.Tests.Game.Screens;

/// <summary>Brings a player to the home screen and through the doors of the dress-up panel, the album and the dialogs.</summary>
public static class Dressup
{
    /// <summary>The home screen of a player past the tutorial, whose buttons all answer.</summary>
    public static UiNewMain Veteran(TestHost host)
    {
        var home = Home.Reach(host);
        PlayerData.DressNub = 1;
        PlayerData.Level = 2;
        if (Scene.All<UiGuideMask>().Any())
        {
            UiGuideMask.Ins.Hide();
        }

        host.Step();
        return home;
    }

    /// <summary>Taps the home screen's dress button and waits until the panel is up and the cloud has gone.</summary>
    public static UiDressPanel OpenPanel(TestHost host, UiNewMain home)
    {
        host.Tap(home.Bt_Dress.Node);
        host.WaitUntil(() => Panel is not null && !Home.CloudBusy, 5);
        return Panel!;
    }

    public static UiDressPanel? Panel => Scene.All<UiDressPanel>().SingleOrDefault();

    public static T? Shown<T>() where T : class => Scene.All<T>().SingleOrDefault();

    /// <summary>The placements of the interstitials asked for so far.</summary>
    public static List<string> Interstitials() =>
        [.. Tests.Services.Play.Events("insert_all").Select(properties => (string)properties["video_name"]!)];

    /// <summary>The names of the UI elements reported as used.</summary>
    public static List<string> Clicks() => [.. Tests.Services.Play.Events("element_use").Select(properties => (string)properties["ui_name"]!)];
}
