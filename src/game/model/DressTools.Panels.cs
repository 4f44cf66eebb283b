using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;
using Pomelune.Tables;

namespace Pomelune.Model;

public sealed partial class DressTools
{
    private const float PanelStep = 0.2f;
    private const float PanelOvershoot = 1.1f;
    private const float DimAlpha = 0.4f;
    private const float ArrowFade = 0.5f;

    /// <summary>Opens a dialog: its dimmer "mb" fades in while its body "bg" springs up; it takes no input until it stands.</summary>
    public static void OpenPanelAnimation(Node panelTransform, Action? callBack)
    {
        var group = panelTransform.Get<CanvasGroup>();
        var bg = panelTransform.Child("bg");
        var mb = panelTransform.Get<Image>("mb");
        group.Interactable = false;
        bg.SetScale(0);
        mb.Color = Color.Clear;
        mb.FadeTo(DimAlpha, PanelStep);
        bg.ScaleTo(PanelOvershoot, PanelStep);
        bg.ScaleTo(1, PanelStep).SetDelay(PanelStep * 2).OnComplete(() =>
        {
            bg.KillTweens();
            mb.Node.KillTweens();
            group.Interactable = true;
            callBack?.Invoke();
        });
    }

    /// <summary>Blinks an arrow once: it fades in and out over a second; a second call meanwhile does nothing.</summary>
    public static void PlayArrowAni(CanvasGroup arrow)
    {
        if (isPlayArrow)
        {
            return;
        }

        isPlayArrow = true;
        arrow.Alpha = 0;
        arrow.FadeTo(1, ArrowFade).SetEase(Ease.Linear);
        arrow.FadeTo(0, ArrowFade).SetEase(Ease.Linear).SetDelay(ArrowFade).OnComplete(() =>
        {
            isPlayArrow = false;
            Tween.Kill(arrow);
        });
    }

    /// <summary>A random name from the opponents' names.</summary>
    public static string GetRandomName() =>
        GlobalExcelData.randomNameExcelData.items is { Length: > 0 } names ? Rng.Pick(names).Name ?? "" : "";
}
