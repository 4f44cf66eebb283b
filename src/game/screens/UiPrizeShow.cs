using System.Collections;
using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;
using Pomelune.Tables.Generated;

namespace Pomelune.Screens;

/// <summary>
/// The full-screen effect of a gift: the effect named by the gift plays over a dark backdrop, if the gift asks for
/// one, for the gift's whole seconds. The instance is kept and reused.
/// </summary>
public sealed class UiPrizeShow : UiScreen<UiPrizeShow>, IUiScreen
{
    /// <summary>The show type of a gift that plays an effect.</summary>
    public const int EffectShow = 1;

    public Dictionary<string, Node> ParPrize = [];
    public Node bg_black = null!;
    public bool isplaying;

    public static string LoadPath => AssetsPath.UiPrizeShow;

    static bool IUiScreen.DestroyedWhenHidden => false;

    public override void Init(Node obj)
    {
        base.Init(obj);
        foreach (var child in obj.Children.Skip(1))
        {
            ParPrize[child.Name] = child;
        }

        bg_black = obj.Child("bg_black");
    }

    public void SetShow(GiftExcelItem config)
    {
        Show();
        if (config.ShowType == EffectShow)
        {
            if (ParPrize.TryGetValue(config.ShowTypeParam ?? "", out var effect))
            {
                SoundHelper.Ins.PlaySound(config.Sound ?? "", SoundHelper.Effect, 1);
                effect.Active = true;
                bg_black.Active = config.Mask == 1;
                StartRoutine(Finish(effect, config));
            }
            else
            {
                Log.Warning($"Gift {config.id} names no effect '{config.ShowTypeParam}'.");
            }
        }

        SetPanelFirst();
    }

    public override void Hide()
    {
        base.Hide();
        foreach (var effect in ParPrize.Values)
        {
            effect.Active = false;
        }
    }

    private IEnumerator Finish(Node effect, GiftExcelItem config)
    {
        yield return Wait.Seconds(config.ShowTime);
        effect.Active = false;
        if (config.Mask == 1)
        {
            bg_black.Active = false;
        }
    }
}
