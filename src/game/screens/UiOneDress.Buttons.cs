using Pomelune.Engine;
using Pomelune.Engine.Tweens;
using Pomelune.Foundation;
using Pomelune.Model;
using Pomelune.Services;

namespace Pomelune.Screens;

public sealed partial class UiOneDress
{
    /// <summary>Behind a rewarded ad, the same step with the next of its three pairs.</summary>
    public void ClickNewOp()
    {
        // While a pick plays, the pair it shows is already chosen: an ad for another would give nothing.
        if (ShowAniSwtich || ClickAniSwtich || !Playing)
        {
            return;
        }

        var step = CurStep;
        AdsController.PlayRewardAd(() => Reselect(step), ReselectPlacement);
    }

    private void Reselect(int step)
    {
        if (!Pickable(step))
        {
            return;
        }

        AnalyticsControllerClient.AnalyticsUiClick(ReselectPlacement);
        RamdNub = RamdNub + 1 < PairsPerStep ? RamdNub + 1 : 0;
        SetStep(CurStep, false);
    }

    /// <summary>Behind a rewarded ad, the pet joins the scene and a PK duel of this level is won.</summary>
    public void ClickPig()
    {
        if (!Playing || PlayerData.CatIndex != -1)
        {
            return;
        }

        var step = CurStep;
        AdsController.PlayRewardAd(() => UnlockPet(step), PetPlacement);
    }

    private void UnlockPet(int step)
    {
        if (!Playing || step != CurStep || PlayerData.CatIndex != -1)
        {
            return;
        }

        AnalyticsControllerClient.AnalyticsUiClick(PetPlacement);
        PlayerData.needwinner = true;
        PlayerData.CatIndex = CurStep;
        AnalyticsControllerClient.AnalyticsGet(PetReward, CurStep, PlayerData.Level, 1);
        Bt_Pig.Enabled = false;
        Bt_Pig.Node.KillTweens();
        Bt_Pig.Node.ScaleTo(0, PetUnlockSeconds).OnComplete(() =>
        {
            PlayRow(_SkeletonGraphicBgCat, step + PetAnimation);
            _SkeletonGraphicBgCat.Node.Active = true;
        });
    }

    /// <summary>Opening the gift pack alone already promises the duel's win.</summary>
    public void ClickGift()
    {
        if (!Playing)
        {
            return;
        }

        AnalyticsControllerClient.AnalyticsUiClick(GiftClick);
        PlayerData.needwinner = true;
        Opened(UiGift.Ins).SetShow(CurCase, GameType, AiChooseDress);
    }

    /// <summary>Asks first; going home drops the level's progress and leaves the player's level as it was.</summary>
    public void ClickHome()
    {
        if (Playing)
        {
            Opened(UiTip.Ins).SetShow(BackTerm, NextOnlyTip, null, GoHome, null);
        }
    }

    private void GoHome() => ClickPar.Ins.ShowBigYun(
        () =>
        {
            if (!Standing)
            {
                return;
            }

            SingleTon<FitmentADData>.Instance.PlayRandomInterAD(BackPlacement);
            AnalyticsControllerClient.AnalyticsUiClick(BackClick);
            UiNewMain.Ins.SetShow();
            Hide();
        },
        null);

    public void ClickSetting()
    {
        if (Playing)
        {
            Opened(UiSetting.Ins).SetShow();
        }
    }
}
