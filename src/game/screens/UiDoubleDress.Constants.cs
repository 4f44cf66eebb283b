
namespace Pomelune.Screens;

public sealed partial class UiDoubleDress
{
    private const string WaitTerm = "1020";
    private const string HomeTerm = "1019";
    private const string PkName = "PK";
    private const string CountSound = "dududu";
    private const string WinSound = "level_WIN";
    private const string LoseSound = "level_LOSE";
    private const string PhotoSound = "photo";
    private const string PhotoName = "SaveP";
    private const string ReplayClick = "再来一次";
    private const string ReplayPlacement = "重玩按钮点击";
    private const string HomeClick = "失败home点击";
    private const string HomePlacement = "完成按钮点击";
    private const string PeopleRoot = "peopleroot";
    private const int PetAnimation = 1001;
    private const int MinCountdown = 3;
    private const int MaxCountdown = 6;
    private const int ScoringSteps = 3;
    private const float FigureScale = 0.75f;
    private const float BadgeScale = 1.3333334f;
    private const float LoserScale = 0.65f;
    private const float LoserShade = 0.5f;
    private const float OutcomeSeconds = 0.5f;
    private const float PopSeconds = 0.5f;
    private const float PetPopSeconds = 0.3f;
    private const float LoserX = 246;
    private const float LoserY = -557;
    private const float OffStageX = 1000;

    // Badge offsets in the figures' own units, so that at their duel scales the winner's badge ends 220 units from
    // the centre and the loser's shows at 0.7 of its size, clear of the winner's and inside a phone's width.
    private const float WinnerBadgeShift = 293;
    private const float LoserBadgeShift = 114;
    private const float LoserBadgeScale = 1.077f;

    private static readonly Vector2 PlayerAt = new(-280, -600);
    private static readonly Vector2 OpponentAt = new(280, -600);
    private static readonly Vector2 CentreAt = new(0, -600);
}
