using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Kits.Ads;
using Pomelune.Model;
using Pomelune.Screens;
using Pomelune.Tables;

namespace Pomelune.Bench;

/// <summary>
/// Plays the game as a player would, through taps on what is on screen: home, the dress-up panel, and levels of both
/// kinds to their ends. Every frame goes through <see cref="IFrames"/>, labelled with the screen it belongs to.
/// </summary>
public sealed class Tour(IFrames frames)
{
    public const string Home = "home";
    public const string Wardrobe = "wardrobe";
    public const string Level = "level";
    public const string LiveStage = "live stage";
    public const string PkStage = "pk stage";
    public const string Garment = "garment";
    public const string Tab = "tab";
    public const string Travel = "travel";

    /// <summary>How long each screen is watched for its steady frames.</summary>
    public const int SteadyFrames = 300;

    /// <summary>Frames that a screen may take to settle after it opens, left out of its steady figures.</summary>
    private const int SettleFrames = 30;

    private const float LongestWait = 90;
    private const int TapsEveryFrames = 12;
    private const int HairTab = 0;
    private const int OutfitTab = 1;

    public static bool CloudBusy => ClickPar.Ins.CBigYunItem?.isuse == true;

    public static UiNewMain? HomeScreen => Scene.All<UiNewMain>().SingleOrDefault();

    public static int LevelCount => int.Parse(GlobalExcelData.constantExcelData.GetParam1(ConstantId.LevelCount) ?? "", System.Globalization.CultureInfo.InvariantCulture);

    public static int FirstLevel(int mode) => GlobalExcelData.pKLevelExcelData.items!.First(row => row.GameType == mode).id;

    /// <summary>From the loading bar to the home screen of a player past the tutorial.</summary>
    public UiNewMain ReachHome()
    {
        frames.Label = Travel;
        GameStart.Begin();
        WaitUntil(() => HomeScreen is not null && !CloudBusy);
        PlayerData.DressNub = 1;
        DismissGuide();
        Frames(SettleFrames);
        return HomeScreen!;
    }

    public void Watch(string label, int count = SteadyFrames)
    {
        frames.Label = Travel;
        Frames(SettleFrames);
        frames.Label = label;
        Frames(count);
        frames.Label = Travel;
        frames.Steady(label);
    }

    /// <summary>Opens the dress-up panel, watches it, puts garments on and changes tabs, and goes home again.</summary>
    public void VisitWardrobe(int changes)
    {
        Tap(HomeScreen!.Bt_Dress.Node);
        WaitUntil(() => Panel is not null && !CloudBusy);
        var panel = Panel!;
        Watch(Wardrobe);
        for (var change = 0; change < changes; change++)
        {
            Tap(panel.typeItems[change % 2 == 0 ? OutfitTab : HairTab]._obj, Tab);
            Frames(SettleFrames);
            var cells = panel.dressItems.Take(UiDressPanel.CellsPerRow).Where(cell => cell._obj.Active && !cell.IsLocked).ToList();
            foreach (var cell in cells.Take(2))
            {
                Tap(cell._obj, Garment);
                Frames(SettleFrames);
            }
        }

        Tap(panel.Bt_Home.Node);
        if (Scene.All<UiTip>().SingleOrDefault() is { } tip)
        {
            WaitUntil(() => CanTap(tip.bt_next.Node));
            Tap(tip.bt_next.Node);
        }

        WaitUntil(() => Panel is null && HomeScreen is not null && !CloudBusy);
    }

    /// <summary>Plays one level from the home screen's button to the home screen again; with watch, each screen is watched on the way.</summary>
    public void PlayLevel(int level, bool watch)
    {
        frames.Label = Travel;
        PlayerData.Level = level;
        CloseRating();
        WaitUntil(() => HomeScreen is not null);
        DismissGuide();
        Step();
        Tap(HomeScreen!.Bt_Pk.Node);
        WaitUntil(() => UiOneDress.IsOpen && !CloudBusy);
        var screen = UiOneDress.Ins;
        var live = screen.GameType == UiOneDress.LiveLevel;
        WaitForOffer(screen);
        if (watch)
        {
            Watch(Level);
        }

        for (var step = 0; step < screen.pkData.PkList.Count && Alive(screen); step++)
        {
            WaitForOffer(screen);
            Tap(FreeSide(screen));
        }

        if (live)
        {
            FinishLive(watch);
        }
        else
        {
            FinishPk(watch);
        }

        WaitUntil(() => !UiCutPanel.IsOpen && HomeScreen is not null && !CloudBusy);
    }

    private static UiDressPanel? Panel => Scene.All<UiDressPanel>().SingleOrDefault();

    private static bool Alive(Component screen) => screen.Node.IsAlive() && !screen.Node.Destroyed;

    /// <summary>The pick whose garment needs no ad: the right-hand one unless it is locked.</summary>
    private static Node FreeSide(UiOneDress screen) =>
        screen.pkData.PkAdList[screen.CurStep][2 * screen.RamdNub + 1] == 1 ? screen.Bt_Left.Node : screen.Bt_Right.Node;

    private static Vector2 CentreOf(Node node) => Camera.Main.WorldToScreen(node.ToWorld(node.Rect.Centre));

    private static bool CanTap(Node node) =>
        node.ActiveInScene && new Rect(Vector2.Zero, Screen.Size).Contains(CentreOf(node)) && HitTest.ControlAt(CentreOf(node))?.Node == node;

    private void FinishLive(bool watch)
    {
        WaitUntil(() => UiOneDressEnd.IsOpen && !CloudBusy);
        var stage = UiOneDressEnd.Ins;
        var label = watch ? LiveStage : Travel;
        frames.Label = label;
        for (var frame = 0; !UiCutPanel.IsOpen; frame++)
        {
            if (frame == SettleFrames + SteadyFrames && watch)
            {
                label = Travel;
                frames.Steady(LiveStage);
            }

            frames.Label = frame < SettleFrames ? Travel : label;
            if (frame % TapsEveryFrames == 0 && Alive(stage) && CanTap(stage.Bt_Tap.Node))
            {
                Input.Press(CentreOf(stage.Bt_Tap.Node));
                Step();
                Input.Release(CentreOf(stage.Bt_Tap.Node));
            }

            Step();
            Assert(frame < Clock.FramesIn(LongestWait), "the live stage never ended");
        }

        frames.Label = Travel;
        LeaveThePhoto();
    }

    private void FinishPk(bool watch)
    {
        WaitUntil(() => UiDoubleDress.IsOpen && !CloudBusy);
        if (watch)
        {
            Watch(PkStage);
        }

        var duel = UiDoubleDress.Ins;
        WaitUntil(() => CanTap(duel.Bt_Next.Node) || CanTap(duel.Bt_Home.Node));
        if (CanTap(duel.Bt_Next.Node))
        {
            Tap(duel.Bt_Next.Node);
            LeaveThePhoto();
        }
        else
        {
            Tap(duel.Bt_Home.Node);
        }
    }

    private void LeaveThePhoto()
    {
        WaitUntil(() => UiCutPanel.IsOpen && CanTap(UiCutPanel.Ins.bt_home.Node));
        Tap(UiCutPanel.Ins.bt_home.Node);
    }

    /// <summary>The tutorial's hand is for new players; the tour plays one who has been through it.</summary>
    private static void DismissGuide()
    {
        if (Scene.All<UiGuideMask>().Any(mask => mask.Node.ActiveInScene))
        {
            UiGuideMask.Ins.ClearUseBt();
            UiGuideMask.Ins.Hide();
        }
    }

    private void CloseRating()
    {
        if (Scene.All<UiGoodDes>().SingleOrDefault() is { } rating)
        {
            WaitUntil(() => CanTap(rating.Bt_Close.Node));
            Tap(rating.Bt_Close.Node);
        }
    }

    private void WaitForOffer(UiOneDress screen) => WaitUntil(() => !Alive(screen) || (!screen.ShowAniSwtich && !screen.ClickAniSwtich));

    /// <summary>Steps until the condition holds, closing each interstitial as soon as it lets itself be closed.</summary>
    private void WaitUntil(Func<bool> condition, Func<string>? failure = null)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert(frame < Clock.FramesIn(LongestWait), failure?.Invoke() ?? "the game never reached the screen it was led to");
            if (Mediation.Showing is { Rewarding: false, CloseButton: { } close } && CanTap(close.Node))
            {
                Tap(close.Node);
            }
            else
            {
                Step();
            }
        }
    }

    /// <summary>Waits until the node can be tapped, presses for one frame and releases in the next; both frames and the one after carry the label given.</summary>
    private void Tap(Node node, string? label = null)
    {
        WaitUntil(() => CanTap(node), () => $"{node.Path} cannot be tapped; there lies {HitTest.NodeAt(CentreOf(node))?.Path ?? "nothing"}");
        var outer = frames.Label;
        frames.Label = label ?? outer;
        var point = CentreOf(node);
        Input.Press(point);
        Step();
        Input.Release(point);
        Step();
        Step();
        frames.Label = outer;
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Step();
        }
    }

    private void Step() => frames.Frame();

    private static void Assert(bool holds, string failure)
    {
        if (!holds)
        {
            throw new InvalidOperationException($"The tour went astray: {failure}.");
        }
    }
}
