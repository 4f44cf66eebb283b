using System.Globalization;
using Pomelune.Engine;
using Pomelune.Engine.Tweens;
using Pomelune.Foundation.Ui;
using Pomelune.Tables;

namespace Pomelune.Model;

public sealed partial class DressTools
{
    private const float BodyMoveSeconds = 0.5f;
    private const float CutMoveSeconds = 0.2f;
    private const float ReferenceHeight = 1920;
    private const float LiftedBy = 200;
    private const float LiftedScale = 0.85f;
    private const float CloseUpScale = 1.7f;
    private const float OneDressY = -100;
    private const float OneDressScale = 8f / 9;
    private const float CutY = 100;
    private const char ActionSeparator = '_';

    /// <summary>
    /// Moves and scales the main character for the home screen: 0 standing, 1 lifted and smaller, -1 standing at once,
    /// any other close up. The lift follows the canvas's extra height on tall phones.
    /// </summary>
    public static void PlayMainBodyScale(int type, Action? call)
    {
        if (DressData.GetSpine()?.trans is not { } parent)
        {
            return;
        }

        if (type == -1)
        {
            parent.LocalPosition = parent.LocalPosition with { Y = 0 };
            parent.SetScale(1);
            return;
        }

        var lift = Math.Max(0, (UiManager._instance.Node.Size.Y - ReferenceHeight) / 2);
        var (y, scale) = type switch
        {
            0 => (0f, 1f),
            1 => (lift + LiftedBy, LiftedScale),
            _ => (lift - LiftedBy, CloseUpScale),
        };
        parent.MoveYTo(y, BodyMoveSeconds).SetEase(Ease.InOutQuart);
        parent.ScaleTo(scale, BodyMoveSeconds).SetEase(Ease.InOutQuart).OnComplete(() =>
        {
            parent.KillTweens();
            call?.Invoke();
        });
    }

    /// <summary>Places the main character at once for a level's dressing.</summary>
    public static void PlayOneDressBodyScale(int type, Action? call)
    {
        if (DressData.GetSpine()?.trans is { } parent)
        {
            parent.LocalPosition = parent.LocalPosition with { Y = OneDressY };
            parent.SetScale(OneDressScale);
        }
    }

    /// <summary>For type 0, brings the main character up a little at full size.</summary>
    public static void PlayCutBodyScale(int type, Action? call)
    {
        if (type != 0 || DressData.GetSpine()?.trans is not { } parent)
        {
            return;
        }

        parent.MoveYTo(CutY, CutMoveSeconds).SetEase(Ease.InOutQuart);
        parent.ScaleTo(1, CutMoveSeconds).SetEase(Ease.InOutQuart).OnComplete(() =>
        {
            parent.KillTweens();
            call?.Invoke();
        });
    }

    /// <summary>With a chance of <paramref name="num"/> in 100, the main character plays one of its little actions.</summary>
    public static void PlayBodyAction(int num)
    {
        if (Rng.Range(0, 100) >= num)
        {
            return;
        }

        var actions = (GlobalExcelData.constantExcelData.GetParam1(ConstantId.BodyActions) ?? "").Split(ActionSeparator, StringSplitOptions.RemoveEmptyEntries);
        if (actions.Length > 0)
        {
            DressData.GetSpine()?.SetAnimation(int.Parse(Rng.Pick(actions), CultureInfo.InvariantCulture), false);
        }
    }
}
