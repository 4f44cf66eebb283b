namespace Pomelune.Builder.Tables;

/// <summary>What a level needs: a row for every level, offers of existing garments with a lock for each, and a live level's gifts.</summary>
public static class LevelRules
{
    private const int GiftCells = 6;

    /// <summary>The cheering bar stops growing at this width; a mark from <see cref="HiddenGift"/> up is not shown.</summary>
    private const int BarEnd = 827, HiddenGift = 1000;

    /// <summary>The bar grows by itself this many times, by a tenth of <c>AutoSpeed</c> each.</summary>
    private const int AutoSteps = 200;

    /// <summary>The PK count-up adds a gain this many times, each drawn from the low bound up to, not including, the high one.</summary>
    private const int ScoreSteps = 3;

    public static void Check(TableSet tables)
    {
        var countRow = tables.Row(GameDataRules.Constant, 10)!;
        var count = Cells.Ints(countRow, GameDataRules.Param)[0];
        for (var level = 1; level <= count; level++)
        {
            if (!tables.Has(GameDataRules.PKLevel, level))
            {
                throw countRow.Fault(GameDataRules.Param, $"there are {count} levels, but level {level} has no row in {GameDataRules.PKLevel}");
            }
        }

        foreach (var row in tables.Rows(GameDataRules.PKLevel))
        {
            CheckLevel(tables, row);
        }
    }

    /// <summary>Every shown mark can be reached, and the first even by a player who never taps.</summary>
    private static void CheckGifts(SheetRow reward)
    {
        var gifts = Cells.Ints(reward, "Gift", count: GiftCells);
        if (gifts[..3].FirstOrDefault(mark => mark is >= BarEnd and < HiddenGift) is var unreachable and > 0)
        {
            throw reward.Fault("Gift", $"the mark at {unreachable} lies beyond the bar's end at {BarEnd}; from {HiddenGift} up it is hidden");
        }

        var idle = AutoSteps * Cells.Number(reward, "AutoSpeed") / 10f;
        if (gifts[0] < HiddenGift && idle <= gifts[0])
        {
            throw reward.Fault("AutoSpeed", $"the bar grows to {idle} by itself, short of the first mark at {gifts[0]}");
        }
    }

    private static void CheckLevel(TableSet tables, SheetRow row)
    {
        GameDataRules.Refers(tables, row, "CharacterID", GameDataRules.People, Cells.Ints(row, "CharacterID", count: 2));
        GameDataRules.Refers(tables, row, "UnlockPeopleID", GameDataRules.People, Cells.Number(row, "UnlockPeopleID"));
        GameDataRules.Refers(tables, row, "UseAni", GameDataRules.MoveAnime, Cells.Number(row, "UseAni"));
        if (Cells.Number(row, "GameType") != 1)
        {
            // The PK result waits these seconds before each of its stages.
            Cells.Ints(tables.Row(GameDataRules.MoveAnime, Cells.Number(row, "UseAni"))!, "Time", atLeast: ScoreSteps + 1);
        }

        CheckScores(row);
        CheckOffers(tables, row);
        if (Cells.Number(row, "GameType") == 1)
        {
            var reward = tables.Row(GameDataRules.RewardLevel, row.Key) ?? throw row.Fault("GameType", $"a live-stream level needs a row in {GameDataRules.RewardLevel}");
            CheckGifts(reward);
        }
    }

    /// <summary>The level's score gains: the winner's lowest total must beat the loser's highest.</summary>
    private static void CheckScores(SheetRow row)
    {
        Cells.Range(row, "Winrate", Cells.Number(row, "Winrate"), 0, 100);
        foreach (var column in new[] { "WinnerParam", "LoserParam" })
        {
            if (Cells.Ints(row, column, count: 3) is [_, var low, var high] && low > high)
            {
                throw row.Fault(column, $"its lowest gain {low} is above its highest {high}");
            }
        }

        var (winner, loser) = (Cells.Ints(row, "WinnerParam"), Cells.Ints(row, "LoserParam"));
        var (lowestWin, highestLoss) = (winner[0] + ScoreSteps * winner[1], loser[0] + ScoreSteps * Math.Max(loser[1], loser[2] - 1));
        if (lowestWin <= highestLoss)
        {
            throw row.Fault("WinnerParam", $"the winner can end on {lowestWin} and the loser on {highestLoss}: the winner must always show more");
        }
    }

    /// <summary>The garments offered at each dress-up step, and a lock flag for each of them.</summary>
    private static void CheckOffers(TableSet tables, SheetRow row)
    {
        var offers = Cells.Groups2(row, "DressupID", GameDataRules.OfferSize);
        GameDataRules.Refers(tables, row, "DressupID", GameDataRules.DressUp, offers.SelectMany(group => group));
        var locks = Cells.Groups2(row, "LockType", GameDataRules.OfferSize);
        if (locks.Length != offers.Length)
        {
            throw row.Fault("LockType", $"it has {locks.Length} groups for the {offers.Length} steps of DressupID");
        }

        foreach (var flag in locks.SelectMany(group => group))
        {
            Cells.Range(row, "LockType", flag, 0, 1);
        }
    }
}
