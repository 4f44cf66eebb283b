using Pomelune.Engine;

namespace Pomelune.Screens;

public sealed partial class UiNewMain
{
    // The screens that the home screen opens and that this build does not have yet. Each says so in the log, and the
    // home screen stays as it is.

    public static void HideBubble() => UiBubble.Ins.Hide();

    private static void OpenLevel(int level, int mode) => UiOneDress.Ins.SetShow(level, mode);

    private static void OpenMatchUp(Action done) => UiChooseCase.Ins.SetShow(done);

    private static void OpenDressPanel() => UiDressPanel.Ins.SetShow();

    private static void OpenAlbum() => UiPhoto.Ins.SetShow();

    private static void OpenSettings() => UiSetting.Ins.SetShow();

    private static void Missing(string screen) => Log.Warning($"The home screen cannot open {screen} yet.");
}
