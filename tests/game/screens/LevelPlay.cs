using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Kits.Ads;
using Pomelune.Model;
using Pomelune.Screens;
using Pomelune.Services;
using Pomelune.Tables;

namespace Pomelune.Tests.Game.Screens;

/// <summary>Starts the game's scene with a fresh profile and plays levels as a player would.</summary>
public static class LevelPlay
{
    public static string Pictures => Path.Join(AppContext.BaseDirectory, "pictures", "level");

    /// <summary>Starts the game and waits on the home screen until a rewarded ad may be asked for.</summary>
    public static UiNewMain Start(TestHost host)
    {
        host.Settings["RunMode"] = "Debug";
        Home.Reach(host);
        return PastTutorial(host);
    }

    /// <summary>On a home screen already reached, makes the player one who has been through the tutorial.</summary>
    public static UiNewMain PastTutorial(TestHost host)
    {
        var home = Home.Screen!;

        // A player who has already been through the tutorial.
        PlayerData.DressNub = 1;
        UiGuideMask.Ins.ClearUseBt();
        UiGuideMask.Ins.Hide();
        host.Wait(AdsController.RewardRequestSpacing);
        return home;
    }

    /// <summary>From the home screen, taps the level button for <paramref name="level"/> and waits for the level screen to take picks.</summary>
    public static UiOneDress Open(TestHost host, int level)
    {
        PlayerData.Level = level;
        CloseRating(host);

        host.Tap(Home.Screen!.Bt_Pk.Node);
        WaitUntil(host, () => UiOneDress.IsOpen && !Home.CloudBusy, 20);
        var screen = UiOneDress.Ins;
        WaitForOffer(host, screen);
        return screen;
    }

    /// <summary>
    /// Plays <paramref name="level"/> from the home screen to its photo and back home, winning a duel, so that the
    /// album holds the photo that the game itself took.
    /// </summary>
    public static void PlayToPhoto(TestHost host, int level)
    {
        if (GlobalExcelData.pKLevelExcelData.GetPKLevelExcelItem(level) is { GameType: UiOneDress.PkLevel } duel)
        {
            duel.Winrate = 100;
        }

        var screen = Open(host, level);
        foreach (var _ in screen.pkData.PkList)
        {
            WaitForOffer(host, screen);
            host.Tap(FreeSide(screen));
        }

        WaitUntil(host, () => UiCutPanel.IsOpen || (UiDoubleDress.IsOpen && host.CanTap(UiDoubleDress.Ins.Bt_Next.Node)));
        if (UiDoubleDress.IsOpen)
        {
            host.Tap(UiDoubleDress.Ins.Bt_Next.Node);
        }

        WaitUntil(host, () => UiCutPanel.IsOpen && host.CanTap(UiCutPanel.Ins.bt_home.Node) && !Home.CloudBusy);
        host.Tap(UiCutPanel.Ins.bt_home.Node);
        WaitUntil(host, () => Home.Screen is not null && !Home.CloudBusy && Mediation.Showing is null);
        CloseRating(host);
    }

    /// <summary>Closes the rating dialog that the home screen asks with at the third level, if it is up.</summary>
    public static void CloseRating(TestHost host)
    {
        if (Scene.All<UiGoodDes>().SingleOrDefault() is { } rating)
        {
            var close = rating.Node.Child("Bt_Close");
            host.WaitUntil(() => host.CanTap(close), 5);
            host.Tap(close);
            host.WaitUntil(() => host.CanTap(Home.Screen!.Bt_Pk.Node), 5);
        }
    }

    /// <summary>The first level of a mode in the level table.</summary>
    public static int FirstLevel(int mode) => GlobalExcelData.pKLevelExcelData.items!.First(row => row.GameType == mode).id;

    /// <summary>Waits until the screen takes picks again.</summary>
    public static void WaitForOffer(TestHost host, UiOneDress screen) =>
        WaitUntil(host, () => !screen.IsAliveScreen() || (!screen.ShowAniSwtich && !screen.ClickAniSwtich));

    /// <summary>Waits as a player would, closing each interstitial as soon as it lets itself be closed.</summary>
    public static void WaitUntil(TestHost host, Func<bool> condition, float seconds = 60) => host.WaitUntil(() =>
    {
        if (Mediation.Showing is { Rewarding: false, CloseButton: { } close } && host.CanTap(close.Node))
        {
            host.Tap(close.Node);
        }

        return condition();
    }, seconds);

    public static bool IsAliveScreen(this Component screen) => screen.Node.IsAlive() && !screen.Node.Destroyed;

    /// <summary>The pick button of the current pair whose garment needs no ad: the right-hand one unless it is locked.</summary>
    public static Node FreeSide(UiOneDress screen) =>
        screen.pkData.PkAdList[screen.CurStep][2 * screen.RamdNub + 1] == 1 ? screen.Bt_Left.Node : screen.Bt_Right.Node;

    /// <summary>Watches the rewarded ad on show to its end and closes it.</summary>
    public static void WatchAd(TestHost host)
    {
        host.WaitUntil(() => Mediation.Showing is not null, 5);
        host.Wait(AdSheet.RewardSeconds);
        host.Tap(Mediation.Showing!.CloseButton!.Node);
        host.Step(2);
    }

    /// <summary>Closes the rewarded ad on show before it rewards.</summary>
    public static void SkipAd(TestHost host)
    {
        host.WaitUntil(() => Mediation.Showing is not null, 5);
        host.Tap(Mediation.Showing!.CloseButton!.Node);
        host.Wait(1.1f);
    }
}
