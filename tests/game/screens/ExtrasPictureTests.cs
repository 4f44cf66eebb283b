using Pomelune.Screens;
using Pomelune.Tables;

namespace Pomelune.Tests.Game.Screens;

/// <summary>Pictures of the popups, overlays and panels that no road opens, at a phone, a tall phone and a tablet, to look at.</summary>
public class ExtrasPictureTests
{
    /// <summary>The gift characters, whose rows are whole suits; the rows before them are the player and the presenters.</summary>
    private const int FirstGiftCharacter = 30001;

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2400)]
    [InlineData(1536, 2048)]
    public void Every_popup_and_panel_is_drawn_with_its_texts_fitting(int width, int height) => WithEngine(host =>
    {
        (host.ScreenWidth, host.ScreenHeight) = (width, height);
        Home.Reach(host);
        var size = $"{width}x{height}";

        UiChooseStep.Ins.SetShow();
        Look(host, $"choose-step-{size}", UiChooseStep.PopSeconds);
        UiChooseStep.Ins.Hide();

        UiGetCoin.Ins.SetShow(null);
        Look(host, $"get-coin-{size}", 0.5f);
        UiGetCoin.Ins.Hide();

        var suit = GlobalExcelData.peopleExcelData.items!.First(row => row.id >= FirstGiftCharacter).id;
        GrowCutPanel.Ins.SetShow(suit);
        Look(host, $"cut-in-{size}", 0.4f);
        Look(host, $"suit-reward-{size}", GrowCutPanel.Seconds);
        GrowRewardPanel.Ins.CloseBtnCallBack();

        LoadingPanel.Ins.SetShow(null, null);
        Look(host, $"wipe-{size}", 0.45f);
        host.Wait(LoadingPanel.Seconds);
        host.AssertNoExceptions();
    });

    private static void Look(TestHost host, string name, float seconds)
    {
        host.Wait(seconds);
        host.SavePicture(Path.Join(ExtrasPictures.Folder, name + ".png"));
    }
}
