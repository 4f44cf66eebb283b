/*
 * Keeps the raw values and sorts a copy for each percentile, so values may be added between
 * queries; with none, the statistics are 0.
 */
namespace Pomelune.Bench;

/// <summary>Times in milliseconds, with the order statistics that the table quotes.</summary>
public sealed class Samples
{
    private readonly List<double> values = [];

    public int Count => values.Count;

    public void Add(double value) => values.Add(value);

    public void AddRange(Samples other) => values.AddRange(other.values);

    public double Median => Percentile(50);

    public double Max => values.Count == 0 ? 0 : values.Max();

    /// <summary>The nearest-rank percentile.</summary>
    public double Percentile(double percent)
    {
        if (values.Count == 0)
        {
            return 0;
        }

        var sorted = values.Order().ToList();
        // Of four values, 50 percent gives rank 2, so index 1; the clamp turns rank 0 into the
        // first value.
        var rank = (int)Math.Ceiling(percent / 100 * sorted.Count);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Count - 1)];
    }
}
