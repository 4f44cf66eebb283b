using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;
using Pomelune.Kits.Ads;
using Pomelune.Model;
using Pomelune.Services;
using Pomelune.Tables;

namespace Pomelune.Tests.Game.Screens;

/// <summary>Starts the game's scene with a fresh profile and plays levels as a player would.</summary>
public static class LevelPlay
{
    public static string Pictures => Path.Join(AppContext.BaseDirectory, "pictures", "level");

    public static void Start(TestHost host)
    {
        host.Settings["RunMode"] = "Debug";
        GameStart.Begin();
        if (Scene.Find(nameof(UiManager)) is null)
        {
            var canvas = new Node(nameof(UiManager));
            canvas.Add<Canvas>();
            canvas.Add<UiManager>();
            new Node(UiManager.UpCanvas).Add(new Canvas { Order = 1 });
        }

        host.Step();
        PlayerData.Init();

        // A rewarded request in the first seconds of the game only says that the ad is loading.
        host.Wait(AdsController.RewardRequestSpacing + 0.1f);
    }

    /// <summary>The first level of a mode in the level table.</summary>
    public static int FirstLevel(int mode) => GlobalExcelData.pKLevelExcelData.items!.First(row => row.GameType == mode).id;

    /// <summary>Waits until the screen takes picks again.</summary>
    public static void WaitForOffer(TestHost host, Pomelune.Screens.UiOneDress screen) =>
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
