namespace Pomelune.Builder.Sound.Notation;

/// <summary>A piece of music or an effect, with every note of every track placed in time.</summary>
internal sealed class Score(Line line)
{
    private const float MusicLoudness = -20;
    private const float EffectLoudness = -18;

    private readonly float tempo = line.Number("tempo", 60, 20, 1200);
    private readonly float beats = line.Number("beats", 4, 1, 12);
    private readonly float swing = line.Number("swing", 0.5f, 0.5f, 0.75f);

    /// <summary>Music loops; an effect rings out.</summary>
    public bool Loops { get; } = line.Keyword == "music";

    /// <summary>The loudness that the finished clip is brought to, in decibels below full scale.</summary>
    public float Loudness { get; } = (line.Keyword == "music" ? MusicLoudness : EffectLoudness) + line.Number("level", 0, -30, 6);

    /// <summary>Seconds in which the reverberation dies away.</summary>
    public float Room { get; } = line.Number("room", 0.8f, 0.1f, 5);

    public Dictionary<string, Track> Tracks { get; } = [];

    public int Bars { get; set; }

    public double Length => Seconds(Bars);

    /// <summary>The time of a position counted in bars. Swing stretches the first half of each beat.</summary>
    public double Seconds(double bar)
    {
        var beat = Math.Floor(bar * beats);
        var within = (bar * beats) - beat;
        var swung = within < 0.5 ? within * 2 * swing : 1 - ((1 - within) * 2 * (1 - swing));
        return (beat + swung) * 60 / tempo;
    }
}
