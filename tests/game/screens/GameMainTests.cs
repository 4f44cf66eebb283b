/*
 * Runs the whole game headlessly in a test engine, checking first that saved data survives a
 * restart and then that a toast reaches the screen. In each test `GameStart.Begin` comes first and
 * `host.Step` then advances the game, so that objects and panels exist before they are looked up.
 */
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Model;
using Pomelune.Screens;
using QO;

namespace Pomelune.Tests.Game.Screens;

public class GameMainTests
{
    private const string Key = "probe";

    [Fact]
    public void The_game_starts_its_entry_object_and_keeps_only_what_a_focus_loss_wrote()
    {
        using var data = new TempFolder();
        // Both runs share one data folder, so the second run's only knowledge of the first is what
        // reached the disk.
        WithEngine(data, host =>
        {
            GameStart.Begin();
            host.Step();
            Assert.True(Scene.Find("GameMain")?.TryGet<GameMain>() is { } main && main == GameMain._instance);
            Assert.Equal((60, false), (Screen.TargetFrameRate, Input.MultiTouch));

            var store = SingleTon<LocalDataManager>.Instance;
            store.SaveGlobleData(Key, 1);
            Runtime.SetFocus(false);
            Runtime.SetFocus(true);
            // This write has no focus loss after it, so the next run must read 1: a 2 would mean
            // it was saved anyway, and the default 0 that nothing was.
            store.SaveGlobleData(Key, 2);
        });

        WithEngine(data, host =>
        {
            GameStart.Begin();
            Assert.Equal(1, SingleTon<LocalDataManager>.Instance.ReadGlobleData(Key, 0));
        });
    }

    [Fact]
    public void A_toast_in_the_game_scene_floats_up_on_the_canvas_above_the_screens() => WithEngine(host =>
    {
        // Debug keeps the warning that a toast without its panel would log.
        host.Settings["RunMode"] = "Debug";
        GameStart.Begin();
        host.Step();
        SingleTon<DressTools>.Instance.ShowToastTip(ToastType.Text, "Not enough diamonds");
        host.Step();

        var upCanvas = Scene.Find("UpCanvas")!;
        var shown = Assert.Single(upCanvas.All<Text>(), text => text.Value == "Not enough diamonds");
        Assert.True(shown.Node.ActiveInScene);
        Assert.DoesNotContain(host.Lines(LogLevel.Warning), line => line.Contains("no top panel", StringComparison.Ordinal));
    });
}
