using Pomelune.Engine.Tweens;

namespace Pomelune.Engine.Animation;

/// <summary>The keys of one property of one node, in time order.</summary>
public sealed class KeyTrack(string path, KeyedProperty property, Keyframe[] keys)
{
    /// <summary>The node, from the animator's own.</summary>
    public string Path { get; } = path;

    public KeyedProperty Property { get; } = property;

    public IReadOnlyList<Keyframe> Keys { get; } = keys;

    /// <summary>Before the first key its value, after the last the last's, between two the eased blend.</summary>
    public Vector2 ValueAt(float time)
    {
        var next = 0;
        while (next < Keys.Count && Keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == Keys.Count || Property == KeyedProperty.Active)
        {
            return Keys[Math.Max(next - 1, 0)].Value;
        }

        var (from, to) = (Keys[next - 1], Keys[next]);
        return Vector2.Lerp(from.Value, to.Value, to.Ease.Apply((time - from.Time) / (to.Time - from.Time)));
    }
}
