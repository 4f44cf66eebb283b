using System.Globalization;
using Pomelune.Engine.Hosting;

namespace Pomelune.Builder.Tables;

/// <summary>
/// What the game's code relies on in its tables: the rows it names, the ids that one table gives another, and the
/// shape of every cell that it splits. Content that breaks one would stop a screen, so the build refuses it.
/// </summary>
public static class GameDataRules
{
    public const int MaxGarmentsInSlot = 36;
    public const int SkinSlot = 1;
    public const int NewPlayer = 10000;
    public const int OfferSize = 6;
    public const string Constant = "Constant", DressUp = "DressUp", MoveAnime = "MoveAnime", People = "People", Slot = "Slot";
    public const string PKLevel = "PKLevel", RewardLevel = "RewardLevel", Param = "Param1";

    /// <summary>The skin colours, which stand in slot 1 of an outfit and tint the body.</summary>
    public static readonly int[] Skins = [1690101, 1690102, 1690103, 1690104, 1690105];

    /// <summary>What the player's full figure plays by number: the dressing room's stance and the main screen's idle.</summary>
    public static readonly int[] Poses = [1, 88];

    /// <summary>What a level's first character plays as the player picks the left (10x) or the right (20x) garment.</summary>
    public static readonly int[] PickReactions = [101, 102, 103, 201, 202, 203];

    /// <summary>What a level's second character plays as she presents each pair and answers the pick.</summary>
    public static readonly int[] Presenting = [10001, 10002, 10003, 10004, 10005, 20004, 20005];

    /// <summary>Animations that screens play on characters by number.</summary>
    /// <summary>The constants that each name a slot, where the sheet has them.</summary>
    private static readonly int[] SlotConstants = [14, 15, 16, 17];

    public static readonly int[] NamedAnimations = [.. Poses, .. PickReactions, .. Presenting];

    /// <summary>The pets' animations: 1001 + the pet or the level step.</summary>
    public static readonly int[] PetAnimations = [.. Enumerable.Range(1001, 6)];

    /// <summary>The skeleton that carries every pet; the screens show it with a pet's animation.</summary>
    public const string PetBody = "1200";

    public static void Check(TableSet tables)
    {
        CheckConstants(tables);
        CheckGarments(tables);
        CheckAnimations(tables);
        CheckPeople(tables);
        CheckSlots(tables);
        LevelRules.Check(tables);
        ChatRules.Check(tables);
        CheckLanguages(tables);
    }

    /// <summary>
    /// The animations that each body is given, keyed by the body's skeleton id: every character's own default; on the
    /// level screen the pick reactions for a level's first character and the presentation for its second; and for the
    /// player's character and the showcase characters the poses, the body actions, the album poses and every ending;
    /// and for the pets' skeleton each pet's animation.
    /// </summary>
    public static ILookup<string, int> AnimationsByBody(TableSet tables)
    {
        var played = new List<(string Body, int Animation)>();
        void Add(int people, IEnumerable<int> animations)
        {
            if (tables.Row(People, people) is { } row)
            {
                played.AddRange(animations.Select(animation => (row["Body"], animation)));
            }
        }

        int[] Listed(int id) => tables.Row(Constant, id) is { } row ? Cells.Ints(row, Param) : [];
        played.AddRange(tables.Rows(People).Select(row => (row["Body"], Cells.Number(row, "DefaultMoveAnine"))));
        foreach (var level in tables.Rows(PKLevel))
        {
            var characters = Cells.Ints(level, "CharacterID");
            Add(characters[0], PickReactions);
            Add(characters[^1], Presenting);
        }

        int[] shown = [.. Poses, .. Listed(18), .. Listed(29), .. tables.Rows(PKLevel).Select(row => Cells.Number(row, "UseAni"))];
        foreach (var people in Listed(4).Take(1).Concat(Listed(28)))
        {
            Add(people, shown);
        }

        played.AddRange(PetAnimations.Select(animation => (PetBody, animation)));
        return played.Distinct().ToLookup(pair => pair.Body, pair => pair.Animation);
    }

    public static SheetRow Need(TableSet tables, string table, int id, string why) =>
        tables.Row(table, id) ?? throw new ContentException(tables[table].Source, $"it needs a row {id}: {why}");

    /// <summary>Each value names a row of the other table.</summary>
    public static void Refers(TableSet tables, SheetRow row, string column, string table, params IEnumerable<int> ids)
    {
        foreach (var id in ids.Where(id => !tables.Has(table, id)))
        {
            throw row.Fault(column, $"{id} has no row in {table}");
        }
    }

    private static void CheckConstants(TableSet tables)
    {
        int[] Ids(int id, string why) => Cells.Ints(Need(tables, Constant, id, why), Param);
        Refers(tables, Need(tables, Constant, 1, "the garments of the rating reward"), Param, DressUp, Ids(1, ""));
        var player = Need(tables, Constant, 2, "the new player's name and head icon, joined by _");
        if (player[Param].Split(Cells.Values) is not [{ Length: > 0 }, var icon] || !Cells.IsInt(icon))
        {
            throw player.Fault(Param, $"'{player[Param]}' is not a name, '_' and a head icon number");
        }

        Refers(tables, Need(tables, Constant, 4, "the player's character"), Param, People, Ids(4, "").Take(1));
        Cells.Ints(Need(tables, Constant, 6, "a new player's diamonds"), Param, count: 1);
        Cells.Range(Need(tables, Constant, 10, "the level count"), Param, Ids(10, "")[0], 1, int.MaxValue);
        foreach (var id in SlotConstants.Where(id => tables.Has(Constant, id)))
        {
            Refers(tables, tables.Row(Constant, id)!, Param, Slot, Ids(id, ""));
        }

        Refers(tables, Need(tables, Constant, 18, "the main character's body actions"), Param, MoveAnime, Ids(18, ""));
        Refers(tables, Need(tables, Constant, 28, "the showcase characters"), Param, People, Ids(28, ""));
        Refers(tables, Need(tables, Constant, 29, "the album poses"), Param, MoveAnime, Ids(29, ""));
        foreach (var skin in Skins)
        {
            var row = Need(tables, Constant, skin, "a skin colour as RRGGBB");
            if (row[Param].Length != 6 || !int.TryParse(row[Param], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _))
            {
                throw row.Fault(Param, $"'{row[Param]}' is not a colour of six hexadecimal digits");
            }
        }
    }

    private static void CheckGarments(TableSet tables)
    {
        var inSlot = new Dictionary<int, int>();
        foreach (var row in tables.Rows(DressUp))
        {
            var slot = Cells.Number(row, "SlotID");
            Refers(tables, row, "SlotID", Slot, slot);
            inSlot[slot] = inSlot.GetValueOrDefault(slot) + 1;
            if (inSlot[slot] > MaxGarmentsInSlot)
            {
                throw row.Fault("SlotID", $"slot {slot} would list more than {MaxGarmentsInSlot} garments, more than its panel holds");
            }
        }

        foreach (var skin in Skins)
        {
            var row = Need(tables, DressUp, skin, "a skin colour, filed under slot 1");
            if (Cells.Number(row, "SlotID") != SkinSlot)
            {
                throw row.Fault("SlotID", $"skin colour {skin} belongs in slot {SkinSlot}");
            }
        }
    }

    private static void CheckAnimations(TableSet tables)
    {
        foreach (var id in NamedAnimations.Concat(PetAnimations))
        {
            Need(tables, MoveAnime, id, "screens play it by number");
        }

        foreach (var row in tables.Rows(MoveAnime))
        {
            if (row["MoveAnimeID"].Length == 0)
            {
                throw row.Fault("MoveAnimeID", "names no animation");
            }
        }
    }

    private static void CheckPeople(TableSet tables)
    {
        Need(tables, People, NewPlayer, "its outfit is a new player's");
        foreach (var row in tables.Rows(People))
        {
            Refers(tables, row, "DefaultMoveAnine", MoveAnime, Cells.Number(row, "DefaultMoveAnine"));
            CheckOutfit(tables, row, "InitialDressUp");
        }
    }

    /// <summary>Slot and garment pairs, skin first; each slot once, each garment -1 or one of its slot.</summary>
    private static void CheckOutfit(TableSet tables, SheetRow row, string column)
    {
        var pairs = Array.ConvertAll(row[column].Split(Cells.Groups), pair => Cells.Ints(row, column, pair, count: 2));
        if (pairs[0] is not [SkinSlot, var skin] || !Skins.Contains(skin))
        {
            throw row.Fault(column, "the first pair is the skin: slot 1 and a skin colour");
        }

        foreach (var (slot, garment) in pairs.Select(pair => (pair[0], pair[1])))
        {
            Refers(tables, row, column, Slot, slot);
            if (pairs.Count(pair => pair[0] == slot) > 1)
            {
                throw row.Fault(column, $"slot {slot} is dressed twice");
            }

            if (garment != -1 && (tables.Row(DressUp, garment) is not { } worn || Cells.Number(worn, "SlotID") != slot))
            {
                throw row.Fault(column, $"garment {garment} is not a garment of slot {slot}");
            }
        }
    }

    private static void CheckSlots(TableSet tables)
    {
        foreach (var row in tables.Rows(Slot))
        {
            Refers(tables, row, "UndressType", Slot, Cells.Ints(row, "UndressType"));
        }
    }

    private static void CheckLanguages(TableSet tables)
    {
        foreach (var language in Enum.GetValues<SystemLanguage>())
        {
            Need(tables, "default_language", (int)language + 1, $"the device can report {language}");
        }
    }
}
