using Pomelune.Engine.Assets;

namespace Pomelune.Engine.Audio;

/// <summary>A sound, stored as the mixer plays it, so that loading it decodes nothing.</summary>
public sealed class AudioClip : Asset
{
    /// <summary>The length in seconds.</summary>
    public float Length => (float)Pcm.Length / (sizeof(short) * Mixer.Channels * Mixer.SampleRate);

    /// <summary>Interleaved 16-bit stereo samples at the mixer's rate.</summary>
    internal ReadOnlyMemory<byte> Pcm { get; set; }

    protected internal override void Write(BinaryWriter writer) => writer.Write(Pcm.Span);

    protected internal override void Read(AssetReader reader) => Pcm = reader.ReadSegment((int)reader.BaseStream.Length);

    protected override void Release() => Pcm = default;
}
