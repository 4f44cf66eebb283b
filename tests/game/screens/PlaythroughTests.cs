using System.Globalization;
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Kits.Ads;
using Pomelune.Model;
using Pomelune.Screens;
using Pomelune.Tables;
using static Pomelune.Tests.Game.Screens.LevelPlay;

namespace Pomelune.Tests.Game.Screens;

/// <summary>
/// Plays the levels in order through the real screens, by tapping, with the level table's own win rates, and on past
/// the return to level 1. The suite plays the last levels and the wrap from a profile that stands before them; set
/// POMELUNE_PLAYTHROUGH=full to play the whole road from a fresh profile, and POMELUNE_PLAYTHROUGH_SEED to draw other
/// duels: <c>POMELUNE_PLAYTHROUGH=full dotnet test -c Release --filter FullyQualifiedName~PlaythroughTests</c>.
/// </summary>
public class PlaythroughTests
{
    /// <summary>Levels played in the short form before the last, so that it crosses live levels and duels of both outcomes.</summary>
    private const int ShortRoad = 7;

    /// <summary>Levels played again after the return to level 1.</summary>
    private const int PastTheWrap = 2;

    [Fact]
    public void The_levels_play_in_order_through_their_screens_and_go_on_past_the_return_to_level_1() => WithEngine(host =>
    {
        host.Random = new Random(Seed());
        Start(host);
        var count = int.Parse(GlobalExcelData.constantExcelData.GetParam1(ConstantId.LevelCount)!, CultureInfo.InvariantCulture);
        var full = Environment.GetEnvironmentVariable("POMELUNE_PLAYTHROUGH") == "full";
        var first = full ? 1 : count - ShortRoad;
        PlayerData.Level = first;

        var outcomes = new List<Outcome>();
        var road = Enumerable.Range(first, count - first + 1).Concat(Enumerable.Range(1, PastTheWrap));
        foreach (var level in road)
        {
            Assert.Equal(level, PlayerData.Level);
            var (diamonds, album) = (PlayerData.Diamond, new Dictionary<int, string>(PlayerData.SavePhotoStr));
            var played = PlayFromHome(host, level);
            outcomes.Add(played.Outcome);
            var where = $"level {level}, {played.Outcome}";

            Assert.True(level % count + 1 == PlayerData.Level, $"{where}: the next level is {PlayerData.Level}.");
            Assert.True(diamonds + played.Earned == PlayerData.Diamond, $"{where}: {diamonds} + {played.Earned} diamonds became {PlayerData.Diamond}.");
            if (played.Outcome == Outcome.Lost)
            {
                Assert.Equal(album, PlayerData.SavePhotoStr);
                continue;
            }

            // The album entry is the first pick, the skin colour, then the other picks; the photo beside it.
            var entry = PlayerData.SavePhotoStr[level].Split('_').Select(id => int.Parse(id, CultureInfo.InvariantCulture)).ToList();
            Assert.Equal([played.Picks[0], .. played.Picks.Skip(1)], [entry[0], .. entry.Skip(2)]);
            Assert.Equal(album.Keys.Append(level).Distinct().Order(), PlayerData.SavePhotoStr.Keys.Order());
            Assert.True(File.Exists(GardenTool.GetLevelSaveSprite(level)), $"{where}: no photo file.");
            host.AssertNoExceptions();
        }

        // With the table's win rates the road meets both ends of a duel.
        Assert.Contains(Outcome.Won, outcomes);
        Assert.Contains(Outcome.Lost, outcomes);
        Assert.Contains(Outcome.Live, outcomes);
    });

    private enum Outcome
    {
        Live,
        Won,
        Lost,
    }

    /// <summary>Taps the level button, picks the free garment at each step and leaves the ending for home.</summary>
    private static (Outcome Outcome, int Earned, List<int> Picks) PlayFromHome(TestHost host, int level)
    {
        WaitUntil(host, () => CloseWhatCovers(host) && LevelButton(host) is not null);
        host.Tap(LevelButton(host)!);
        WaitUntil(host, () => UiOneDress.IsOpen && !Home.CloudBusy, 20);
        var screen = UiOneDress.Ins;
        Assert.Equal(level, screen.CurCase);
        var live = screen.GameType == UiOneDress.LiveLevel;
        var steps = screen.pkData.PkList.Count;
        var picks = screen.CurChooseDress;
        for (var step = 0; step < steps; step++)
        {
            WaitForOffer(host, screen);
            Assert.Equal(step, screen.CurStep);
            host.Tap(FreeSide(screen));
        }

        // The chosen list starts with the player's own first garment and gains one a step.
        Assert.Equal(steps + 1, picks.Count);

        // The ending's buttons pop in from nothing; a player taps them once they have grown.
        WaitUntil(host, () => UiCutPanel.IsOpen || (UiDoubleDress.IsOpen && Grown(UiDoubleDress.Ins.LoseRoot) && host.CanTap(UiDoubleDress.Ins.Bt_Home.Node))
            || (UiDoubleDress.IsOpen && Grown(UiDoubleDress.Ins.WinnerRoot) && host.CanTap(UiDoubleDress.Ins.Bt_Next.Node)), 120);
        if (UiDoubleDress.IsOpen && UiDoubleDress.Ins.LoseRoot.Active)
        {
            host.Tap(UiDoubleDress.Ins.Bt_Home.Node);
            WaitUntil(host, () => !UiDoubleDress.IsOpen && Home.Screen is not null && !Home.CloudBusy);
            return (Outcome.Lost, 0, picks);
        }

        if (UiDoubleDress.IsOpen)
        {
            host.Tap(UiDoubleDress.Ins.Bt_Next.Node);
        }

        WaitUntil(host, () => UiCutPanel.IsOpen && host.CanTap(UiCutPanel.Ins.bt_home.Node) && !Home.CloudBusy, 30);
        var earned = UiCutPanel.Ins.AddCoin;

        // A live stream pays its two diamonds a step for two hundred steps, and the gift marks on top; a duel nothing.
        Assert.True(live ? earned >= 400 : earned == 0, $"level {level} paid {earned} diamonds.");
        host.Tap(UiCutPanel.Ins.bt_home.Node);
        WaitUntil(host, () => !UiCutPanel.IsOpen && Home.Screen is not null && !Home.CloudBusy);
        return (live ? Outcome.Live : Outcome.Won, earned, picks);
    }

    /// <summary>The level button, or at level 1 its copy in the tutorial mask's hole.</summary>
    private static Node? LevelButton(TestHost host) =>
        new[] { Home.Screen!.Bt_Pk.Node }.Concat(Scene.All<UiGuideMask>().SelectMany(mask => mask.MaskBtList).Select(copy => copy.Node))
            .FirstOrDefault(host.CanTap);

    private static bool Grown(Node group) => group.ActiveInScene && group.Scale.X >= 1;

    /// <summary>A dialog over the home screen, such as the rating, is closed. True once nothing covers home.</summary>
    private static bool CloseWhatCovers(TestHost host)
    {
        if (Mediation.Showing is null
            && Scene.Nodes.FirstOrDefault(node => node.Name is "Bt_Close" or "bt_close" && node.ActiveInScene && host.CanTap(node)) is { } close)
        {
            host.Tap(close);
            return false;
        }

        return Home.Screen is { } home && home.Node.ActiveInScene && !Home.CloudBusy;
    }

    private static int Seed() =>
        int.Parse(Environment.GetEnvironmentVariable("POMELUNE_PLAYTHROUGH_SEED") ?? "1", CultureInfo.InvariantCulture);
}
