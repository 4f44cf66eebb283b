/*
 * Handles the buttons that leave a finished duel. After a win, ClickWInnerNext clears the stage
 * and takes the photo, whose texture reaches ShowNextUi and then UiCutPanel. After a loss, the
 * replay and home buttons do their work inside a callback given to ShowBigYun.
 */
using System.Globalization;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Tweens;
using Pomelune.Foundation;
using Pomelune.Model;
using Pomelune.Services;

namespace Pomelune.Screens;

public sealed partial class UiDoubleDress
{
    /// <summary>After a win: the opponent leaves, and the winner is photographed for the album.</summary>
    public void ClickWInnerNext()
    {
        // Hidden first, so the button cannot be pressed again during the exit.
        Bt_Next.Node.Active = false;
        WinnerRoot.ScaleTo(0, OutcomeSeconds).SetEase(Ease.InSine);
        PeopleOhter!._obj.MoveTo(new Vector2(OffStageX, LoserY), OutcomeSeconds).SetEase(Ease.InSine).OnComplete(() =>
        {
            // The photo waits for the slide to end, so that the opponent, the winner's badge
            // border and the stars are out of the picture.
            PeopleOwn!.SetShowBorder(false);
            ClickPar.Ins.HideAllStar();
            SoundHelper.Ins.PlaySound(PhotoSound, SoundHelper.Effect, 1);
            StartRoutine(GardenTool.SaveCanvasPicture(_obj, PhotoName + CurCase.ToString(CultureInfo.InvariantCulture), ShowNextUi));
        });
    }

    public void ShowNextUi(Texture texture)
    {
        var level = CurCase;
        // The album entry is built from the live figure, so it is taken before Hide.
        var entry = UiOneDressEnd.AlbumEntry(CurDress, PeopleOwn!.GetSpineDressData());
        Hide();
        PlayerData.SavePhotoStr[level] = entry;
        // NoDiamonds makes the photo screen hide its coin item and credit 0.
        UiCutPanel.Ins.SetShow(texture, UiCutPanel.NoDiamonds);
    }

    /// <summary>After a loss, the same level again from its first step.</summary>
    public void ClickLoseReset()
    {
        var level = CurCase;
        ClickPar.Ins.ShowBigYun(
            () =>
            {
                AnalyticsControllerClient.AnalyticsUiClick(ReplayClick);
                SingleTon<FitmentADData>.Instance.PlayRandomInterAD(ReplayPlacement);
                UiOneDress.Ins.SetShow(level, UiOneDress.PkLevel);
                Hide();
            },
            null);
    }

    public void ClickLoseHome() => ClickPar.Ins.ShowBigYun(
        () =>
        {
            AnalyticsControllerClient.AnalyticsUiClick(HomeClick);
            SingleTon<FitmentADData>.Instance.PlayRandomInterAD(HomePlacement);
            Hide();
            UiNewMain.Ins.SetShow();
        },
        null);
}
