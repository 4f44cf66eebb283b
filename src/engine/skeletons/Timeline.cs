namespace Pomelune.Engine.Skeletons;

/// <summary>The keys of one of a pose's values, joined by straight lines: the builder has baked eases and springs into them.</summary>
public sealed record Timeline(int Channel, float[] Times, float[] Values)
{
    public float At(float time)
    {
        var found = Times.AsSpan().BinarySearch(time);
        var next = found < 0 ? ~found : found;
        return next == 0 ? Values[0]
            : next == Times.Length ? Values[^1]
            : float.Lerp(Values[next - 1], Values[next], (time - Times[next - 1]) / (Times[next] - Times[next - 1]));
    }
}
