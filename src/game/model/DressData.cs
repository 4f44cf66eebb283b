using System.Globalization;
using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Foundation;
using Pomelune.Services;
using Pomelune.Tables;
using Pomelune.Tables.Generated;

namespace Pomelune.Model;

/// <summary>
/// The player's dress state: the garments unlocked, the main character's saved outfit and a photo counter. Each change
/// goes into the save file's memory at once and reaches storage at the next focus loss.
/// </summary>
public sealed partial class DressData : SingleTon<DressData>
{
    /// <summary>The <c>People</c> row whose outfit a new player's main character wears.</summary>
    public const int MainPeopleId = 10000;

    private const string MilestoneSource = "里程碑";
    private const int MilestoneType = 3;
    private const int NoLevel = -1;
    private const int GoodOutfitScore = 90;
    private const int DiamondChance = 20;
    private const int DressFans = 5;
    private const char ListSeparator = '_';

    public int savePhotoID;
    public int bodyType;
    public BigEquipType currentOpenGroup;

    /// <summary>The main character's saved outfit; null until loaded.</summary>
    public Dictionary<int, int>? MainBodyDataDic;

    public Dictionary<BigEquipType, List<DressUpExcelItem>> DressItemDataDic = [];

    /// <summary>Garments the player has unlocked, in the order they were won.</summary>
    public List<int> UnlockList = [];

    public LiveQuestExcelItem? levelItem;
    public int fansNum;
    public int score;

    /// <summary>Loads the dress state; a new player's main character wears the main character row's outfit, unsaved.</summary>
    public void Init()
    {
        savePhotoID = EaseUse.GetGlobleData(DressAssetsPath.SavePhotoID, 0);
        UnlockList = EaseUse.GetGlobleData(DressAssetsPath.UnlockDressList, new List<int>());
        MainBodyDataDic = EaseUse.GetGlobleData(DressAssetsPath.MainBodyData, new Dictionary<int, int>());
        if (MainBodyDataDic.Count == 0)
        {
            InitBodyData();
        }
        else
        {
            ForgetUnknownGarments(MainBodyDataDic);
        }
    }

    public void InitBodyData()
    {
        MainBodyDataDic = [];
        OutfitString.Parse(GlobalExcelData.peopleExcelData.GetInitialDressUp(MainPeopleId), MainBodyDataDic);
    }

    /// <summary>The main outfit becomes a copy of what the character wears, in its order.</summary>
    public void SyscDataForMain(SpinePeoPleItem item)
    {
        MainBodyDataDic ??= [];
        MainBodyDataDic.Clear();
        foreach (var (slot, garment) in item.GetSpineDressData())
        {
            MainBodyDataDic.Add(slot, garment);
        }
    }

    /// <summary>Keeps what the character wears as the main outfit, in the save file.</summary>
    public void SaveDressBody(SpinePeoPleItem spinePeoPleItem)
    {
        SyscDataForMain(spinePeoPleItem);
        EaseUse.SetGlobleData(DressAssetsPath.MainBodyData, MainBodyDataDic);
    }

    public void PutUnlockID(int id)
    {
        if (!UnlockList.Contains(id))
        {
            UnlockList.Add(id);
            EaseUse.SetGlobleData(DressAssetsPath.UnlockDressList, UnlockList);
        }
    }

    public bool GetUnlockID(int id) => UnlockList.Contains(id);

    public Dictionary<int, int>? GetMainBodyDataDic() => MainBodyDataDic;

    /// <summary>Unlocks every garment of a character's outfit but its skin, and reports each.</summary>
    public void SaveSuitID(int suitID)
    {
        var outfit = new Dictionary<int, int>();
        OutfitString.Parse(GlobalExcelData.peopleExcelData.GetInitialDressUp(suitID), outfit);
        foreach (var garment in outfit.Values.Skip(1).Where(garment => garment != OutfitString.Empty))
        {
            AnalyticsControllerClient.AnalyticsUnlockDress(NoLevel, MilestoneSource, MilestoneType, SpineItemData.SlotOf(garment), garment);
            PutUnlockID(garment);
        }
    }

    /// <summary>Now and then a small gift of diamonds.</summary>
    public void AddDiamond()
    {
        if (Rng.Range(0, 100) < DiamondChance)
        {
            PlayerData.CostDiamond(-Rng.Range(50, 100));
        }
    }

    public void SavePhotoID()
    {
        savePhotoID++;
        EaseUse.SetGlobleData(DressAssetsPath.SavePhotoID, savePhotoID);
    }

    public void Clean() => DressItemDataDic.Clear();

    public void InitDressItemUIData()
    {
    }

    public LiveQuestExcelItem? GetLevelItem(bool isReset) => levelItem;

    /// <summary>Whether the garment belongs to the live-stream set; no garment does.</summary>
    public bool IsLiveDress(int dressID) => false;

    public int GetDressScore(int dressID) => 0;

    /// <summary>Whether the main outfit scores well enough; garments score nothing here, so it never does.</summary>
    public bool isGameOver()
    {
        score = 0;
        foreach (var (slot, garment) in MainBodyDataDic ?? [])
        {
            if (slot != OutfitString.SkinSlot)
            {
                score += GetDressScore(garment);
            }
        }

        return score >= GoodOutfitScore;
    }

    public int GetGoodDressNum() => 0;

    public void GetDressFans() => fansNum = DressFans;

    /// <summary>A stored garment that the content no longer has would stop every screen that dresses the character.</summary>
    private static void ForgetUnknownGarments(Dictionary<int, int> outfit)
    {
        foreach (var (slot, garment) in outfit.ToList())
        {
            if (garment != OutfitString.Empty && GlobalExcelData.dressUpExcelData.GetDressUpExcelItem(garment) is null)
            {
                Log.Warning($"The stored garment {garment} in slot {slot} is not in the garment table; the slot is left empty.");
                outfit[slot] = OutfitString.Empty;
            }
        }
    }

    private static IEnumerable<int> Slots(int constantRow) =>
        (GlobalExcelData.constantExcelData.GetParam1(constantRow) ?? "").Split(ListSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(slot => int.Parse(slot, CultureInfo.InvariantCulture));
}
