using System.Collections;
using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;

namespace Pomelune.Screens;

/// <summary>
/// The screen effects that every screen shares: a star under every press, the cloud that covers the screen while one
/// screen is swapped for the next, and the coins that carry a reward to the diamond counter. Effects are pooled and never
/// destroyed; a pool that is full and busy drops the request.
/// </summary>
public sealed partial class ClickPar : Component
{
    public const int StarLimit = 6;
    public const int ParticleLimit = 4;
    public const int CoinLimit = 3;

    public const float StarSeconds = 2;
    public const float YunSeconds = 1;
    public const float LightCirSeconds = 3;
    public const float HeartFirstSeconds = 3;
    public const float HeartAgainSeconds = 5;

    /// <summary>How far up each effect's template is scaled; its particles are drawn for that scale.</summary>
    public const int StarScale = 80;
    public const int YunScale = 200;
    public const int BulingScale = 5;
    public const int HeartScale = 82;
    public const int LightCirScale = 30;

    public const string ClickSound = "click";
    public const string WindSound = "wind";
    public const string FlyDiamondSound = "fly_diamond";
    public const string ShiningSound = "face_shinning";

    /// <summary>A screen point, a world position, or (any other number) a local position.</summary>
    public const int ScreenPoint = 0;
    public const int WorldPoint = 1;

    public static ClickPar Ins { get; private set; } = null!;

    [Authored] public bool ClcikParSwitch { get; set; } = true;

    public List<ClickParItem> clickParItems = [];
    public List<ClickParItem> YunParItems = [];
    public List<ClickParItem> BulingParItem = [];
    public List<ClickParItem> HeartParItem = [];
    public List<ClickParItem> LightCirParItem = [];
    public List<CoinParItem> CoinAniItem = [];

    /// <summary>The one cloud of the run, made on first use.</summary>
    public BigYunItem? CBigYunItem;

    /// <summary>
    /// Covers the screen, calls <paramref name="centre"/> once it is covered and <paramref name="end"/> 1.5 s after it
    /// uncovers again. While a transition runs, another is refused and its actions never run.
    /// </summary>
    public void ShowBigYun(Action? centre, Action? end)
    {
        CBigYunItem ??= new BigYunItem(UiManager._instance.LoadUpUi(AssetsPath.BigYunPar, isresouce: false));
        CBigYunItem.SetPlay(centre, end);
        SoundHelper.Ins.PlaySound(WindSound, SoundHelper.Effect, 1);
    }

    /// <summary>A star where the pointer is; the arguments are not used, and the click sounds even when no star is free.</summary>
    public void ShowStar(Vector2 pos, float yoffset, int postype)
    {
        SoundHelper.Ins.PlaySound(ClickSound, SoundHelper.Effect, 1);
        Take(clickParItems, StarLimit, () => NewItem(AssetsPath.StarPar, StarScale))?.SetPlay(Input.Position, ScreenPoint, 0, StarSeconds);
    }

    /// <summary>Ten coins gather at <paramref name="start"/> and fly to <paramref name="end"/>; <paramref name="count"/> is not used.</summary>
    public void ShowCoinAni(Vector2 start, Vector2 end, int count, Action? done) =>
        Take(CoinAniItem, CoinLimit, () => new CoinParItem(UiManager._instance.LoadItem(AssetsPath.CoinAni, null)))?.SetPlay(start, end, done);

    /// <summary>Hides the stars and coins at once, before a photo, without freeing them: each frees itself when its time is up.</summary>
    public void HideAllStar()
    {
        clickParItems.ForEach(item => item.Hide());
        CoinAniItem.ForEach(item => item.Hide());
    }

    public void ShowYun(Vector2 pos, float yoffset, int postype) =>
        Take(YunParItems, ParticleLimit, () => NewItem(AssetsPath.YunPar, YunScale))?.SetPlay(pos, postype, yoffset, YunSeconds);

    public void ShowBuLing(Vector2 pos, float yoffset, int postype, int seconds)
    {
        SoundHelper.Ins.PlaySound(ShiningSound, SoundHelper.Effect, 1);
        Take(BulingParItem, ParticleLimit, () => NewItem(AssetsPath.FlashStarPar, BulingScale))?.SetPlay(pos, postype, yoffset, seconds);
    }

    /// <summary>A new heart lasts 3 s and a reused one 5 s.</summary>
    public void ShowHeart(Vector2 pos, float yoffset, int postype)
    {
        var seconds = HeartParItem.Count < ParticleLimit ? HeartFirstSeconds : HeartAgainSeconds;
        Take(HeartParItem, ParticleLimit, () => NewItem(AssetsPath.HeartPar, HeartScale))?.SetPlay(pos, postype, yoffset, seconds);
    }

    public void ShowLightCirPar(Vector2 pos, float yoffset, int postype) =>
        Take(LightCirParItem, ParticleLimit, () => NewItem(AssetsPath.MergePar, LightCirScale))?.SetPlay(pos, postype, yoffset, LightCirSeconds);

    protected override void OnCreate()
    {
        Ins = this;
        (clickParItems, YunParItems, BulingParItem, HeartParItem, LightCirParItem, CoinAniItem) = ([], [], [], [], [], []);
        CBigYunItem = null;
    }

    protected override void OnFrame()
    {
        if (ClcikParSwitch && Input.WentDown)
        {
            ShowStar(Input.Position, 0, ScreenPoint);
        }
    }

    /// <summary>
    /// The pool rule: until the pool is full every request makes a new item, even when an older one is free; then the
    /// first free item is reused; when none is free the request gets nothing.
    /// </summary>
    private static T? Take<T>(List<T> pool, int limit, Func<T> make) where T : class, IPooled
    {
        if (pool.Count < limit)
        {
            var made = make();
            pool.Add(made);
            return made;
        }

        return pool.Find(item => !item.isuse);
    }

    private static ClickParItem NewItem(string path, int scale) => new(UiManager._instance.LoadItem(path, null), scale);

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time, on this object.</summary>
    private void After(float seconds, Action action) => StartRoutine(Delayed(seconds, action));

    private static IEnumerator Delayed(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
