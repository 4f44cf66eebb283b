/*
 * Renders every score anew, without the build's cache, and writes each as a WAV file: a header of
 * fixed size, then the samples as they lie in memory.
 */
using System.Runtime.InteropServices;
using Pomelune.Builder.Pipeline;
using static Pomelune.Engine.Audio.Mixer;

namespace Pomelune.Builder.Sound;

/// <summary>Exports the scores as WAV files, for listening and measuring.</summary>
public sealed class WavCommand : ICommand
{
    /// <summary>
    /// The size field counts all that follows it: 4 bytes of "WAVE", 24 of the format chunk with
    /// its own header and 8 of the data chunk's header, then the samples.
    /// </summary>
    private const int HeaderBytesAfterSize = 36;
    private const int FormatBytes = 16;
    private const short PcmFormat = 1;
    private const short FrameBytes = Channels * sizeof(short);

    public string Name => "wav";

    public string Usage => "[FOLDER] - writes every score as a WAV file (default: artifacts/sound)";

    public void Run(string[] args, Workspace workspace)
    {
        var folder = Directory.CreateDirectory(args.FirstOrDefault() ?? Path.Join(workspace.Repository, "artifacts", "sound"));
        var content = new ContentFolder(workspace.Sources);
        foreach (var score in SoundImporter.Scores(content))
        {
            Write(Path.Join(folder.FullName, $"{Path.GetFileNameWithoutExtension(score)}.wav"), SoundImporter.Render(content.ReadText, score));
        }
    }

    private static void Write(string file, ReadOnlySpan<short> samples)
    {
        var bytes = MemoryMarshal.AsBytes(samples);
        using var writer = new BinaryWriter(File.Create(file));
        // The u8 literals write bare bytes, where a string would get a length prefix.
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytesAfterSize + bytes.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(PcmFormat);
        // The cast picks the two-byte overload; an int would write four bytes and shift the rest
        // of the header.
        writer.Write((short)Channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * FrameBytes);
        writer.Write(FrameBytes);
        writer.Write((short)(sizeof(short) * 8));
        writer.Write("data"u8);
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }
}
