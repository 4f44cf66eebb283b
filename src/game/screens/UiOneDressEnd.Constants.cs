
namespace Pomelune.Screens;

public sealed partial class UiOneDressEnd
{
    private const string LiveName = "直播";
    private const string HeadTerm = "1029";
    private const string TapTerm = "1030";
    private const string TapPlacement = "Tap按钮点击";
    private const string TapClick = "TapTapTap";
    private const string PhotoSound = "photo";
    private const string PhotoName = "SaveP";
    private const string PeopleRoot = "peopleroot";

    private const int ViewsCounter = 0;
    private const int DiamondsCounter = 1;
    private const int LikesCounter = 2;
    private const int Fireworks = 2;
    private const int PetAnimation = 1001;

    /// <summary>The slot that holds the skin colour.</summary>
    private const int SkinSlot = 1;

    private const int TapsPerInterstitial = 15;
    private const int AutoSteps = 200;
    private const int CounterSteps = 200;
    private const float StepSeconds = 0.05f;
    private const float BeforePhotoSeconds = 0.5f;
    private const int MinViews = 8;
    private const int MaxViews = 10;
    private const int DiamondsPerStep = 2;
    private const int LikesPerStep = 4;
    private const float BounceScale = 1.05f;
    private const float BounceSeconds = 0.1f;

    /// <summary>A mark's x on the bar is its threshold less this.</summary>
    private const float GiftOrigin = 389;

    /// <summary>A mark counts as passed when its x is at most the bar's width less this.</summary>
    private const float GiftPaidOrigin = 392;

    private const float GiftY = -25;
    private const float FigureScale = 0.75f;

    private static readonly Vector2 FigureAt = new(0, -550);
}
