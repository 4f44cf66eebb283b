/*
 * Keeps two rating flags in the save store, one mirrored in a field that Init loads and
 * SavePraiseData sets.
 */
using Pomelune.Foundation;
using QO;

namespace Pomelune.Model;

/// <summary>Whether the player has been asked for a rating, kept straight in the save store.</summary>
public sealed class PraiseData : SingleTon<PraiseData>
{
    private const string PraisedKey = "isPareseed";
    private const string RewardedKey = "IsRewardPraise";

    public bool isPareseed;
    public int ExitGameID;

    /// <summary>
    /// The field's current value is the default, so a missing key changes nothing.
    /// </summary>
    public void Init() => isPareseed = LocalDataManager.Instance.ReadGlobleData(PraisedKey, isPareseed);

    public void SavePraiseData()
    {
        isPareseed = true;
        LocalDataManager.Instance.SaveGlobleData(PraisedKey, isPareseed);
    }

    public void PraiseRewardCallBack()
    {
        // Only the first call writes; later ones find the flag already true.
        if (!LocalDataManager.Instance.ReadGlobleData(RewardedKey, false))
        {
            LocalDataManager.Instance.SaveGlobleData(RewardedKey, true);
        }
    }
}
