using Pomelune.Engine;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;
using Pomelune.Model;
using Pomelune.Screens;
using Pomelune.Tables;
using static Pomelune.Tests.Game.Screens.Boxes;
using static Pomelune.Tests.Game.Screens.LevelPlay;

namespace Pomelune.Tests.Game.Screens;

/// <summary>Tours the level's screens on a phone, a tall phone and a tablet, and in every language.</summary>
public class LevelLayoutTests
{
    /// <summary>The banner's height, in canvas units, at the bottom of the screen.</summary>
    private const float Banner = 160;

    /// <summary>The part of a badge's area that another may cover before it stops reading in full.</summary>
    private const float Sliver = 0.03f;

    /// <summary>The least room between the labels of two steps, in the units of the step bar.</summary>
    private const float StepGap = 20;

    [Theory]
    [MemberData(nameof(Home.SizesAndLanguages), MemberType = typeof(Home))]
    public void Every_button_of_the_level_screens_can_be_tapped_above_the_banner_and_every_text_fits(int width, int height, string language) => WithEngine(host =>
    {
        (host.ScreenWidth, host.ScreenHeight) = (width, height);
        var folder = Path.Join(Pictures, $"{width}x{height}-{language}");
        host.Settings["RunMode"] = "Debug";
        Home.Speak(host, language);
        GameStart.Begin();
        host.Wait(2);
        Look(host, UiLoading.Ins, folder, "loading");
        host.WaitUntil(() => Home.Screen is not null && !Home.CloudBusy, Home.SecondsToHome + 3);
        host.Wait(1.5f);
        Look(host, UiGuideMask.Ins, folder, "guide-dress");
        UiGuideMask.Ins.SetShow(UiGuideMask.LevelStep);
        host.Wait(1.5f);
        Look(host, UiGuideMask.Ins, folder, "guide-level");
        PastTutorial(host);
        Assert.Equal(language, Localiser.Current);

        var pk = FirstLevel(UiOneDress.PkLevel);
        PlayerData.Level = pk;
        host.Tap(Home.Screen!.Bt_Pk.Node);
        WaitUntil(host, () => UiChooseCase.IsOpen);
        host.Wait(3);
        Look(host, UiChooseCase.Ins, folder, "match-up");
        WaitUntil(host, () => UiOneDress.IsOpen && !Home.CloudBusy, 20);
        var screen = UiOneDress.Ins;
        WaitForOffer(host, screen);
        Look(host, screen, folder, "level");
        AssertStepLabelsApart(screen);

        host.Tap(screen.Bt_Gift.Node);
        Look(host, UiGift.Ins, folder, "gift");
        AssertPanelFitsItsButtons(UiGift.Ins);
        host.Tap(UiGift.Ins.Bt_Close.Node);
        foreach (var _ in screen.pkData.PkList)
        {
            WaitForOffer(host, screen);
            host.Tap(FreeSide(screen));
        }

        WaitUntil(host, () => UiDoubleDress.IsOpen && UiDoubleDress.Ins.WaitRoot.Active && !Home.CloudBusy);
        Look(host, UiDoubleDress.Ins, folder, "countdown");
        WaitUntil(host, () => UiDoubleDress.Ins.SourceRoot.Active);
        host.Wait(2);
        Look(host, UiDoubleDress.Ins, folder, "duel");
        AssertBadgesReadInFull("duel", UiDoubleDress.Ins.SourceRoot.Children.Where(part => part.Name.StartsWith("plate", StringComparison.Ordinal)));
        WaitUntil(host, () => UiDoubleDress.IsOpen && host.CanTap(UiDoubleDress.Ins.Bt_Next.Node));
        host.Wait(1);
        Look(host, UiDoubleDress.Ins, folder, "won");
        AssertBadgesReadInFull("won", []);
        AssertFiguresOnScreen(host, "won");
        host.Tap(UiDoubleDress.Ins.Bt_Next.Node);
        WaitUntil(host, () => UiCutPanel.IsOpen && host.CanTap(UiCutPanel.Ins.bt_home.Node));
        Look(host, UiCutPanel.Ins, folder, "photo");
        AssertFrameHoldsPhoto(UiCutPanel.Ins);
        host.Tap(UiCutPanel.Ins.bt_home.Node);
        WaitUntil(host, () => Home.Screen is not null && !Home.CloudBusy);

        var live = Open(host, FirstLevel(UiOneDress.LiveLevel));
        AssertHintLeavesPriceBare(host, live, folder);
        host.Tap(live.Bt_Pig.Node);
        WatchAd(host);
        host.WaitUntil(() => live._SkeletonGraphicBgCat.Node.ActiveInScene, 2);
        WaitForOffer(host, live);
        Look(host, live, folder, "level-pet");
        for (var moment = 0; moment < 8; moment++)
        {
            var pet = ScreenBox(Drawn(live._SkeletonGraphicBgCat));
            foreach (var bubble in (string[])["iconL", "iconR"])
            {
                AssertApart("level-pet", "the pet", pet, bubble, ScreenBox(Drawn(live.PeopleOhter!._SkeletonGraphic, bubble)));
            }

            host.Wait(0.25f);
        }

        foreach (var _ in live.pkData.PkList)
        {
            WaitForOffer(host, live);
            host.Tap(FreeSide(live));
        }

        WaitUntil(host, () => UiOneDressEnd.IsOpen && !Home.CloudBusy);
        var stage = UiOneDressEnd.Ins;
        for (var tap = 0; tap < 10; tap++)
        {
            host.Tap(stage.Bt_Tap.Node);
        }

        host.Wait(2);
        Look(host, stage, folder, "stage");
        Assert.True(stage.catbody.ActiveInScene);
        Assert.True(Area(Overlap(ScreenBox(stage.catbody), ScreenBox(stage.Bt_Tap.Node))) == 0, "stage: the pet sits on the tap button.");
        WaitUntil(host, () => UiCutPanel.IsOpen && host.CanTap(UiCutPanel.Ins.bt_home.Node));
        Look(host, UiCutPanel.Ins, folder, "photo-live");
        AssertFrameHoldsPhoto(UiCutPanel.Ins);
        host.Tap(UiCutPanel.Ins.bt_home.Node);
        WaitUntil(host, () => Home.Screen is not null && !Home.CloudBusy);

        // A lost duel, looked at once the loser has stepped back and the buttons have popped up.
        GlobalExcelData.pKLevelExcelData.GetPKLevelExcelItem(pk)!.Winrate = -1;
        var again = Open(host, pk);
        foreach (var _ in again.pkData.PkList)
        {
            WaitForOffer(host, again);
            host.Tap(FreeSide(again));
        }

        WaitUntil(host, () => UiDoubleDress.IsOpen && UiDoubleDress.Ins.LoseRoot.Active);
        host.Wait(2);
        Look(host, UiDoubleDress.Ins, folder, "lost");
        AssertBadgesReadInFull("lost", []);
        AssertFiguresOnScreen(host, "lost");
        host.AssertNoExceptions();
    });

    /// <summary>Each step's label, its outline and the current step's plate included, ends well before the next one's begins.</summary>
    private static void AssertStepLabelsApart(UiOneDress screen)
    {
        var steps = screen.stepItems;
        for (var i = 0; i + 1 < steps.Length; i++)
        {
            var gap = steps[i + 1]._obj.AnchoredPosition.X - steps[i]._obj.AnchoredPosition.X - HalfLabel(steps[i]._obj) - HalfLabel(steps[i + 1]._obj);
            Assert.True(gap >= StepGap, $"The labels of steps {i + 1} and {i + 2} stand {gap:0} units apart.");
        }
    }

    /// <summary>Half the width that a step's shown label takes, from its centre: its words and outline, or the plate behind them.</summary>
    private static float HalfLabel(Node step)
    {
        var words = step.All<Text>().Where(text => text.Node.ActiveInScene && text.Value.Length > 0).Select(text => text.Extent.X / 2 + text.Outline);
        var plates = step.All<Image>().Where(image => image.Node.ActiveInScene && image.Node.Name == "plate").Select(image => image.Node.Size.X / 2);
        return words.Concat(plates).Max();
    }

    /// <summary>Saves a picture of the screen and checks what a player can reach and read on it.</summary>
    private static void Look(TestHost host, UiBase screen, string folder, string name)
    {
        host.SavePicture(Path.Join(folder, name + ".png"));
        var unit = Screen.Height / Math.Max(1920f, 1080f * Screen.Height / Screen.Width);
        // A button switched off stays on screen to be looked at but takes no tap, as the pet's once the pet is out.
        foreach (var button in screen.Node.All<Button>().Where(button => button.Node.ActiveInScene && button.Enabled))
        {
            Assert.True(host.CanTap(button.Node), $"{name}: {button.Node.Path} cannot be tapped.");
            Assert.True(ScreenBox(button.Node).Y >= Banner * unit - 1, $"{name}: {button.Node.Path} reaches into the banner.");
        }

        foreach (var text in screen.Node.All<Text>().Where(text => text.Node.ActiveInScene && text.Value.Length > 0))
        {
            Assert.True(text.Fits, $"{name}: '{text.Value}' does not fit {text.Node.Path}.");
        }
    }

    /// <summary>
    /// Through a cycle and a half of the first level's hand hint, from one pick button to the other, the hand never lies
    /// on the gift pack's price, so a newcomer reads what the pack costs while she learns where to tap. A picture is
    /// kept of the hand at its clearest by the right bubble, the one beside the pack.
    /// </summary>
    private static void AssertHintLeavesPriceBare(TestHost host, UiOneDress level, string folder)
    {
        var (hand, price) = (level.GuiAni.Node.Child("hand"), level.Bt_Gift.Node.Child("price"));
        var (seen, kept) = (0, false);
        for (var moment = 0; moment < 60; moment++)
        {
            if (level.GuiAni.Node.ActiveInScene && level.GuiAni.Alpha > 0)
            {
                AssertApart("level, the hint", hand, price);
                seen++;
                if (!kept && level.GuiAni.Alpha > 0.9f && level.GuiAni.Node.WorldPosition.X > 0)
                {
                    host.SavePicture(Path.Join(folder, "hint.png"));
                    kept = true;
                }
            }

            host.Wait(0.1f);
        }

        Assert.True(seen > 0 && kept, "level: the first level shows no hand hint by the right bubble.");
    }

    /// <summary>
    /// The duel's two name badges lie on screen, overlap each other by no more than a sliver, and are not covered by
    /// the other parts named, so that both names and faces read in full.
    /// </summary>
    private static void AssertBadgesReadInFull(string name, IEnumerable<Node> covers)
    {
        var duel = UiDoubleDress.Ins;
        var (own, other) = (Badge(duel.PeopleOwn!.CurRoleItem), Badge(duel.PeopleOhter!.CurRoleItem));
        var screen = new Rect(Vector2.Zero, Screen.Size);
        foreach (var badge in new[] { own, other })
        {
            Assert.True(Area(Overlap(badge, screen)) >= Area(badge) - 1, $"{name}: a badge at {badge} runs off the screen.");
            foreach (var cover in covers.Select(ScreenBox))
            {
                Assert.True(Area(Overlap(badge, cover)) <= Sliver * Area(badge), $"{name}: the badge at {badge} lies under {cover}.");
            }
        }

        Assert.True(Area(Overlap(own, other)) <= Sliver * Math.Min(Area(own), Area(other)), $"{name}: the badges at {own} and {other} lie on each other.");
    }

    /// <summary>
    /// Once the loser has stepped back, neither of the duel's two figures runs off the screen's side while they stand in
    /// the pose that the dance leaves them in. The loser stands close behind the winner, so the two may overlap.
    /// </summary>
    private static void AssertFiguresOnScreen(TestHost host, string name)
    {
        var duel = UiDoubleDress.Ins;
        var (own, other) = (duel.PeopleOwn!._SkeletonGraphic, duel.PeopleOhter!._SkeletonGraphic);
        host.WaitUntil(() => own.Track.Current is { Loop: true } && other.Track.Current is { Loop: true }, 15);
        host.Wait(0.5f);
        for (var moment = 0; moment < 8; moment++)
        {
            var (left, right) = (ScreenBox(Drawn(own)), ScreenBox(Drawn(other)));
            Assert.True(left.X >= 0 && right.Max.X <= Screen.Width, $"{name}: a figure stands off the screen's side, from {left.X} to {right.Max.X}.");
            host.Wait(0.25f);
        }
    }

    /// <summary>On screen, the head's ring and the name's plate together.</summary>
    private static Rect Badge(RoleItem badge)
    {
        var (ring, plate) = (ScreenBox(badge.head.Node.Child("ring")), ScreenBox(badge.bg.Node));
        var (min, max) = (Vector2.Min(ring.Min, plate.Min), Vector2.Max(ring.Max, plate.Max));
        return new Rect(min, max - min);
    }

    /// <summary>
    /// The gift pack's panel ends a short margin below its buttons, with no empty band under them, and its ribbon and
    /// closer sit on its top edge.
    /// </summary>
    private static void AssertPanelFitsItsButtons(UiGift gift)
    {
        var panel = ScreenBox(gift.Node.Child("Root"));
        foreach (var top in new[] { gift.Node.Child("Head"), gift.Bt_Close.Node })
        {
            var box = ScreenBox(top);
            Assert.True(box.Y < panel.Max.Y && panel.Max.Y < box.Max.Y, $"gift: {top.Path} at {box} is not on the card's top edge at {panel.Max.Y}.");
        }

        var buttons = Math.Min(ScreenBox(gift.Bt_Coin.Node).Y, ScreenBox(gift.Bt_Ad.Node).Y);
        var unit = Camera.Main.WorldToScreen(gift.Node.ToWorld(Vector2.One)) - Camera.Main.WorldToScreen(gift.Node.ToWorld(Vector2.Zero));
        Assert.InRange((buttons - panel.Y) / unit.Y, 40, 110);
    }

    /// <summary>The photo's frame has the photo's shape, whatever the screen it was taken on, so no empty band shows in it.</summary>
    private static void AssertFrameHoldsPhoto(UiCutPanel result)
    {
        var photo = result.Photo.Sprite!.Texture;
        var frame = ScreenBox(result.Node.Child("Frame"));
        Assert.InRange(frame.Width / frame.Height, 0.95f * photo.Width / photo.Height, 1.05f * photo.Width / photo.Height);
    }
}
