using System.Globalization;
using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Skeletons;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;
using Pomelune.Model;
using Pomelune.Services;
using Pomelune.Tables;
using Pomelune.Tables.Generated;

namespace Pomelune.Screens;

/// <summary>
/// The screen on which every level is played, in both modes: at each step the presenter holds out a pair of garments
/// and the player picks one; the picks make the outfit that the level's ending shows. Around the picks it offers a
/// reselect and a pet behind rewarded ads, the gift pack and a way home.
/// </summary>
public sealed partial class UiOneDress : UiScreen<UiOneDress>, IUiScreen
{
    public const int LiveLevel = 1;
    public const int PkLevel = 2;
    public const int Steps = 6;

    /// <summary>The width of one step on the step bar.</summary>
    public const float StepBarUnit = 204.8f;

    public const float StepBarHeight = 134;

    public Button Bt_NewOp = null!, Bt_Gift = null!, Bt_Pig = null!, Bt_Home = null!, Bt_Setting = null!;
    public SkeletonView _SkeletonGraphicCat = null!;
    public SkeletonView _SkeletonGraphicBgCat = null!;
    public SpinePeoPleItem? PeopleOwn;
    public SpinePeoPleItem? PeopleOhter;
    public Node ChooseStepIn = null!;
    public StepItem[] stepItems = new StepItem[Steps];
    public PkData pkData = null!;
    public int CurCase = -1;
    public int GameType;
    public int CurStep;
    public int RamdNub;
    public CanvasGroup GuiAni = null!;
    public Button Bt_Left = null!, Bt_Right = null!;
    public List<int> CurChooseDress = [];
    public List<int> AiChooseDress = [];
    public Image desk = null!;
    public Image bg = null!;
    public Text[] LocalText = new Text[3];
    public Node effectleft = null!, effectright = null!;
    public bool ClickAniSwtich;
    public bool ShowAniSwtich;

    /// <summary>Whether the screen still listens for a change of language, so that two ways out remove it once.</summary>
    private bool listening;

    /// <summary>Set when the last pick is recorded: from then on the level only plays out, and opens nothing.</summary>
    private bool picksDone;

    /// <summary>The dialogs this level opened. They belong to the level, so none outlives its last pick or the screen.</summary>
    private readonly List<UiBase> dialogs = [];

    public static string LoadPath => AssetsPath.UiOneDress;

    /// <summary>Whether an instance is open, without making one.</summary>
    public static bool IsOpen => _ins.IsAlive();

    public override void Init(Node obj)
    {
        base.Init(obj);
        Bt_NewOp = obj.Wire("Bt_NewOp", ClickNewOp);
        Bt_Gift = obj.Wire("Bt_Gift", ClickGift);
        Bt_Pig = obj.Wire("Bt_Pig", ClickPig);
        Bt_Home = obj.Wire("Bt_Home", ClickHome);
        Bt_Setting = obj.Wire("Bt_Setting", ClickSetting);
        _SkeletonGraphicCat = obj.Get<SkeletonView>("Bt_Pig/spinebody");
        _SkeletonGraphicBgCat = obj.Get<SkeletonView>("BgCat");
        ChooseStepIn = obj.Child("ChooseRoot/bgin");
        GuiAni = obj.Get<CanvasGroup>("GuideAni");
        Bt_Left = obj.Wire("Bt_Left", ClickLeft);
        Bt_Right = obj.Wire("Bt_Right", ClickRight);
        desk = obj.Get<Image>("peopleroot/desk");
        bg = obj.Get<Image>("bg");
        LocalText = [obj.Get<Text>("Bt_Gift/Text"), obj.Get<Text>("Bt_NewOp/Text"), obj.Get<Text>("Head")];
        effectleft = obj.Child("effect_shuihua_Left");
        effectright = obj.Child("effect_shuihuaRight");


        for (var i = 0; i < Steps; i++)
        {
            stepItems[i] = new StepItem(obj.Child("ChooseRoot/StepItem" + i), FirstStepTerm + i);
        }

        EventCenter.AddListener<int>(CommonEventName.UpdateLa, UpdateLa);
        listening = true;
        effectleft.Active = false;
        effectright.Active = false;
        Bt_NewOp.Node.ScaleTo(ReselectPulseScale, ReselectPulseSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Starts level <paramref name="Case"/> in mode <paramref name="m_GameType"/> from its first step.</summary>
    public void SetShow(int Case, int m_GameType)
    {
        Show();
        GameType = m_GameType;
        UpdateText();
        GuiAni.Node.Active = false;
        _SkeletonGraphicBgCat.Node.Active = false;
        PlayerData.CatIndex = -1;
        PlayerData.needwinner = false;
        SoundHelper.Ins.PlaySound(MusicName, SoundHelper.Music, 1);

        CurCase = Case;
        var row = GlobalExcelData.pKLevelExcelData.GetPKLevelExcelItem(Case)
            ?? throw new ArgumentException($"There is no level {Case}.", nameof(Case));
        pkData = new PkData(row);
        if (GameType == PkLevel)
        {
            foreach (var garments in pkData.PkList)
            {
                AiChooseDress.Add(garments[Rng.Range(0, PkData.StepGarments)]);
            }
        }

        MakeCharacters();
        SetStep(0, true);
    }

    /// <summary>Translates the labels and the step markers; the settings can change the language in the middle of a level.</summary>
    public void UpdateText()
    {
        LocalText[0].Value = Localiser.Translate(GiftTerm);
        LocalText[1].Value = Localiser.Translate(ReselectTerm);
        LocalText[2].Value = Localiser.Translate(HeadTerm);
        Array.ForEach(stepItems, step => step.UpdateText());
    }

    public void UpdateLa(int id) => UpdateText();

    public override void Hide()
    {
        CloseDialogs();
        base.Hide();
        if (listening)
        {
            listening = false;
            EventCenter.RemoveListener<int>(CommonEventName.UpdateLa, UpdateLa);
        }
    }

    /// <summary>Keeps a dialog that this level opens, so that it closes with the level.</summary>
    private T Opened<T>(T dialog) where T : UiBase
    {
        dialogs.Add(dialog);
        return dialog;
    }

    private void CloseDialogs()
    {
        foreach (var dialog in dialogs.Where(dialog => dialog.IsShown))
        {
            dialog.Hide();
        }

        dialogs.Clear();
    }

    private void MakeCharacters()
    {
        var root = _obj.Child(PeopleRoot);
        var own = pkData.peopleid[0];
        var other = pkData.peopleid[1];
        PeopleOwn = new SpinePeoPleItem(root, People(own).Body);
        PeopleOhter = new SpinePeoPleItem(root, People(other).Body);

        var first = FirstGarment(People(own).InitialDressUp);
        CurChooseDress.Add(first);
        AiChooseDress.Add(first);

        PeopleOhter._obj.LocalPosition = PresenterAt;
        PeopleOhter.SetScale(FigureScale, false, 0);
        PeopleOwn._obj.LocalPosition = PlayerAt;
        PeopleOwn.SetScale(FigureScale, false, 0);
        PeopleOwn.SetPanelFirst();
        desk.Node.LocalPosition = DeskAt;
        desk.Node.BringToFront();
        PeopleOwn.SetPanelFirst();

        PeopleOwn.ClearAllSlotData();
        PeopleOhter.ClearAllSlotData();
        PeopleOwn.InitData(own, -1);
        PeopleOhter.InitData(other, -1);
        PeopleOhter.spineData!.InitBodyData(DressData.Instance.MainBodyDataDic ?? []);
        PeopleOwn.DressBody();
        PeopleOhter.DressBody();
    }

    /// <summary>The garment of the first slot pair of an outfit string.</summary>
    private static int FirstGarment(string? outfit) =>
        int.Parse((outfit ?? "").Split('&')[0].Split('_')[1], CultureInfo.InvariantCulture);

    private static PeopleExcelItem People(int id) =>
        GlobalExcelData.peopleExcelData.GetPeopleExcelItem(id) ?? throw new ArgumentException($"There is no character {id}.", nameof(id));

    /// <summary>Appends a garment to the player's outfit for the ending.</summary>
    public void AddChooseDress(int Dressid) => CurChooseDress.Add(Dressid);

    /// <summary>The pet on the pet button plays a <c>MoveAnime</c> row.</summary>
    public void SetAnimationCat(int AnimeId) => PlayRow(_SkeletonGraphicCat, AnimeId);

    internal static void PlayRow(SkeletonView view, int AnimeId)
    {
        var row = GlobalExcelData.moveAnimeExcelData.GetMoveAnimeExcelItem(AnimeId)
            ?? throw new ArgumentException($"There is no animation {AnimeId}.", nameof(AnimeId));
        view.Track.Play(row.MoveAnimeID ?? "", row.IsLoop);
    }
}
