using Pomelune.Engine;
using Pomelune.Tables;

namespace Pomelune.Model;

public sealed partial class DressData
{
    /// <summary>
    /// Dresses the main outfit at random: one of three sets of slots is filled, and each slot of a fourth set at even
    /// odds, each from the garments the player can wear there. Other slots keep what they hold. Nothing is saved.
    /// </summary>
    public void RandomBodyData()
    {
        if (MainBodyDataDic is null)
        {
            InitBodyData();
        }

        var filled = Slots(Rng.Pick(ConstantId.RandomSlots)).Concat(Slots(ConstantId.RandomSlotsMaybe).Where(_ => Rng.Range(0, 2) == 0));
        foreach (var slot in filled.Distinct())
        {
            if (RandomBodyData(slot, isAll: false) is var garment and not OutfitString.Empty)
            {
                MainBodyDataDic![slot] = garment;
            }
        }
    }

    /// <summary>A random garment of slot <paramref name="type"/>: of all its garments, or only of those the player may wear; -1 for none.</summary>
    public int RandomBodyData(int type, bool isAll)
    {
        var pool = (GlobalExcelData.dressUpExcelData.items ?? [])
            .Where(row => row.SlotID == type && (isAll || (row.Show == 1 && row.UnlockType == 0) || GetUnlockID(row.id) || PlayerData.getdress.ContainsKey(row.id)))
            .Select(row => row.id)
            .ToList();
        return pool.Count > 0 ? Rng.Pick(pool) : OutfitString.Empty;
    }
}
