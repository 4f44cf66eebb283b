using System.Runtime.InteropServices;
using Pomelune.Builder.Pipeline;
using Pomelune.Builder.Sound.Notation;
using Pomelune.Builder.Sound.Synthesis;
using Pomelune.Engine.Audio;

namespace Pomelune.Builder.Sound;

/// <summary>Renders each score of content/sound/ into a clip with a bundle of its own.</summary>
public sealed class SoundImporter : IImporter
{
    private const string Instruments = "sound/instruments.txt";

    /// <summary>Raise it when the same sources come to sound different, or cached clips will be used.</summary>
    private const int SynthesiserVersion = 1;

    public IEnumerable<BuildJob> Plan(ContentFolder content) =>
        Scores(content).Select(file => new BuildJob($"sound/{ContentFolder.NameOf(file)}", file, context => Build(context, file)));

    internal static IReadOnlyList<string> Scores(ContentFolder content) => content.Files("sound", "*.score");

    internal static short[] Render(Func<string, string> readText, string file) =>
        Synthesiser.Render(ScoreReader.Read(file, readText(file), Instrument.ReadAll(Instruments, readText(Instruments))));

    private static void Build(JobContext context, string file)
    {
        var key = $"sound {SynthesiserVersion}\n{context.ReadText(Instruments)}\n{context.ReadText(file)}";
        var pcm = context.Cached(key, () => MemoryMarshal.AsBytes(Render(context.ReadText, file).AsSpan()).ToArray());
        context.Add(AssetPaths.Sound(ContentFolder.NameOf(file)), new AudioClip { Pcm = pcm });
    }
}
