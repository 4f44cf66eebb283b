using System.Collections;
using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Audio;
using Pomelune.Engine.Scenes;
using Pomelune.Foundation.Ui;

namespace Pomelune.Foundation;

/// <summary>
/// Plays the game's sounds by name: one looping music source, and effect sources that each free themselves once their
/// clip has ended. Music and effects each have a switch.
/// </summary>
public sealed class SoundHelper : Component
{
    /// <summary>The type of <see cref="PlaySound"/> that plays music; every other type plays an effect.</summary>
    public const int Music = 1;

    /// <summary>The effect type, the only one that the effects switch silences.</summary>
    public const int Effect = 2;

    private const string ClipExtension = ".mp3";
    private const string SourceTemplate = "sourceAudio";

    /// <summary>An effect source is freed this long after its clip ends, so that the clip's tail is never cut.</summary>
    private const float FreeAfterEnd = 0.1f;

    private const float LengthWhenSilent = 3.5f;
    private const float LengthWhenMissing = 1;

    private static SoundHelper? _ins;

    /// <summary>What every playing source is a copy of.</summary>
    public AudioSource sourceAudio = null!;

    /// <summary>The music switch.</summary>
    public bool backSoundEnable = true;

    /// <summary>The effects switch.</summary>
    public bool otherSoundEnable = true;

    /// <summary>Made by the first music request that the switch lets through.</summary>
    public AudioSource? backSource;

    /// <summary>The effect sources made so far; a disabled one is free.</summary>
    public List<AudioSource> otherAudio = [];

    public float soundValBack = 1;
    public float soundValOther = 1;

    public static string LoadPath => AssetsPath.SoundHelperPath;

    /// <summary>The player, made from its template on first use and again after it was destroyed.</summary>
    public static SoundHelper Ins
    {
        get
        {
            if (!_ins.IsAlive())
            {
                var obj = UiManager._instance.Load3dItem(LoadPath, null);
                _ins = obj.Get<SoundHelper>();
                _ins.Init(obj);
            }

            return _ins;
        }
    }

    public void Init(Node obj) => sourceAudio = obj.Get<AudioSource>(SourceTemplate);

    /// <summary>Plays music for type <see cref="Music"/> and an effect for any other; a volume of exactly 1 means the effects volume.</summary>
    public void PlaySound(string name, int type, float soundval)
    {
        if (type == Music)
        {
            PlayMusic(name);
        }
        else if (type != Effect || otherSoundEnable)
        {
            PlayEffect(name, soundval == 1 ? soundValOther : soundval);
        }
    }

    public void StopBackSound() => backSource?.Pause();

    /// <summary>Goes on with the music from where it was paused.</summary>
    public void PlayBackSound() => backSource?.Resume();

    public void StopOtherSound() => otherAudio.ForEach(source => source.Pause());

    /// <summary>The clip of a name, or null, with a line in the log, when it cannot be loaded.</summary>
    public AudioClip? LoadSound(string name) => Loader.TryLoadAsset<AudioClip>(AssetsPath.SoundPath + name + ClipExtension);

    /// <summary>How long an effect takes, plus <paramref name="offset"/>; with effects off, a fixed pause instead.</summary>
    public float GetSoundTime(string name, float offset) =>
        !otherSoundEnable ? offset + LengthWhenSilent : (LoadSound(name)?.Length ?? LengthWhenMissing) + offset;

    public void BackSoundEnable(bool enable) => backSoundEnable = enable;

    public void OtherSoundEnable(bool enable) => otherSoundEnable = enable;

    public void SoundValBack(float volume)
    {
        soundValBack = volume;
        backSource?.Volume = volume;
    }

    public void SoundValOther(float volume)
    {
        soundValOther = volume;
        otherAudio.ForEach(source => source.Volume = volume);
    }

    /// <summary>Frees an effect source once its clip has had time to end.</summary>
    public IEnumerator enabledSource(AudioSource ad, float time)
    {
        yield return Wait.Seconds(time);
        ad.Enabled = false;
    }

    /// <summary>The same music is never restarted, playing or paused; a request while music is off does nothing at all.</summary>
    private void PlayMusic(string name)
    {
        if (!backSoundEnable || backSource?.Clip?.Name == name)
        {
            return;
        }

        var clip = LoadSound(name);
        backSource ??= NewSource();
        backSource.Enabled = true;
        backSource.Clip = clip;
        backSource.Loop = true;
        backSource.Play();
    }

    private void PlayEffect(string name, float volume)
    {
        if (LoadSound(name) is not { } clip)
        {
            return;
        }

        var source = otherAudio.Find(free => !free.Enabled);
        if (source is null)
        {
            otherAudio.Add(source = NewSource());
        }

        source.Enabled = true;
        (source.Clip, source.Loop, source.Volume) = (clip, false, volume);
        source.Play();
        StartRoutine(enabledSource(source, clip.Length + FreeAfterEnd));
    }

    private AudioSource NewSource() => sourceAudio.Node.Clone(Node).Get<AudioSource>();
}
