using System.Globalization;
using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Skeletons;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;
using Pomelune.Model;
using Pomelune.Services;
using Pomelune.Tables;
using Pomelune.Tables.Generated;

namespace Pomelune.Screens;

/// <summary>
/// The end of a live-stream level: the dressed figure performs on stage while the views, diamonds and likes run up
/// and the player taps to fill the cheering bar past its three gifts; then the stage is photographed for the album.
/// </summary>
public sealed partial class UiOneDressEnd : UiScreen<UiOneDressEnd>, IUiScreen
{
    /// <summary>The bar is full at this width; taps and automatic steps stop growing it from here.</summary>
    public const float BarFull = 827;

    public const float BarHeight = 21;

    /// <summary>A threshold this high or higher hides its gift mark.</summary>
    public const int HiddenGift = 1000;

    public SpinePeoPleItem? PeopleOwn;
    public CoinItem[] coinItemss = new CoinItem[3];
    public GiftItem[] giftItems = new GiftItem[3];
    public Button Bt_Tap = null!;
    public int[] gigtparm = new int[6];
    public Node ImageIn = null!;
    public Node OtherRoot = null!;
    public float clickoffset;
    public float autooffset;
    public int CurCase;
    public bool iscat;
    public Node catbody = null!;
    public SkeletonView _SkeletonGraphicCat = null!;
    public Text[] LocalText = new Text[2];
    public Node[] effect = new Node[3];
    public Node effectbg = null!;
    public int ClickTapNub;

    public static string LoadPath => AssetsPath.UiOneDressEnd;

    /// <summary>Whether an instance is open, without making one.</summary>
    public static bool IsOpen => _ins.IsAlive();

    private List<int> dress = [];

    public override void Init(Node obj)
    {
        base.Init(obj);
        for (var i = 0; i < coinItemss.Length; i++)
        {
            coinItemss[i] = new CoinItem(obj.Child("OtherRoot/CoinItem" + i));
        }

        for (var i = 0; i < giftItems.Length; i++)
        {
            giftItems[i] = new GiftItem(obj.Child("OtherRoot/BarRoot/GiftItem" + i));
        }

        Bt_Tap = obj.Wire("OtherRoot/Bt_Tap", ClickTap);
        ImageIn = obj.Child("OtherRoot/BarRoot/ImageIn");
        OtherRoot = obj.Child("OtherRoot");
        catbody = obj.Child("peopleroot/spinebody");
        _SkeletonGraphicCat = catbody.Get<SkeletonView>();
        LocalText = [obj.Get<Text>("OtherRoot/HeadRoot/HeadText"), obj.Get<Text>("OtherRoot/Bt_Tap/Text")];
        effect = [obj.Child("OtherRoot/effect_biaoqing0"), obj.Child("OtherRoot/effect_biaoqing1"), obj.Child("OtherRoot/effect_lihua")];
        effectbg = obj.Child("effect_deng");
    }

    /// <summary>Ends level <paramref name="Case"/> with the chosen garments <paramref name="CurDress"/>, in step order.</summary>
    public void SetShow(int Case, List<int> CurDress, bool m_iscat)
    {
        Show();
        AnalyticsControllerClient.AnalyticsPkEnd(LiveName, 1, PlayerData.Level);
        PlayerData.OneGameNum++;
        LocalText[0].Value = Localiser.Translate(HeadTerm);
        LocalText[1].Value = Localiser.Translate(TapTerm);
        (iscat, CurCase) = (m_iscat, Case);
        var reward = GlobalExcelData.RewardLevelExcelData.GetRewardLevelExcelItem(Case)
            ?? throw new ArgumentException($"Level {Case} has no reward row.", nameof(Case));
        catbody.Active = iscat;
        if (iscat)
        {
            UiOneDress.PlayRow(_SkeletonGraphicCat, PlayerData.CatIndex + PetAnimation);
        }

        gigtparm = [.. (reward.Gift ?? "").Split('_').Select(value => int.Parse(value, CultureInfo.InvariantCulture))];
        MakeCharacter(Case);
        coinItemss[ViewsCounter].SetItem(CoinItem.Views, 0);
        coinItemss[DiamondsCounter].SetItem(CoinItem.Diamonds, 0);
        coinItemss[LikesCounter].SetItem(CoinItem.Likes, 0);
        PlaceGifts();
        clickoffset = reward.ClickSpeed / 10f;
        autooffset = reward.AutoSpeed / 10f;
        dress = [.. CurDress];
        foreach (var garment in CurDress)
        {
            PeopleOwn!.TakeOn(garment, true);
        }

        SetBar(0);
        PlayerData.CostLv(1);
        StartRoutine(SourceAni());
        StartRoutine(GitAni());
    }

    private void MakeCharacter(int Case)
    {
        var id = PlayerPeople;
        var people = GlobalExcelData.peopleExcelData.GetPeopleExcelItem(id)
            ?? throw new InvalidOperationException($"There is no character {id}.");
        PeopleOwn = new SpinePeoPleItem(_obj.Child(PeopleRoot), people.Body);
        PeopleOwn._obj.LocalPosition = FigureAt;
        PeopleOwn.SetScale(FigureScale, false, 0);
        PeopleOwn.InitData(id, -1);
        PeopleOwn.DressBody();
        PeopleOwn.Show();
        var level = GlobalExcelData.pKLevelExcelData.GetPKLevelExcelItem(Case);
        if (level is not null)
        {
            PeopleOwn.SetAnimation(level.UseAni, false);
        }
    }

    /// <summary>The <c>People</c> row of the player's own figure.</summary>
    internal static int PlayerPeople =>
        int.Parse(GlobalExcelData.constantExcelData.GetParam1(ConstantId.AlbumPeople) ?? "", CultureInfo.InvariantCulture);

    /// <summary>Places the three marks on the bar; a mark already behind the bar's saved start counts as paid.</summary>
    private void PlaceGifts()
    {
        SetBar(PlayerData.LastOneDressClick);
        for (var j = 0; j < giftItems.Length; j++)
        {
            var mark = giftItems[j];
            if (gigtparm[j] >= HiddenGift)
            {
                mark.Hide();
            }
            else
            {
                mark._obj.LocalPosition = new Vector2(gigtparm[j] - GiftOrigin, GiftY);
                mark.Show();
            }

            var paid = mark._obj.LocalPosition.X <= ImageIn.Size.X - GiftPaidOrigin;
            mark.SetType(paid ? 1 : 0, gigtparm[j + giftItems.Length]);
        }
    }

    private void SetBar(float width) => ImageIn.Size = new Vector2(width, BarHeight);

    /// <summary>The fireworks over the stage, once the cloud has gone.</summary>
    public void ShowEffect() => effect[Fireworks].Active = true;

    public void UpdateText()
    {
    }
}
