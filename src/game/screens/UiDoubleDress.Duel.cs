using System.Collections;
using System.Globalization;
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Model;
using Pomelune.Services;
using Pomelune.Tables;

namespace Pomelune.Screens;

public sealed partial class UiDoubleDress
{
    /// <summary>The countdown, the reveal, the decision and the count-up, then the outcome.</summary>
    private IEnumerator WaitToShow()
    {
        var count = Rng.Range(MinCountdown, MaxCountdown + 1);
        WaitRoot.Active = true;
        for (var k = count; k >= 1; k--)
        {
            WaitTime.Value = "0:0" + k.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(1);
        }

        WaitRoot.Active = false;
        PeopleOhter!.Show();
        PeopleOhter.PlayGuanghuan();
        yield return Wait.Seconds(1);

        var level = GlobalExcelData.pKLevelExcelData.GetPKLevelExcelItem(CurCase)
            ?? throw new InvalidOperationException($"There is no level {CurCase}.");
        PeopleOwn!.SetAnimation(level.UseAni, false);
        PeopleOhter.SetAnimation(level.UseAni, false);
        effectbgguang.Active = true;
        SourceRoot.Active = true;
        SourceTextLeft.Value = SourceTextRight.Value = "0";
        var won = Decide(level.Winrate);
        var own = new Score(won ? level.WinnerParam : level.LoserParam);
        var other = new Score(won ? level.LoserParam : level.WinnerParam);
        var times = Numbers(GlobalExcelData.moveAnimeExcelData.GetMoveAnimeExcelItem(level.UseAni)?.Time);
        yield return Wait.Seconds(times[0]);

        for (var step = 1; step <= ScoringSteps; step++)
        {
            CountUp(SourceTextLeft, own.Add());
            CountUp(SourceTextRight, other.Add());
            SoundHelper.Ins.PlaySound(CountSound + step.ToString(CultureInfo.InvariantCulture), SoundHelper.Effect, 1);
            yield return Wait.Seconds(times[step]);
        }

        SourceRoot.Active = false;
        PlayerData.TwoGameNum++;
        bg.ColorTo(Color.White, OutcomeSeconds);
        effectbgguang.Active = false;
        yield return won ? Win() : Lose();
    }

    /// <summary>
    /// The duel is won when the pet or the gift pack promised it, or else when a draw from 0 to 99 is not above the win
    /// rate. The draw is made either way, and the scores shown never change the outcome.
    /// </summary>
    internal static bool Decide(int winrate)
    {
        var draw = Rng.Range(0, 100);
        return PlayerData.needwinner || draw <= winrate;
    }

    /// <summary>Counts a score text up from the number it shows, showing the tween's value cut to a whole number.</summary>
    private static void CountUp(Text text, int to) =>
        Tween.To(int.Parse(text.Value, CultureInfo.InvariantCulture), to, 1, value => text.Value = ((int)value).ToString(CultureInfo.InvariantCulture), text);

    private IEnumerator Win()
    {
        AnalyticsControllerClient.AnalyticsPkEnd(PkName, 1, PlayerData.Level);
        SoundHelper.Ins.PlaySound(WinSound, SoundHelper.Effect, 1);
        PeopleOwn!._obj.MoveTo(CentreAt, OutcomeSeconds).SetEase(Ease.InSine);
        PeopleOhter!._obj.MoveTo(new Vector2(LoserX, LoserY), OutcomeSeconds).SetEase(Ease.InSine);
        Grey(PeopleOhter);
        SpreadBadges(PeopleOwn, PeopleOhter, 1);
        PeopleOwn.SetPanelFirst();
        yield return Wait.Seconds(0.7f);
        if (iscat)
        {
            cat.SetScale(0);
            cat.Active = true;
            cat.ScaleTo(1, PetPopSeconds).SetEase(Ease.OutBack);
        }

        WinnerAni();
        yield return Wait.Seconds(1);
        Bt_Next.Node.Active = true;
        PlayerData.CostLv(1);
    }

    private IEnumerator Lose()
    {
        AnalyticsControllerClient.AnalyticsPkEnd(PkName, 0, PlayerData.Level);
        SoundHelper.Ins.PlaySound(LoseSound, SoundHelper.Effect, 1);
        PeopleOhter!._obj.MoveTo(CentreAt, OutcomeSeconds).SetEase(Ease.InSine);
        PeopleOwn!._obj.MoveTo(new Vector2(-LoserX, LoserY), OutcomeSeconds).SetEase(Ease.InSine);
        Grey(PeopleOwn);
        SpreadBadges(PeopleOhter, PeopleOwn, -1);
        yield return Wait.Seconds(1);
        LoseAni();
        yield return Wait.Seconds(1);
        PlayerData.CostLv(1);
    }

    private static void Grey(SpinePeoPleItem figure)
    {
        figure.SetColor(LoserShade, LoserShade, LoserShade, 1, true);
        figure._obj.ScaleTo(LoserScale, OutcomeSeconds);
    }

    /// <summary>
    /// Once the loser steps back behind the winner their badges would lie on each other: the winner's slides away from
    /// the loser's side and the loser's shrinks and slides outwards, so both names stay readable.
    /// </summary>
    private static void SpreadBadges(SpinePeoPleItem winner, SpinePeoPleItem loser, float loserSide)
    {
        var badge = winner.CurRoleItem._obj;
        badge.MoveTo(new Vector2(-loserSide * WinnerBadgeShift, badge.LocalPosition.Y), OutcomeSeconds).SetEase(Ease.InSine);
        badge = loser.CurRoleItem._obj;
        badge.MoveTo(new Vector2(loserSide * LoserBadgeShift, badge.LocalPosition.Y), OutcomeSeconds).SetEase(Ease.InSine);
        badge.ScaleTo(LoserBadgeScale, OutcomeSeconds);
    }

    private static int[] Numbers(string? cell) =>
        [.. (cell ?? "").Split('_').Select(value => int.Parse(value, CultureInfo.InvariantCulture))];

    /// <summary>One side's score: a start, then a random gain in [low, high) at each step.</summary>
    private sealed class Score(string? cell)
    {
        private readonly int[] values = Numbers(cell);
        private int total = -1;

        public int Total => total < 0 ? total = values[0] : total;

        public int Add() => total = Total + Rng.Range(values[1], values[2]);
    }
}
