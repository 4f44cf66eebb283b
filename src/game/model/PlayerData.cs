using Pomelune.Foundation;
using Pomelune.Services;
using Pomelune.Tables;

namespace Pomelune.Model;

/// <summary>
/// The player profile: what the save file keeps of the player (diamonds, level, name, icon, switches, counters, the
/// album and the garments won by ads), loaded at the end of the loading screen and written back into the save file's
/// memory at each focus loss; and the unsaved state that screens share while the game runs.
/// </summary>
public static partial class PlayerData
{
    /// <summary>The number of game modes that play time is counted for.</summary>
    public const int GameModes = 6;

    /// <summary>The place the ranking list gives a player who has not played.</summary>
    public const int StartRank = 10000;

    // Persisted, each under a save key equal to its name.
    public static int Diamond;
    public static int Level = 1;
    public static Dictionary<int, List<int>> UseCase = [];
    public static int LanguageIndex;
    public static bool SoundSwitch = true;
    public static bool MusicSwitch = true;

    /// <summary>False until the profile has been loaded; while it is false nothing is saved.</summary>
    public static bool IsGuide;

    /// <summary>How often the free dress-up panel was opened; -1 until the profile is loaded.</summary>
    public static int DressNub = -1;

    /// <summary>The number of the player's head icon sprite.</summary>
    public static int iconindex = 1;

    public static string name = "";
    public static int guideindex;
    public static int gametimes;

    /// <summary>The rating dialog has been opened.</summary>
    public static bool isshowgooddes;

    /// <summary>Live-stream levels finished.</summary>
    public static int OneGameNum;

    /// <summary>PK duels finished, won or lost.</summary>
    public static int TwoGameNum;

    public static int Rank = StartRank;

    /// <summary>The width of the live end's tap bar that marks the gifts already reached.</summary>
    public static int LastOneDressClick;

    /// <summary>The album: level number to album entry, in the order the entries were added.</summary>
    public static Dictionary<int, string> SavePhotoStr = [];

    /// <summary>Garments unlocked by a rewarded ad in the free dress-up panel.</summary>
    public static Dictionary<int, bool> getdress = [];

    // Unsaved: shared by the screens while the game runs.

    /// <summary>Counts up each second once something sets it to 0 or more.</summary>
    public static int DressTime = -1;

    /// <summary>Play seconds per game mode, reported and zeroed at each focus loss.</summary>
    public static int[] GameTime = new int[GameModes];

    public static int[] LiveTime = new int[1];

    public static OnLineConfig? _OnLineConfig;

    public static RankPeople[]? rankPeoples;

    public static bool isadnextcase;

    public static int CurPlayCase = -1;

    /// <summary>The step at which the player took the pet in this level, or -1.</summary>
    public static int CatIndex = -1;

    /// <summary>The level being played is to be won: the pet was taken or the gift pack opened.</summary>
    public static bool needwinner;

    public static int aiiconindex = -1;

    public static string aiiconindexname = "";

    /// <summary>The banners have been started.</summary>
    public static bool isloadbanner;

    /// <summary>1 while the free dress-up panel is shown, so a loaded banner knows which one belongs on screen.</summary>
    public static int GameScene;

    /// <summary>Loads the profile and the dress state and draws the A/B group; the end of loading calls it once.</summary>
    public static void Init()
    {
        GetData();
        InitDressData();
    }

    public static void InitDressData()
    {
        DressData.Instance.Init();
        FitmentADData.Instance.InitABTest();
    }

    /// <summary>
    /// Spends <paramref name="nub"/> diamonds, or credits them when it is negative; false when too few are held. A
    /// credit past the largest count stops there.
    /// </summary>
    public static bool CostDiamond(int nub)
    {
        if (Diamond < nub)
        {
            return false;
        }

        Diamond = Saturating.Subtract(Diamond, nub);
        EventCenter.Broadcast(CommonEventName.UpdateDiamond);
        return true;
    }

    /// <summary>Advances the level; after the last level the player starts again at 1.</summary>
    public static void CostLv(int costnub)
    {
        var max = ConstantInt(ConstantId.LevelCount);
        Level = Level < max ? Level + costnub : 1;
    }

    private static int ConstantInt(int row) =>
        int.Parse(GlobalExcelData.constantExcelData.GetParam1(row) ?? "", System.Globalization.CultureInfo.InvariantCulture);
}
