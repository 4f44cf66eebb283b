using System.Collections;
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;
using Pomelune.Model;
using Pomelune.Services;

namespace Pomelune.Screens;

public sealed partial class UiOneDress
{
    private int StepCount => pkData.PkList.Count;

    /// <summary>
    /// Whether the level is still being played: the screen stands and the last pick is not yet in. After it nothing
    /// more is recorded, bought or opened.
    /// </summary>
    private bool Playing => Standing && !picksDone && CurStep < StepCount;

    private int RightGarment => pkData.PkList[CurStep][2 * RamdNub];

    private int LeftGarment => pkData.PkList[CurStep][2 * RamdNub + 1];

    private bool RightLocked => pkData.PkAdList[CurStep][2 * RamdNub + 1] == 1;

    private bool LeftLocked => pkData.PkAdList[CurStep][2 * RamdNub] == 1;

    /// <summary>Shows step <paramref name="step"/> with the current pair; <paramref name="needani"/> animates the pet button.</summary>
    public void SetStep(int step, bool needani)
    {
        CurStep = step;
        for (var i = 0; i < Steps; i++)
        {
            stepItems[i].SetType(i < step ? StepItem.Done : i == step ? StepItem.Current : StepItem.ToCome);
        }

        if (step > 0)
        {
            SoundHelper.Ins.PlaySound(StepSound, SoundHelper.Effect, 1);
            if (PlayerData.CatIndex == -1 && needani)
            {
                var pet = Bt_Pig.Node;
                pet.ScaleTo(0, PetButtonSeconds).OnComplete(() =>
                {
                    SetAnimationCat(PetAnimation + step);
                    pet.ScaleTo(1, PetButtonSeconds);
                });
            }

            ChooseStepIn.Active = true;
        }
        else
        {
            ChooseStepIn.Active = false;
            if (needani)
            {
                SetAnimationCat(PetAnimation);
            }
        }

        ChooseStepIn.Size = new Vector2(step * StepBarUnit, StepBarHeight);
        var garments = pkData.PkList[step];
        var locks = pkData.PkAdList[step];
        PeopleOhter!.TakeOnHands(garments[2 * RamdNub], RightHand);
        PeopleOhter.TakeOnHands(garments[2 * RamdNub + 1], LeftHand);
        PeopleOhter.ShowSuo(0, locks[2 * RamdNub]);
        PeopleOhter.ShowSuo(1, locks[2 * RamdNub + 1]);
        StartRoutine(Offer());
        if (step == 0 && PlayerData.Level == 1)
        {
            StartRoutine(Hint());
        }
    }

    /// <summary>The presenter lifts the bubbles, shows one and then the other, and holds them out.</summary>
    private IEnumerator Offer()
    {
        ShowAniSwtich = true;
        PeopleOhter!.SetAnimation(OfferIn, true);
        yield return Wait.Seconds(OfferInSeconds);
        PeopleOhter.SetAnimation(OfferShow, true);
        SoundHelper.Ins.PlaySound(OfferSound, SoundHelper.Effect, 1);
        yield return Wait.Seconds(OfferShowSeconds);
        PeopleOhter.SetAnimation(OfferHold, true);
        yield return Wait.Seconds(OfferHoldSeconds);
        ShowAniSwtich = false;
    }

    /// <summary>On the very first step a hand points at one pick button and then the other, until a pick hides it.</summary>
    private IEnumerator Hint()
    {
        var hint = GuiAni.Node;
        hint.Active = true;
        GuiAni.Alpha = 0;
        for (var cycle = 0; cycle < HintCycles && hint.Active; cycle++)
        {
            hint.WorldPosition = Bt_Left.Node.WorldPosition + HintBelowLeft;
            yield return Blink();
            hint.WorldPosition = Bt_Right.Node.WorldPosition + HintBelowRight;
            yield return Blink();
        }
    }

    private IEnumerator Blink()
    {
        GuiAni.FadeTo(1, HintFadeSeconds).SetEase(Ease.Linear);
        yield return Wait.Seconds(HintFadeSeconds);
        GuiAni.FadeTo(0, HintFadeSeconds).SetEase(Ease.Linear);
        yield return Wait.Seconds(HintFadeSeconds);
    }

    public void ClickRight()
    {
        if (ClickAniSwtich || !Playing)
        {
            return;
        }

        if (RightLocked)
        {
            AdsController.PlayRewardAd(() => PickRight(CurStep), LockedPlacement);
            return;
        }

        PickRight(CurStep);
    }

    public void ClickLeft()
    {
        if (ClickAniSwtich || !Playing)
        {
            return;
        }

        if (LeftLocked)
        {
            AdsController.PlayRewardAd(() => PickLeft(CurStep), LockedPlacement);
            return;
        }

        PickLeft(CurStep);
    }

    private void PickRight(int step)
    {
        if (Pickable(step))
        {
            Pick(RightGarment, Right, RightBase);
        }
    }

    private void PickLeft(int step)
    {
        if (Pickable(step))
        {
            Pick(LeftGarment, Left, LeftBase);
        }
    }

    /// <summary>An ad's reward may come late: it picks only on the step it was asked for, and only once.</summary>
    private bool Pickable(int step) => Playing && step == CurStep && !ClickAniSwtich;

    private void Pick(int garment, string side, int reaction)
    {
        SingleTon<FitmentADData>.Instance.PlayRandomInterAD(PickPlacement);
        GuiAni.Node.Active = false;
        AddChooseDress(garment);
        if (CurStep == StepCount - 1)
        {
            picksDone = true;
            CloseDialogs();
        }

        StartRoutine(PickAnimation(reaction));
        AnalyticsControllerClient.AnalyticsBodyDress(PlayerData.Level, side, CurStep, RamdNub, garment);
    }

    /// <summary>Starts the pick animation for a side without recording a garment.</summary>
    public void SetNextStep(bool isleft) => StartRoutine(PickAnimation(isleft ? LeftBase : RightBase));

    /// <summary>The player's figure reaches for the bubble, it bursts, the presenter cheers, and the next step comes.</summary>
    private IEnumerator PickAnimation(int reaction)
    {
        ClickAniSwtich = true;
        PeopleOwn!.SetAnimation(reaction + 1, true);
        yield return Wait.Seconds(ReachSeconds);
        PeopleOwn.SetAnimation(reaction + 2, true);
        while (ShowAniSwtich)
        {
            yield return Wait.Seconds(OfferPollSeconds);
        }

        PeopleOwn.SetAnimation(reaction + 3, true);
        PeopleOhter!.SetAnimation(PresenterFactor * reaction + 4, true);
        SoundHelper.Ins.PlaySound(PickSound, SoundHelper.Effect, 1);
        (reaction == LeftBase ? effectleft : effectright).Active = true;
        yield return Wait.Seconds(BurstSeconds);
        effectleft.Active = false;
        effectright.Active = false;
        yield return Wait.Seconds(AfterBurstSeconds);
        PeopleOhter.SetAnimation(PresenterFactor * reaction + 5, true);
        yield return Wait.Seconds(CheerSeconds);
        CheckNext();
        yield return Wait.Seconds(AfterNextSeconds);
        ClickAniSwtich = false;
    }

    /// <summary>Shows the next step, or after the last one leaves through the cloud for the level's ending.</summary>
    public void CheckNext()
    {
        CurStep++;
        if (CurStep < StepCount)
        {
            SetStep(CurStep, true);
            return;
        }

        UiManager._instance.ShowNotClick(false);
        var live = GameType == LiveLevel;
        ClickPar.Ins.ShowBigYun(
            () =>
            {
                Hide();
                if (live)
                {
                    UiOneDressEnd.Ins.SetShow(CurCase, CurChooseDress, PlayerData.CatIndex != -1);
                }
                else
                {
                    UiDoubleDress.Ins.SetShow(CurCase, CurChooseDress, AiChooseDress, PlayerData.CatIndex != -1);
                }
            },
            live ? () => { if (UiOneDressEnd.IsOpen) { UiOneDressEnd.Ins.ShowEffect(); } }
        : null);
    }
}
