using System.Globalization;
using Pomelune.Model;
using Pomelune.Tables;
using Pomelune.Tables.Generated;

namespace Pomelune.Tests.Model;

/// <summary>
/// The shipped levels, each read through its offer as the level screen reads it and played to its ending, against the
/// rules that keep them fair: what is offered exists and can be picked, an idle player still earns a gift, a keen one
/// all three, and the duel's count-up never shows the loser ahead.
/// </summary>
public class LevelDataTests
{
    private const int LiveStream = 1;
    private const int Steps = 6;
    private const int Pairs = 3;

    /// <summary>The live ending's bar: an automatic step every 0.05 s for 200 steps, and no growth from 827 on.</summary>
    private const int AutoSteps = 200;
    private const float StepSeconds = 0.05f;
    private const float BarEnd = 827;

    /// <summary>A mark from this threshold up is hidden and pays nothing.</summary>
    private const int HiddenMark = 1000;

    /// <summary>The photo is taken 0.5 s after the last counter step; a gift's coins land 1.95 s after its mark is passed.</summary>
    private const float PhotoAt = AutoSteps * StepSeconds + 0.5f;
    private const float CoinFlight = 1.95f;

    /// <summary>The cloud covers the stage for its first 1.5 s, so the first tap lands then.</summary>
    private const float FirstTap = 1.5f;
    private const float KeenTapsPerSecond = 5;

    /// <summary>Each score's count-up to its new total takes a second.</summary>
    private const int CountUpSeconds = 1;

    [Fact]
    public void Every_level_offers_six_steps_of_existing_garments_each_step_one_slot() => WithEngine(_ =>
    {
        var levels = Levels().ToList();
        var garments = GlobalExcelData.dressUpExcelData;
        foreach (var (level, _, offer) in levels)
        {
            Assert.Equal(Steps, offer.PkList.Count);
            var slots = new List<int>();
            foreach (var step in offer.PkList)
            {
                Assert.All(step, id => Assert.True(garments.GetDressUpExcelItem(id)?.Show == 1, $"level {level} offers {id}, which the wardrobe does not list"));
                var slot = Assert.Single(step.Select(garments.GetSlotID).Distinct());
                slots.Add(slot);

                // Where the slot has six garments to offer, a step offers six different ones.
                var listed = garments.items!.Count(row => row.SlotID == slot && row.Show == 1 && row.SuitID == 0);
                Assert.True(step.Distinct().Count() == Math.Min(listed, step.Length), $"level {level} offers a garment of slot {slot} twice");
            }

            Assert.Equal(slots.Distinct(), slots);
        }
    });

    [Fact]
    public void The_first_level_is_a_live_stream_without_locks_and_no_pair_locks_both_garments() => WithEngine(_ =>
    {
        var levels = Levels().ToList();
        var (_, first, firstOffer) = levels[0];

        Assert.Equal(LiveStream, first.GameType);
        Assert.All(firstOffer.PkAdList, step => Assert.All(step, flag => Assert.Equal(0, flag)));
        Assert.Contains(levels, level => level.Row.GameType != LiveStream);
        foreach (var (level, _, offer) in levels)
        {
            for (var step = 0; step < offer.PkAdList.Count; step++)
            {
                for (var pair = 0; pair < Pairs; pair++)
                {
                    // The left hand's lock, then the right hand's, as the level screen pairs them.
                    var (left, right) = (offer.PkAdList[step][2 * pair], offer.PkAdList[step][2 * pair + 1]);
                    Assert.True(left == 0 || right == 0, $"level {level}, step {step}: both garments of pair {pair} are locked");
                }
            }
        }
    });

    [Fact]
    public void An_idle_player_earns_the_first_gift_and_a_keen_tapper_all_three() => WithEngine(_ =>
    {
        foreach (var (level, _, _) in Levels().Where(level => level.Row.GameType == LiveStream))
        {
            var reward = GlobalExcelData.RewardLevelExcelData.GetRewardLevelExcelItem(level)!;
            Assert.All(Numbers(reward.Gift)[..3], mark => Assert.True(mark < HiddenMark, $"level {level} hides a gift"));

            var idle = GiftsLanded(reward, tapsPerSecond: 0);
            var keen = GiftsLanded(reward, KeenTapsPerSecond);

            Assert.True(idle[0], $"level {level}: without taps the first gift's diamonds miss the photo");
            Assert.True(keen.All(landed => landed), $"level {level}: a keen tapper's gifts land {string.Join(", ", keen)}");
        }
    });

    [Fact]
    public void The_winner_of_a_duel_shows_the_higher_score_at_every_stage_of_the_count_up() => WithEngine(_ =>
    {
        foreach (var (level, row, _) in Levels().Where(level => level.Row.GameType != LiveStream))
        {
            var (winner, loser) = (Numbers(row.WinnerParam), Numbers(row.LoserParam));
            var waits = Numbers(GlobalExcelData.moveAnimeExcelData.GetMoveAnimeExcelItem(row.UseAni)!.Time);

            Assert.InRange(row.Winrate, 0, 100);
            for (var stage = 1; stage <= 3; stage++)
            {
                // A gain is drawn from the low bound up to, not including, the high one; equal bounds give the low one.
                var lowestWin = winner[0] + stage * winner[1];
                var highestLoss = loser[0] + stage * Math.Max(loser[1], loser[2] - 1);
                Assert.True(lowestWin > highestLoss, $"level {level}, stage {stage}: the winner may show {lowestWin} against {highestLoss}");

                // The score group is hidden once the wait after the last stage ends: each count-up must have finished.
                Assert.True(waits[stage] >= CountUpSeconds, $"level {level}: stage {stage} is cut short after {waits[stage]} s");
            }
        }
    });

    /// <summary>Every level the game plays, with its row and the offer that the level screen builds from it.</summary>
    private static IEnumerable<(int Level, PKLevelExcelItem Row, PkData Offer)> Levels()
    {
        GlobalExcelData.LoadConfigDataTable();
        var count = int.Parse(GlobalExcelData.constantExcelData.GetParam1(10)!, CultureInfo.InvariantCulture);
        Assert.True(count >= 30, $"only {count} levels");
        for (var level = 1; level <= count; level++)
        {
            var row = GlobalExcelData.pKLevelExcelData.GetPKLevelExcelItem(level)!;
            yield return (level, row, new PkData(row));
        }
    }

    /// <summary>
    /// Plays the live ending's cheering bar as the screen does, with taps at a steady rate once the cloud has lifted, and
    /// tells for each of the three marks whether its diamonds land before the photo is taken.
    /// </summary>
    private static bool[] GiftsLanded(RewardLevelExcelItem reward, float tapsPerSecond)
    {
        var gift = Numbers(reward.Gift);
        float autoGrowth = reward.AutoSpeed / 10f, tapGrowth = reward.ClickSpeed / 10f, width = 0;
        var landsAt = new float?[3];
        void Grow(float offset, float now)
        {
            width += offset;
            for (var mark = 0; mark < landsAt.Length; mark++)
            {
                if (width > gift[mark] && gift[mark] < HiddenMark)
                {
                    landsAt[mark] ??= now + CoinFlight;
                }
            }
        }

        var nextTap = FirstTap;
        for (var step = 0; step < AutoSteps; step++)
        {
            var now = step * StepSeconds;
            for (; tapsPerSecond > 0 && nextTap <= now; nextTap += 1 / tapsPerSecond)
            {
                if (width < BarEnd)
                {
                    Grow(tapGrowth, nextTap);
                }
            }

            if (width < BarEnd)
            {
                Grow(autoGrowth, now);
            }
        }

        return [.. landsAt.Select(time => time < PhotoAt)];
    }

    private static int[] Numbers(string? cell) => [.. (cell ?? "").Split('_').Select(part => int.Parse(part, CultureInfo.InvariantCulture))];
}
