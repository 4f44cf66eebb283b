namespace Pomelune.Builder.Sound.Synthesis;

/// <summary>What a layer of an instrument makes its raw sound from.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    String,
    Noise,
}
