/*
 * Sets up the duel stage and its two dressed figures. SetShow resets the stage, MakeCharacters
 * builds the figures, and the WaitToShow routine then runs the countdown, reveal and scoring
 * before it hands over to Win or Lose. Those pop up WinnerRoot or LoseRoot, which hold the buttons
 * that leave the screen. The routine and the button handlers share CurCase, CurDress and the two
 * figures, so these must be set before either runs.
 */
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
using Pomelune.Tables;

namespace Pomelune.Screens;

/// <summary>
/// The PK result: both outfits side by side, a countdown, then the duel decided by the level's win rate, shown by a
/// score count-up in three steps; a win is photographed for the album, a loss offers a replay or home.
/// </summary>
public sealed partial class UiDoubleDress : UiScreen<UiDoubleDress>, IUiScreen
{
    /// <summary>
    /// SetShow turns these four groups off, and each stage of the duel turns on the one it needs.
    /// </summary>
    public Node WaitRoot = null!, SourceRoot = null!, WinnerRoot = null!, LoseRoot = null!;
    public int CurCase = 1;
    /// <summary>
    /// Both figures are null until MakeCharacters runs; the duel routine and the buttons rely on
    /// that having happened.
    /// </summary>
    public SpinePeoPleItem? PeopleOwn;
    public SpinePeoPleItem? PeopleOhter;
    public Text WaitTime = null!;
    public Text SourceTextLeft = null!, SourceTextRight = null!;
    /// <summary>
    /// Whether the pet appears beside a winning player; Win reads it, Lose does not.
    /// </summary>
    public bool iscat;
    public Button Bt_Home = null!, Bt_Reset = null!, Bt_Next = null!;
    public Node cat = null!;
    public SkeletonView _SkeletonGraphicCat = null!;
    public Image bg = null!;
    /// <summary>
    /// The player's garments, kept after dressing because ShowNextUi writes them into the album
    /// entry.
    /// </summary>
    public List<int> CurDress = [];
    public Text[] LocalText = new Text[2];
    public Node effectbgguang = null!;

    public static string LoadPath => AssetsPath.UiDoubleDress;

    /// <summary>Whether an instance is open, without making one.</summary>
    public static bool IsOpen => _ins.IsAlive();

    public override void Init(Node obj)
    {
        base.Init(obj);
        WaitRoot = obj.Child("WaitBorder");
        SourceRoot = obj.Child("SourceRoot");
        WinnerRoot = obj.Child("WinnerRoot");
        LoseRoot = obj.Child("LoseRoot");
        WaitTime = obj.Get<Text>("WaitBorder/Time");
        SourceTextLeft = obj.Get<Text>("SourceRoot/SourceLeft");
        SourceTextRight = obj.Get<Text>("SourceRoot/SourceRight");
        Bt_Home = obj.Wire("LoseRoot/Bt_Home", ClickLoseHome);
        Bt_Reset = obj.Wire("LoseRoot/Bt_Reset", ClickLoseReset);
        Bt_Next = obj.Wire("WinnerRoot/Bt_Next", ClickWInnerNext);
        cat = obj.Child("peopleroot/spinebody");
        _SkeletonGraphicCat = cat.Get<SkeletonView>();
        bg = obj.Get<Image>("bg");
        LocalText = [obj.Get<Text>("WaitBorder/Ttile"), obj.Get<Text>("LoseRoot/Bt_Home/value")];
        effectbgguang = obj.Child("effect_deng");
    }

    /// <summary>Duels level <paramref name="m_CurCase"/>: the player's picks against the opponent's.</summary>
    public void SetShow(int m_CurCase, List<int> m_CurDress, List<int> AiDress, bool m_iscat)
    {
        Show();
        iscat = m_iscat;
        if (iscat)
        {
            // The pet's animation row is its index plus 1001, so a CatIndex of 2 plays row 1003.
            // It is set here although the pet stays hidden until Win shows it.
            UiOneDress.PlayRow(_SkeletonGraphicCat, PlayerData.CatIndex + PetAnimation);
        }

        effectbgguang.Active = false;
        cat.Active = false;
        LocalText[0].Value = Localiser.Translate(WaitTerm);
        LocalText[1].Value = Localiser.Translate(HomeTerm);
        CurCase = m_CurCase;
        foreach (var group in new[] { WaitRoot, SourceRoot, WinnerRoot, LoseRoot })
        {
            group.Active = false;
        }

        MakeCharacters(m_CurDress, AiDress);
        // Started last, since the routine uses the figures and expects the groups to be off.
        StartRoutine(WaitToShow());
    }

    private void MakeCharacters(List<int> own, List<int> opponent)
    {
        // Both sides use the same character and body, so only garments and badges tell them apart.
        // A missing row or body stops the setup with an exception before any figure is made.
        var id = UiOneDressEnd.PlayerPeople;
        var body = GlobalExcelData.peopleExcelData.GetPeopleExcelItem(id)?.Body
            ?? throw new InvalidOperationException($"There is no character {id}.");
        var root = _obj.Child(PeopleRoot);
        PeopleOwn = new SpinePeoPleItem(root, body);
        PeopleOhter = new SpinePeoPleItem(root, body);
        PeopleOhter._obj.LocalPosition = OpponentAt;
        PeopleOwn._obj.LocalPosition = PlayerAt;
        foreach (var figure in new[] { PeopleOwn, PeopleOhter })
        {
            figure.SetScale(FigureScale, false, 0);
            // The badge scale undoes the figure's: 0.75 * 1.3333334 is about 1, so badges show at
            // full size.
            figure.SetBorderScale(BadgeScale);
            figure.ClearAllSlotData();
        }

        PeopleOhter.InitData(id, -1);
        PeopleOwn.InitData(id, -1);
        PeopleOwn.DressBody();
        PeopleOwn.Show();
        PeopleOwn.CurRoleItem.SetItem(PlayerData.name, PlayerData.iconindex);
        // This is the opponent that UiChooseCase drew and stored, so the match-up and the duel
        // show the same name and head.
        PeopleOhter.CurRoleItem.SetItem(PlayerData.aiiconindexname, PlayerData.aiiconindex);
        // The picks are copied into this screen's own list, which leaves the caller's list
        // unchanged.
        CurDress.AddRange(own);
        CurDress.ForEach(garment => PeopleOwn.TakeOn(garment, true));
        opponent.ForEach(garment => PeopleOhter.TakeOn(garment, true));
        // The opponent is fully dressed but kept out of sight until the countdown in WaitToShow
        // ends.
        PeopleOhter.Hide();
        PeopleOwn.SetShowBorder(true);
        PeopleOhter.SetShowBorder(true);
    }

    public float WinnerAni() => Pop(WinnerRoot);

    public float LoseAni() => Pop(LoseRoot);

    private static float Pop(Node group)
    {
        // Scaled to zero before it is activated, so the group does not appear at full size before
        // growing.
        group.SetScale(0);
        group.Active = true;
        group.ScaleTo(1, PopSeconds).SetEase(Ease.InSine);
        // A fixed 1, not the 0.5 seconds the pop lasts; Win and Lose ignore it and wait a second
        // themselves.
        return 1;
    }
}
