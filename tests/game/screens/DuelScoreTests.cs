/*
 * Plays the last duel level that is not a live one with its outcome fixed beforehand, once won and
 * once lost. It taps a free garment in each round, then follows the two scores on the result
 * screen until they vanish and checks that the winner's was higher.
 */
using System.Globalization;
using Pomelune.Screens;
using Pomelune.Tables;
using static Pomelune.Tests.Game.Screens.LevelPlay;

namespace Pomelune.Tests.Game.Screens;

public class DuelScoreTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_last_duel_ends_its_count_up_with_the_winner_ahead(bool win) => WithEngine(host =>
    {
        Start(host);
        var level = GlobalExcelData.pKLevelExcelData.items!.Last(row => row.GameType != UiOneDress.LiveLevel);
        // The rate is set in the table before the level opens: 100 for a win, -1 for a loss.
        level.Winrate = win ? 100 : -1;
        var screen = Open(host, level.id);
        foreach (var _ in screen.pkData.PkList)
        {
            WaitForOffer(host, screen);
            // No pair locks both garments, so one side is always free.
            host.Tap(screen.pkData.PkAdList[screen.CurStep][2 * screen.RamdNub + 1] == 1 ? screen.Bt_Left.Node : screen.Bt_Right.Node);
        }

        WaitUntil(host, () => UiDoubleDress.IsOpen && UiDoubleDress.Ins.SourceRoot.ActiveInScene);
        var duel = UiDoubleDress.Ins;
        var (own, other) = (0, 0);
        // The scores are read before each step, so the last pair seen survives when the step hides
        // them.
        while (duel.SourceRoot.ActiveInScene)
        {
            (own, other) = (Shown(duel.SourceTextLeft.Value), Shown(duel.SourceTextRight.Value));
            host.Step();
        }

        Assert.True(win ? own > other : other > own, $"the count-up ended on {own} for the player and {other} for the opponent");
        WaitUntil(host, () => (win ? duel.WinnerRoot : duel.LoseRoot).ActiveInScene, 5);
        host.AssertNoExceptions();
    });

    private static int Shown(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
