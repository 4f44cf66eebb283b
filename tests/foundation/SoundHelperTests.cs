/*
 * Checks how SoundHelper plays music on one lasting source and effects on a list of sources it
 * reuses, and how its two switches and its volume act on them. Each test goes through Play, which
 * puts a canvas with a UiManager in the scene, records the name of each clip the Mixer starts, and
 * hands over SoundHelper.Ins. Time moves only through the host's Step and Wait, which is why
 * playback positions can be compared exactly.
 */
using Pomelune.Engine;
using Pomelune.Engine.Audio;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;

namespace Pomelune.Tests.Foundation;

public class SoundHelperTests
{
    [Fact]
    public void The_same_music_asked_for_again_plays_on_and_other_music_starts_from_its_beginning_on_the_same_source() => Play((host, sound, started) =>
    {
        sound.PlaySound("bgm_main", SoundHelper.Music, 1);
        host.Step(30);
        sound.PlaySound("bgm_main", SoundHelper.Music, 1);
        host.Step(30);
        var music = sound.backSource!;
        // 30 + 30 frames at 60 a second make 1 second, so the second request neither restarted nor
        // paused the music.
        Assert.Equal((1f, true), (music.Time, music.Playing));

        sound.PlaySound("bgm_dressup", SoundHelper.Music, 1);
        host.Step();

        Assert.Same(music, sound.backSource);
        Assert.Equal(["bgm_main", "bgm_dressup"], started);
        // After a single step the new clip stands at one Clock.Delta, so it began at 0 and did not
        // take over the old clip's position of 1 second.
        Assert.Equal(("bgm_dressup", true, Clock.Delta), (music.Clip!.Name, music.Loop, music.Time));
    });

    [Fact]
    public void Music_asked_for_while_it_is_off_makes_nothing_and_turning_it_off_and_on_pauses_and_resumes_it() => Play((host, sound, started) =>
    {
        sound.backSoundEnable = false;
        sound.PlaySound("bgm_main", SoundHelper.Music, 1);
        Assert.Null(sound.backSource);

        sound.backSoundEnable = true;
        sound.PlaySound("bgm_main", SoundHelper.Music, 1);
        host.Step(10);
        sound.StopBackSound();
        host.Step(10);
        Assert.False(sound.backSource!.Playing);

        sound.PlayBackSound();
        host.Step(10);
        // Ten frames before the pause and ten after it make 20; the ten paused frames do not
        // count. The list below still holds one start, so resuming is no new start.
        Assert.Equal((20 * Clock.Delta, true), (sound.backSource.Time, sound.backSource.Playing));
        Assert.Equal(["bgm_main"], started);
    });

    [Fact]
    public void Overlapping_effects_each_get_a_source_and_a_later_effect_reuses_the_first_freed_one() => Play((host, sound, started) =>
    {
        // One frame apart, the earlier clicks are still sounding when the next is asked for, so no
        // source is free to be reused.
        for (var i = 0; i < 3; i++)
        {
            sound.PlaySound("click", SoundHelper.Effect, 1);
            host.Step();
        }

        Assert.Equal(3, sound.otherAudio.Count);
        host.Wait(sound.GetSoundTime("click", 0.2f));
        // A source that has finished is disabled and thereby free: the next effect takes the one
        // at index 0, and the list stays at three.
        Assert.All(sound.otherAudio, source => Assert.False(source.Enabled));

        sound.PlaySound("star", SoundHelper.Effect, 1);
        Assert.Equal(3, sound.otherAudio.Count);
        Assert.Equal(("star", false), (sound.otherAudio[0].Clip!.Name, sound.otherAudio[0].Loop));
        Assert.True(sound.otherAudio[0].Playing);
    });

    [Fact]
    public void The_effects_switch_silences_only_type_two_and_a_volume_of_one_means_the_effects_volume() => Play((host, sound, started) =>
    {
        sound.SoundValOther(0.3f);
        sound.otherSoundEnable = false;
        sound.PlaySound("click", SoundHelper.Effect, 1);
        Assert.Empty(started);

        // Types 0 and 3 still play with the effects switch off; only the Effect type above was
        // silenced.
        sound.PlaySound("click", 0, 1);
        sound.PlaySound("star", 3, 0.5f);

        Assert.Equal(["click", "star"], started);
        // The asked volume of 1 gives way to the 0.3 set through SoundValOther, while 0.5 is used
        // as given.
        Assert.Equal([0.3f, 0.5f], sound.otherAudio.Select(source => source.Volume));
        Assert.Equal(4.5f, sound.GetSoundTime("click", 1));
    });

    [Fact]
    public void A_sound_that_cannot_be_loaded_plays_nothing_takes_no_effect_source_and_is_logged() => Play((host, sound, started) =>
    {
        sound.PlaySound("no_such_sound", SoundHelper.Effect, 1);
        Assert.Empty(sound.otherAudio);
        // A sound that cannot be loaded still has a time, 1, so a caller that waits for it goes
        // on.
        Assert.Equal(1, sound.GetSoundTime("no_such_sound", 0));

        sound.PlaySound("no_such_sound", SoundHelper.Music, 1);
        // Unlike an effect, failed music leaves an enabled source without a clip, and later music
        // can still start.
        Assert.Equal((true, null), (sound.backSource!.Enabled, sound.backSource.Clip));
        sound.PlaySound("bgm_main", SoundHelper.Music, 1);

        Assert.Equal(["bgm_main"], started);
        // One error for each of the three calls that named the sound: the effect, the length query
        // and the music. The failure is logged anew each time.
        Assert.Equal(3, host.Lines(LogLevel.Error).Count(line => line.Contains("Assets/Vestaro/Sound/no_such_sound.mp3")));
    });

    [Fact]
    public void A_destroyed_player_is_made_again_with_fresh_switches() => Play((host, sound, started) =>
    {
        sound.otherSoundEnable = false;
        sound.Node.Destroy();
        host.Step();

        Assert.NotSame(sound, SoundHelper.Ins);
        // The switch was turned off on the destroyed player, so true here shows that its settings
        // were not carried over.
        Assert.True(SoundHelper.Ins.otherSoundEnable);
        Assert.Null(SoundHelper.Ins.Node.Parent);
    });

    /// <summary>Runs with the screen manager in the scene; the list hears each clip that starts.</summary>
    private static void Play(Action<TestHost, SoundHelper, List<string>> body) => WithEngine(host =>
    {
        var root = new Node("UiRoot");
        root.Add<Canvas>();
        root.Add<UiManager>();
        var started = new List<string>();
        // Subscribed before the body runs, so the first clip is heard too.
        Mixer.Started += source => started.Add(source.Clip!.Name);
        body(host, SoundHelper.Ins, started);
    });
}
