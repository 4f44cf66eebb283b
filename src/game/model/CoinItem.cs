using System.Globalization;
using Pomelune.Assets;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;

namespace Pomelune.Model;

/// <summary>A counter of views, likes or diamonds: an icon and a number, which can count up.</summary>
public sealed class CoinItem : UiItemBase
{
    public const int Views = 0;
    public const int Likes = 1;
    public const int Diamonds = 2;

    private const string Items = "Assets/Vestaro/DynamicAssets/Ui/item/";
    private const float CountSeconds = 0.05f;

    private static readonly Dictionary<int, string> Icons = new()
    {
        [Views] = Items + "single_look",
        [Likes] = Items + "single_love01",
        [Diamonds] = Items + "icon_coin",
    };

    public Image icon;
    public Text text_nub;

    /// <summary>What the counter counts; -1 after <see cref="Hide"/>.</summary>
    public int cointype = -1;

    public int nub;

    public CoinItem(Node ts)
    {
        Init(ts);
        icon = ts.Get<Image>("icon");
        text_nub = ts.Get<Text>("value");
    }

    /// <summary>Shows a count of a kind; an unknown kind keeps the icon it has.</summary>
    public void SetItem(int m_cointype, int m_nub)
    {
        (cointype, nub) = (m_cointype, m_nub);
        if (Icons.TryGetValue(m_cointype, out var sprite))
        {
            icon.Sprite = UiManager._instance.LoadSprite(AssetsPath.UiNewMainPanel, sprite);
        }

        text_nub.Value = Number(m_nub);
        Show();
        icon.SetNativeSize();
    }

    /// <summary>
    /// Adds to the count. Animated, the number counts up to the new count; otherwise only the count changes, and the
    /// number catches up at the next animated step.
    /// </summary>
    public void AddAni(int addnub, bool needani)
    {
        if (!needani)
        {
            nub = Saturating.Add(nub, addnub);
            return;
        }

        Tween.Count(nub, Saturating.Add(nub, addnub), CountSeconds, value => text_nub.Value = Number(value), text_nub)
            .OnComplete(() => nub = Saturating.Add(nub, addnub));
    }

    public override void Hide()
    {
        base.Hide();
        cointype = -1;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
