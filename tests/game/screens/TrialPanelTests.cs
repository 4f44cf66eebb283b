/*
 * Plays through the trial scene as a user would: tapping the card, typing a row and dragging the
 * list. It reads the results from the scene's nodes and the mixer, and saves a picture before the
 * first tap.
 */
using Pomelune.Engine.Audio;
using Pomelune.Engine.Particles;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Screens;

namespace Pomelune.Tests.Game.Screens;

public class TrialPanelTests
{
    /// <summary>Where the picture goes, to be set beside a screenshot of the window.</summary>
    private static readonly string Picture = Path.Join(AppContext.BaseDirectory, "pictures", "trial.png");

    [Fact]
    public void The_trial_counts_taps_with_a_click_adds_typed_rows_and_scrolls() => WithEngine(host =>
    {
        // The scene is chosen while the game begins, so the setting has to be in place first.
        host.Settings["Scene"] = "trial";
        GameStart.Begin();
        host.Step();
        var trial = Scene.Find("Trial")!;
        var panel = trial.Get<TrialPanel>();
        var started = new List<string>();
        // Subscribed after the start, so the music is not in this list and the two clicks can be
        // compared exactly.
        Mixer.Started += source => started.Add(source.Clip!.Name);
        Assert.Contains(Mixer.Playing, source => source.Clip!.Name == "bgm_main" && source.Loop);
        host.SavePicture(Picture);

        var sparkles = trial.Get<ParticleEmitter>("card/tap/sparkles");
        Assert.False(sparkles.IsPlaying);
        host.Tap(trial.Child("card/tap"));
        var thrown = sparkles.Count;
        host.Tap(trial.Child("card/tap"));
        Assert.True(thrown > 0 && sparkles.Count > thrown, $"{thrown} sparkles, then {sparkles.Count}");
        Assert.Equal("2 taps", trial.Get<Text>("card/count").Value);
        Assert.Equal(["click", "click"], started);

        host.Tap(trial.Child("card/field"));
        Input.Type("  Velvet gala ");
        host.Tap(trial.Child("card/add"));
        // The first tap trims the text, adds it and empties the field; the second finds nothing to
        // add, so no blank row follows.
        host.Tap(trial.Child("card/add"));
        Assert.Equal("Velvet gala", panel.Rows.Last());
        Assert.Equal(9, panel.Rows.Count());
        Assert.Equal("", trial.Get<TextInput>("card/field").Value);

        var scroll = trial.Get<ScrollArea>("card/viewport");
        var middle = TestHost.CentreOf(scroll.Node);
        host.Drag(middle, middle + new Vector2(0, 300));
        host.Wait(1);
        // With nine rows this is 1008 - 680 = 328, where the list rests after the drag.
        Assert.Equal(9 * 112 - 680, scroll.Offset);
    });
}
