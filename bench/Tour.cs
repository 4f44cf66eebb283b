using Pomelune.Engine;
using Pomelune.Engine.Hosting;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;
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

    /// <summary>How long a garment or a tab is timed after its tap: long enough for its pictures to be unpacked and shown.</summary>
    private const int ShowingFrames = 12;

    /// <summary>Frames that a screen may take to settle after it opens, left out of its steady figures.</summary>
    private const int SettleFrames = 30;

    private const float LongestWait = 90;
    private const int TapsEveryFrames = 12;

    /// <summary>A wait this long is told as it goes, so that a tour that has lost its way shows where.</summary>
    private const int ReportWaitsEvery = Clock.StepsPerSecond * 15;
    private const int HairTab = 0;
    private const int OutfitTab = 1;

    /// <summary>Set while the tour taps an interstitial's close button, whose own wait must not try to close it again.</summary>
    private bool closing;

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
        Progress.Report($"home reached after {Clock.RealFrame} frames");
        return HomeScreen!;
    }

    public void Watch(string label, int count = SteadyFrames)
    {
        frames.Label = Travel;
        Frames(SettleFrames);
        frames.Label = label;
        Progress.Report($"watching {label} for {count} frames");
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
        Progress.Report("home again from the dress-up");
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
        Progress.Report($"level {level}, {(live ? "live" : "PK")}, from frame {Clock.RealFrame}");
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

        WaitUntil(
            () => !UiCutPanel.IsOpen && HomeScreen is not null && !CloudBusy,
            () => $"the level never led home: photo {UiCutPanel.IsOpen}, cloud {CloudBusy}, open are {OpenScreens()}");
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
        var watched = 0;
        for (var frame = 0; !UiCutPanel.IsOpen; frame++)
        {
            Assert(frame < Clock.FramesIn(LongestWait), "the live stage never ended");
            var counted = watch && frame >= SettleFrames && watched < SteadyFrames && Mediation.Showing is null;
            frames.Label = counted ? LiveStage : Travel;
            if (CloseInterstitial())
            {
                continue;
            }

            if (frame % TapsEveryFrames == 0 && Alive(stage) && CanTap(stage.Bt_Tap.Node))
            {
                Input.Press(CentreOf(stage.Bt_Tap.Node));
                Step();
                Input.Release(CentreOf(stage.Bt_Tap.Node));
                watched += counted ? 1 : 0;
            }

            Step();
            if (counted && ++watched >= SteadyFrames)
            {
                frames.Steady(LiveStage);
            }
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
        WaitUntil(() => CanTap(duel.Bt_Next.Node) || CanTap(duel.Bt_Home.Node), () => $"the duel offers neither {Covered(duel.Bt_Next.Node)} nor {Covered(duel.Bt_Home.Node)}");
        Progress.Report(CanTap(duel.Bt_Next.Node) ? "the duel was won" : "the duel was lost");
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
            if (frame > 0 && frame % ReportWaitsEvery == 0)
            {
                Progress.Report($"still waiting after {frame} frames; open are {OpenScreens()}");
            }

            Assert(frame < Clock.FramesIn(LongestWait), failure?.Invoke() ?? $"the game never reached the screen it was led to; open are {OpenScreens()}");
            if (!CloseInterstitial())
            {
                Step();
            }
        }
    }

    /// <summary>
    /// Closes the interstitial on screen once it lets itself be closed, as a player would; the game stands still
    /// under it, so a tour that waits it out never ends. The frames of the tap go under the travel label.
    /// </summary>
    private bool CloseInterstitial()
    {
        if (closing || Mediation.Showing is not { Rewarding: false, CloseButton: { } close } || !CanTap(close.Node))
        {
            return false;
        }

        closing = true;
        try
        {
            Tap(close.Node, Travel);
        }
        finally
        {
            closing = false;
        }

        return true;
    }

    /// <summary>
    /// Waits until the node can be tapped and has stopped moving, presses for one frame and releases in the next; both
    /// frames and the one after carry the label given. A button that pops in moves under a finger that lands on it
    /// early, and the lifted finger is then no tap.
    /// </summary>
    private void Tap(Node node, string? label = null)
    {
        Vector2? last = null;
        bool Still()
        {
            var centre = CentreOf(node);
            var still = last == centre;
            last = centre;
            return still;
        }

        WaitUntil(() => Still() && CanTap(node), () => $"{Covered(node)} cannot be tapped");
        var outer = frames.Label;
        frames.Label = label ?? outer;
        var point = CentreOf(node);
        Input.Press(point);
        Step();
        Input.Release(point);
        Step();
        Step();
        if (label is not null)
        {
            // What the tap brings may first show a few frames later, once a worker has unpacked its pictures.
            Frames(ShowingFrames);
        }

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

    private static string Covered(Node node) =>
        $"{node.Path} (active {node.ActiveInScene}, at {CentreOf(node)}, under {HitTest.NodeAt(CentreOf(node))?.Path ?? "nothing"})";

    private static string OpenScreens() =>
        string.Join(", ", Scene.All<UiBase>().Where(screen => screen is IUiScreen).Select(screen => screen.GetType().Name)
            .Append(Mediation.Showing is { } ad ? $"an ad ({(ad.Rewarding ? "rewarded" : "interstitial")})" : "no ad"));

    private static void Assert(bool holds, string failure)
    {
        if (!holds)
        {
            var logged = Runtime.Host is HeadlessHost host ? string.Join(" | ", host.Logged.Where(line => line.Level >= LogLevel.Error).TakeLast(3).Select(line => line.Message)) : null;
            throw new InvalidOperationException($"The tour went astray: {failure}.{(logged is null ? "" : $" The game last logged: {logged}")}");
        }
    }
}
