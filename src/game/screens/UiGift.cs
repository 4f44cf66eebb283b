using System.Globalization;
using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;
using Pomelune.Model;
using Pomelune.Services;
using Pomelune.Tables;

namespace Pomelune.Screens;

/// <summary>
/// The gift pack: the level's gift character's whole outfit, for diamonds or a rewarded ad. Taking it ends the level
/// at once with that outfit.
/// </summary>
public sealed class UiGift : UiScreen<UiGift>, IUiScreen
{
    /// <summary>What the pack costs in diamonds.</summary>
    public const int Price = 3000;

    private const string AdTerm = "1200";
    private const string CostName = "\uFFFD\uFFFD\uFFFD";
    private const string AdPlacement = "\uFFFD\uFFFD\uFFFD\uFFFD\uFFFD\uFFFD\u05F0";
    private const string GetName = "\uFFFD\uFFFD\u05F0";
    private const string PeopleRoot = "peopleroot";
    private const float FigureScale = 0.7f;
    private static readonly Vector2 FigureAt = new(0, -437);

    public Button Bt_Coin = null!, Bt_Ad = null!, Bt_Close = null!;
    public Text[] texts = new Text[3];
    public SpinePeoPleItem? PeopleOwn;
    public List<int> DressId = [];
    public List<int> AIDressId = [];
    public int CurCase;
    public int GameType;
    public int PoepleId;
    public Text[] LocalText = new Text[2];

    public static string LoadPath => AssetsPath.UiGift;

    /// <summary>Whether an instance is open, without making one.</summary>
    public static bool IsOpen => _ins.IsAlive();

    /// <summary>Set once the pack has been taken, so that it ends the level, and charges, only once.</summary>
    private bool taken;

    public override void Init(Node obj)
    {
        base.Init(obj);
        Bt_Coin = obj.Wire("Bt_Coin", ClickCoin);
        Bt_Ad = obj.Wire("Bt_Ad", ClickAd);
        Bt_Close = obj.Wire("Bt_Close", ClickClose);
        LocalText = [obj.Get<Text>("Bt_Ad/Text"), obj.Get<Text>("Head/HeadText")];
    }

    /// <summary>Offers level <paramref name="Case"/>'s gift; the opponent's picks pass through to a PK result.</summary>
    public void SetShow(int Case, int m_GameType, List<int> AiChooseDress)
    {
        Show();
        SetPanelFirst();
        (CurCase, GameType) = (Case, m_GameType);
        AIDressId.AddRange(AiChooseDress);
        LocalText[0].Value = Localiser.Translate(AdTerm);
        var level = GlobalExcelData.pKLevelExcelData.GetPKLevelExcelItem(Case)
            ?? throw new ArgumentException($"There is no level {Case}.", nameof(Case));
        PoepleId = level.UnlockPeopleID;
        var people = GlobalExcelData.peopleExcelData.GetPeopleExcelItem(PoepleId)
            ?? throw new InvalidOperationException($"Level {Case}'s gift character {PoepleId} does not exist.");
        LocalText[1].Value = Localiser.Translate(people.Name.ToString(CultureInfo.InvariantCulture));
        DressId.AddRange(OutfitGarments(people.InitialDressUp));

        PeopleOwn = new SpinePeoPleItem(_obj.Child(PeopleRoot), people.Body);
        PeopleOwn._obj.LocalPosition = FigureAt;
        PeopleOwn.SetScale(FigureScale, false, 0);
        PeopleOwn.SetPanelFirst();
        PeopleOwn.ClearAllSlotData();
        PeopleOwn.InitData(PoepleId, -1);
        PeopleOwn.DressBody();

        var grey = PlayerData.Diamond >= Price ? null : UiManager._instance.GetUIGray();
        Bt_Coin.Node.Get<Image>().Material = grey;
        Bt_Coin.Node.Get<Image>("icon").Material = grey;
    }

    /// <summary>The garments of an outfit string in cell order, leaving out empty slots.</summary>
    internal static IEnumerable<int> OutfitGarments(string? outfit) =>
        (outfit ?? "").Split('&', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('_')[1])
            .Where(garment => garment != "-1")
            .Select(garment => int.Parse(garment, CultureInfo.InvariantCulture));

    /// <summary>Too few diamonds: nothing happens. The diamonds are taken only as the level really ends with the gift.</summary>
    public void ClickCoin()
    {
        if (PlayerData.Diamond >= Price)
        {
            ToNext(paid: true);
        }
    }

    public void ClickAd()
    {
        if (!Standing)
        {
            return;
        }

        AdsController.PlayRewardAd(
            () =>
            {
                if (Standing)
                {
                    ToNext(paid: false);
                }
            },
            AdPlacement);
    }


    public void ClickClose() => Hide();

    public void ToNext() => ToNext(paid: false);

    /// <summary>
    /// Ends the level with the gift's outfit. The cloud may refuse to start while it is busy; then its middle never
    /// comes, so nothing is charged and the pack stays open.
    /// </summary>
    private void ToNext(bool paid)
    {
        if (taken || !Standing)
        {
            return;
        }

        var live = GameType == UiOneDress.LiveLevel;
        ClickPar.Ins.ShowBigYun(() => Take(paid), () =>
        {
            if (live && UiOneDressEnd.IsOpen)
            {
                UiOneDressEnd.Ins.ShowEffect();
            }
        });
    }

    private void Take(bool paid)
    {
        if (taken || !Standing || (paid && !PlayerData.CostDiamond(Price)))
        {
            return;
        }

        taken = true;
        if (paid)
        {
            AnalyticsControllerClient.AnalyticsCost(CostName, PoepleId, PlayerData.Level - 1, Price);
        }

        AnalyticsControllerClient.AnalyticsGet(GetName, PoepleId, PlayerData.Level, 1);
        var (level, mode, dress, opponent) = (CurCase, GameType, DressId, AIDressId);
        Hide();
        if (UiOneDress.IsOpen)
        {
            UiOneDress.Ins.Hide();
        }

        if (mode == UiOneDress.LiveLevel)
        {
            UiOneDressEnd.Ins.SetShow(level, dress, PlayerData.CatIndex != -1);
        }
        else
        {
            UiDoubleDress.Ins.SetShow(level, dress, opponent, PlayerData.CatIndex != -1);
        }
    }
}
