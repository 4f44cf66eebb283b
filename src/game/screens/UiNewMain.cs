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
using QO;

namespace Pomelune.Screens;

/// <summary>
/// The home screen: the showcase character in the player's saved outfit, the diamonds, the name badge and the buttons
/// to the level, the free dress-up, the album and the settings. It is also the stage of the free dress-up panel, which
/// switches it to dress-up mode.
/// </summary>
public sealed partial class UiNewMain : UiScreen<UiNewMain>, IUiScreen
{
    public const string TermDress = "1002";
    public const string TermLevel = "1001";
    public const string TermAlbum = "1003";

    public const string MainMusic = "bgm_main";
    public const string DressMusic = "bgm_dressup";

    /// <summary>The constant row whose first parameter lists the people that may stand in the showcase.</summary>
    public const int ShowcaseRow = 28;

    public const int HomeAnimation = 88;
    public const int DressAnimation = 1;
    public const float HomeScale = 0.8f;
    public const float DressScale = 0.75f;
    public const float ScaleSeconds = 0.5f;
    public static readonly Vector2 HomeAt = new(0, -519);
    public static readonly Vector2 DressAt = new(0, -158);

    /// <summary>The canvas height that the home stage's scale in the template is made for.</summary>
    private const float PhoneHeight = 1920;

    /// <summary>The band at the top of the canvas that the badge, the diamonds and the settings take, with a margin.</summary>
    private const float TopBar = 190;

    public CoinItem dimonditem = null!;

    public RoleItem roleItem = null!;

    public SpinePeoPleItem? MainPoeple;

    public Button Bt_Pk = null!;
    public Button Bt_Dress = null!;
    public Button Bt_Photo = null!;
    public Button Bt_Setting = null!;

    /// <summary>The labels of the dress-up, level and album buttons, in that order.</summary>
    public Text[] texts = [];

    public Node commonbg = null!;

    public Node dressbg = null!;

    /// <summary>The showcase's root and her stage: scaled about her feet in home mode and left plain in dress-up mode.</summary>
    private Node peopleroot = null!;

    /// <summary>The stage's scale in home mode on a phone's canvas, as the template gives it.</summary>
    private float homeStage = 1;

    public static string LoadPath => AssetsPath.UiNewMainPanel;

    private Button[] Buttons => [Bt_Pk, Bt_Dress, Bt_Photo, Bt_Setting];

    public override void Init(Node obj)
    {
        base.Init(obj);
        roleItem = new RoleItem(obj.Child("RoleItem"));
        dimonditem = new CoinItem(obj.Child("CoinItem"));
        Bt_Pk = obj.Wire("Bt_Pk", ClickPk);
        Bt_Dress = obj.Wire("Bt_Dress", ClickDress);
        Bt_Photo = obj.Wire("Bt_Photo", ClickPhoto);
        Bt_Setting = obj.Wire("Bt_Setting", ClcikSetting);
        texts = [obj.Get<Text>("Bt_Dress/value"), obj.Get<Text>("Bt_Pk/value"), obj.Get<Text>("Bt_Photo/Text")];
        commonbg = obj.Child("effect_BgRoot");
        dressbg = obj.Child("DressBg");
        peopleroot = obj.Child("peopleroot");
        homeStage = peopleroot.Scale.X;
        EventCenter.AddListener(CommonEventName.UpdateDiamond, UpdateDiamondCallBack);
        EventCenter.AddListener<int>(CommonEventName.UpdateLa, UpdateLa);
    }

    /// <summary>Fills and shows the home screen, with the guide and the rating prompt where they are due.</summary>
    public void SetShow()
    {
        Show();
        dressbg.Active = false;
        StartBannersOnce();
        AdsController.ShowBanner();
        GameOnlyTime._instance.gametypeid = GameOnlyTime.MainMode;
        dimonditem.SetItem(CoinItem.Diamonds, PlayerData.Diamond);
        UpdateText();
        ShowPeople(DrawShowcasePerson());
        roleItem.Show();
        Bt_Pk.Node.Active = Bt_Dress.Node.Active = true;
        UiCommBg.Ins.SetItem(UiCommBg.Boutique);
        roleItem.SetItem(PlayerData.name, PlayerData.iconindex);
        dimonditem.SetItem(CoinItem.Diamonds, PlayerData.Diamond);
        SoundHelper.Ins.PlaySound(MainMusic, SoundHelper.Music, 1);
        ShowGuide();
        AskForRating();
    }

    /// <summary>True shows the home screen's buttons and widgets; false clears the stage for the free dress-up panel.</summary>
    public void SetOhterType(bool isshow)
    {
        foreach (var button in Buttons)
        {
            button.Node.Active = isshow;
        }

        if (isshow)
        {
            ToHomeMode();
        }
        else
        {
            ToDressMode();
        }
    }

    public void UpdatePeople()
    {
        MainPoeple!.spineData!.InitBodyData(SingleTon<DressData>.Instance.MainBodyDataDic!);
        MainPoeple.DressBody();
        MainPoeple.Show();
    }

    public void UpdateText()
    {
        texts[0].Value = Localiser.Translate(TermDress);
        texts[1].Value = Localiser.Translate(TermLevel);
        texts[2].Value = Localiser.Translate(TermAlbum);

        // The guide's copy of a button keeps the words it was made with unless it is told.
        if (UiGuideMask.IsMade)
        {
            UiGuideMask.Ins.UpdateText();
        }
    }

    public void UpdateLa(int id) => UpdateText();

    public void UpdateDiamondCallBack() => dimonditem.SetItem(CoinItem.Diamonds, PlayerData.Diamond);

    public override void Hide()
    {
        base.Hide();
        EventCenter.RemoveListener(CommonEventName.UpdateDiamond, UpdateDiamondCallBack);
        EventCenter.RemoveListener<int>(CommonEventName.UpdateLa, UpdateLa);
    }

    /// <summary>Players past the first level get the banners the first time the home screen finds ads allowed.</summary>
    private static void StartBannersOnce()
    {
        if (SingleTon<FitmentADData>.Instance.GetIsCompliance() && PlayerData.Level > 1 && !PlayerData.isloadbanner)
        {
            PlayerData.isloadbanner = true;
            AdsController.OutInitBanner();
        }
    }

    private static int DrawShowcasePerson()
    {
        var ids = GlobalExcelData.constantExcelData.GetConstantExcelItem(ShowcaseRow)!.Param1!.Split('_');
        return int.Parse(ids[Rng.Range(0, ids.Length)], System.Globalization.CultureInfo.InvariantCulture);
    }

    private void ShowPeople(int peopleId)
    {
        if (MainPoeple is null)
        {
            MainPoeple = new SpinePeoPleItem(peopleroot, GlobalExcelData.peopleExcelData.GetBody(peopleId));
            MainPoeple._obj.LocalPosition = HomeAt;
            MainPoeple.SetScale(HomeScale, false, ScaleSeconds);
        }

        PlaceStage(HomeStage);
        MainPoeple.InitData(peopleId, -1);
        MainPoeple.spineData!.InitBodyData(SingleTon<DressData>.Instance.MainBodyDataDic!);
        MainPoeple.DressBody();
        MainPoeple.Show();
    }

    /// <summary>A player who never dressed up is shown the dress-up button; a first-level player the level button.</summary>
    private static void ShowGuide()
    {
        if (PlayerData.DressNub == 0)
        {
            UiGuideMask.Ins.SetShow(UiGuideMask.DressStep);
        }
        else if (PlayerData.Level == 1)
        {
            UiGuideMask.Ins.SetShow(UiGuideMask.LevelStep);
        }
    }

    /// <summary>Bought players are asked once, at the third level; the prompt marks itself as shown.</summary>
    private static void AskForRating()
    {
        if (PlayerData.Level == 3 && !SDKLocalData.IsNatureUser && !PlayerData.isshowgooddes)
        {
            SingleTon<Tools>.Instance.openPraise();
        }
    }

    private void ToHomeMode()
    {
        MainPoeple!.SetAnimation(HomeAnimation, true);
        MainPoeple.SetScale(HomeScale, false, ScaleSeconds);
        MainPoeple._obj.LocalPosition = HomeAt;
        PlaceStage(HomeStage);
        dressbg.Active = false;
        commonbg.Active = true;
        roleItem.Show();
        dimonditem.Show();
        AdsController.ShowCommBanner();
        PlayerData.GameScene = 0;
        GameOnlyTime._instance.gametypeid = GameOnlyTime.LoadingMode;
        if (PlayerData.Level == 1)
        {
            UiGuideMask.Ins.SetShow(UiGuideMask.LevelStep);
        }

        SoundHelper.Ins.PlaySound(MainMusic, SoundHelper.Music, 1);
    }

    private void ToDressMode()
    {
        SoundHelper.Ins.PlaySound(DressMusic, SoundHelper.Music, 1);
        dressbg.Active = true;
        commonbg.Active = false;
        MainPoeple!._obj.LocalPosition = DressAt;
        PlaceStage(1);
        MainPoeple.SetAnimation(DressAnimation, true);
        MainPoeple.SetScale(DressScale, false, ScaleSeconds);
        roleItem.Hide();
        dimonditem.Hide();
        AdsController.ShowDressBanner();
        PlayerData.GameScene = 1;
        GameOnlyTime._instance.gametypeid = GameOnlyTime.DressMode;
    }

    /// <summary>
    /// The home stage's scale on this canvas. A tall phone's canvas adds half its extra height to the room between her
    /// feet and the top bar, and the stage grows with that room, so she fills a tall phone as she fills a phone.
    /// </summary>
    private float HomeStage
    {
        get
        {
            var room = (_obj.Size.Y / 2) - HomeAt.Y - TopBar;
            var phoneRoom = (PhoneHeight / 2) - HomeAt.Y - TopBar;
            return homeStage * Math.Max(1, room / phoneRoom);
        }
    }

    /// <summary>Scales the stage about the showcase's home place, so that her feet stay on the podium.</summary>
    private void PlaceStage(float scale)
    {
        peopleroot.SetScale(scale);
        peopleroot.LocalPosition = HomeAt * (1 - scale);
    }
}
