using Pomelune.Assets;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;
using Pomelune.Model;
using Pomelune.Services;

namespace Pomelune.Screens;

/// <summary>The coin reward: diamonds for a rewarded ad, offered to a player who lacks them. Each opening is a fresh instance.</summary>
public sealed class UiGetCoin : UiScreen<UiGetCoin>, IUiScreen
{
    public const string AdPlacement = "钻石不足激励";

    /// <summary>The diamonds that the ad brings.</summary>
    public const int Reward = 300;

    public const string HeadTerm = "1608";
    public const string ValueTerm = "1609";
    public const string BuyTerm = "1610";

    public Button bt_close = null!;
    public Button bt_buy = null!;
    public Text[] texts = [];
    public Action? ad_callback;

    public static string LoadPath => AssetsPath.UiGetCoin;

    public override void Init(Node obj)
    {
        base.Init(obj);
        bt_close = obj.Wire("bt_close", ClickHide);
        bt_buy = obj.Wire("bt_buy", ClickBuy);
        texts = [obj.Get<Text>("text_head"), obj.Get<Text>("txt_value"), obj.Get<Text>("bt_buy/value")];
    }

    /// <summary>Opens the offer; <paramref name="action"/> runs once the diamonds are credited.</summary>
    public void SetShow(Action? action)
    {
        Show();
        texts[0].Value = Localiser.Translate(HeadTerm);
        texts[1].Value = Localiser.Translate(ValueTerm);
        texts[2].Value = Localiser.Translate(BuyTerm);
        ad_callback = action;
    }

    public void ClickBuy()
    {
        // The popup goes at once; the reward still arrives, through what the ad's callback captured.
        var callback = ad_callback;
        AdsController.PlayRewardAd(() =>
        {
            PlayerData.CostDiamond(-Reward);
            callback?.Invoke();
        }, AdPlacement);
        Hide();
    }

    public void ClickHide() => Hide();
}
