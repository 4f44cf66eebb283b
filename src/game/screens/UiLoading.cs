using System.Collections;
using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;
using Pomelune.Model;
using Pomelune.Services;

namespace Pomelune.Screens;

/// <summary>
/// The loading screen: a bar that fills in a fixed five seconds, whatever the device, and then loads the player and moves
/// to the main screen under the cloud. It is shown once a run.
/// </summary>
public sealed class UiLoading : UiScreen<UiLoading>, IUiScreen
{
    public const float BarSeconds = 5;

    public const string TermLoading = "1040";

    /// <summary>How far the glint runs either side of the bar's middle, and how high it sits on it.</summary>
    private const float GlintReach = 404;
    private const float GlintHeight = 10;

    private static Action? afterCloud;

    /// <summary>Counts frames up to one; the loading time that is reported.</summary>
    public int time;

    public Image slin = null!;

    public Node slpar = null!;

    public static string LoadPath => AssetsPath.UiLoading;

    public override void Init(Node obj)
    {
        base.Init(obj);
        slin = obj.Get<Image>("slin");
        slpar = obj.Child("slin/effect_loading");
        obj.Get<Text>("label").Value = Localiser.Translate(TermLoading);
    }

    public void SetShow()
    {
        Show();
        StartRoutine(CountFirstFrame());
        GameOnlyTime._instance.gametypeid = GameOnlyTime.LoadingMode;
        Tween.To(0, 1, BarSeconds, fill => slin.Fill = fill, slin).SetEase(Ease.Linear);
        Tween.To(-GlintReach, GlintReach, BarSeconds, x => slpar.LocalPosition = new Vector2(x, GlintHeight), slpar)
            .SetEase(Ease.Linear)
            .OnComplete(click_play);
    }

    /// <summary>The end of loading: the player is loaded and the main screen comes in under the cloud.</summary>
    public void click_play()
    {
        PlayerData.Init();
        AnalyticsControllerClient.AnalyticsDoLoading();
        StopRoutines();
        AnalyticsController.UploadLoadingOverEvent(time);
        ClickPar.Ins.ShowBigYun(ShowMain, afterCloud ??= StartBanners);
    }

    private static void ShowMain()
    {
        UiNewMain.Ins.SetShow();
        Ins.Hide();
    }

    /// <summary>Players past the first level see the banner from the start, when the ad policy allows ads at all.</summary>
    private static void StartBanners()
    {
        if (SingleTon<FitmentADData>.Instance.GetIsCompliance() && PlayerData.Level > 1)
        {
            PlayerData.isloadbanner = true;
            AdsController.OutInitBanner();
        }
    }

    private IEnumerator CountFirstFrame()
    {
        yield return null;
        time++;
    }
}
