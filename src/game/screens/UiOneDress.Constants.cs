
namespace Pomelune.Screens;

public sealed partial class UiOneDress
{
    private const string GiftTerm = "1016";
    private const string ReselectTerm = "1017";
    private const string HeadTerm = "1015";
    private const string BackTerm = "1026";

    /// <summary>The first step marker's label; marker i shows the term after it by i.</summary>
    private const int FirstStepTerm = 1009;

    private const string MusicName = "bgm_dressup";
    private const string StepSound = "step_complete";
    private const string OfferSound = "LeftorRight";
    private const string PickSound = "bubble_broke";

    private const string LockedPlacement = "解锁装扮";
    private const string PickPlacement = "左右按钮点击";
    private const string ReselectPlacement = "重选装扮";
    private const string PetPlacement = "解锁宠物";
    private const string GiftClick = "特殊礼包";
    private const string BackPlacement = "返回按钮点击";
    private const string BackClick = "游戏中返回主页";
    private const string PetReward = "宠物";
    private const string Left = "left";
    private const string Right = "right";

    private const string PeopleRoot = "peopleroot";
    private const string RightHand = "iconR";
    private const string LeftHand = "iconL";

    /// <summary>The tip dialog's layout with only a next button.</summary>
    private const int NextOnlyTip = 4;

    // The presenter's offer: in, showing one bubble and then the other, holding them out.
    private const int OfferIn = 10001;
    private const int OfferShow = 10002;
    private const int OfferHold = 10003;

    /// <summary>The pet's animation at step s is this row plus s.</summary>
    private const int PetAnimation = 1001;

    /// <summary>A left pick's reaction rows are 101 to 103, a right pick's 201 to 203.</summary>
    private const int LeftBase = 100;
    private const int RightBase = 200;

    /// <summary>The presenter's answer to a pick: its base times 100, plus 4 (turn) or 5 (cheer).</summary>
    private const int PresenterFactor = 100;

    private const int PairsPerStep = 3;

    private const float OfferInSeconds = 1.3f;
    private const float OfferShowSeconds = 1.7f;
    private const float OfferHoldSeconds = 0.3f;
    private const float ReachSeconds = 1;
    private const float OfferPollSeconds = 0.1f;
    private const float BurstSeconds = 0.4f;
    private const float AfterBurstSeconds = 0.3f;
    private const float CheerSeconds = 0.7f;
    private const float AfterNextSeconds = 0.4f;
    private const float PetButtonSeconds = 0.5f;
    private const float PetUnlockSeconds = 0.2f;
    private const float HintFadeSeconds = 1;
    private const int HintCycles = 5;
    private const float ReselectPulseScale = 1.1f;
    private const float ReselectPulseSeconds = 1;
    private const float FigureScale = 1.1f;

    private static readonly Vector2 PresenterAt = new(0, -1025);
    private static readonly Vector2 PlayerAt = new(0, -1340);
    private static readonly Vector2 DeskAt = new(0, -522);

    /// <summary>Where the hand hint stands below a button, in world units.</summary>
    private static readonly Vector2 HintBelowLeft = new(0, -0.5f);

    private static readonly Vector2 HintBelowRight = new(0.3f, -0.5f);
}
