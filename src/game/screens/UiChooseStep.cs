using Pomelune.Assets;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;
using Pomelune.Model;

namespace Pomelune.Screens;

/// <summary>
/// The step chooser: a bordered popup with three choices, the diamond counter and a close button. Its price check
/// sends a player who lacks diamonds to the coin reward. Each opening is a fresh instance.
/// </summary>
public sealed class UiChooseStep : UiScreen<UiChooseStep>, IUiScreen
{
    /// <summary>The diamonds that moving on costs.</summary>
    public const int NextPrice = 600;

    /// <summary>How long the border takes to pop in or out.</summary>
    public const float PopSeconds = 0.5f;

    public Button bt_one = null!;
    public Button bt_two = null!;
    public Button Bt_three = null!;
    public Button bt_hide = null!;
    public Node border = null!;
    public CoinItem dimonditem = null!;

    public static string LoadPath => AssetsPath.UiChooseStep;

    public override void Init(Node obj)
    {
        base.Init(obj);
        bt_one = obj.Wire("Border/Bt_one", ClickOnePlay);
        bt_two = obj.Wire("Border/Bt_two", ClickTwoPlay);
        Bt_three = obj.Wire("Border/Bt_three", ClickThreePlay);
        bt_hide = obj.Wire("Border/Bt_Close", Click_hide);
        border = obj.Child("Border");
        dimonditem = new CoinItem(obj.Child("CoinItem"));
        EventCenter.AddListener(CommonEventName.UpdateDiamond, UpdateDiamondCallBack);
    }

    public void SetShow()
    {
        Show();
        UiAni(true, null);
        UpdateDiamondCallBack();
    }

    public void UpdateDiamondCallBack() => dimonditem.SetItem(CoinItem.Diamonds, PlayerData.Diamond);

    public void UiAni(bool isOpen, Action? action)
    {
        border.Scale = isOpen ? Vector2.Zero : Vector2.One;
        border.ScaleTo(isOpen ? 1 : 0, PopSeconds).OnComplete(() => action?.Invoke());
    }

    public void Click_hide() => UiAni(false, Hide);

    public override void Hide()
    {
        base.Hide();
        EventCenter.RemoveListener(CommonEventName.UpdateDiamond, UpdateDiamondCallBack);
    }

    /// <summary>Spends the price of moving on and runs <paramref name="action"/>, or offers diamonds for an ad.</summary>
    public void CheckCoinToNext(Action action)
    {
        if (PlayerData.CostDiamond(NextPrice))
        {
            action();
        }
        else
        {
            UiGetCoin.Ins.SetShow(null);
        }
    }

    // The three choices lead nowhere yet.
    public void ClickOnePlay()
    {
    }

    public void ClickTwoPlay()
    {
    }

    public void ClickThreePlay()
    {
    }
}
