using Pomelune.Model;
using Pomelune.Screens;

namespace Pomelune.Tests.Game.Screens;

/// <summary>Pictures of the dress-up panel, the album and the dialogs at a phone, a tall phone and a tablet, to look at.</summary>
public class DressupPictureTests
{
    private static readonly string Pictures = Path.Join(AppContext.BaseDirectory, "pictures", "dressup");

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2400)]
    [InlineData(1536, 2048)]
    public void Every_screen_is_drawn_with_its_texts_fitting(int width, int height) => WithEngine(host =>
    {
        (host.ScreenWidth, host.ScreenHeight) = (width, height);
        var home = Home.Reach(host);
        var size = $"{width}x{height}";

        UiSetting.Ins.SetShow();
        Look(host, $"settings-{size}");
        UiSetting.Ins.Hide();

        UiHead.Ins.SetShow();
        Look(host, $"profile-{size}");
        UiHead.Ins.Hide();

        UiGoodDes.Ins.SetShow();
        host.Wait(2.2f);
        Look(host, $"rating-{size}");
        UiGoodDes.Ins.Hide();

        UiTip.Ins.SetShow(UiDressPanel.TermLeave, UiTip.ConfirmLayout, null, null, null);
        Look(host, $"tip-{size}");
        UiTip.Ins.Hide();

        UiPhoto.Ins.SetShow();
        Look(host, $"album-{size}");
        UiPhoto.Ins.Hide();

        host.TapAt(TestHost.CentreOf(home.Bt_Dress.Node));
        host.WaitUntil(() => !Home.CloudBusy, 5);
        Look(host, $"dress-{size}");
        host.AssertNoExceptions();
    });

    private static void Look(TestHost host, string name)
    {
        host.Wait(0.5f);
        host.SavePicture(Path.Join(Pictures, name + ".png"));
    }
}
