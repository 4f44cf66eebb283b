using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;
using QO;

namespace Pomelune.Model;

/// <summary>
/// The toast queue: short texts that float up on the top panel one at a time, at least 0.4 s apart, the others waiting
/// in arrival order. Beside it, a few tween helpers for panels.
/// </summary>
public sealed partial class DressTools : SingleTon<DressTools>
{
    private const float TickSeconds = 0.4f;

    public static bool isPlayArrow;

    public Tween tipRepectTween;
    public Node? tipTransform;
    public Template? tipPreGo;
    public List<ToastTip> toastTipList = [];
    public List<string> toastTipStringList = [];
    public bool canShowNewTip = true;

    /// <summary>The pool grows while it holds this many labels or fewer.</summary>
    public int maxTipCount = 6;

    /// <summary>Raised with the text of every toast as it is asked for.</summary>
    public static event Action<string>? Shown;

    /// <summary>Shows a text at once when the queue is free, else queues it.</summary>
    public void ShowToastTip(ToastType toastType, object para)
    {
        var text = toastType switch
        {
            ToastType.LangID => Localiser.Translate(para.ToString() ?? ""),
            ToastType.Text => para.ToString() ?? "",
            _ => "",
        };
        Shown?.Invoke(text);
        if (!Prepare())
        {
            Log.Warning($"There is no top panel yet for the toast '{text}'.");
            return;
        }

        if (toastTipList.Count <= maxTipCount)
        {
            toastTipList.Add(new ToastTip(tipPreGo!.Instantiate(tipTransform)));
        }

        if (canShowNewTip && Idle() is { } free)
        {
            free.StartAnimation(text);
            canShowNewTip = false;
            RepectTween();
            return;
        }

        toastTipStringList.Add(text);
    }

    /// <summary>Restarts the ticker that shows one waiting text every 0.4 s while a label is free.</summary>
    public void RepectTween()
    {
        tipRepectTween.Kill();
        tipRepectTween = RepeatInterval(-1, TickSeconds, Tick, null);
    }

    /// <summary>Calls <paramref name="action"/> every <paramref name="intervalTime"/> seconds, <paramref name="repeat"/> times (for ever when negative), then <paramref name="endAction"/>.</summary>
    public static Tween RepeatInterval(int repeat, float intervalTime, Action? action, Action? endAction)
    {
        var left = repeat;
        return Tween.To(0f, 0f, intervalTime, _ => { }).SetLoops(repeat).OnStepComplete(() =>
        {
            action?.Invoke();
            if (--left <= 0)
            {
                endAction?.Invoke();
            }
        });
    }

    private bool Prepare()
    {
        if (!tipTransform.IsAlive())
        {
            // Without an authored toast panel, toasts float on the canvas above the screens, where no dialog hides them.
            tipTransform = UiManager._instance.IsAlive() ? UiManager._instance.UpPanel ?? Scene.Find(UiManager.UpCanvas) : null;
        }

        tipPreGo ??= tipTransform is null ? null : EaseUse.LoadPrefab(AssetsPath.ToastTip);
        return tipTransform is not null && tipPreGo is not null;
    }

    private ToastTip? Idle() => toastTipList.Find(tip => !tip.isShow);

    private void Tick()
    {
        if (toastTipStringList.Count == 0)
        {
            canShowNewTip = true;
        }
        else if (Idle() is { } free)
        {
            free.StartAnimation(toastTipStringList[0]);
            toastTipStringList.RemoveAt(0);
        }
    }
}
