using Pomelune.Engine.Scenes;

namespace Pomelune.Engine.Audio;

/// <summary>Plays one clip at a time. It stops when it is disabled, deactivated or destroyed.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;
    private int framesPlayed;

    /// <summary>What <see cref="Play"/> plays. Setting it stops what was playing.</summary>
    [Authored]
    public AudioClip? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    [Authored]
    public bool Loop
    {
        get;
        set
        {
            field = value;
            voice?.Loop = field;
        }
    }

    /// <summary>From 0 to 1.</summary>
    [Authored]
    public float Volume
    {
        get;
        set
        {
            field = value > 0 ? Math.Min(value, 1) : 0;
            voice?.Volume = field;
        }
    } = 1;

    /// <summary>Game seconds for which the clip has played since its start.</summary>
    public float Time => framesPlayed * Clock.Delta;

    /// <summary>Started, not paused and, by the game clock, not at its end.</summary>
    public bool Playing => voice is { Paused: false } && (Loop || Time < voice.Length);

    /// <summary>Plays the clip from its start; nothing happens without a clip or while the source is not running.</summary>
    public void Play()
    {
        Stop();
        if (Running && Clip is not null)
        {
            voice = new Voice(Clip) { Loop = Loop, Volume = Volume };
            Mixer.Sources.Add(this);
            Mixer.Start(this, voice);
        }
    }

    public void Pause() => voice?.Paused = true;

    /// <summary>Goes on from where it was paused.</summary>
    public void Resume() => voice?.Paused = false;

    public void Stop()
    {
        voice?.Stopped = true;
        voice = null;
        framesPlayed = 0;
        Mixer.Sources.Remove(this);
    }

    protected override void OnFrame() => framesPlayed += Playing ? 1 : 0;

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();
}
