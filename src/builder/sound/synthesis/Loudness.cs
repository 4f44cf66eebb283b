namespace Pomelune.Builder.Sound.Synthesis;

/// <summary>Measures how loud a signal seems: weighted towards what the ear hears best, and leaving out its pauses.</summary>
internal static class Loudness
{
    private const double BlockSeconds = 0.2;
    private const double PauseShare = 0.1;
    private const float LowCut = 60;
    private const float Presence = 1500;
    private const float PresenceBoost = 0.6f;

    /// <summary>The gain that brings a signal to a loudness in decibels below full scale.</summary>
    public static float GainTo(float decibels, Signal signal)
    {
        var block = Signal.FramesIn(BlockSeconds);
        var powers = new double[(signal.Length / block) + 1];
        for (var channel = 0; channel < 2; channel++)
        {
            var (rumble, presence) = (new Filter(LowCut, 0.5f), new Filter(Presence, 0.5f));
            for (var i = 0; i < signal.Length; i++)
            {
                var body = rumble.Next(signal.Frames[i][channel]).High;
                var heard = body + (PresenceBoost * presence.Next(body).High);
                powers[i / block] += heard * heard / block;
            }
        }

        var pause = powers.Average() * PauseShare;
        var power = powers.Where(blockPower => blockPower >= pause).Average();
        return power > 0 ? Signal.Gain(decibels) / (float)Math.Sqrt(power) : 0;
    }
}
