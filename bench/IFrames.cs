namespace Pomelune.Bench;

/// <summary>Runs one frame of the game, timed under the label that the tour has set.</summary>
public interface IFrames
{
    string Label { get; set; }

    void Frame();

    /// <summary>Called once on each watched screen, after its steady frames.</summary>
    void Steady(string label);
}
