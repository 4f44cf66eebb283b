using System.Collections;
using System.Globalization;
using Pomelune.Engine;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Foundation;
using Pomelune.Model;
using Pomelune.Services;

namespace Pomelune.Screens;

public sealed partial class UiOneDressEnd
{
    /// <summary>Each tap cheers; every fifteenth asks for an interstitial, and a full bar takes no more.</summary>
    public void ClickTap()
    {
        ClickTapNub++;
        if (ClickTapNub % TapsPerInterstitial == 0)
        {
            SingleTon<FitmentADData>.Instance.PlayRandomInterAD(TapPlacement);
        }

        if (!effect[0].Active)
        {
            effect[0].Active = true;
            effect[1].Active = true;
        }

        if (ImageIn.Size.X >= BarFull)
        {
            return;
        }

        AnalyticsControllerClient.AnalyticsUiClick(TapClick);
        Bounce(Bt_Tap.Node);
        foreach (var counter in coinItemss)
        {
            Bounce(counter._obj);
        }

        AddImageIn(clickoffset);
    }

    private static void Bounce(Node node) =>
        node.ScaleTo(BounceScale, BounceSeconds).SetEase(Ease.OutBack).OnComplete(() => node.SetScale(1));

    /// <summary>Grows the bar; each mark that it passes for the first time sends its diamonds flying to the counter.</summary>
    public void AddImageIn(float offset)
    {
        SetBar(ImageIn.Size.X + offset);
        for (var j = 0; j < giftItems.Length; j++)
        {
            var mark = giftItems[j];
            if (ImageIn.Size.X > gigtparm[j] && !mark.isget)
            {
                mark.SetType(1, -1);
                var diamonds = coinItemss[DiamondsCounter];
                var amount = mark.nub;
                ClickPar.Ins.ShowCoinAni(mark.GetWorldPos(), diamonds.icon.Node.WorldPosition, amount, () => diamonds.AddAni(amount, false));
            }
        }
    }

    /// <summary>The crowd's own cheering fills the bar while nobody taps.</summary>
    private IEnumerator GitAni()
    {
        for (var step = 0; step < AutoSteps && ImageIn.Size.X < BarFull; step++)
        {
            AddImageIn(autooffset);
            yield return Wait.Seconds(StepSeconds);
        }
    }

    /// <summary>The counters run up for ten seconds; then the stage, without its controls, is photographed.</summary>
    private IEnumerator SourceAni()
    {
        for (var step = 0; step < CounterSteps; step++)
        {
            coinItemss[ViewsCounter].AddAni(Rng.Range(MinViews, MaxViews), true);
            coinItemss[DiamondsCounter].AddAni(Rng.Range(DiamondsPerStep, DiamondsPerStep + 1), true);
            coinItemss[LikesCounter].AddAni(Rng.Range(LikesPerStep, LikesPerStep + 1), true);
            yield return Wait.Seconds(StepSeconds);
        }

        yield return Wait.Seconds(BeforePhotoSeconds);
        SoundHelper.Ins.PlaySound(PhotoSound, SoundHelper.Effect, 1);
        OtherRoot.Active = false;
        ClickPar.Ins.HideAllStar();
        foreach (var node in effect)
        {
            node.Active = false;
        }

        effectbg.Active = false;
        StartRoutine(GardenTool.SaveCanvasPicture(_obj, PhotoName + CurCase.ToString(CultureInfo.InvariantCulture), ShowNextUi));
        PlayerData.SavePhotoStr[CurCase] = AlbumEntry(dress, PeopleOwn!.GetSpineDressData());
    }

    /// <summary>The album entry: the first garment, the skin colour, then the other garments, joined by "_".</summary>
    internal static string AlbumEntry(List<int> garments, Dictionary<int, int> outfit)
    {
        if (garments.Count == 0)
        {
            return "";
        }

        var ids = garments.Take(1).Append(outfit.GetValueOrDefault(SkinSlot, OutfitString.Empty)).Concat(garments.Skip(1));
        return string.Join("_", ids.Select(id => id.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>The photo is taken: on to the photo result with the diamonds that the counter holds.</summary>
    public void ShowNextUi(Texture texture)
    {
        var diamonds = coinItemss[DiamondsCounter].nub;
        Hide();
        UiCutPanel.Ins.SetShow(texture, diamonds);
    }
}
