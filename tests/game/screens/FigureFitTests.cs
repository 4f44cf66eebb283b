using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Foundation.Ui;
using Pomelune.Model;
using Pomelune.Screens;
using static Pomelune.Tests.Game.Screens.LevelPlay;

namespace Pomelune.Tests.Game.Screens;

/// <summary>
/// Every screen that shows a figure, at a phone, a tall phone and a tablet, with the tallest headwear on: the whole
/// figure stays on screen and off the controls and plates around it, also while she moves, and the photo holds her
/// whole. Pictures of each are kept to look at.
/// </summary>
public class FigureFitTests
{
    /// <summary>The headwear that reaches highest, in a dance the highest of all.</summary>
    private const int WitchHat = 5057;

    /// <summary>The tallest cone, for the second figure of a duel.</summary>
    private const int Hennin = 5012;

    private const int HairSlot = 2;
    private const int OutfitSlot = 3;
    private const int HeadwearSlot = 5;
    private static readonly int[] BodyActions = [2, 3, 4, 5];
    private static readonly string Pictures = Path.Join(AppContext.BaseDirectory, "pictures", "fit");

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2400)]
    [InlineData(1536, 2048)]
    public void The_figure_in_the_tallest_headwear_fits_every_screen_that_shows_her(int width, int height) => WithEngine(host =>
    {
        (host.ScreenWidth, host.ScreenHeight) = (width, height);
        var size = $"{width}x{height}";
        host.Settings["RunMode"] = "Debug";
        var home = Home.Reach(host);
        DressData.Instance.MainBodyDataDic![HeadwearSlot] = WitchHat;
        home.UpdatePeople();
        host.Wait(1);
        Look(host, size, "guide", home.MainPoeple!, home.roleItem._obj, home.dimonditem._obj, home.Bt_Setting.Node, home.Bt_Photo.Node);
        PastTutorial(host);
        Node[] homeControls = [home.roleItem._obj, home.dimonditem._obj, home.Bt_Setting.Node, home.Bt_Photo.Node, home.Bt_Dress.Node, home.Bt_Pk.Node];
        Look(host, size, "home", home.MainPoeple!, homeControls);

        var panel = Dressup.OpenPanel(host, home);
        host.Wait(1);
        Look(host, size, "dress", home.MainPoeple!, panel.Bt_Home.Node, panel.Bt_Save.Node);
        foreach (var action in BodyActions)
        {
            host.WaitUntil(() => home.MainPoeple!.SetAnimation(action, false), 5);
            for (var moment = 0; moment < 8; moment++)
            {
                host.Wait(0.25f);
                AssertClear($"dress, body action {action}", home.MainPoeple!, panel.Bt_Home.Node, panel.Bt_Save.Node);
            }
        }

        panel.ClickSave();
        host.WaitUntil(() => !Home.CloudBusy && Dressup.Panel is null, 5);
        PastTutorial(host);

        // Back from the dress-up her stage shows her larger again, and she keeps clear as she stands and breathes.
        for (var moment = 0; moment < 12; moment++)
        {
            host.Wait(0.25f);
            AssertClear("home after the dress-up", home.MainPoeple!, homeControls);
        }

        Save(host, size, "home-again");

        PlayerData.Level = FirstLevel(UiOneDress.PkLevel);
        host.Tap(Home.Screen!.Bt_Pk.Node);
        WaitUntil(host, () => UiOneDress.IsOpen && !Home.CloudBusy, 30);
        var level = UiOneDress.Ins;
        WaitForOffer(host, level);
        Save(host, size, "level");
        AssertBelowTheTop("level", level.PeopleOhter!, level._obj.Child("HeadPlate"), level._obj.Child("ChooseRoot"), level.Bt_Home.Node, level.Bt_Setting.Node);

        // The player's own figure stands in front of the desk, seen from behind: no button lies on her while the
        // reselect button pulses and she breathes.
        for (var moment = 0; moment < 8; moment++)
        {
            AssertOff("level", level.PeopleOwn!, level.Bt_NewOp.Node, level.Bt_Gift.Node, level.Bt_Pig.Node);
            host.Wait(0.25f);
        }

        foreach (var (bubble, button) in new[] { ("iconL", level.Bt_Left), ("iconR", level.Bt_Right) })
        {
            var drawn = Drawn(level.PeopleOhter!, bubble);
            Assert.True(WorldRect(button.Node).Contains(drawn.Aggregate(Vector2.Zero, (sum, point) => sum + point) / drawn.Count), $"{button.Node.Path} is not over its bubble.");
            Assert.DoesNotContain(drawn, point => WorldRect(level.Bt_Gift.Node).Contains(point) || WorldRect(level.Bt_Pig.Node).Contains(point));
        }

        host.Tap(level.Bt_Gift.Node);
        host.Wait(1);
        var gift = UiGift.Ins;
        gift.PeopleOwn!.TakeOn(WitchHat, true);
        Look(host, size, "gift", gift.PeopleOwn, gift._obj.Child("Head"), gift.Bt_Close.Node);
        AssertInside("gift", gift.PeopleOwn, gift._obj.Child("Root/sky"));
        host.Tap(gift.Bt_Close.Node);
        foreach (var _ in level.pkData.PkList)
        {
            WaitForOffer(host, level);
            host.Tap(FreeSide(level));
        }

        WaitUntil(host, () => UiDoubleDress.IsOpen && UiDoubleDress.Ins.WaitRoot.Active && !Home.CloudBusy);
        var duel = UiDoubleDress.Ins;
        duel.PeopleOwn!.TakeOn(WitchHat, true);
        duel.PeopleOhter!.TakeOn(Hennin, true);
        WaitUntil(host, () => duel.SourceRoot.Active);
        host.Wait(2);
        Node[] badges = [duel.PeopleOwn.CurRoleItem._obj, duel.PeopleOhter.CurRoleItem._obj];
        Look(host, size, "duel", duel.PeopleOwn, [.. badges, duel.SourceRoot]);
        AssertClear("duel", duel.PeopleOhter, [.. badges, duel.SourceRoot]);
        WaitUntil(host, () => UiDoubleDress.IsOpen && host.CanTap(duel.Bt_Next.Node));
        host.Wait(1);
        Look(host, size, "won", duel.PeopleOwn, badges);
        AssertClear("won, the loser", duel.PeopleOhter);
        AssertInPhoto("won", duel.PeopleOwn);
        host.Tap(duel.Bt_Next.Node);
        WaitUntil(host, () => UiCutPanel.IsOpen && host.CanTap(UiCutPanel.Ins.bt_home.Node));
        Save(host, size, "photo");
        host.Tap(UiCutPanel.Ins.bt_home.Node);
        WaitUntil(host, () => Home.Screen is not null && !Home.CloudBusy);

        var live = Open(host, FirstLevel(UiOneDress.LiveLevel));
        foreach (var _ in live.pkData.PkList)
        {
            WaitForOffer(host, live);
            host.Tap(FreeSide(live));
        }

        WaitUntil(host, () => UiOneDressEnd.IsOpen && !Home.CloudBusy);
        var stage = UiOneDressEnd.Ins;
        stage.PeopleOwn!.TakeOn(Hennin, true);
        Node[] plates = [stage._obj.Child("OtherRoot/HeadRoot"), .. stage.coinItemss.Select(coin => coin._obj), stage._obj.Child("OtherRoot/BarRoot"), stage.Bt_Tap.Node];
        for (var tap = 0; tap < 10; tap++)
        {
            host.Tap(stage.Bt_Tap.Node);
            AssertInPhoto("stage", stage.PeopleOwn);
            AssertClear("stage", stage.PeopleOwn, plates);
        }

        host.Wait(1);
        Look(host, size, "stage", stage.PeopleOwn, plates);
        AssertInPhoto("stage", stage.PeopleOwn);
        WaitUntil(host, () => UiCutPanel.IsOpen && host.CanTap(UiCutPanel.Ins.bt_home.Node));
        Save(host, size, "photo-live");
        host.Tap(UiCutPanel.Ins.bt_home.Node);
        WaitUntil(host, () => Home.Screen is not null && !Home.CloudBusy);

        var album = UiPhoto.Ins;
        album.SetShow();
        album.SetPhotoIndex(PlayerData.SavePhotoStr.Keys.First());
        host.Wait(1);
        album.PeopleOwn!.TakeOn(WitchHat, true);
        Look(host, size, "entry", album.PeopleOwn, album.Bt_peopleback.Node, album.Bt_peopledelete.Node, album.Bt_peoplesave.Node);
        AssertInside("entry", album.PeopleOwn, album.PeopleOwn.trans.Parent!.Child("mount/view"));
        host.AssertNoExceptions();
    });

    /// <summary>The presenter's face and the two bubbles beside her.</summary>
    private static readonly string[] PresenterParts = ["head", "iconL", "iconR"];

    /// <summary>
    /// Whatever the presenter wears, the player's own figure in front of the desk, seen from behind, hides neither the
    /// presenter's face nor the two bubbles, and no button lies on her. Pictures of each look are kept to look at.
    /// </summary>
    [Theory]
    [InlineData("long-gown", 2001, 3003)]
    [InlineData("bob-jeans", 2003, 3002)]
    [InlineData("updo-trench", 2011, 3012)]
    public void The_player_seen_from_behind_leaves_the_presenter_and_the_bubbles_in_sight(string look, int hair, int outfit) => WithEngine(host =>
    {
        Start(host);
        DressData.Instance.MainBodyDataDic![HairSlot] = hair;
        DressData.Instance.MainBodyDataDic[OutfitSlot] = outfit;
        var level = Open(host, FirstLevel(UiOneDress.LiveLevel));
        Save(host, "1080x1920", $"level-{look}");
        var own = Drawn(level.PeopleOwn!);
        foreach (var part in PresenterParts)
        {
            var box = Boxes.ScreenBox(Drawn(level.PeopleOhter!, part));
            Assert.False(own.Any(point => box.Contains(Camera.Main.WorldToScreen(point))), $"{look}: the player's own figure lies on the presenter's {part} at {box}.");
        }

        AssertOff(look, level.PeopleOwn!, level.Bt_NewOp.Node, level.Bt_Gift.Node, level.Bt_Pig.Node);
    });

    /// <summary>Saves a picture and checks the figure against the screen's edges and the controls near her.</summary>
    private static void Look(TestHost host, string size, string screen, SpinePeoPleItem figure, params Node[] controls)
    {
        Save(host, size, screen);
        AssertClear(screen, figure, controls);
    }

    private static void Save(TestHost host, string size, string screen) => host.SavePicture(Path.Join(Pictures, $"{screen}-{size}.png"));

    private static void AssertClear(string screen, SpinePeoPleItem figure, params Node[] controls)
    {
        AssertInside(screen, figure, UiManager._instance.Node);
        AssertOff(screen, figure, controls);
    }

    /// <summary>Fails if any of the controls lies on the figure, also one who stands partly below the screen.</summary>
    private static void AssertOff(string screen, SpinePeoPleItem figure, params Node[] controls)
    {
        var drawn = Drawn(figure);
        foreach (var control in controls.Where(control => control.ActiveInScene))
        {
            var box = WorldRect(control);
            var inside = drawn.Where(box.Contains).ToList();
            Assert.True(inside.Count == 0, $"{screen}: the figure reaches into {control.Path} at {box}, as far as {inside.FirstOrDefault()}.");
        }
    }

    /// <summary>For a figure who stands behind the furniture: only her top must be on screen and clear of the bar above her.</summary>
    private static void AssertBelowTheTop(string screen, SpinePeoPleItem figure, params Node[] controls)
    {
        var canvas = UiManager._instance.Node;
        var drawn = Drawn(figure);
        Assert.True(drawn.Max(point => point.Y) <= canvas.ToWorld(canvas.Rect.Max).Y, $"{screen}: the figure reaches over the top of the screen.");
        foreach (var control in controls)
        {
            Assert.False(drawn.Any(WorldRect(control).Contains), $"{screen}: the figure reaches into {control.Path}.");
        }
    }

    private static void AssertInside(string screen, SpinePeoPleItem figure, Node frame)
    {
        var box = WorldRect(frame);
        var outside = Drawn(figure).Where(point => !box.Contains(point)).ToList();
        if (outside.Count > 0)
        {
            Assert.Fail($"{screen}: the figure reaches out of {frame.Path}, as far as {outside.MaxBy(point => point.Y)}.");
        }
    }

    /// <summary>The photo is the stage between the screen's bars: her headwear and her arms lie inside it.</summary>
    private static void AssertInPhoto(string screen, SpinePeoPleItem figure)
    {
        var (x, y, width, height) = GardenTool.CaptureRect(Screen.Width, Screen.Height, UiManager._instance.IsPad);
        var outside = Drawn(figure).Select(Camera.Main.WorldToScreen).Where(pixel => pixel.X < x || pixel.X > x + width || pixel.Y > y + height).ToList();
        if (outside.Count > 0)
        {
            Assert.Fail($"{screen}: the figure reaches out of the photo, as far as pixel {outside.MaxBy(pixel => pixel.Y)}.");
        }
    }

    private static Rect WorldRect(Node node)
    {
        var (min, max) = (node.ToWorld(node.Rect.Min), node.ToWorld(node.Rect.Max));
        return new Rect(Vector2.Min(min, max), Vector2.Abs(max - min));
    }

    private static List<Vector2> Drawn(SpinePeoPleItem figure, string? only = null) => Boxes.Drawn(figure._SkeletonGraphic, only);
}
