/*
 * Reads instruments from text and renders their notes. In ReadAll an "instrument" line starts a
 * new current instrument, and the waveform lines below it add its layers. An instrument left
 * without layers is a fault, so Length and Play can count on at least one. Play has the layers add
 * their sound to one shared buffer.
 */
using Pomelune.Builder.Sound.Notation;

namespace Pomelune.Builder.Sound.Synthesis;

/// <summary>A stack of layers that sound together for each note.</summary>
internal sealed class Instrument
{
    private readonly List<Layer> layers = [];

    public static Dictionary<string, Instrument> ReadAll(string file, string text)
    {
        var instruments = new Dictionary<string, Instrument>();
        Instrument? current = null;
        Line.ReadAll(file, text, line =>
        {
            if (line.Keyword == "instrument")
            {
                current = new Instrument();
                if (!instruments.TryAdd(line.Name, current))
                {
                    throw line.Fault($"instrument \"{line.Name}\" is declared twice");
                }
            }
            else if (current is not null && Enum.TryParse(line.Keyword, ignoreCase: true, out Waveform waveform))
            {
                current.layers.Add(new Layer(line, waveform));
            }
            else
            {
                throw line.Fault($"unexpected \"{line.Keyword}\"");
            }
        });
        return instruments.FirstOrDefault(entry => entry.Value.layers.Count == 0).Key is { } empty
            ? throw new ContentException(file, $"instrument \"{empty}\" has no layers")
            : instruments;
    }

    /// <summary>Seconds for which a note sounds, its release included.</summary>
    public double Length(double held) => layers.Max(layer => layer.Envelope.Length(held));

    public Signal Play(int pitch, float held)
    {
        // Sized by the longest layer, so that none writes past the end.
        var note = new Signal(Signal.FramesIn(Length(held)));
        foreach (var (index, layer) in layers.Index())
        {
            // Seeds differ between layers and pitches but repeat for the same note: with 3 layers,
            // pitch 60 takes 180 to 182 and pitch 61 begins at 183.
            layer.Render(note, pitch, held, seed: (pitch * layers.Count) + index);
        }

        return note;
    }
}
