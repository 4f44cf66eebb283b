/*
 * Runs the rating dialog from its pop-in to its close. A tapped star goes through ClickStar to the
 * LightStars routine, which records the rating in curnub and then either opens the store or hides
 * the dialog. After five stars the dialog stays up, and the next gain of focus reaches GetPrize,
 * which unlocks the garments and hides it. The flag isani spans the routine and blocks further
 * star taps and closing meanwhile.
 */
using System.Collections;
using System.Globalization;
using Pomelune.Assets;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;
using Pomelune.Model;
using Pomelune.Services;
using Pomelune.Tables;

namespace Pomelune.Screens;

/// <summary>
/// The rating dialog: one to five stars. Five open the store page, and the garments of the reward are given when the
/// player comes back from it; fewer close the dialog. Each opening is a fresh instance, which does not move itself in front.
/// </summary>
public sealed class UiGoodDes : UiScreen<UiGoodDes>, IUiScreen
{
    public const string TermHead = "1005";
    public const string TermValue = "1006";
    public const int StarCount = 5;
    public const float PopSeconds = 0.5f;
    public const float PrizeSeconds = 0.5f;
    public const float CloseDelay = 1;
    public const float StarSeconds = 0.05f;
    public const float StoreDelay = 0.5f;
    public const float LowCloseDelay = 1;

    public Button Bt_Star0 = null!;
    public Button Bt_Star1 = null!;
    public Button Bt_Star2 = null!;
    public Button Bt_Star3 = null!;
    public Button Bt_Star4 = null!;
    public Button Bt_Close = null!;
    /// <summary>
    /// True from an accepted star tap until LightStars is done; ClickStar and ClickClose both do
    /// nothing while it holds.
    /// </summary>
    public bool isani;
    public Node prize = null!;
    public Node aniroot = null!;
    /// <summary>
    /// The last rating as a count from 1 to 5, or 0 before a tap, so that GetPrize can tell whether
    /// a return of focus earns the reward.
    /// </summary>
    public int curnub;
    public Text texthead = null!;
    public Text textbt = null!;
    public Node[] Star = [];

    public static string LoadPath => AssetsPath.UiGoodDes;

    public override void Init(Node obj)
    {
        base.Init(obj);
        aniroot = obj.Child("Root");
        Bt_Star0 = aniroot.Wire("Star0/bg", ClickStar0);
        Bt_Star1 = aniroot.Wire("Star1/bg", ClickStar1);
        Bt_Star2 = aniroot.Wire("Star2/bg", ClickStar2);
        Bt_Star3 = aniroot.Wire("Star3/bg", ClickStar3);
        Bt_Star4 = aniroot.Wire("Star4/bg", ClickStar4);
        // These are the lit parts only; the buttons sit on the separate "bg" nodes, so a star that
        // is switched off can still be tapped.
        Star = [.. Enumerable.Range(0, StarCount).Select(i => aniroot.Child($"Star{i}/In"))];
        Bt_Close = obj.Wire("Bt_Close", ClickClose);
        prize = obj.Child("Prize");
        texthead = aniroot.Get<Text>("headroot/Txt_tip");
        textbt = aniroot.Get<Text>("Txt_value");
    }

    public void SetShow()
    {
        foreach (var star in Star)
        {
            star.Active = false;
        }

        Show();
        AnalyticsControllerClient.AnalyticsGoodDesShow();
        isani = false;
        aniroot.SetScale(0);
        aniroot.Active = true;
        Bt_Close.Node.Active = false;
        prize.SetScale(0);
        // The steps run in turn: root 0.5 s, prize 0.5 s, then a 1 s pause, so the close button
        // appears about 2 s after opening. The stars don't wait for this.
        aniroot.ScaleTo(1, PopSeconds).OnComplete(() => Sequence.Create(Node)
            .Append(prize.ScaleTo(1, PrizeSeconds).SetEase(Ease.InSine))
            .AppendInterval(CloseDelay)
            .AppendCallback(() => Bt_Close.Node.Active = true));
        texthead.Value = Localiser.Translate(TermHead);
        textbt.Value = Localiser.Translate(TermValue);
    }

    public void ClickStar0() => ClickStar(0);

    public void ClickStar1() => ClickStar(1);

    public void ClickStar2() => ClickStar(2);

    public void ClickStar3() => ClickStar(3);

    public void ClickStar4() => ClickStar(4);

    /// <summary>Lights the stars up to the one tapped; taps are ignored while they light.</summary>
    public void ClickStar(int n)
    {
        if (isani)
        {
            return;
        }

        // The index n counts from 0 and the rating from 1: a tap on Star2 reports "3" and lights
        // Star[0] to Star[2].
        AnalyticsControllerClient.AnalyticsGoodDesClick((n + 1).ToString(CultureInfo.InvariantCulture));
        isani = true;
        StartRoutine(LightStars(n + 1));
    }

    /// <summary>The reward of five stars, when the player comes back from the store page.</summary>
    public void GetPrize()
    {
        if (curnub != StarCount)
        {
            return;
        }

        AnalyticsControllerClient.AnalyticsGoodDesGet();
        // The table value is a list of garment ids joined by "_": "12_15" would unlock 12 and 15.
        // A missing value unlocks nothing and the dialog still hides; a part that isn't a number
        // throws before Hide.
        foreach (var garment in (GlobalExcelData.constantExcelData.GetParam1(ConstantId.RatingReward) ?? "").Split('_', StringSplitOptions.RemoveEmptyEntries))
        {
            DressData.Instance.PutUnlockID(int.Parse(garment, CultureInfo.InvariantCulture));
        }

        Hide();
    }

    public void ClickClose()
    {
        if (!isani)
        {
            Hide();
        }
    }

    /// <summary>Also clears the speech bubbles, so that none stays over the screen behind.</summary>
    public override void Hide()
    {
        UiBubble.Ins.Hide();
        base.Hide();
    }

    protected override void OnFocusChanged(bool focused)
    {
        // Focus can also return before a rating is given; GetPrize then finds curnub other than 5
        // and leaves the dialog as it is.
        if (focused)
        {
            GetPrize();
        }
    }

    private IEnumerator LightStars(int count)
    {
        curnub = count;
        for (var i = 0; i < count; i++)
        {
            Star[i].Active = true;
            yield return Wait.Seconds(StarSeconds);
        }

        if (count == StarCount)
        {
            // The five stars take 5 × 0.05 s to light, so the store opens about 0.75 s after the
            // tap.
            yield return Wait.Seconds(StoreDelay);
            QO.Tools.Instance.OpenAppStore("");
            isani = false;
        }
        else
        {
            yield return Wait.Seconds(LowCloseDelay);
            isani = false;
            Hide();
        }
    }
}
