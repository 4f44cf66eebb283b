using Pomelune.Builder.Sound.Notation;

namespace Pomelune.Builder.Sound.Synthesis;

/// <summary>A layer's strength over time: it swells, decays towards a sustained level and fades once the note is let go.</summary>
internal sealed class Envelope(Line line)
{
    private const float DecaysToSilence = 8;

    private readonly float attack = line.Number("attack", 0.003f, 0.0005f, 5);
    private readonly float decay = line.Number("decay", 1000, 0.001f, 1000);
    private readonly float sustain = line.Number("sustain", 0, 0, 1);
    private readonly float release = line.Number("release", 0.08f, 0.005f, 5);

    public double Length(double held) => Math.Min(held + release, sustain > 0 ? double.MaxValue : attack + (decay * DecaysToSilence));

    public float At(float time, float held)
    {
        var swell = MathF.Sin(Math.Min(time / attack, 1) * MathF.PI / 2);
        var fade = Math.Clamp(1 - ((time - held) / release), 0, 1);
        return swell * fade * fade * float.Lerp(sustain, 1, MathF.Exp(-Math.Max(time - attack, 0) / decay));
    }
}
