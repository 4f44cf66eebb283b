using System.Collections;
using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;
using Pomelune.Model;
using Pomelune.Services;

namespace Pomelune.Screens;

/// <summary>The photo of a finished level, with the diamonds it earned, which its home button credits.</summary>
public sealed class UiCutPanel : UiScreen<UiCutPanel>, IUiScreen
{
    /// <summary>What a caller passes when the level earned no diamonds.</summary>
    public const int NoDiamonds = -1;

    private const string HeadTerm = "1018";
    private const string HomeTerm = "1019";
    private const string HomePlacement = "完成按钮点击";
    private const string HomeClick = "拍照Home点击";
    private const string DiamondsReward = "金币";
    private const int DiamondsItem = 1;

    /// <summary>
    /// How long the home button stays deaf after the photo comes up. The photo replaces a stage whose tap button
    /// overlaps the home button, and a player still drumming on it would otherwise leave before seeing the photo.
    /// </summary>
    public const float HomeSettleSeconds = 1f;

    /// <summary>The white border that the frame shows round the photo, in canvas units.</summary>
    private const float FrameBorder = 20;

    public Image Photo = null!;
    public Button bt_home = null!;
    public CoinItem coinItem = null!;
    public int AddCoin;
    public Text[] LocalText = new Text[2];

    public static string LoadPath => AssetsPath.UiCutPanel;

    /// <summary>Whether an instance is open, without making one.</summary>
    public static bool IsOpen => _ins.IsAlive();

    public override void Init(Node obj)
    {
        base.Init(obj);
        Photo = obj.Get<Image>("Photo");
        bt_home = obj.Wire("Bt_Home", ClickHome);
        coinItem = new CoinItem(obj.Child("CoinItem0"));
        LocalText = [obj.Get<Text>("HeadBg/value"), obj.Get<Text>("Bt_Home/value")];
    }

    /// <summary>Shows the photo and the diamonds <paramref name="Nub"/> that its level earned, or <see cref="NoDiamonds"/>.</summary>
    public void SetShow(Texture tex, int Nub)
    {
        Show();
        bt_home.Interactable = false;
        StartRoutine(SettleHome());
        Photo.Sprite = new Sprite(tex) { Pivot = Vector2.Zero };
        FitFrame(tex);
        if (Nub == NoDiamonds)
        {
            coinItem.Hide();
            AddCoin = 0;
        }
        else
        {
            AddCoin = Nub;
            coinItem.SetItem(CoinItem.Diamonds, Nub);
        }

        LocalText[0].Value = Localiser.Translate(HeadTerm);
        LocalText[1].Value = Localiser.Translate(HomeTerm);
    }

    /// <summary>
    /// Shrinks the frame to the photo as it is fitted into its box, so that a photo taken on a wide screen shows no
    /// empty bands inside the frame, and sets the tape on the frame's new top edge.
    /// </summary>
    private void FitFrame(Texture tex)
    {
        var box = Photo.Node.Size;
        var fitted = new Vector2(tex.Width, tex.Height) * MathF.Min(box.X / tex.Width, box.Y / tex.Height);
        var frame = _obj.Child("Frame");
        frame.Size = fitted + new Vector2(2 * FrameBorder);
        var tape = _obj.Child("tape");
        tape.LocalPosition = tape.LocalPosition with { Y = frame.LocalPosition.Y + (frame.Size.Y / 2) };
    }

    private IEnumerator SettleHome()
    {
        yield return Wait.Seconds(HomeSettleSeconds);
        bt_home.Interactable = true;
    }

    public void ClickHome()
    {
        SingleTon<FitmentADData>.Instance.PlayRandomInterAD(HomePlacement);
        ClickPar.Ins.ShowBigYun(
            () =>
            {
                AnalyticsControllerClient.AnalyticsUiClick(HomeClick);
                PlayerData.CostDiamond(-AddCoin);
                AnalyticsControllerClient.AnalyticsGet(DiamondsReward, DiamondsItem, PlayerData.Level - 1, AddCoin);
                Hide();
                UiNewMain.Ins.SetShow();
            },
            null);
    }
}
