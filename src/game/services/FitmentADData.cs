/*
 * Decides whether an interstitial is shown at each of the game's ad points and keeps the player's
 * A/B group. InitABTest must run before playerAB holds a drawn group. The Play methods ask
 * GetIsCompliance at the moment of the call, so a changed configuration counts from the next call.
 * The reset and back points also keep counters that let only some calls through.
 */
using Pomelune.Engine;
using Pomelune.Foundation;
using Pomelune.Model;
using QO;

namespace Pomelune.Services;

/// <summary>
/// The interstitial policy: the player's A/B group, drawn once per installation, and whether interstitials run for
/// the player's kind, organic or bought, by the remote configuration.
/// </summary>
public sealed class FitmentADData : SingleTon<FitmentADData>
{
    /// <summary>
    /// The saved group is found by this key; changing it makes existing players draw again.
    /// </summary>
    public const string ABSaveKey = "SavePlayerAB_1.0.5";
    public const string Undrawn = "0";

    private static readonly string[] SwitchFallback = ["1", "60", "60"];

    public string playerAB = Undrawn;
    public int resetIndex;
    public int backIndex;

    public string PlayerAB => playerAB;

    /// <summary>Reads the saved group, or draws one by the remote split and keeps it for good.</summary>
    public void InitABTest()
    {
        playerAB = SingleTon<LocalDataManager>.Instance.ReadGlobleData(ABSaveKey, Undrawn);
        if (playerAB == Undrawn)
        {
            // Without a remote split, 100, 0, 0 puts each draw below 100 into A.
            var split = PlayerData._OnLineConfig?.GetABTestConfig() ?? ["100", "0", "0"];
            var (a, b) = (int.Parse(split[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(split[1], System.Globalization.CultureInfo.InvariantCulture));
            var draw = Rng.Range(0, 100);
            // With a split of 50 and 30, draws 0 to 49 give A, 50 to 79 give B and the rest C. The
            // third share is not read.
            playerAB = draw < a ? "A" : draw < a + b ? "B" : "C";
            AnalyticsController.SetABTest1GroupProperty(playerAB);
            SingleTon<LocalDataManager>.Instance.SaveGlobleData(ABSaveKey, playerAB);
        }

        Log.Info("你是用户" + playerAB);
    }

    public void Init() => InitABTest();

    /// <summary>Whether interstitials run for this player; only the first remote value is read.</summary>
    public bool GetIsCompliance()
    {
        var config = PlayerData._OnLineConfig;
        // A missing configuration and a null or empty list both lead to the fallback, whose first
        // value "1" leaves interstitials on.
        var values = config is null ? SwitchFallback
            : (SDKLocalData.IsNatureUser ? config.GetNaturalConfig() : config.GetBuyerConfig()) is { Length: > 0 } found ? found
            : SwitchFallback;
        // Text that is not a number switches them off.
        return int.TryParse(values[0], System.Globalization.CultureInfo.InvariantCulture, out var on) && on == 1;
    }

    public void PlayRandomInterAD(string sourcename)
    {
        if (GetIsCompliance())
        {
            AdsController.PlayInsertAd(sourcename);
        }
    }

    public void PlayDressInterAD()
    {
        if (GetIsCompliance())
        {
            AdsController.PlayInsertAd("换装切换页签插屏");
        }
    }

    public void PlayBackMainAD()
    {
        if (GetIsCompliance())
        {
            AdsController.PlayNullInsertAd("返回弹窗插屏");
        }
    }

    public void PlayResetInterAD()
    {
        // The fourth call may show an ad. The count restarts even when interstitials are off.
        if (++resetIndex >= 4)
        {
            if (GetIsCompliance())
            {
                AdsController.PlayNullInsertAd("换装重置按钮插屏");
            }

            resetIndex = 0;
        }
    }

    public void PlayBackInterAD()
    {
        // Works like the reset counter, but on every second call.
        if (++backIndex >= 2)
        {
            if (GetIsCompliance())
            {
                AdsController.PlayInsertAd("返回弹窗插屏");
            }

            backIndex = 0;
        }
    }

    public void PlayResetThemeAD()
    {
        if (GetIsCompliance())
        {
            AdsController.PlayNullInsertAd("重选主题插屏");
        }
    }

    /// <summary>
    /// Gives the first configured value, or "1" when the configuration or its list is missing or
    /// empty.
    /// </summary>
    public string GetShopIPType() =>
        PlayerData._OnLineConfig?.GetShopIPConfig() is [var first, ..] ? first : "1";
}
