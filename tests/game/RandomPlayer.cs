using System.Numerics;
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;
using Pomelune.Kits.Ads;
using Pomelune.Kits.Native;
using Pomelune.Model;
using Pomelune.Services;
using Pomelune.Tests.Game.Screens;

namespace Pomelune.Tests.Game;

/// <summary>
/// A player who does anything at all, drawn from a seeded generator: taps on controls and anywhere, double taps, drags,
/// typing, focus changes and ads that fail or are closed early. It checks the game's promises as it goes and fails at
/// the first broken one, with the seed, the lap and the game time in the message so that the run can be repeated.
/// </summary>
public sealed class RandomPlayer(TestHost host, Random random, string where)
{
    /// <summary>Without a change on screen for this long while the player taps, the game offers no way on.</summary>
    public const float StuckSeconds = 240;

    private const string Letters = "abcxyz ÄéßЖ漢字🙂0123456789 \t.-_'\"<>&%{}\\/";

    private static readonly string[] AdUnits = ["house-rewarded", "house-interstitial", "house-banner", "house-splash"];

    private int diamonds;
    private int level;
    private int costs;
    private string lastLook = "";
    private float lookChangedAt;

    /// <summary>
    /// What the home screen holds with nothing open: the scene objects under each object at the top of the scene's
    /// trees (such as a screen or a pool under the screen manager), live tweens and listeners.
    /// </summary>
    public static (Dictionary<string, int> Nodes, int Tweens, int Listeners) Counts() =>
        (Scene.Roots.SelectMany(root => root.Children.Select(child => (Key: root.Name + "/" + child.Name, Count: child.Tree().Count())).Append((Key: root.Name, Count: 1)))
            .GroupBy(part => part.Key, part => part.Count).ToDictionary(group => group.Key, group => group.Sum()), Tweens.LiveCount, EventCenter.ListenerCount);

    /// <summary>Plays for that much game time from wherever the game is.</summary>
    public void Play(float seconds)
    {
        (diamonds, level, costs) = (PlayerData.Diamond, PlayerData.Level, Costs());
        (lastLook, lookChangedAt) = (Look(), Clock.Time);
        var end = Clock.Time + seconds;
        while (Clock.Time < end)
        {
            Act();
            Check();
        }
    }

    /// <summary>Closes whatever is open until the home screen shows alone, as a player would to leave.</summary>
    public bool GoHome(float seconds)
    {
        var end = Clock.Time + seconds;
        while (Clock.Time < end)
        {
            if (Mediation.Showing is { CloseButton: { } close } && host.CanTap(close.Node))
            {
                host.Tap(close.Node);
            }
            else if (AtHomeAlone())
            {
                return true;
            }
            else if (Leave() is { } way)
            {
                host.Tap(way);
            }
            else
            {
                host.Wait(0.5f);
            }

            Check();
        }

        return false;
    }

    /// <summary>The home screen is up with no dialog, level or ad over it, and nothing is moving towards one.</summary>
    public static bool AtHomeAlone() =>
        Home.Screen is { } home && home.Node.ActiveInScene && Mediation.Showing is null && !Home.CloudBusy && OpenScreens().SequenceEqual(HomeScreens);

    private static readonly string[] HomeScreens = ["UiCommBg", "UiNewMain"];

    /// <summary>Kept objects that stand by while hidden, such as the cloud.</summary>
    private static readonly string[] Standing = ["BigYun"];

    public static IEnumerable<string> OpenScreens() =>
        UiManager._instance.PanelDic.Where(pair => pair.Value.IsAlive() && pair.Value.ActiveInScene)
            .Select(pair => pair.Value.Name).Where(name => !Standing.Contains(name) && !name.StartsWith("UiGuide", StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    /// <summary>A button that closes or leaves what covers the home screen, else any control that a finger reaches.</summary>
    private Node? Leave()
    {
        string[] ways = ["Bt_Close", "bt_close", "Bt_Home", "bt_home", "Bt_Back", "Bt_Next", "Bt_No", "Bt_Ok", "Bt_Sure", "Dim"];
        var controls = Tappable();
        return controls.FirstOrDefault(node => ways.Contains(node.Name) && !node.Path.Contains("UiNewMain", StringComparison.Ordinal))
            ?? (controls.Count > 0 && random.Next(4) != 0 ? controls[random.Next(controls.Count)] : null);
    }

    private void Act()
    {
        var roll = random.NextDouble();
        if (roll < 0.45 && Tappable() is { Count: > 0 } controls)
        {
            host.Tap(controls[random.Next(controls.Count)]);
        }
        else if (roll < 0.60)
        {
            host.TapAt(AnyPoint());
        }
        else if (roll < 0.67)
        {
            var point = AnyPoint();
            host.TapAt(point);
            host.Step(random.Next(0, 6));
            host.TapAt(point);
        }
        else if (roll < 0.74)
        {
            host.Drag(AnyPoint(), AnyPoint(), random.Next(2, 30));
        }
        else if (roll < 0.79)
        {
            Type();
        }
        else if (roll < 0.82)
        {
            Runtime.SetFocus(false);
            host.Step(random.Next(1, 120));
            Runtime.SetFocus(true);
        }
        else if (roll < 0.85)
        {
            ToggleAdFailures();
        }
        else if (roll < 0.90 && Mediation.Showing is { CloseButton: { } close } && host.CanTap(close.Node))
        {
            // Closed early, before any reward.
            host.Tap(close.Node);
        }

        host.Wait((float)(random.NextDouble() * random.NextDouble() * 4));
    }

    private List<Node> Tappable() =>
        [.. Scene.Nodes.Where(node => node.ActiveInScene && node.TryGet<Control>() is { Answers: true } && host.CanTap(node))];

    private Vector2 AnyPoint() => new(random.NextSingle() * Screen.Size.X, random.NextSingle() * Screen.Size.Y);

    private void Type()
    {
        if (Scene.All<TextInput>().FirstOrDefault(input => host.CanTap(input.Node)) is { } field)
        {
            host.Tap(field.Node);
        }

        var text = new string([.. Enumerable.Range(0, random.Next(1, 80)).Select(_ => Letters[random.Next(Letters.Length)])]);
        Input.Type(text);
        host.Step();
        Input.PressKey(random.Next(3) switch { 0 => Key.Backspace, 1 => Key.Enter, _ => Key.Left });
        host.Step();
    }

    private void ToggleAdFailures()
    {
        var unit = AdUnits[random.Next(AdUnits.Length)];
        var set = random.Next(2) == 0 ? Mediation.FailingLoads : Mediation.FailingShows;
        if (!set.Remove(unit))
        {
            set.Add(unit);
        }
    }

    private void Check()
    {
        host.AssertNoExceptions();
        Assert.True(PlayerData.Diamond >= 0, $"{where}: the diamonds fell to {PlayerData.Diamond}.");
        if (PlayerData.Diamond < diamonds)
        {
            // Only a purchase takes diamonds, and each reports what it cost.
            var now = Costs();
            Assert.True(now > costs, $"{where}: {diamonds - PlayerData.Diamond} diamonds vanished on {Screens()}.");
            costs = now;
        }

        Assert.True(PlayerData.Level == level || PlayerData.Level == level + 1 || PlayerData.Level == 1,
            $"{where}: the level went from {level} to {PlayerData.Level}.");
        (diamonds, level) = (PlayerData.Diamond, PlayerData.Level);

        var look = Look();
        if (look != lastLook)
        {
            (lastLook, lookChangedAt) = (look, Clock.Time);
        }

        Assert.True(Clock.Time - lookChangedAt < StuckSeconds, $"{where}: nothing changed for {StuckSeconds} s on {Screens()}.");
    }

    private static int Costs() => JVQSDKPlug.Events.Read().Count(line => (string?)line["event"] == "item_cost");

    /// <summary>What a player sees change: which objects are up, the level and the diamonds.</summary>
    private static string Look() =>
        $"{Scene.Nodes.Count(node => node.ActiveInScene)} {PlayerData.Level} {PlayerData.Diamond} {Mediation.Showing is null} {string.Join(",", OpenScreens())}";

    private static string Screens() => string.Join(", ", OpenScreens());
}
