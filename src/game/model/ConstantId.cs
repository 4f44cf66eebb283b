namespace Pomelune.Model;

/// <summary>The rows of the <c>Constant</c> table that the game reads.</summary>
public static class ConstantId
{
    /// <summary>Garments the rating reward unlocks, joined by "_".</summary>
    public const int RatingReward = 1;

    /// <summary>A new player's name and head icon, joined by "_".</summary>
    public const int NewPlayer = 2;

    /// <summary>The <c>People</c> row of the album's character.</summary>
    public const int AlbumPeople = 4;

    /// <summary>A new player's diamonds.</summary>
    public const int NewDiamonds = 6;

    /// <summary>The number of levels; after the last the player starts again at 1.</summary>
    public const int LevelCount = 10;

    /// <summary>The three sets of slots a random outfit fills, joined by "_".</summary>
    public static readonly int[] RandomSlots = [14, 15, 16];

    /// <summary>Slots a random outfit fills at even odds.</summary>
    public const int RandomSlotsMaybe = 17;

    /// <summary>The one-shot animations the main character may play on its own, joined by "_".</summary>
    public const int BodyActions = 18;
}
