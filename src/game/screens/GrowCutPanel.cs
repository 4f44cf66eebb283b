using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;

namespace Pomelune.Screens;

/// <summary>
/// The suit cut-in: the screen dims, a burst flashes, and a white flash hands over to the suit reward, which opens
/// under the brightest moment. The instance is kept and reused.
/// </summary>
public sealed class GrowCutPanel : UiScreen<GrowCutPanel>, IUiScreen
{
    public const string Sound = "get_suit";

    /// <summary>When the suit reward opens, from the start.</summary>
    public const float RewardSeconds = DimSeconds + BoomDelaySeconds + BoomSeconds + FlashSeconds;

    /// <summary>When the cut-in hides itself, from the start.</summary>
    public const float Seconds = RewardSeconds + FadeSeconds;

    private const float DimSeconds = 0.08f;
    private const float BoomDelaySeconds = 0.16f;
    private const float BoomSeconds = 0.41f;
    private const float FlashSeconds = 0.33f;
    private const float FadeSeconds = 0.33f;
    private static readonly Color Dim = new(0, 0, 0, 0.39215687f);
    private static readonly Color ClearWhite = new(1, 1, 1, 0);

    public Image block = null!;
    public Node boom = null!;
    public Node line = null!;

    private Sequence sequence;

    public static string LoadPath => DressAssetsPath.GrowCutPanel;

    static bool IUiScreen.DestroyedWhenHidden => false;

    public override void Init(Node obj)
    {
        base.Init(obj);
        block = obj.Get<Image>("block");
        boom = obj.Child("boom");
        line = obj.Child("line");
    }

    /// <summary>Announces suit <paramref name="suitId"/> and then opens its reward.</summary>
    public void SetShow(int suitId)
    {
        Show();
        SetPanelFirst();
        SoundHelper.Ins.PlaySound(Sound, SoundHelper.Effect, 1);
        GrowRewardPanel.Ins.Show();
        GrowRewardPanel.Ins.Hide();

        block.Color = Color.Clear;
        boom.Active = false;
        line.Active = false;
        line.Active = true;

        sequence.Kill();
        Tween.Kill(block);
        sequence = Sequence.Create(block)
            .Append(block.ColorTo(Dim, DimSeconds).SetEase(Ease.Linear))
            .AppendInterval(BoomDelaySeconds).AppendCallback(() => boom.Active = true)
            .AppendInterval(BoomSeconds).AppendCallback(() => boom.Active = false)
            .Append(block.ColorTo(Color.White, FlashSeconds).SetEase(Ease.Linear))
            .AppendCallback(() => GrowRewardPanel.Ins.SetShow(suitId))
            .Append(block.ColorTo(ClearWhite, FadeSeconds).SetEase(Ease.Linear))
            .OnComplete(() =>
            {
                Tween.Kill(block);
                Hide();
            });
    }
}
