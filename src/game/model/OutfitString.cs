using System.Globalization;

namespace Pomelune.Model;

/// <summary>
/// The text form of an outfit: pairs of slot id and garment id joined by "_", pairs joined by "&amp;", garment -1 for
/// an empty slot. The character table writes outfits so, and every outfit map is filled from such a text.
/// </summary>
public static class OutfitString
{
    /// <summary>The garment id of an empty slot.</summary>
    public const int Empty = -1;

    /// <summary>The slot that holds the skin colour.</summary>
    public const int SkinSlot = 1;

    private const char PairSeparator = '&';
    private const char IdSeparator = '_';

    /// <summary>Adds the pairs of <paramref name="text"/> to <paramref name="map"/> in text order.</summary>
    /// <exception cref="FormatException">A pair is not two whole numbers joined by "_".</exception>
    /// <exception cref="ArgumentException">A slot occurs twice.</exception>
    public static void Parse(string? text, IDictionary<int, int> map)
    {
        foreach (var pair in (text ?? "").Split(PairSeparator))
        {
            var ids = pair.Split(IdSeparator);
            if (ids.Length < 2)
            {
                throw new FormatException($"The outfit pair '{pair}' of '{text}' has no garment.");
            }

            map.Add(int.Parse(ids[0], CultureInfo.InvariantCulture), int.Parse(ids[1], CultureInfo.InvariantCulture));
        }
    }
}
