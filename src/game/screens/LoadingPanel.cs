using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;

namespace Pomelune.Screens;

/// <summary>
/// The wipe: a bright band sweeps across the top canvas while the screen dims and clears, and the two actions run
/// under the darkest moment, 0.3 s in, so that the change behind them is not seen. The instance is kept and reused.
/// </summary>
public sealed class LoadingPanel : UiScreen<LoadingPanel>, IUiScreen
{
    /// <summary>When the actions run, from the start of the wipe.</summary>
    public const float ActionSeconds = DimSeconds;

    /// <summary>How long the whole wipe lasts.</summary>
    public const float Seconds = SweepSeconds + LineFadeSeconds;

    private const float SweepSeconds = 1;
    private const float LineFadeSeconds = 0.2f;
    private const float DimSeconds = 0.3f;
    private const float DarkSeconds = 0.3f;
    private const float ClearSeconds = 0.6f;
    private const float DimAlpha = 0.4f;
    private const float DarkAlpha = 0.8f;

    public CanvasGroup bg = null!;
    public Node lineTrans = null!;
    [Authored] public Vector2 startPos { get; set; } = new(1432, -1469);
    [Authored] public Vector2 endPos { get; set; } = new(-1000, 1469);

    private Sequence lineSequence;
    private Sequence bgSequence;

    public static string LoadPath => DressAssetsPath.LoadingPanel;

    static bool IUiScreen.DestroyedWhenHidden => false;

    static string? IUiScreen.Canvas => UiManager.UpCanvas;

    public override void Init(Node obj)
    {
        base.Init(obj);
        bg = obj.Get<CanvasGroup>("bg");
        lineTrans = obj.Child("Line");
        SetPanelByIndex();
    }

    /// <summary>Plays the wipe; <paramref name="Close"/> and then <paramref name="Open"/> run under its darkest moment.</summary>
    public void SetShow(Action? Close, Action? Open)
    {
        lineSequence.Kill();
        bgSequence.Kill();
        Show();
        lineTrans.LocalPosition = startPos;
        bg.Alpha = 0;
        var line = lineTrans.Get<CanvasGroup>();
        line.Alpha = 1;

        bgSequence = Sequence.Create(bg)
            .Append(bg.FadeTo(DimAlpha, DimSeconds).SetEase(Ease.Linear))
            .AppendCallback(() =>
            {
                Close?.Invoke();
                Open?.Invoke();
            })
            .Append(bg.FadeTo(DarkAlpha, DarkSeconds).SetEase(Ease.Linear))
            .Append(bg.FadeTo(0, ClearSeconds).SetEase(Ease.Linear))
            .OnComplete(Finish);

        lineSequence = Sequence.Create(lineTrans)
            .Append(lineTrans.MoveTo(endPos, SweepSeconds).SetEase(Ease.Linear))
            .Append(line.FadeTo(0, LineFadeSeconds).SetEase(Ease.Linear))
            .OnComplete(Hide);
    }

    // Both sequences end in the same frame, the background's first: stopping the line there would skip the line's own
    // hiding, so the wipe hides itself here too and never stays on screen.
    private void Finish()
    {
        lineSequence.Kill();
        Hide();
    }
}
