/*
 * Plays the timed meeting of two player plates, then runs the caller's action. SetShow fills both
 * plates, copies the drawn opponent into PlayerData, where UiDoubleDress later reads it, and
 * starts the Versus routine. Versus starts tweens without waiting on them, so its pauses alone
 * keep the stages in order: change a tween's length and the pause after it must be checked too.
 * The action runs about 3.7 seconds in, and the screen hides a second later.
 */
using System.Collections;
using System.Globalization;
using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;
using Pomelune.Model;
using Pomelune.Tables;

namespace Pomelune.Screens;

/// <summary>The PK match-up: the player's plate meets a drawn opponent's in a short versus show before the level.</summary>
public sealed partial class UiChooseCase : UiScreen<UiChooseCase>, IUiScreen
{
    private const string StartTerm = "1501";
    private const float SlideSeconds = 0.25f;
    /// <summary>
    /// How far the heads dip when the plates meet, as a share of their size. The whole head dips, across as well as up:
    /// squashed in height alone a round portrait reads as a stretched face.
    /// </summary>
    private const float SquashShare = 0.7f;
    private const float SquashSeconds = 0.1f;
    private const float VersusScale = 1.1f;
    private const float VersusShrink = 0.7f;
    private const float VersusSeconds = 0.2f;
    private const float AfterRouletteSeconds = 0.2f;
    private const float NamesSeconds = 0.25f;
    private const float BeforeActionSeconds = 1;
    private const float BeforeHideSeconds = 1;
    private const float PlateY = -1587;
    /// <summary>
    /// Each plate overshoots and then settles back: the player's goes from -246 to 692 to 515, the
    /// opponent's from 751 to -72 to 81.
    /// </summary>
    private const float OwnStartX = -246, OwnFirstX = 692, OwnLastX = 515;
    private const float AiStartX = 751, AiFirstX = -72, AiLastX = 81;

    public MapItem[] MapList = new MapItem[4];
    public Text? Text_Head;
    public int CurUseCase, CurAniIndex, outindex;
    public int offsety = -100;
    public int maxcase;
    public Node vsicon = null!;
    public Action? curaction;
    public ChooseItem roleown = null!;
    public ChooseItem roleai = null!;
    public Text? bt_starttext;
    public int ShowAdNub;

    public static string LoadPath => AssetsPath.UiChooseCase;

    /// <summary>Whether an instance is open, without making one.</summary>
    public static bool IsOpen => _ins.IsAlive();

    public override void Init(Node obj)
    {
        base.Init(obj);
        vsicon = obj.Child("Icon_vs");
        // A missing level count is read as 0, while a cell that is not a whole number makes the
        // parse throw.
        maxcase = int.Parse(GlobalExcelData.constantExcelData.GetParam1(ConstantId.LevelCount) ?? "0", CultureInfo.InvariantCulture);
        roleown = new ChooseItem(obj.Child("Role0"));
        roleai = new ChooseItem(obj.Child("Role1"));
    }

    /// <summary>Shows the match-up and runs <paramref name="action"/> once the versus show is over.</summary>
    public void SetShow(Action? action)
    {
        Show();
        curaction = action;
        roleown.SetItem(PlayerData.name, PlayerData.iconindex);
        // The opponent must be drawn before Versus starts, because SetDefault builds the roulette
        // around its iconindex and places that head last.
        roleai.SetItem();
        PlayerData.aiiconindex = roleai.iconindex;
        PlayerData.aiiconindexname = roleai.name;
        StartRoutine(Versus());
    }

    private IEnumerator Versus()
    {
        // SetDefault also shrinks the name and its background to nothing on both plates; they stay
        // so until the roulette has landed.
        roleown.SetDefault(false);
        roleai.SetDefault(true);
        roleai._obj.AnchoredPosition = new Vector2(AiStartX, PlateY);
        roleown._obj.AnchoredPosition = new Vector2(OwnStartX, PlateY);
        vsicon.SetScale(0);
        roleown._obj.MoveAnchoredXTo(OwnFirstX, SlideSeconds);
        roleai._obj.MoveAnchoredXTo(AiFirstX, SlideSeconds);
        // Slightly longer than the 0.25 second slide, so the plates have met before the heads dip.
        yield return Wait.Seconds(0.3f);

        var ownHead = roleown.head.Node;
        // The opponent's own head is inactive until the roulette lands, so the first roulette
        // head, the unknown face, takes the dip instead.
        var aiHead = roleai.headani[0].Node;
        // The dip goes to 1.8 * 0.7 = 1.26.
        ownHead.ScaleTo(ChooseItem.HeadScale * SquashShare, SquashSeconds);
        aiHead.ScaleTo(ChooseItem.HeadScale * SquashShare, SquashSeconds);
        yield return Wait.Seconds(SquashSeconds);

        ownHead.ScaleTo(ChooseItem.HeadScale, SquashSeconds);
        aiHead.ScaleTo(ChooseItem.HeadScale, SquashSeconds);
        roleown._obj.MoveAnchoredXTo(OwnLastX, SlideSeconds);
        roleai._obj.MoveAnchoredXTo(AiLastX, SlideSeconds);
        vsicon.Active = true;
        vsicon.ScaleTo(VersusScale, VersusSeconds);
        // This pause and the next add up to 0.3 seconds, enough for the 0.25 second slide to
        // finish before the roulette starts.
        yield return Wait.Seconds(VersusSeconds);

        vsicon.ScaleTo(VersusShrink, SquashSeconds);
        yield return Wait.Seconds(SquashSeconds);

        // PlayHeadAni returns its own length, 6 beats of 0.2 to land plus 0.6 for the pops, or 1.8
        // seconds; with the margin the wait is 2 seconds. No callback is needed because the
        // routine goes by that length.
        yield return Wait.Seconds(roleai.PlayHeadAni(null) + AfterRouletteSeconds);

        foreach (var plate in new[] { roleown, roleai })
        {
            plate.txt_name.Node.ScaleTo(1, NamesSeconds);
            plate.headbg.Node.ScaleTo(1, NamesSeconds);
        }

        // Counted from the start of the name tweens, so the full plates stand still for about 0.75
        // seconds.
        yield return Wait.Seconds(BeforeActionSeconds);
        // The screen is still up while the action runs and stays for another second.
        curaction?.Invoke();
        yield return Wait.Seconds(BeforeHideSeconds);
        Hide();
    }

    public void UpdateText()
    {
        // Without a start label there is nothing to translate, and the call does nothing.
        if (bt_starttext is not null)
        {
            bt_starttext.Value = Localiser.Translate(StartTerm);
        }
    }
}
