using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pomelune.Engine;
using Pomelune.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Pomelune.Desktop;

/// <summary>The sound device, pulling the mixer on SDL's audio thread. Without a device the game plays silently.</summary>
public sealed unsafe class AudioOutput : IDisposable
{
    /// <summary>Written by the audio thread only.</summary>
    private static float[] samples = [];

    private const string AlsaLibrary = "libasound.so.2";

    private readonly SDL_AudioStream* stream;

    private AudioOutput(SDL_AudioStream* stream) => this.stream = stream;

    public static AudioOutput Open()
    {
        QuietenAlsa();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return Silently($"no sound: {SDL_GetError()}");
        }

        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Pull, IntPtr.Zero);
        if (stream is null)
        {
            return Silently($"no sound device: {SDL_GetError()}");
        }

        SDL_ResumeAudioStreamDevice(stream);
        return new AudioOutput(stream);
    }

    public void Dispose()
    {
        if (stream is not null)
        {
            SDL_DestroyAudioStream(stream);
        }
    }

    private static AudioOutput Silently(string reason)
    {
        Log.Warning($"The game plays silently; {reason}");
        return new AudioOutput(null);
    }

    /// <summary>
    /// Without a sound card ALSA prints its own errors on standard error, which would bury the game's one line; the
    /// reason still reaches the log through SDL.
    /// </summary>
    private static void QuietenAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad(AlsaLibrary, out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)setHandler)(&IgnoreAlsa);
        }
    }

    /// <summary>ALSA's handler takes more arguments after these, which it is safe to leave unread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsa(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(IntPtr userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        var count = additionalBytes / sizeof(float);
        if (count <= 0)
        {
            return;
        }

        if (samples.Length < count)
        {
            samples = new float[count];
        }

        var wanted = samples.AsSpan(0, count - (count % Mixer.Channels));
        try
        {
            Mixer.Fill(wanted);
        }
        catch (Exception failure)
        {
            // An exception must not leave this thread, or it takes the process down; the mix stays silent instead.
            Log.Exception(failure);
            wanted.Clear();
        }

        fixed (float* start = wanted)
        {
            SDL_PutAudioStreamData(stream, (IntPtr)start, wanted.Length * sizeof(float));
        }
    }
}
