namespace Pomelune.Builder.Tables;

/// <summary>What a level needs: a row for every level, offers of existing garments with a lock for each, and a live level's gifts.</summary>
public static class LevelRules
{
    private const int GiftCells = 6;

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

    private static void CheckLevel(TableSet tables, SheetRow row)
    {
        GameDataRules.Refers(tables, row, "CharacterID", GameDataRules.People, Cells.Ints(row, "CharacterID", count: 2));
        GameDataRules.Refers(tables, row, "UnlockPeopleID", GameDataRules.People, Cells.Int(row, "UnlockPeopleID"));
        GameDataRules.Refers(tables, row, "UseAni", GameDataRules.MoveAnime, Cells.Int(row, "UseAni"));
        Cells.Range(row, "Winrate", Cells.Int(row, "Winrate"), 0, 100);
        foreach (var column in new[] { "WinnerParam", "LoserParam" })
        {
            if (Cells.Ints(row, column, count: 3) is [_, var low, var high] && low > high)
            {
                throw row.Fault(column, $"its lowest gain {low} is above its highest {high}");
            }
        }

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

        if (Cells.Int(row, "GameType") == 1)
        {
            var reward = tables.Row(GameDataRules.RewardLevel, row.Key) ?? throw row.Fault("GameType", $"a live-stream level needs a row in {GameDataRules.RewardLevel}");
            Cells.Ints(reward, "Gift", count: GiftCells);
        }
    }
}
